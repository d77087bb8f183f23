namespace Hollowgate.Game;

/// <summary>
/// How an actor takes one bullet: whether at all, with or without the hit reaction, and how hard. A value, so that a hit
/// makes no object for it.
/// </summary>
public struct HittedData
{
    public HittedData()
    {
    }

    public enum EHittedType
    {
        eInvincible = 0, // Not taken.
        eNormal = 1,
        eDefence = 2, // Taken, but blocked from the front: no hit reaction.
    }

    public EHittedType type = EHittedType.eNormal;

    /// <summary>On the hit's raw HP change.</summary>
    public float hitratio = 1f;

    /// <summary>On the knock-back.</summary>
    public float backtatio = 1f;

    public BulletBase? bullet;
    public HitType hittype = HitType.Normal;

    public readonly bool GetCanHitted() => type != EHittedType.eInvincible;

    public readonly bool GetPlayHitted() => type != EHittedType.eDefence;

    public void AddBackRatio(float f) => backtatio *= f;

    public void SetBullet(BulletBase? value) => bullet = value;

    /// <summary>The bullet's heading in degrees; 0 without one.</summary>
    public readonly float angle => bullet.Exists() ? bullet.Transform.EulerAngles.Y : 0f;
}
