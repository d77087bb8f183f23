namespace Hollowgate.Game;

public sealed partial class MainUIAdTurnTableProxy
{
    /// <summary>A prize of the advert turntable.</summary>
    public sealed partial class Award(Cfg_Advertising_Data bean)
    {
        public Cfg_Advertising_Data Bean { get; } = bean;
    }
}
