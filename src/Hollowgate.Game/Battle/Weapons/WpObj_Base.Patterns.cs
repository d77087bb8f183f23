namespace Hollowgate.Game;

// The pieces that monster and boss patterns are made of: a sound at the shooter, a fan of aimed bullets, bullets that
// rebound a fixed number of times, bullets put down at a place, and bullets from the general pool.
public partial class WpObj_Base
{
    /// <summary>The shooter is still in the room and alive: delayed steps fire nothing from a removed or dead shooter.</summary>
    protected bool ShooterAlive => m_Entity.Exists() && !m_Entity.GetIsDead();

    /// <summary>A volley's own firing sound at the shooter, before its bullets.</summary>
    protected void PlayCreateSound(int soundId)
    {
        if (soundId != 0)
            GameLogic.Hold.Sound.OrNull()?.PlayBulletCreate(soundId, m_Entity.position);
    }

    /// <summary>Bullet k of n at first + step × k degrees from the facing; only the first plays its sound unless all do.</summary>
    protected void FireFan(int count, float first, float step, bool allSound = false)
    {
        for (var k = 0; k < count; k++)
            CreateBulletOverride(first + (step * k), allSound || k == 0);
    }

    /// <summary>The bullet rebounds off walls exactly <paramref name="times"/> times, whatever the shooter's own rebounds.</summary>
    protected static void SetRebounds(BulletBase? bullet, int times)
    {
        if (bullet?.mBulletTransmit is not { } data)
            return;

        data.attribute.ReboundWall.InitValue(new EntityAttrBase.ValueRange(1, times, times));
        bullet.UpdateBulletAttribute();
    }

    /// <summary>A bullet put down at a place away from the shooter, aimed at the target with the given landing radius.</summary>
    protected BulletBase? PlaceBullet(Vector3 at, int size)
    {
        if (CreateBullet(Vector3.Zero, 0f, true)?.GetComponent<BulletBase>() is not { } bullet)
            return null;

        bullet.Transform.Position = at;
        bullet.SetBulletAttribute(BulletTransmit.Take(m_Entity, BulletID, false));
        bullet.SetTarget(Target, size);
        return bullet;
    }

    /// <summary>A bullet from the battle's general pool at a world place and yaw: no spread and no target.</summary>
    protected BulletBase? PoolBullet(int bulletId, Vector3 at, float yaw) =>
        GameLogic.Release.Bullet.CreateBullet(m_Entity, bulletId, at, yaw);
}
