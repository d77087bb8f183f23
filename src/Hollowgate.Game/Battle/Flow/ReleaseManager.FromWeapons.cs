namespace Hollowgate.Game;

// The battle's two bullet pools.
public sealed partial class ReleaseManager
{
    private BulletManager? bullet;
    private BulletManager? playerBullet;

    /// <summary>The general pool: monsters, bosses, skills and everything that is not the hero's own weapon.</summary>
    public BulletManager Bullet => bullet ??= new BulletManager(0) { parent = CommonGameObj.m_BulletParent };

    /// <summary>The hero's pool, which doors leave alone.</summary>
    public BulletManager PlayerBullet => playerBullet ??= new BulletManager(1) { parent = CommonGameObj.m_PlayerBullet };

    /// <summary>At the end of the battle: both pools take every bullet back and forget their templates.</summary>
    internal void ReleaseBullets()
    {
        bullet?.Release();
        playerBullet?.Release();
        (bullet, playerBullet) = (null, null);
    }
}
