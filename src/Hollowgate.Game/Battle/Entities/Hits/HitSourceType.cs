namespace Hollowgate.Game;

/// <summary>What delivered a hit.</summary>
public enum HitSourceType
{
    eBullet = 0,
    eTrap = 1,
    eBody = 2,
    eBuff = 3,
    eSkill = 4,
    eRecover = 5,
}
