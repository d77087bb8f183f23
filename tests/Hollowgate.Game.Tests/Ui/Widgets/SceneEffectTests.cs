/*
 * Runs small scene components through the test host: timed hiding, camera shake and orbit,
 * particle twinkle, zoom range and mesh merging. A test builds its scene objects and sets their
 * fields, then moves time on with Host.Run for a stretch or Host.Step for frames, and reads the
 * transform, mesh or active state back. Fields go in before the first step that uses them. The
 * particle tests skip the clock and call Twinkle with a chosen draw, so nothing in them is left to
 * chance.
 */
namespace Hollowgate.Game.Tests;

public sealed class SceneEffectTests : GameTest
{
    [Fact]
    public void An_effect_hides_after_its_time_unless_it_was_hidden_first()
    {
        var effect = Add<AutoDeactive>();
        effect.timeLength = 1f;
        Host.Run(0.5f);
        // Hiding and showing restarts the count. After 0.75 s more, 1.25 s have gone since the
        // start but only 0.75 s since the second showing, so the effect stays; another 0.3 s makes
        // 1.05 s and hides it.
        effect.SceneObject.SetActive(false);
        effect.SceneObject.SetActive(true);
        Host.Run(0.75f);
        Assert.True(effect.SceneObject.ActiveSelf);
        Host.Run(0.3f);
        Assert.False(effect.SceneObject.ActiveSelf);

        var timed = Add<FXLifeTime>();
        timed.lifeTime = 0.5f;
        Host.Run(0.6f);
        // This one is destroyed when its time is up, not just hidden.
        Assert.False(timed.Exists());
    }

    [Fact]
    public void A_shake_runs_on_real_time_and_leaves_the_camera_where_it_was()
    {
        var camera = new SceneObject("Camera");
        camera.Transform.LocalPosition = new Vector3(1, 2, 3);
        var shaker = camera.AddComponent<CameraShake>();
        // Starts disabled, so any movement shows that SetShake switches the component on by
        // itself.
        shaker.Enabled = false;
        Clock.Scale = 0;

        shaker.SetShake(ShakeAmplitude.High);
        Host.Step(2);
        var offset = shaker.Transform.LocalPosition - new Vector3(1, 2, 3);
        // The lower bound proves that the camera moved with the clock stopped; the upper one
        // limits how far.
        Assert.InRange(offset.Length(), 0.0001f, 0.3f);
        Host.Run(0.15f);
        Assert.Equal((new Vector3(1, 2, 3), false), (shaker.Transform.LocalPosition, shaker.Enabled));
    }

    [Fact]
    public void An_orbit_of_no_angle_stands_behind_its_target_facing_it()
    {
        var target = new SceneObject("Target");
        target.Transform.Position = new Vector3(2, 0, 5);
        var orbit = Add<CameraLookAt>();
        (orbit.LookAt, orbit._distance) = (target.Transform, 10f);
        Host.Step(2);
        // Ten units behind a target at z 5 gives z -5, with x and y unchanged.
        AssertNear(new Vector3(2, 0, -5), orbit.Transform.Position);
        AssertNear(Vector3.UnitZ, Vector3.Transform(Vector3.UnitZ, orbit.Transform.Rotation));
    }

    /// <summary>
    /// Draws of 450 and 451 sit on either side of the limit: the first turns 0.32 into 0.35, the
    /// second leaves it. The last two rows swap 0.35 and 0.34 at the low and high ends of alpha.
    /// </summary>
    [Theory]
    [InlineData(0.32f, 1f, 450, 0.35f)]
    [InlineData(0.32f, 1f, 451, 0.32f)]
    [InlineData(0.35f, 0.15f, 0, 0.34f)]
    [InlineData(0.34f, 0.96f, 0, 0.35f)]
    public void A_particle_twinkles_through_the_second_decimal_of_its_size(float size, float alpha, int draw, float after)
    {
        // The cast cuts off the fraction: 0.96 becomes 244 and 0.15 becomes 38.
        var particle = new Particle { StartSize = size, StartColor = new Color32(255, 255, 255, (byte)(alpha * 255)) };
        Add<ControlParShow>().Twinkle(ref particle, draw);
        Assert.Equal(after, particle.StartSize, 0.0001f);
    }

    [Fact]
    public void A_fading_particle_loses_a_little_alpha_each_frame()
    {
        var particle = new Particle { StartSize = 0.35f, StartColor = new Color32(255, 255, 255, 128) };
        Add<ControlParShow>().Twinkle(ref particle, 0);
        Assert.InRange(128 - particle.StartColor.A, 1, 3);
        // The size is unchanged, so the particle is still in its fading state for the next frame.
        Assert.Equal(0.35f, particle.StartSize);
    }

    [Fact]
    public void The_zoom_range_follows_the_screen_and_starts_at_its_largest()
    {
        var view = new SceneObject("Zoom");
        view.AddComponent<UiRect>();
        var content = new SceneObject("Content", view.Transform).AddComponent<UiRect>();
        var zoom = view.AddComponent<ControllerForZoom>();
        zoom.Content = content;
        Host.Step();
        Assert.Equal(0.66667f, zoom.Range.Min, 0.0001f);
        Assert.Equal(0.99950f, zoom.Range.Max, 0.0001f);
        Assert.Equal(zoom.Range.Max, content.LocalScale.X);
    }

    [Fact]
    public void Meshes_merge_into_one_object_and_the_originals_hide()
    {
        var root = new SceneObject("Props");
        // The root stays inactive until meshes, colours and positions are set, so merging starts
        // on finished children.
        root.SetActive(false);
        var first = new SceneObject("First", root.Transform).AddComponent<MeshRenderer>();
        var second = new SceneObject("Second", root.Transform).AddComponent<MeshRenderer>();
        (first.Mesh, second.Mesh) = (Mesh.Quad(), Mesh.Quad());
        second.Mesh.Colors = [.. Enumerable.Repeat(new Color32(200, 0, 0, 255), 4)];
        second.Transform.Position = new Vector3(5, 0, 0);
        var combine = root.AddComponent<CombineChildrenMeshes>();
        root.SetActive(true);
        Host.Step();

        var merged = combine.combineGameObj!.GetComponent<MeshRenderer>()!.Mesh!;
        // Two quads of four corners and two triangles each give 8 vertices and 12 indices.
        Assert.Equal((8, 12), (merged.Positions.Length, merged.Triangles.Length));
        Assert.Contains(merged.Positions, p => p.X > 4);
        Assert.Equal((8, 8, 8), (merged.Normals.Length, merged.Colors.Length, merged.Uvs.Length));
        // The second quad is centred on x 5, so a vertex beyond x 4 came from it and must keep its
        // red of 200.
        Assert.All(merged.Positions.Zip(merged.Colors), vertex => Assert.Equal(vertex.First.X > 4 ? (byte)200 : (byte)255, vertex.Second.R));
        Assert.False(first.SceneObject.ActiveSelf || second.SceneObject.ActiveSelf);
    }
}
