/*
 * Holds one row of the weapon table and turns its SpecialAttribute number into yes-or-no
 * abilities. The ability properties ask Has, which decodes the number on first use through
 * InitSpecial and then tests its bits. The decoded value stays in the record, so a
 * SpecialAttribute changed after that has no effect on the abilities.
 */
namespace Hollowgate.Game;

/// <summary>A weapon and its bullet.</summary>
public sealed class Cfg_Weapon : CfgRecord<TWeapon_weapon>
{
    public int WeaponID;
    public int SpecialAttribute; // Bits: 1 cached, passes 2 all walls, 4 entities, 8 inner walls; 16 hits again.
    public string ModelID = "";
    public float ModelScale;
    public string[] Attributes = [];
    public int DebuffID;
    public int LookCamera;
    public int Attack;
    public float Distance;
    public float Speed;
    public float AttackSpeed;
    public float RandomAngle;
    public int WeaponNode; // 1 is the right hand.
    public int CreateNode;
    public float RotateSpeed;
    public string AttackPrevString = "";
    public string AttackEndString = "";
    public int Ballistic;
    public float BackRatio;
    public string CreatePath = "";
    public int CreateSoundID;
    public int DeadSoundID;
    public int HitWallSoundID;
    public int HittedEffectID;
    public int AliveTime; // Milliseconds.
    public int DeadDelay; // Milliseconds.
    public int DeadEffectID;
    public int DeadNode;
    public string[] Args = [];

    [Flags]
    private enum Abilities
    {
        Cache = 1,
        ThroughWall = 2,
        ThroughEntity = 4,
        ThroughInsideWall = 8,
        MoreHit = 16,
    }

    /// <summary>
    /// Null means not decoded yet. A decoded 0 is not null, so a weapon without abilities is not
    /// decoded again.
    /// </summary>
    private Abilities? abilities;

    public bool bCache => Has(Abilities.Cache);

    public bool bThroughWall => Has(Abilities.ThroughWall);

    /// <summary>
    /// Either bit is enough: a SpecialAttribute of 1 gives both bCache and this, while 4 gives this
    /// alone.
    /// </summary>
    public bool bThroughEntity => Has(Abilities.ThroughEntity | Abilities.Cache);

    public bool bThroughInsideWall => Has(Abilities.ThroughInsideWall);

    public bool bMoreHit => Has(Abilities.MoreHit);

    /// <summary>Decodes the abilities, once. A value above 31 gives all five, a negative one none.</summary>
    public void InitSpecial() => abilities ??= (Abilities)Math.Clamp(SpecialAttribute, 0, 31);

    /// <summary>
    /// True when at least one of the given flags is set, not only when they all are.
    /// </summary>
    private bool Has(Abilities any)
    {
        InitSpecial();
        return (abilities & any) != 0;
    }
}

public sealed class Cfg_Weapon_Mgr() : BundleTable<Cfg_Weapon, TWeapon_weapon, int>("Weapon_weapon");
