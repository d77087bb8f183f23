/*
 * Checks four small view components: a title line with rules on both sides, items that shrink with
 * their moving container, a blur that eases in, and a label filled from the text table. The title
 * is laid out by direct calls; the others do their work as frames pass. Several checks overwrite a
 * value by hand and step again, to see whether the component still writes to it.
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
        // The holder is 600 wide, so its edge is at -300 and the outer interval of 10 puts the
        // rule's start at -290. Rect is relative to the rule's own pivot, hence the added anchored
        // position.
        Assert.Equal(-290, left.Rect.X + left.AnchoredPosition.X, 0.01f);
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
        // The item is already at 1334 and yet keeps full size: height alone doesn't scale it until
        // the container moves.
        Assert.Equal(Vector3.One, icon.Transform.LocalScale);

        // A move this small is enough to set off the scaling, which gives 0.8 at this height.
        container.Transform.LocalPosition = new Vector3(0, 0.001f, 0);
        Step();
        Assert.Equal(0.8f, icon.Transform.LocalScale.X, 1e-3f);
        Assert.Equal(Vector3.One, name.Transform.LocalScale);

        // The container now rests, so a scale set by hand must survive the step even though the
        // item itself has moved.
        icon.Transform.LocalScale = Vector3.One;
        item.Transform.LocalPosition = Vector3.Zero;
        Step();
        Assert.Equal(Vector3.One, icon.Transform.LocalScale);
    }

    [Fact]
    public void A_blur_eases_in_over_its_time_each_time_it_is_shown()
    {
        var image = new SceneObject("Blur").AddComponent<Image>();
        image.Material = new Material();
        var blur = image.SceneObject.AddComponent<GameUIBlur>();
        Host.Run(0.06f);
        // At 0.06 s the size is on its way to 4, which it reaches by 0.16 s.
        Assert.InRange(image.Material.GetFloat("_Size"), 1f, 3f);
        Host.Run(0.1f);
        Assert.Equal(4, image.Material.GetFloat("_Size"));

        // A foreign value shows that the finished blur has stopped writing; enabling it again
        // starts from near zero.
        image.Material.SetFloat("_Size", 9);
        Host.Run(0.2f);
        Assert.Equal(9, image.Material.GetFloat("_Size"));
        blur.Enabled = false;
        blur.Enabled = true;
        Host.Step();
        Assert.InRange(image.Material.GetFloat("_Size"), 0f, 1f);
    }

    [Fact]
    public void A_label_shows_the_common_text_its_template_names()
    {
        var label = new SceneObject("Label").AddComponent<Text>();
        // The id is set after the component is added but before the step, in time for the text
        // lookup.
        label.SceneObject.AddComponent<GameUIlabel>().textId = (int)ECommonText.eText_EquipHero;
        Step();
        Assert.Equal(DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_EquipHero), label.Value);
        Assert.NotEmpty(label.Value);
    }
}
