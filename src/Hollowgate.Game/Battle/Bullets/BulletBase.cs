namespace Hollowgate.Game;

/// <summary>A bullet in flight.</summary>
public class BulletBase : Component
{
    /// <summary>The row of the weapon that fired it.</summary>
    public Cfg_Weapon m_Data = null!;

    public BulletTransmit mBulletTransmit = new();

    public EntityBase? m_Entity; // The shooter.

    // Each bounce to a further target, rebound off a wall and actor passed through changes the damage.
    public int mArrowEjectCount;
    public int mReboundWallCount;
    public int mThroughEntityCount;

    /// <summary>The numbers that the bullet's debuff is given.</summary>
    public float[] GetBuffArgs() => OnGetBuffArg();

    protected virtual float[] OnGetBuffArg() => [];
}
