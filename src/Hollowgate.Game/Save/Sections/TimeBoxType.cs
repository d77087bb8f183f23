namespace Hollowgate.Game;

/// <summary>The diamond boxes that become free again after a wait.</summary>
public enum TimeBoxType
{
    BoxChoose_DiamondLarge = 1023,
    BoxChoose_DiamondNormal = 1026,
}
