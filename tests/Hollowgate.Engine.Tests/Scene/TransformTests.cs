namespace Hollowgate.Engine.Tests;

public sealed class TransformTests : EngineTest
{
    [Fact]
    public void Reparenting_under_a_scaled_and_turned_parent_keeps_the_world_pose_unless_told_not_to()
    {
        Transform room = new SceneObject().Transform;
        room.LocalScale = new Vector3(1, 1, 1.23f);
        room.EulerAngles = new Vector3(0, 90, 0);
        Transform kept = new SceneObject().Transform;
        Transform carried = new SceneObject().Transform;
        kept.Position = carried.Position = new Vector3(0, 0, 2);

        kept.SetParent(room);
        carried.SetParent(room, keepWorld: false);

        AssertNear(new Vector3(0, 0, 2), kept.Position);
        AssertNear(Vector3.UnitZ, kept.Forward);
        AssertNear(Vector3.One, kept.WorldScale);
        AssertNear(new Vector3(2.46f, 0, 0), carried.Position);

        room.Position += Vector3.UnitY;
        AssertNear(new Vector3(2.46f, 1, 0), carried.Position);
    }

    [Theory]
    [InlineData(0, 90, 0, 0, 90, 0), InlineData(-35, -10, 20, 325, 350, 20), InlineData(90, 40, 0, 90, 40, 0)]
    public void Euler_angles_survive_the_quaternion(float x, float y, float z, float backX, float backY, float backZ) =>
        AssertNear(new Vector3(backX, backY, backZ), Rotations.Euler(x, y, z).ToEuler(), 0.05f);

    [Fact]
    public void A_path_finds_inactive_children_but_the_scene_finds_only_active_objects()
    {
        var root = new SceneObject("UIRoot");
        var joy = new SceneObject("Joy", new SceneObject("InGame", root.Transform).Transform);
        Assert.Same(joy, Scene.Find("InGame/Joy"));
        Assert.Null(Scene.Find("/InGame/Joy"));

        joy.SetActive(false);
        Assert.Null(Scene.Find("Joy"));
        Assert.Same(joy.Transform, root.Transform.Find("InGame/Joy"));
    }
}
