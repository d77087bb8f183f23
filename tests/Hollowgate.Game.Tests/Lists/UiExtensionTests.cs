/*
 * Checks three interface helpers: the emoji filter of input fields, the index that a dropdown
 * reports, and the stretching of a rectangle over its parent. Each test builds the few objects it
 * needs and calls the helper directly.
 */
namespace Hollowgate.Game.Tests;

public sealed class UiExtensionTests : CanvasTest
{
    /// <summary>
    /// An emoji outside the basic plane reaches the field as two surrogate chars, and each is
    /// answered with '\0', which refuses it.
    /// </summary>
    [Theory]
    [InlineData('a', 'a'), InlineData('中', '中'), InlineData('é', 'é'), InlineData('\uD83D', '\0'), InlineData('\uDE00', '\0')]
    public void An_input_field_refuses_both_halves_of_an_emoji_and_keeps_every_letter_of_the_basic_plane(char typed, char kept)
    {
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
        // "Item 0" is child 1 because the template "Item" is child 0; an object outside the list
        // gives -1.
        dropdown.OnOptionSelected(list.GetChild(1).SceneObject, null!);
        dropdown.OnOptionSelected(new SceneObject("Loose"), null!);

        Assert.Equal([1, -1], picked);
    }

    [Fact]
    public void Expanding_stretches_the_rectangle_or_its_children_over_their_parent()
    {
        var panel = Add<BeParentFromSelf>(width: 300, height: 200);
        panel.identity = BeParentFromSelf.Identity.eParent;
        // Expanding without children must do no harm; the second call has a child to stretch.
        panel.Expand();

        var child = Add<UiRect>(panel, 50, 50);
        child.AnchoredPosition = new Vector2(20, 30);
        panel.Expand();
        Step();

        Assert.Equal((new Vector2(300, 200), Vector2.Zero), (child.Rect.Size, child.AnchoredPosition));
    }
}
