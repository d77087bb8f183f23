namespace Hollowgate.Game;

/// <summary>Who opened the key-buying window.</summary>
public enum BuyVitType
{
    EMAIN_BATTLE = 0,
    ECURRENCY = 1,
}

/// <summary>The key-buying window: a pack of keys for diamonds, or keys for watching a video.</summary>
public sealed class BuyVit_Control() : MediatorBase("BuyVit_Control")
{
    public override List<string> OnListNotificationInterests =>
        [NotifyStrings.VitResume.BuyVit_Success, NotifyStrings.VitResume.BuyVitByAD_Success];
}
