namespace Hollowgate.Game;

/// <summary>The battle's physics layers and the masks made of them.</summary>
public static partial class LayerManager
{
    private static readonly int[] BulletTriggers =
    [
        LayerMask.Of("MapOutWall", "Player", "Bullet2Map", "BulletResist"),
        LayerMask.Of("MapOutWall", "Player", "BulletResist"),
        LayerMask.Of("Player", "BulletResist"),
    ];

    /// <summary>What a bullet collides with. Type 0 stops at every wall, 1 passes inner walls, 2 passes all.</summary>
    public static int GetBullet(int type) => BulletTriggers[type];

    /// <summary>The mask of the physics layers that the weapon's bullets collide with.</summary>
    public static int GetLayer(this Cfg_Weapon weapon) =>
        GetBullet(weapon.bThroughWall ? 2 : weapon.bThroughInsideWall ? 1 : 0);
}
