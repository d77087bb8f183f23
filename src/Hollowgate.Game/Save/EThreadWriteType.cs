namespace Hollowgate.Game;

/// <summary>The save flags, taken in the order eBattle, eEquip, eLocal.</summary>
public enum EThreadWriteType
{
    eBattle = 0,
    eEquip = 1,
    eNet = 2,
    eLocal = 3,
}
