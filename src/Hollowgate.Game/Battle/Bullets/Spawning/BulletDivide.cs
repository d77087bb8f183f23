namespace Hollowgate.Game;

/// <summary>What the splitting bullets share: the check of their numbers, and the start of a child.</summary>
internal static class BulletDivide
{
    /// <summary>The height at which children of a splitting bullet start.</summary>
    public const float ChildHeight = 1f;

    /// <summary>
    /// False when nothing is to be made: a missing id or a count of 0 is a fault of the template and is logged; a negative
    /// count makes nothing quietly.
    /// </summary>
    public static bool CanSplit(BulletBase bullet, int id, int count, string tag, string where)
    {
        if (id == 0)
        {
            Diagnostic.Error("[{0}] {1} {2} DivideID == 0", tag, bullet.SceneObject.Name, where);
            return false;
        }

        if (count == 0)
        {
            Diagnostic.Error("[{0}] {1} {2} DivideCount == 0", tag, bullet.SceneObject.Name, where);
            return false;
        }

        return count > 0;
    }

    /// <summary>A child of the bullet's shooter, with no target and a fresh snapshot.</summary>
    public static void Create(BulletBase bullet, int id, Vector3 at, float yaw, bool clear) =>
        GameLogic.Release.Bullet.CreateBulletInternal(bullet.GetEntity(), id, at, yaw, clear);

    /// <summary>An even ring of <paramref name="count"/> children at the height of children, the first at <paramref name="first"/>.</summary>
    public static void Ring(BulletBase bullet, int id, int count, float first, bool clear)
    {
        var position = bullet.Transform.Position;
        var at = new Vector3(position.X, ChildHeight, position.Z);
        for (var i = 0; i < count; i++)
            Create(bullet, id, at, first + (360f / count * i), clear);
    }
}
