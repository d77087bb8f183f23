/*
 * Checks how renderers, trails, clips and masks become the vertices and commands of a DrawList.
 * Most tests set up renderers, call Collect with the battle camera and read the result, while the
 * clip test feeds the list by hand. Collect replaces the previous contents, so a test may collect
 * repeatedly and compare. Passing null instead of a camera collects what belongs to the overlay.
 */
using Hollowgate.Engine.Rendering;
using Hollowgate.Engine.Ui;

namespace Hollowgate.Engine.Tests.Rendering;

public sealed class DrawListTests : EngineTest
{
    private readonly Camera camera = CameraTests.BattleCamera();
    private readonly DrawList list = new();
    /// <summary>
    /// One unit wide at 100 pixels per unit, with its pivot in the corner and borders of 0.25
    /// units. The expected cuts and sizes below follow from these numbers.
    /// </summary>
    private readonly Sprite square = new(new Texture(100, 100), new Rect(0, 0, 100, 100), Vector2.Zero, 100, new Vector4(25));

    /// <summary>
    /// Sorting layer goes first, so the floor at order 100 stays under the water at -9. Within the
    /// default layer flat sprites come before models, and upright ones after them, so the
    /// creature's 999 and the stone's 3 do not compete with the shadows' 9. Equal orders go from
    /// far to near. Renderers are added in nearly the reverse order, so keeping the order of
    /// creation would fail.
    /// </summary>
    [Fact]
    public void Models_stand_over_the_ground_and_under_scenery_and_effects()
    {
        Named(AddSprite(SortingLayer.Hit, order: -50), "spark");
        Named(AddSprite(SortingLayer.Default, order: 3), "stone").Stance = SpriteStance.Upright;
        Named(AddModel(), "creature").SortingOrder = 999;
        Named(AddSprite(SortingLayer.Default, order: 9), "near shadow");
        Named(AddSprite(SortingLayer.Default, order: 9), "far shadow").Transform.Position = Vector3.UnitZ;
        Named(AddSprite(SortingLayer.Default, order: -9), "water");
        Named(AddSprite(SortingLayer.Floor, order: 100), "floor");

        list.Collect(camera);

        var drawn = list.Commands.ToArray();
        Assert.Equal(
            ["floor", "water", "far shadow", "near shadow", "creature", "stone", "spark"],
            drawn.Select(command => command.State.Material.Name));
        Assert.Equal("stone", drawn.Single(command => command.State.DepthTested).State.Material.Name);
    }

    [Fact]
    public void Like_sprites_are_one_draw_without_the_unseen_ones_and_cost_no_allocation()
    {
        var sprites = Enumerable.Range(0, 50).Select(i => AddSprite(order: i % 7)).ToArray();
        AddModel();
        // Four sprites drop out for different reasons: outside the view (about 6.5 units to each
        // side), disabled, on a masked layer, and destroyed. That leaves 46 quads of six indices
        // in one draw, despite their differing orders, and the model makes the second.
        sprites[0].Transform.Position = new Vector3(20, 0, 0);
        sprites[1].Enabled = false;
        sprites[2].SceneObject.Layer = 9;
        Scene.DestroyNow(sprites[3].SceneObject);
        camera.CullingMask = ~(1 << 9);
        // The first pass lets the buffers grow, so the measured second pass must manage without
        // any allocation.
        list.Collect(camera);

        long before = GC.GetAllocatedBytesForCurrentThread();
        list.Collect(camera);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal((2, 46 * 6), (list.Commands.Length, list.Commands[0].Count));
    }

    [Fact]
    public void An_upright_sprite_shows_undistorted_in_a_stretched_room()
    {
        var room = new SceneObject("Room").Transform;
        room.LocalScale = new Vector3(1, 1, 1.23f);
        var stone = AddSprite();
        stone.Stance = SpriteStance.Upright;
        // With keepWorld false the stone takes on the room's stretch, which it must then not show.
        stone.Transform.SetParent(room, keepWorld: false);

        list.Collect(camera);

        var pixels = list.ViewportBounds(list.Commands).Size * new Vector2(720, 1280);
        // A unit is 640 / 11.5 = 55.65 pixels, and the sprite must measure that both ways. Its
        // vertices all stay at z = 0, where a height of 1 would show as only 0.574 of that from a
        // 55 degree pitch, so the quad has to be made about 1.74 high.
        AssertNear(new Vector3(55.65f, 55.65f, 0), new Vector3(pixels, 0), 0.05f);
        Assert.All(list.Vertices.ToArray(), vertex => Assert.Equal(0, vertex.Position.Z, 1e-5f));
    }

    /// <summary>
    /// Sliced at 0.2 cannot hold two borders of 0.25, so they shrink to 0.1 each and the middle
    /// disappears. Tiled at 1.75 leaves 1.25 between the borders, filled by two tiles of 0.5 and
    /// one cut to 0.25. A width of zero yields no vertices.
    /// </summary>
    [Theory]
    [InlineData(SpriteFill.Simple, 3, new[] { 0f, 1 })]
    [InlineData(SpriteFill.Sliced, 3, new[] { 0, 0.25f, 2.75f, 3 })]
    [InlineData(SpriteFill.Sliced, 0.2, new[] { 0, 0.1f, 0.2f })]
    [InlineData(SpriteFill.Tiled, 1.75, new[] { 0, 0.25f, 0.75f, 1.25f, 1.5f, 1.75f })]
    [InlineData(SpriteFill.Tiled, 0, new float[0])]
    public void A_drawn_size_keeps_the_border(SpriteFill fill, float width, float[] cuts)
    {
        var sprite = AddSprite();
        (sprite.Fill, sprite.Size) = (fill, new Vector2(width, 1));

        list.Collect(camera);

        Assert.Equal(cuts, list.Vertices.ToArray().Select(vertex => MathF.Round(vertex.Position.X, 3)).Distinct().Order());
    }

    [Fact]
    public void A_trail_follows_for_its_time_and_is_forgotten_in_the_pool_and_by_the_next_one_made()
    {
        var trail = new SceneObject().AddComponent<TrailRenderer>();
        // At 60 steps a second this is 10.5 steps, so the trail reaches back ten moves of 0.2,
        // from 6 to 4. The half step keeps the result clear of rounding at the limit.
        trail.Time = 0.175f;
        for (int i = 1; i <= 30; i++)
        {
            trail.Transform.Position = new Vector3(i * 0.2f, 0, 0);
            Step();
        }

        list.Collect(camera);
        Assert.Equal((6, 4), (MathF.Round(list.Vertices[0].Position.X, 3), MathF.Round(list.Vertices[^1].Position.X, 3)));

        trail.SceneObject.SetActive(false);
        // Moved while inactive, so a trail that kept its marks would be drawn across the jump.
        trail.Transform.Position = Vector3.Zero;
        trail.SceneObject.SetActive(true);
        list.Collect(camera);
        Assert.Equal(0, list.Commands.Length);

        // The next trail takes the marks of the one destroyed, but none of its way.
        trail.Transform.Position = new Vector3(6, 0, 0);
        Step();
        Scene.DestroyNow(trail.SceneObject);
        var next = new SceneObject().AddComponent<TrailRenderer>();
        for (int i = 1; i <= 3; i++)
        {
            next.Transform.Position = new Vector3(-i * 0.2f, 0, 0);
            Step();
        }

        list.Collect(camera);
        // The new trail starts at its first step's position, -0.2, and not at the origin where it
        // was made. A mark left over from the destroyed trail would put the maximum at 6.
        Assert.Equal((-0.6f, -0.2f), (MathF.Round(list.Vertices.ToArray().Min(vertex => vertex.Position.X), 3),
            MathF.Round(list.Vertices.ToArray().Max(vertex => vertex.Position.X), 3)));
    }

    [Fact]
    public void A_trail_follows_the_transform_that_replaces_its_objects_own()
    {
        var trail = new SceneObject().AddComponent<TrailRenderer>();
        trail.Transform.Position = new Vector3(1, 0, 0);
        Step();

        // Adding the UiRect replaces the object's transform. The trail must keep the mark made at
        // 1 and follow the new transform from then on, not hold on to the old one.
        var rect = trail.SceneObject.AddComponent<UiRect>();
        for (int i = 2; i <= 4; i++)
        {
            rect.Position = new Vector3(i, 0, 0);
            Step();
        }

        list.Collect(camera);
        Assert.Equal([1, 2, 3, 4], list.Vertices.ToArray().Select(vertex => MathF.Round(vertex.Position.X, 3)).Distinct().Order());
    }

    /// <summary>
    /// Clips are given as two corners in pixels, in either order, and come out as minimum and
    /// maximum fractions of the screen. The inner clip, 0.25 to 1, is cut to 0.25 to 0.5 by the
    /// outer one. Removing the mask draws its own indices again from 0, under the clip it was added
    /// with, so the inner clip has to be popped first.
    /// </summary>
    [Fact]
    public void Clips_nest_and_a_mask_is_taken_away_by_its_own_shape()
    {
        list.PushClip(Vector2.Zero, new Vector2(360, 640));
        list.BeginMask();
        list.AddQuads(null, null, 1);
        list.EndMask();
        list.PushClip(new Vector2(720, 1280), new Vector2(180, 320));
        list.AddQuads(null, null, 1);
        list.PopClip();
        list.PopMask();
        list.PopClip();
        list.AddQuads(null, null, 1);

        Assert.Equal(
            [
                (0, 0, MaskUse.Add, new Vector4(0, 0, 0.5f, 0.5f)),
                (6, 1, MaskUse.Obey, new Vector4(0.25f, 0.25f, 0.5f, 0.5f)),
                (0, 1, MaskUse.Remove, new Vector4(0, 0, 0.5f, 0.5f)),
                (12, 0, MaskUse.Obey, new Vector4(0, 0, 1, 1)),
            ],
            list.Commands.ToArray().Select(draw => (draw.First, draw.State.Masks, draw.State.MaskUse, Rounded(draw.State.Clip))));

        static Vector4 Rounded(Vector4 clip) => Vector4.Round(clip * 100) / 100;
    }

    [Fact]
    public void A_model_moved_into_a_window_is_drawn_there_alone_and_over_earlier_models()
    {
        var model = AddModel();
        // Collected once before the move, so the list must notice that a model it has already
        // drawn now belongs to the canvas. Clearing depth there keeps earlier models from hiding
        // it.
        list.Collect(camera);
        var canvas = new SceneObject().AddComponent<Ui.Canvas>();
        model.Transform.SetParent(canvas.Transform);

        list.Collect(camera);
        Assert.Equal(0, list.Commands.Length);
        list.Collect(null);
        Assert.True(Assert.Single(list.Commands.ToArray()).ClearsDepth);
    }

    private static MeshRenderer AddModel()
    {
        var model = new SceneObject().AddComponent<MeshRenderer>();
        model.Mesh = Mesh.Quad();
        return model;
    }

    private static T Named<T>(T renderer, string name)
        where T : Renderer
    {
        // Commands are recognised by material name, which works because setting the name on one
        // renderer's material leaves the others' names alone.
        renderer.Material.Name = name;
        return renderer;
    }

    private SpriteRenderer AddSprite(SortingLayer layer = default, int order = 0)
    {
        // Sprites share one square and thus one texture, which lets like ones merge into a single
        // draw.
        var sprite = new SceneObject().AddComponent<SpriteRenderer>();
        (sprite.Sprite, sprite.SortingLayer, sprite.SortingOrder) = (square, layer, order);
        return sprite;
    }
}
