namespace Hollowgate.Game;

public class EntitySoldier100101 : EntityMonsterBase;

/// <summary>Carries its character's weapon from the start.</summary>
public class EntitySoldier101105 : EntityMonsterBase
{
    protected override void StartInit()
    {
        base.StartInit();
        InitWeapon(m_Data.WeaponID);
    }
}

/// <summary>A shield in front: while it walks, bullets that do not pierce and strike its front half glance off.</summary>
public class EntitySoldier101111 : EntityMonsterBase
{
    private const int GuardEffect = 1300001;

    public override HittedData OnHittedData(HittedData data, bool bulletthrough, float bulletangle)
    {
        if (bulletthrough || m_MoveCtrl?.GetMoving() != true || !IsFrontHit(eulerAngles.Y, bulletangle))
            return data;

        PlayEffect(GuardEffect, m_Body?.SpecialHitMask?.Transform.Position ?? position);
        data.type = HittedData.EHittedType.eDefence;
        data.backtatio = 0.7f;
        data.hitratio = 1f + m_EntityData.attribute.BulletThroughCeofPercent.Value;
        return data;
    }

    /// <summary>A bullet flying against the facing: at least 90 degrees away from it, however the angles wrap.</summary>
    public static bool IsFrontHit(float facing, float bulletAngle)
    {
        var d = facing - bulletAngle;
        return MathF.Abs(d) >= 90f && MathF.Abs(d + 360f) >= 90f && MathF.Abs(d - 360f) >= 90f;
    }
}

/// <summary>Starts a divide group of its own.</summary>
public class EntitySoldier101202 : EntityMonsterBase
{
    protected override void StartInit()
    {
        base.StartInit();
        InitDivideID();
    }
}
