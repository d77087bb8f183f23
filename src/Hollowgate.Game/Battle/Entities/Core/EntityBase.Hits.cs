namespace Hollowgate.Game;

// How soon an actor can be hit again, and the knock-back that a hit leaves on it.
public partial class EntityBase
{
    /// <summary>Game time of the last damaging HP change.</summary>
    public float HittedLastTime;

    public float HittedAngle;

    /// <summary>The hero's line of fire reaches the actor.</summary>
    public bool bCanHit = true;

    /// <summary>Marks on the template that show whether the hero can hit the actor.</summary>
    public SceneObject? CantHitTarget;

    public SceneObject? HitTarget;

    private int mSuperArmor;

    public bool GetCanHitted() =>
        m_EntityData.HittedInterval <= Updater.AliveTime - HittedLastTime && !m_EntityData.GetInvincible();

    public HittedData GetHittedData(bool bulletthrough, float bulletangle)
    {
        var data = new HittedData();
        if (GetCanHitted())
            return OnHittedData(data, bulletthrough, bulletangle);

        data.type = HittedData.EHittedType.eInvincible;
        return data;
    }

    public HittedData GetHittedData(BulletBase bullet) =>
        GetHittedData(bullet.m_Data is { } row && row.bThroughWall, bullet.Exists() ? bullet.Transform.EulerAngles.Y : 0f);

    /// <summary>A class that blocks from the front, or shrugs some hits off, answers here.</summary>
    public virtual HittedData OnHittedData(HittedData data, bool bulletthrough, float bulletangle) => data;

    public virtual void UpdateHittedTime() => HittedLastTime = Updater.AliveTime;

    /// <summary>Records the knock-back and plays the hit reaction; false while super armour holds.</summary>
    public virtual bool SetHitted(HittedData data)
    {
        if (mSuperArmor > 0)
            return false;

        HittedAngle = data.angle;
        HittedX = KfMath.Sin(HittedAngle) * data.backtatio;
        HittedY = KfMath.Cos(HittedAngle) * data.backtatio;
        HittedDirection = new Vector3(HittedX, 0f, HittedY);
        if (data.GetPlayHitted())
        {
            m_AniCtrl?.SendEvent("Hitted");
            if (!IsSelf)
                m_Body?.Hitted(HittedDirection, data.hittype);
        }

        return true;
    }

    /// <summary>A push that no super armour stops and that plays nothing: the hero's recoil, a pulling buff.</summary>
    public void SetAttackBackData(HittedData data, bool useCustomDir, float dirX, float dirZ)
    {
        HittedAngle = data.angle;
        if (useCustomDir)
        {
            HittedX = data.backtatio * dirX;
            HittedY = data.backtatio * dirZ;
        }
        else
        {
            HittedX = KfMath.Sin(HittedAngle) * data.backtatio;
            HittedY = KfMath.Cos(HittedAngle) * data.backtatio;
        }

        HittedDirection = new Vector3(HittedX, 0f, HittedY);
    }

    public Vector3 GetHittedDirection()
    {
        var length = HittedDirection.Length();
        return length == 0f ? Vector3.Zero : HittedDirection / length;
    }

    public void SetSuperArmor(bool value) => mSuperArmor += value ? 1 : -1;

    public bool GetSuperArmor() => mSuperArmor > 0;

    public void SetCanHit(bool value)
    {
        if (value == bCanHit)
            return;

        bCanHit = value;
        CantTitTargetShow(!value);
    }

    public void CantTitTargetShow(bool show)
    {
        CantHitTarget?.SetActive(show);
        HitTarget?.SetActive(!show);
    }

    public virtual Transform? GetHittedMask() => null;
}
