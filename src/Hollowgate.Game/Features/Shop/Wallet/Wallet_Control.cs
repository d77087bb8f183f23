namespace Hollowgate.Game;

/// <summary>The currency bar along the top of the screen. Its variants put the same controller on other views.</summary>
public class Wallet_Control : MediatorBase
{
    public Wallet_Control() : this("Wallet_Control")
    {
    }

    /// <summary>Every variant registers as the bar, so that one of them at most is open.</summary>
    protected Wallet_Control(string path) : base(path) => m_mediatorName = NameConst.Wallet_Control;

    // Every window hears "PUB_UI_UPDATE_CURRENCY" already; naming it again would refresh the bar twice.
    public override List<string> OnListNotificationInterests =>
    [
        NotifyStrings.UI_Currency.UseCurrency,
        NotifyStrings.UI_Currency.GetCurrency,
        NotifyStrings.UI_Currency.UseCurrencyKey,
        NotifyStrings.UI_Currency.CurrencyKeyRotate,
        NotifyStrings.UI_Currency.StartAddGold,
        NotifyStrings.UI_Currency.EndAddGold,
        NotifyStrings.Mode_Player.UpdateData,
    ];
}

/// <summary>The bar of the equipment screens.</summary>
public sealed class WalletEquip_Control() : Wallet_Control("CurrencyEquipUIPanel");

/// <summary>The keys alone, shown by the battle.</summary>
public sealed class WalletVit_Control() : Wallet_Control("CurrencyBattleKeyUIPanel");
