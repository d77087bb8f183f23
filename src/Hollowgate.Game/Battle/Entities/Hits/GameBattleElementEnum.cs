namespace Hollowgate.Game;

/// <summary>The element of a hit.</summary>
public enum GameBattleElementEnum
{
    eNone = 0,
    eThunder = 1,
    eFire = 2,
    eIce = 3,
    ePoison = 4,
    eThunderFire = 5,
}
