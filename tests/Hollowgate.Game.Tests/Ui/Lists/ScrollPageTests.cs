/*
 * Sets up ScrollPage on three pages in a view as wide as one of them, and checks where it comes to
 * rest and what it reports through OnPageChanged. The constructor runs the player long enough for
 * the first report, so the tests start at page 0; they then drag, call the setters or hide pages,
 * and give the content time to settle. One more test covers the names on a TabToggle.
 */
using Hollowgate.Game.KfFrame.Item;

namespace Hollowgate.Game.Tests;

public sealed class ScrollPageTests : PointerTest
{
    private readonly ScrollPage paging;
    private readonly UiRect content;
    private readonly List<(int Count, int Page)> changes = [];

    public ScrollPageTests()
    {
        var view = Box("Pages", width: 400, height: 300);
        content = Add<UiRect>(view, width: 1200, height: 300);
        (content.AnchorMin, content.AnchorMax, content.Pivot) = (new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f));
        content.AnchoredPosition = Vector2.Zero;
        for (int i = 0; i < 3; i++)
            Box($"Page{i}", content, width: 400, height: 300, x: -400 + (400 * i));
        var scroll = view.SceneObject.AddComponent<ScrollView>();
        (scroll.Content, scroll.Vertical, scroll.Inertia) = (content, false, false);
        paging = view.SceneObject.AddComponent<ScrollPage>();
        paging.OnPageChanged = (count, page) => changes.Add((count, page));
        Player.Run(0.3f);
    }

    [Fact]
    public void The_pages_are_found_and_a_flick_turns_one_while_a_slow_drag_settles_on_the_nearest()
    {
        Assert.Equal([0f, 0.5f, 1f], paging.Pages);
        Assert.Equal([(3, 0)], changes);

        Player.Drag(Middle, Middle - new Vector2(260, 0), frames: 6);
        Player.Run(2);
        Assert.Equal((3, 1), changes[^1]);
        Assert.Equal(-400, content.AnchoredPosition.X, 5f);

        // Thirty frames at rest before the release take the speed out of the drag, so distance
        // decides: from -400 to -700, nearer to -800 than to -400.
        Player.MoveTo(Middle);
        Player.Press();
        for (int step = 1; step <= 30; step++)
            Player.MoveTo(Middle - new Vector2(step * 10, 0));
        Player.Step(30);
        Player.Release();
        Player.Run(2);
        Assert.Equal((3, 2), changes[^1]);

        Player.Drag(Middle, Middle - new Vector2(400, 0), frames: 4);
        Player.Run(2);
        Assert.Equal(2, paging.CurrentPage);
    }

    [Fact]
    public void A_page_set_from_code_glides_to_its_stop_and_a_current_page_set_quietly_to_the_position_given()
    {
        paging.SetPage(2);
        Player.Run(2);
        Assert.Equal((3, 2), changes[^1]);
        Assert.Equal(-800, content.AnchoredPosition.X, 5f);

        // Position and page are taken as given: 0.5 is the stop of page 1, yet CurrentPage becomes
        // 0, and OnPageChanged stays silent.
        paging.SetCurrentPageIndex(0.5f, 0);
        Player.Run(2);
        Assert.Equal((0, 2), (paging.CurrentPage, changes.Count));
        Assert.Equal(-400, content.AnchoredPosition.X, 5f);
    }

    [Fact]
    public void A_page_shown_or_hidden_rebuilds_the_stops()
    {
        content.GetChild(2).SceneObject.SetActive(false);
        Player.Step();
        // Stops divide 0 to 1 evenly among the active pages: three give steps of 0.5, two leave
        // only the ends.
        Assert.Equal([0f, 1f], paging.Pages);
        content.GetChild(1).SceneObject.SetActive(false);
        Player.Step();
        Assert.Equal([0f], paging.Pages);
    }

    [Fact]
    public void A_tab_names_both_its_faces_and_reads_its_on_face()
    {
        var tab = Box("Tab");
        Add<Text>(tab).Name = "TextOff-Name";
        Add<UiRect>(tab).Name = "TextOn-Name";
        var toggle = tab.SceneObject.AddComponent<TabToggle>();
        toggle.SetName("Heroes");
        // The on face has no Text here, so GetName finds nothing to read, while SetName has still
        // filled the off face.
        Assert.Equal("", toggle.GetName());
        Assert.Equal("Heroes", toggle.nameTextOffGo!.GetComponent<Text>()!.Value);
    }
}
