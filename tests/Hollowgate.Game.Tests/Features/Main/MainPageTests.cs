/*
 * Checks small pieces of the main window's pages on hand-built scene objects, without starting a
 * whole game. A drag is played as begin, first movement and end, in that order, because the first
 * movement picks which of the two areas scrolls and the end puts both back in play. The other
 * tests call one method each and read the text or the count of clicks it leaves.
 */
using Hollowgate.Engine.Ui;

namespace Hollowgate.Game.Tests;

/// <summary>The pieces of the main window's pages: an inner area that shares drags with the strip, and the settings page.</summary>
public sealed class MainPageTests : GameTest
{
    private static ScrollRecttransformtBase Scroll(string name)
    {
        var view = new SceneObject(name).AddComponent<UiRect>().SceneObject.AddComponent<ScrollRecttransformtBase>();
        view.Content = new SceneObject("Content", view.Transform).AddComponent<UiRect>();
        return view;
    }

    [Theory]
    [InlineData(44, true), InlineData(46, false), InlineData(134, false), InlineData(135, true), InlineData(180, true)]
    public void The_first_movement_of_a_drag_decides_whether_an_upright_inner_area_scrolls_or_the_strip_turns(float degrees, bool inner)
    {
        var strip = Scroll("Strip");
        var area = Scroll("Inner").SceneObject.AddComponent<MainSRectInside_Panel>();
        area.anotherScrollRect = strip;
        float radians = degrees * MathF.PI / 180;
        // The angle is measured from straight up: 44 degrees gives about (6.9, 7.2), more upright
        // than sideways, so the inner area scrolls; 46 swaps the two numbers and the strip turns.
        var pointer = new PointerEvent { Delta = new Vector2(MathF.Sin(radians), MathF.Cos(radians)) * 10 };

        area.OnBeginDrag(pointer);
        // The begin alone already switches the strip off; it comes back during the first OnDrag
        // only if the movement is sideways.
        Assert.False(strip.Enabled);
        area.OnDrag(pointer);
        Assert.Equal((inner, !inner), (area.thisScrollRect!.Enabled, strip.Enabled));
        Assert.False(area.bFirstDrag);

        area.OnEndDrag(pointer);
        Assert.True(area.thisScrollRect.Enabled && strip.Enabled && area.bFirstDrag);
    }

    [Fact]
    public void A_click_on_an_inner_area_without_a_strip_still_reaches_its_listener()
    {
        var area = Scroll("Inner").SceneObject.AddComponent<MainSRectInside_Panel>();
        int clicks = 0;
        area.Event_OnClick = () => clicks++;
        // Purely sideways, the movement that would go to the strip if there were one.
        var pointer = new PointerEvent { Delta = Vector2.UnitX };
        area.OnBeginDrag(pointer);
        area.OnDrag(pointer);
        area.OnEndDrag(pointer);
        area.OnPointerClick(pointer);
        Assert.Equal(1, clicks);
        Assert.True(area.bFirstDrag);
    }

    [Theory]
    [InlineData(7ul, "0007"), InlineData(123456ul, "123456"), InlineData(0ul, "")]
    public void The_user_id_shows_at_least_four_digits_and_nothing_for_none(ulong id, string shown) =>
        Assert.Equal(shown, MainSectionFour_Panel.UserIdText(id));

    [Fact]
    public void The_settings_page_names_its_user_id_label_under_its_own_root()
    {
        var page = new SceneObject("Page").AddComponent<UiRect>().SceneObject.AddComponent<MainSectionFour_Panel>();
        page.window = new SceneObject("Window", page.Transform);
        // The names matter here: the label has to hang at Title/UserID/Label under the window
        // object to receive the wording.
        var label = new SceneObject("Label", new SceneObject("UserID", new SceneObject("Title", page.window.Transform).Transform).Transform)
            .AddComponent<Text>();

        page.OnLanguageChange();

        Assert.Equal(Wording.Common(1700083), label.Value);
    }
}
