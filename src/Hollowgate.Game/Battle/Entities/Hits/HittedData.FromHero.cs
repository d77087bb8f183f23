namespace Hollowgate.Game;

/// <summary>How an actor takes one bullet.</summary>
public sealed class HittedData
{
    public EHittedType type = EHittedType.eNormal;
    public float hitratio = 1f;
    public float backtatio = 1f;
    public BulletBase? bullet;
    public HitType hittype = HitType.Normal;

    public bool GetCanHitted() => type != EHittedType.eInvincible;

    public bool GetPlayHitted() => type != EHittedType.eDefence;

    public void AddBackRatio(float f) => backtatio *= f;
}

/// <summary>Whether a hit is taken and whether it shows its reaction.</summary>
public enum EHittedType
{
    eInvincible = 0,
    eNormal = 1,
    eDefence = 2,
}
