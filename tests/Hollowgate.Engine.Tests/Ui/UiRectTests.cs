/*
 * Checks how a rectangle's anchors, pivot, offsets and parent give its place in the world, and how
 * a world position is turned back into an anchored one. The expected numbers rest on a canvas of
 * 720 by 1280 with its centre at (360, 640), on which a new rectangle is centred.
 */
using Hollowgate.Engine.Ui;

namespace Hollowgate.Engine.Tests;

public sealed class UiRectTests : CanvasTest
{
    [Fact]
    public void World_units_are_screen_units_and_both_positions_follow_each_other()
    {
        UiRect rect = Add<UiRect>();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0, 1);
        rect.AnchoredPosition = new Vector2(10, -20);
        // The top left corner is at (0 + 10, 1280 - 20), so the lower edge is at 1260 - 100 =
        // 1160. The local position counts from the canvas's centre: 10 - 360 and 1260 - 640.
        AssertNear(new Rect(10, 1160, 100, 100), rect.WorldRect);
        AssertNear(new Vector3(-350, 620, 0), rect.LocalPosition);

        rect.Position = new Vector3(215, 1210, 0);
        Assert.Equal(new Vector2(215, -70), rect.AnchoredPosition);
    }

    [Fact]
    public void Stretched_descendants_follow_a_resize_at_once_even_while_inactive()
    {
        UiRect panel = Add<UiRect>(), child = Add<UiRect>(panel), grandchild = Add<UiRect>(child);
        child.FillParent();
        grandchild.FillParent();
        (child.OffsetMin, child.OffsetMax) = (new Vector2(10, 20), new Vector2(-30, -40));
        panel.SceneObject.SetActive(false);

        panel.SizeDelta = new Vector2(400, 200);
        // The panel spans 160 to 560 and 540 to 740; the child's offsets cut that to 170 to 530
        // and 560 to 700.
        AssertNear(new Rect(170, 560, 360, 140), grandchild.WorldRect);

        grandchild.SetSize(Axis.Horizontal, 50);
        Assert.Equal(50, grandchild.Rect.Width);
    }

    [Fact]
    public void A_new_parent_keeps_either_the_world_or_the_anchored_position_and_a_clone_the_anchored_one()
    {
        UiRect panel = Add<UiRect>(null, 200, 200), kept = Add<UiRect>();
        kept.AnchorMin = kept.AnchorMax = Vector2.Zero;
        kept.AnchoredPosition = new Vector2(5, 6);
        // Both copies are made before the source moves, as keeping its world position under the
        // panel changes its anchored one.
        Transform clone = Scene.Instantiate(kept.SceneObject, panel).Transform;
        Transform moved = Scene.Instantiate(kept.SceneObject, Root.Transform).Transform;

        kept.SetParent(panel);
        moved.SetParent(panel, keepWorld: false);

        AssertNear(new Vector3(5, 6, 0), kept.Position);
        // The panel's lower left corner is (260, 540), to which the anchored (5, 6) is added.
        AssertNear(new Vector3(265, 546, 0), moved.Position);
        AssertNear(moved.Position, clone.Position);
    }

    [Fact]
    public void Screen_points_respect_rotation_and_nothing_is_inside_a_rectangle_scaled_to_zero()
    {
        UiRect bar = Add<UiRect>(null, 200, 20);
        bar.LocalEulerAngles = new Vector3(0, 0, 90);
        // Turned upright, the bar covers 350 to 370 across and 540 to 740 up. Unturned, it would
        // give the opposite answer for both points.
        Assert.True(bar.ContainsScreenPoint(new Vector2(360, 730)));
        Assert.False(bar.ContainsScreenPoint(new Vector2(450, 640)));

        bar.LocalScale = new Vector3(0, 1, 1);
        Assert.False(bar.ContainsScreenPoint(new Vector2(360, 640)));
    }
}
