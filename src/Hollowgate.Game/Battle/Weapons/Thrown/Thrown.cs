namespace Hollowgate.Game;

/// <summary>A thrown weapon: the hand is empty for a while after each attack.</summary>
public abstract class TimedHideWeapon(int parabolaSize, float hideTime) : WpObj_Base
{
    // Made once: a monster takes up its weapon at every attack.
    private Action? hide;

    // Its numbers are its kind's; the show comes as a step of the weapon's own queue.
    public override bool Keepable => true;

    protected override void OnInstall()
    {
        if (parabolaSize > 0)
            ParabolaSize = parabolaSize;

        OnAttackStartEndAction = hide ??= Hide;
    }

    protected override void OnUnInstall() => OnAttackStartEndAction = null;

    // The show comes after whatever the sequencer already holds, repeat volleys included.
    private void Hide()
    {
        m_Entity.WeaponHandShow(false);
        if (hideTime > 0f)
            action.AddActionWaitDelegate(hideTime, () => m_Entity.WeaponHandShow(true));
    }
}

public class WpObj_1003 : TimedHideWeapon
{
    public WpObj_1003()
        : base(2, 1f)
    {
    }

    protected WpObj_1003(int parabolaSize, float hideTime)
        : base(parabolaSize, hideTime)
    {
    }
}

public class WpObj_10440403() : TimedHideWeapon(2, 1f);

/// <summary>Leaves the lob radius as it is.</summary>
public class WpObj_1009() : TimedHideWeapon(0, 0.5f);

/// <summary>The hand stays empty until the next weapon is installed.</summary>
public class WpObj_10240301() : TimedHideWeapon(2, 0f);

public class WpObj_1057() : WpObj_1003(1, 1f);

/// <summary>A throw that comes back: the hand is empty, and the attack not over, until the thrown bullet is released.</summary>
public class WpObj_1020 : WpObj_Base
{
    protected override void OnInstall()
    {
        SetDizzyCantRemove();
        OnAttackStartEndAction = () => m_Entity.WeaponHandShow(false);
        OnBulletCache = Return;
        bAttackEndActionEnd = false;
    }

    protected override void OnUnInstall() => (OnAttackStartEndAction, OnBulletCache) = (null, null);

    protected override void OnAttack(object[] args) => CreateBullet1020(0f);

    protected void CreateBullet1020(float angle)
    {
        // Nothing was thrown: the weapon is back in the hand at once.
        if (CreateBulletOverride(Vector3.Zero, angle, true) is not { } bullet)
        {
            Return();
            return;
        }

        bullet.mBulletTransmit!.mThroughEnemy = 1;
        bullet.mBulletTransmit.mThroughRatio = 1f;
        bullet.SetTarget(Target, ParabolaSize);
        bullet.OnBulletCache = OnBulletCache;
    }

    private void Return()
    {
        m_Entity.WeaponHandShow(true);
        bAttackEndActionEnd = true;
    }
}

public class WpObj_1043 : WpObj_1020;
