/*
 * Checks how a Container3D fits models into its rectangle, and that a DrawLine passes on pointer
 * events. Models are plain box colliders made by the Model helper, and the widgets measure them by
 * collider, so each expected scale follows from the box size and the rectangle's side. AddObject
 * already fits the container; UpdateContainer runs the same fit again on demand.
 */
using Hollowgate.Engine.Tests;

namespace Hollowgate.Game.Tests;

public sealed class ModelContainerTests : PointerTest
{
    /// <summary>
    /// For a 1 by 2 box in a rectangle of side 1, x is 1/1 = 1 and y is 1/2 = 0.5. ZMatch blends z
    /// between them: 0 takes x, giving 1, and 0.5 takes the midpoint, 0.75.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 0.5f, 0.5f, 0.5f, 0.5f)]
    [InlineData(1, 2, 0.5f, 1, 0.5f, 0.75f)]
    [InlineData(1, 2, 0, 1, 0.5f, 1)]
    public void A_model_is_scaled_to_fill_the_rectangle_and_moved_onto_its_centre(
        float width, float height, float zMatch, float x, float y, float z)
    {
        var widget = Widget(1);
        widget.ZMatch = zMatch;
        // An uneven starting scale shows that the old z of 7 does not leak into the result.
        widget.container.LocalScale = new Vector3(1, 1, 7);
        widget.alignMode = AlignMode.ByCollider;
        widget.AddObject(Model(width, height, new Vector3(0.3f, -0.2f, 0)));

        Assert.Equal(new Vector3(x, y, z), widget.container.LocalScale);
        AssertNear(widget.Transform.Position, widget.GetBounds().Center);
        Vector3 placed = widget.container.LocalPosition;
        // A second fit must land on the same numbers; measuring the already scaled model without
        // allowing for that would shrink or grow it on every call.
        widget.UpdateContainer();
        Assert.Equal((new Vector3(x, y, z), placed), (widget.container.LocalScale, widget.container.LocalPosition));
    }

    [Fact]
    public void Nothing_measurable_or_a_rectangle_too_small_leaves_the_container_and_clearing_spares_what_moved_away()
    {
        var widget = Widget(1);
        widget.alignMode = AlignMode.ByCollider;
        // The mask admits layer 5 only, so the model goes unmeasured and the scale stays at one.
        widget.layerMask = 1 << 5;
        var hidden = Model(2, 2, default);
        widget.AddObject(hidden);
        Assert.Equal(Vector3.One, widget.container.LocalScale);

        // Fitting a box of 2 into 0.0005 would give a scale near zero, so the container is left as
        // it was.
        var tiny = Widget(0.0005f);
        tiny.alignMode = AlignMode.ByCollider;
        tiny.AddObject(Model(2, 2, default));
        Assert.Equal(Vector3.One, tiny.container.LocalScale);

        var moved = Model(1, 1, default);
        widget.AddObject(moved);
        // Reparented by hand, the model is still listed in contents; clearing empties the list but
        // destroys only what still hangs in the container.
        moved.SetParent(null);
        widget.ClearObjects();
        Step();
        Assert.Empty(widget.contents);
        Assert.True(moved.Exists());
        Assert.False(hidden.Exists());
    }

    [Fact]
    public void A_line_hears_a_real_press_drag_and_release_on_its_object()
    {
        var line = Box<DrawLine>("Pad", width: 400, height: 400);
        line.InitEvent(_ => Heard.Add("down"), _ => Heard.Add("up"), _ => Heard.Add("drag"));
        Player.Drag(Middle, Middle + new Vector2(120, 0), frames: 4);

        Assert.Equal("down", Heard[0]);
        Assert.Contains("drag", Heard);
        Assert.Equal("up", Heard[^1]);
    }

    private static Container3D Widget(float side)
    {
        var widget = new SceneObject("Models").AddComponent<Container3D>();
        widget.UiRect.SizeDelta = new Vector2(side);
        return widget;
    }

    private static Transform Model(float width, float height, Vector3 offset)
    {
        var body = new SceneObject("Body");
        body.AddComponent<BoxCollider>().Size = new Vector3(width, height, 1);
        var model = new SceneObject("Model");
        body.Transform.SetParent(model.Transform);
        // The offset sits on the child, so the collider's centre differs from the model's origin
        // and centring by origin would miss.
        body.Transform.LocalPosition = offset;
        return model.Transform;
    }
}
