namespace Hollowgate.Game;

// The combat power table finds attributes by these names.
public sealed partial class EntityAttrBase
{
    // What a hit deals. A whole number is a flat amount; the fraction beside it is a share on top.
    public readonly ValueBase AttackValue = new();
    public readonly ValueBase EquipAttackValue = new();
    public readonly ValueFloatBase EquipAttackValuePercent = new();
    public readonly ValueBase ReliqueAttackValue = new();
    public readonly ValueFloatBase ReliqueAttackValuePercent = new();
    public readonly ValueFloatBase Attack_Value = new(); // Bonus on damage dealt.
    public readonly ValueFloatBase HitRate = new(0, 10000);
    public readonly ValueFloatBase CritRate = new();
    public readonly ValueFloatBase CritValue = new(0, 15000); // Multiplier.
    public readonly ValueFloatBase AttackSpeed = new();
    public readonly ValueBase BulletAttackAdjust = new();
    public readonly ValueFloatBase BulletAttackAdjustPercent = new();
    public readonly ValueFloatBase HitToFlyPercent = new();
    public readonly ValueBase HitToFly = new();
    public readonly ValueBase HitToGround = new();
    public readonly ValueFloatBase HitToGroundPercent = new();
    public readonly ValueBase HitToNear = new(); // Against melee fighters.
    public readonly ValueFloatBase HitToNearPercent = new();
    public readonly ValueBase HitToFar = new(); // Against ranged ones.
    public readonly ValueFloatBase HitToFarPercent = new();
    public readonly ValueFloatBase HitToBossPercent = new();
    public readonly ValueBase HitToBoss = new();
    public readonly ValueBase BodyAttackAdjust = new();
    public readonly ValueFloatBase BodyAttackAdjustPercent = new();
    public readonly ValueFloatBase HeadShot = new(); // Chance to kill a small monster outright.
    public readonly ValueMult AttackModify = new(); // Multiplies the attack.
    public readonly ValueBase BodyHit = new(); // Collision damage dealt.
    public readonly ValueFloatBase CritSuperRate = new();
    public readonly ValueFloatBase CritSuperValue = new(0, 10000); // Multiplier.
    public readonly ValueFloatBase HP2AttackSpeed = new(); // Gained as HP is lost.
    public readonly ValueFloatBase BabyCountAttack = new(); // For each pet.
    public readonly ValueFloatBase BabyCountAttackSpeed = new(); // For each pet.
    public readonly ValueFloatBase KillMonsterLessHP = new(); // HP share under which a hit may finish a monster.
    public readonly ValueFloatBase KillMonsterLessHPRatio = new(); // The chance that it does.
    public readonly ValueBase DistanceAttackValueDis = new(); // Reach of the close-range bonus.
    public readonly ValueFloatBase DistanceAttackValuePercent = new(); // Full at no distance, none at that reach.

    // How many shots leave, and how they fly.
    public readonly ValueBase Bullet_Forward = new(1);
    public readonly ValueBase Bullet_Backward = new();
    public readonly ValueBase Bullet_Side = new();
    public readonly ValueBase Bullet_ForSide = new(); // Diagonally forward.
    public readonly ValueBase Bullet_Continue = new(1); // Shots in a row for each attack.
    public readonly ValueRange ArrowEject = new(); // Bounces on to further targets.
    public readonly ValueBase ArrowTrack = new(); // Shots home while positive.
    public readonly ValueRange ReboundWall = new(); // Rebounds off walls.
    public readonly ValueFloatBase WeaponRoundBackAttackPercent = new(); // Bonus of a weapon on its way back.
    public readonly ValueFloatBase BulletEjectCeofPercent = new(); // Change of damage with each bounce.
    public readonly ValueFloatBase BulletThroughCeofPercent = new(); // With each target pierced.
    public readonly ValueFloatBase BulletReboundCeofPercent = new(); // With each rebound.

    // What a hit takes. "HitFrom" and "Reduce" values lessen it.
    public readonly ValueBase DefenceValue = new();
    public readonly ValueFloatBase Damage_Resistance = new();
    public readonly ValueReduce MissRate = new(); // Dodge.
    public readonly ValueFloatBase CritDefRate = new();
    public readonly ValueFloatBase BlockRate = new();
    public readonly ValueBase TrapDefCount = new();
    public readonly ValueFloatBase TrapDef = new();
    public readonly ValueBase BulletReduce = new();
    public readonly ValueFloatBase BulletReducePercent = new();
    public readonly ValueFloatBase HitFromFly = new();
    public readonly ValueFloatBase HitFromBoss = new();
    public readonly ValueBase BodyHittedCount = new(); // Off collision damage taken.
    public readonly ValueFloatBase BodyHitted = new();
    public readonly ValueBase ReboundHit = new(); // Damage thrown back at an attacker.
    public readonly ValueFloatBase ReboundTargetPercent = new(); // Of the attacker's maximum HP; spares bosses.
    public readonly ValueFloatBase HP2Miss = new(); // Gained as HP is lost.
    public readonly ValueFloatBase StaticReducePercent = new(); // While standing still.

    // Health, healing, shields and revivals.
    public readonly ValueBase HPValue = new(); // Maximum HP.
    public readonly ValueBase HPAdd = new(); // Regeneration.
    public readonly ValueFloatBase HPAddPercent = new();
    public readonly ValueBase HitVampire = new(); // HP healed by each hit.
    public readonly ValueFloatBase HitVampirePercent = new(); // Of the base maximum HP.
    public readonly ValueFloatBase HitVampireAddPercent = new(); // Bonus on both.
    public readonly ValueBase KillVampire = new(); // The same for each kill.
    public readonly ValueFloatBase KillVampirePercent = new();
    public readonly ValueFloatBase KillVampireAddPercent = new();
    public readonly ValueBase RebornCount = new(); // Revivals left.
    public readonly ValueBase RebornHP = new();
    public readonly ValueFloatBase RebornHPPercent = new();
    public readonly ValueFloatBase CritAddHP = new();
    public readonly ValueFloatBase HP2HPAddPercent = new(); // Gained as HP is lost.
    public readonly ValueBase KillBossShield = new(); // Gained when a boss dies.
    public readonly ValueFloatBase KillBossShieldPercent = new();
    public readonly ValueBase Shield = new();
    public readonly ValueBase DeadProtectTime = new(); // Invincible this long after a revival.

    // Movement and body.
    public readonly ValueBase MoveSpeed = new();
    public readonly ValueFloatBase HitBack = new(); // Knock-back.
    public readonly ValueFloatBase BodyScale = new(0, 10000);
    public readonly ValueBase RotateSpeed = new();
    public readonly ValueTime Monster_DizzyDelay = new(3000); // Shortest time between two stuns.

    // Experience and drops.
    public readonly ValueBase ExtraSkill = new(); // Skills offered at the start.
    public readonly ValueFloatBase ExpGet = new();
    public readonly ValueFloatBase AngelR2Rate = new(); // The angel's healing.
    public readonly ValueFloatBase EquipDrop = new();
    public readonly ValueFloatBase Monster_ExpPercent = new();
    public readonly ValueFloatBase Monster_HPDrop = new();
    public readonly ValueFloatBase Monster_GoldDrop = new();
    public readonly ValueFloatBase BoxAwardPercent = new(); // Extra gold from airdrops.
}
