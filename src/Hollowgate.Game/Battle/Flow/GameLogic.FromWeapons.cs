namespace Hollowgate.Game;

// The general bullet pool.
public static partial class GameLogic
{
    /// <summary>An object of the bullet from the general pool; none outside a battle.</summary>
    public static SceneObject? BulletGet(int bulletID) => Release.Exists() ? Release.Bullet.Get(bulletID) : null;

    public static void BulletCache(int bulletID, SceneObject o)
    {
        if (Release.Exists())
            Release.Bullet.Cache(bulletID, o);
    }
}
