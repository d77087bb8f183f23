namespace Hollowgate.Game;

/// <summary>The short store window under the currency bar: the sections of one store kind.</summary>
public sealed class StoreSingle_Control() : MediatorBase("ShopSingleUIPanel")
{
    public override List<string> OnListNotificationInterests => [NotifyStrings.ShopUI.UpdateUI];
}
