namespace Hollowgate.Game;

/// <summary>One hit, copied as it goes. HP changes are negative for damage and positive for heals.</summary>
public struct HitData
{
    /// <summary>The attacker, or the healer; none for traps and skill objects.</summary>
    public EntityBase? source;

    /// <summary>The change that the attacker proposes.</summary>
    public long before_hit;

    /// <summary>The change that the target takes, once its own rules have had their say.</summary>
    public long real_hit;

    public HitType type;
    public HitBulletData? bulletdata;
    public HitSourceType sourcetype;
    public GameBattleElementEnum element;
    public int soundid; // 0 plays none.
    public int buffid; // 0 when no buff deals the damage.
}
