/*
 * Covers small view components one by one: title rules, items scaled by scroll height, particle
 * clipping, a timed blur and a label filled from the common text table. Every test builds its own
 * scene objects, sets the component's inputs and advances frames before it reads the result,
 * except the title line, whose layout is read straight after its setters. The expected numbers
 * follow from the sizes and positions set in the same test.
 */
using Hollowgate.Engine;
using Hollowgate.Engine.Ui;

namespace Hollowgate.Game.Tests;

public sealed class SmallViewTests : GameTest
{
    [Fact]
    public void A_title_line_spreads_its_rules_from_the_edges_to_the_gaps_beside_the_text()
    {
        var holder = new SceneObject("Title").AddComponent<UiRect>();
        holder.SizeDelta = new Vector2(600, 52);
        var line = holder.SceneObject.AddComponent<GameUILine_Control>();
        line.SetText("Forge");
        GameUILineOne_Control one = line.mOne;
        line.SetOutInterval(10);

        var (left, right) = (one.Image_Left!, one.Image_Right!);
        float half = one.text!.PreferredWidth / 2;
        // The holder is 600 wide about its centre, so its left edge is at -300, and the outer
        // interval of 10 moves the rule's start to -290. The right rule mirrors this at 290.
        Assert.Equal(-290, left.Rect.X + left.AnchoredPosition.X, 0.01f);
        // The inner end stops 15 units short of the text, whose half width is measured from the
        // label because it depends on the font.
        Assert.Equal(-half - 15, left.Rect.XMax + left.AnchoredPosition.X, 0.01f);
        Assert.Equal(half + 15, right.Rect.X + right.AnchoredPosition.X, 0.01f);
        Assert.Equal(290, right.Rect.XMax + right.AnchoredPosition.X, 0.01f);
        Assert.Equal("Forge", one.text.Value);
    }

    [Fact]
    public void Items_shrink_as_their_container_carries_them_up_but_their_names_do_not()
    {
        var container = new SceneObject("Container");
        var item = new SceneObject("Item", container.Transform);
        var icon = new SceneObject("Icon", item.Transform);
        var name = new SceneObject("name", item.Transform);
        var follow = item.AddComponent<FollowWithCanvas>();
        follow.tra_parent = container.Transform;
        item.Transform.LocalPosition = new Vector3(0, 1334, 0);
        Step();
        // The item already sits at height 1334, yet the icon keeps full size while the container
        // has not moved.
        Assert.Equal(Vector3.One, icon.Transform.LocalScale);

        // A move of a thousandth is enough to make the component rescale, and it barely changes
        // the item's height, so the expected 0.8 belongs to 1334.
        container.Transform.LocalPosition = new Vector3(0, 0.001f, 0);
        Step();
        Assert.Equal(0.8f, icon.Transform.LocalScale.X, 1e-3f);
        Assert.Equal(Vector3.One, name.Transform.LocalScale);

        // Here the item moves but the container stays still, and the scale set by hand must
        // survive the step.
        icon.Transform.LocalScale = Vector3.One;
        item.Transform.LocalPosition = Vector3.Zero;
        Step();
        Assert.Equal(Vector3.One, icon.Transform.LocalScale);
    }

    [Fact]
    public void A_particle_effect_keeps_to_the_window_of_its_scroll_view_at_every_scroll()
    {
        var window = new SceneObject("Window").AddComponent<UiRect>();
        window.SizeDelta = new Vector2(200, 100);
        var mask = window.SceneObject.AddComponent<RectMask>();
        var view = window.SceneObject.AddComponent<ScrollView>();
        view.Content = new SceneObject("Content", window).AddComponent<UiRect>();
        view.Content.SizeDelta = new Vector2(600, 100);
        var fx = new SceneObject("Sparks", view.Content).AddComponent<ParticleSystem>();
        fx.SceneObject.AddComponent<ParticleClip>().SetRect2D(mask);
        Step();
        // The vector holds left, bottom, right and top. A 200 x 100 window centred on the origin
        // gives -100, -50, 100, 50; moved right by 30 it gives -70 and 130, while the content's
        // own offset of -50 plays no part.
        Assert.Equal(new Vector4(-100, -50, 100, 50), fx.Material.GetVector("_ClipRect"));
        Assert.Equal(1, fx.Material.GetFloat("_UseClipRect"));

        // The window slides in; the next scroll takes the mask where it now is.
        window.LocalPosition = new Vector3(30, 0, 0);
        view.Content.AnchoredPosition = new Vector2(-50, 0);
        Step();
        Assert.Equal(new Vector4(-70, -50, 130, 50), fx.Material.GetVector("_ClipRect"));
    }

    [Fact]
    public void A_blur_eases_in_over_its_time_each_time_it_is_shown()
    {
        var image = new SceneObject("Blur").AddComponent<Image>();
        image.Material = new Material();
        var blur = image.SceneObject.AddComponent<GameUIBlur>();
        Host.Run(0.06f);
        // The range is wide because the value depends on how many frames fit into 0.06 seconds; it
        // must merely be on its way to 4.
        Assert.InRange(image.Material.GetFloat("_Size"), 1f, 3f);
        Host.Run(0.1f);
        Assert.Equal(4, image.Material.GetFloat("_Size"));

        // Once the ease has ended the component must stop writing _Size, so a foreign value of 9
        // has to stay.
        image.Material.SetFloat("_Size", 9);
        Host.Run(0.2f);
        Assert.Equal(9, image.Material.GetFloat("_Size"));
        // Disabling and enabling restarts the ease from near zero, which one step shows by pulling
        // the 9 down to at most 1.
        blur.Enabled = false;
        blur.Enabled = true;
        Host.Step();
        Assert.InRange(image.Material.GetFloat("_Size"), 0f, 1f);
    }

    [Fact]
    public void A_label_shows_the_common_text_its_template_names()
    {
        var label = new SceneObject("Label").AddComponent<Text>();
        label.SceneObject.AddComponent<GameUIlabel>().textId = (int)ECommonText.eText_EquipHero;
        Step();
        Assert.Equal(DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_EquipHero), label.Value);
        // Without this check the comparison above would also pass if the table lookup and the
        // label were both empty.
        Assert.NotEmpty(label.Value);
    }
}
