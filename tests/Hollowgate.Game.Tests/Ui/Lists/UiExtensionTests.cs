/*
 * Checks small additions to the interface kit: a character filter for input fields, a dropdown
 * that reports picks, rectangles that fill their parent, and a list whose sideways drags move a
 * scrollbar. The first three are called directly. The slide tests share Slider and go through the
 * player, since the movement runs over many frames.
 */
namespace Hollowgate.Game.Tests;

public sealed class UiExtensionTests : PointerTest
{
    [Theory]
    [InlineData('a', 'a'), InlineData('中', '中'), InlineData('é', 'é'), InlineData('\uD83D', '\0'), InlineData('\uDE00', '\0')]
    public void An_input_field_refuses_both_halves_of_an_emoji_and_keeps_every_letter_of_the_basic_plane(char typed, char kept)
    {
        // A character beyond the basic plane reaches the filter as two surrogate chars, one at a
        // time; both are turned into '\0', which stands for no character.
        Assert.Equal(kept, InputFieldEx.ValidateRemojiInput("", 0, typed));
    }

    [Fact]
    public void A_picked_option_reports_its_place_among_the_lists_children_template_included()
    {
        var dropdown = Add<DropdownEx>();
        var list = Add<UiRect>(dropdown);
        foreach (var name in (string[])["Item", "Item 0", "Item 1", "Item 2"])
            Add<UiRect>(list).Name = name;

        var picked = new List<int>();
        dropdown.onOptionSelecCB = picked.Add;
        // The place is the child index: Item 0 is child 1 because the template Item comes first.
        // An object outside the list gives -1.
        dropdown.OnOptionSelected(list.GetChild(1).SceneObject, null!);
        dropdown.OnOptionSelected(new SceneObject("Loose"), null!);

        Assert.Equal([1, -1], picked);
    }

    [Fact]
    public void Expanding_stretches_the_rectangle_or_its_children_over_their_parent()
    {
        var panel = Add<BeParentFromSelf>(width: 300, height: 200);
        panel.identity = BeParentFromSelf.Identity.eParent;
        panel.Expand();

        var child = Add<UiRect>(panel, 50, 50);
        child.AnchoredPosition = new Vector2(20, 30);
        // With eParent the children are stretched, and the panel itself stays at 300 by 200. The
        // first call, before there was a child, must pass without one.
        panel.Expand();
        Step();

        Assert.Equal((new Vector2(300, 200), Vector2.Zero), (child.Rect.Size, child.AnchoredPosition));
    }

    [Fact]
    public void A_sideways_drag_eases_the_bar_one_item_on_and_one_without_sideways_movement_leaves_the_slide_under_way()
    {
        var (bar, slide) = Slider(items: 3);
        // param turns a distance into a bar value. The bar's 0 to 1 spans (3 - 1) * 200 = 400
        // units, so one item is 200 / 400 = 0.5.
        Assert.Equal((200f, 1 / 400f), (slide.item_width, slide.param));

        Player.DragOn("List/Item", new Vector2(-120, 0), frames: 4);
        Assert.Equal(SimpleScrollRectSlide.SlideDir.left, slide.dir);
        Player.Run(1);
        Assert.Equal(0.5f, bar.Value, 0.01f);

        // An upright drag over the next item starts nothing: the slide under way goes on to the first one.
        bar.Value = 0.9f;
        Player.DragOn("List/Next", new Vector2(0, -120), frames: 4);
        Player.Run(2);
        Assert.Equal(0.5f, bar.Value, 0.01f);
    }

    [Theory]
    [InlineData(3, "Item", 0.5f)]
    [InlineData(2, "Next", 1f)] // Beyond the end of the bar.
    public void A_slide_comes_to_rest_on_its_item_and_leaves_the_bar_to_the_player_afterwards(int items, string over, float rest)
    {
        var (bar, _) = Slider(items);
        Player.DragOn("List/" + over, new Vector2(-120, 0), frames: 4);
        Player.Run(4);
        // Compared without tolerance: the slide has to land on the value exactly. With two items,
        // one step on from Next would lead to 2, which is cut to 1.
        Assert.Equal(rest, bar.Value);

        bar.Value = 0.2f;
        Player.Run(1);
        Assert.Equal(0.2f, bar.Value);
    }

    [Fact]
    public void A_list_of_one_item_has_nowhere_to_slide()
    {
        var (bar, slide) = Slider(items: 1);
        Player.DragOn("List/Item", new Vector2(-120, 0), frames: 4);
        Player.Run(1);
        // One item leaves (1 - 1) * 200 = 0 units to travel, so param is 0 instead of a division
        // by zero.
        Assert.Equal((0f, 0f), (slide.param, bar.Value));
    }

    // A bar over a list of items 200 wide, two of them there to drag over, and a slide that counts so many items.
    private (Scrollbar Bar, SimpleScrollRectSlide Slide) Slider(int items)
    {
        var bar = Box<Scrollbar>("Bar", width: 300, height: 20);
        (bar.Handle, bar.Value) = (Box("Handle", bar, 0, 0).UiRect, 0);
        var list = Box("List", width: 600, height: 200);
        var item = Box("Item", list, width: 200, height: 200);
        Box("Next", list, width: 200, height: 200, x: 200);
        var slide = list.SceneObject.AddComponent<SimpleScrollRectSlide>();
        (slide.scrollBar, slide._instance, slide.count) = (bar, item.SceneObject, items);
        Step();
        return (bar, slide);
    }
}
