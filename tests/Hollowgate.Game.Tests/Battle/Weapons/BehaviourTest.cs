namespace Hollowgate.Game.Tests.Weapons;

/// <summary>
/// Bullets with a shared behaviour put together in place, as an object template would: a trigger sphere (or boxes) and the
/// behaviour, its fields set before the start.
/// </summary>
public abstract class BehaviourTest : BulletTest
{
    protected static T Make<T>(EntityBase? shooter, Vector3 at, float yaw = 0, Action<T>? setup = null, int id = Shot,
        int boxes = 0, string[]? children = null) where T : BulletBase
    {
        var o = new SceneObject(typeof(T).Name) { Layer = LayerManager.Bullet };
        foreach (var child in children ?? [])
            new SceneObject(child, o.Transform);

        if (boxes == 0)
            o.AddComponent<SphereCollider>().IsTrigger = true;

        for (var i = 0; i < boxes; i++)
        {
            var box = o.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(1f);
        }

        var bullet = o.AddComponent<T>();
        setup?.Invoke(bullet);
        o.Transform.Position = at;
        o.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
        Assert.True(bullet.Init(shooter, id, true));
        bullet.SetBulletAttribute(new BulletTransmit(shooter, id, true));
        return bullet;
    }

    /// <summary>An obstacle that stops ground bullets, a unit cube at the point.</summary>
    protected static SceneObject Block(Vector3 at, string layer = "Bullet2Map")
    {
        var block = new SceneObject("block") { Layer = Layers.IndexOf(layer) };
        block.Transform.Position = at;
        block.AddComponent<BoxCollider>().Size = new Vector3(1f);
        return block;
    }

    /// <summary>A wall of the outer ring along the z axis at <paramref name="x"/>.</summary>
    protected static SceneObject SideWall(float x)
    {
        var wall = new SceneObject("wall") { Layer = LayerManager.MapOutWall };
        wall.Transform.Position = new Vector3(x, 0.5f, 0);
        wall.AddComponent<BoxCollider>().Size = new Vector3(1, 2, 60);
        return wall;
    }
}
