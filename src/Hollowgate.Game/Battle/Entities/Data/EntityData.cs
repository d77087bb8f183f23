namespace Hollowgate.Game;

/// <summary>The battle state of one actor: its attribute sheet, its HP and what skills switch on.</summary>
public partial class EntityData
{
    /// <summary>The actor that owns this state.</summary>
    public EntityBase m_Entity = null!;

    public long CurrentHP;
    public long MaxHP;

    /// <summary>The live sheet.</summary>
    public EntityAttrBase attribute = null!;

    /// <summary>
    /// Holds the live sheet while a hit lends it extra attributes; it means nothing between hits, so it is made by the first
    /// hit that lends: most monsters never lend and fall without one.
    /// </summary>
    public EntityAttrBase? attribute_Attack;

    /// <summary>Extra attack for the HP that is missing: 1 doubles the attack as the HP nears 0.</summary>
    public float mHP2AttackRatio;

    /// <summary>The hero's attributes that apply from the N-th attack on each target.</summary>
    public TargetAttrData mTargetAttrData = new();

    /// <summary>On a target: the hero's bullet hits that it has taken.</summary>
    public int mOnAttackCnt;

    public bool bInitHeadShot;
    public bool bHeadShot;
}
