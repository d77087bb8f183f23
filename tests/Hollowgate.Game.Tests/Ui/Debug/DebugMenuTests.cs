/*
 * Drives the debug menu through doSwitch, which flips it between open and closed. At each opening
 * the registered handlers add buttons, toggles, dropdowns or info texts by path, and closing
 * destroys those items. Handlers outlive a menu, so the tests wrap theirs in Opener and Dispose
 * clears them by that type. Further tests cover a failing handler, missing masks, a broken menu
 * template, short number texts and the default look of items made by code.
 */
using Hollowgate.Game.KfFrame;
using Hollowgate.Game.KfFrame.Extensions.GameDebug;

namespace Hollowgate.Game.Tests;

public sealed class DebugMenuTests : GameTest
{
    private readonly DebugCanvas menu;

    public DebugMenuTests()
    {
        menu = DebugCanvas.Create()!;
        Host.Step();

        // As the launcher does, which gives the menu its screen toggle.
        SpecialScreenAdapter.GetScreenType();
    }

    public override void Dispose()
    {
        DebugCanvas.ClearHandlers(typeof(Opener));
        base.Dispose();
    }

    [Fact]
    public void Opening_builds_the_built_in_items_and_the_handlers_items_under_their_menus_and_closing_destroys_them()
    {
        DebugCanvas.addOpenHandler(new Opener(AddSamples).Open);
        Assert.False(menu.itemsContainer.SceneObject.ActiveSelf);

        menu.doSwitch();

        Assert.True(menu.frameRateView.SceneObject.ActiveInHierarchy);
        // A top-level item and a menu may share a name; nothing is merged.
        Assert.Equal(["Profiler", "Check", MenuName(SpecialScreenAdapter.DebugTogglePath), "Tools", "A", "", "Tools"], TopLevel());
        // The first part of a path names the menu and the second the item; deeper parts are
        // dropped, so "A/B/C" gives a second B.
        Assert.Equal(["B", "C", "B"], ItemsOf("A"));
        Assert.Equal(["Canvas", "Overdraw"], ItemsOf("Check"));
        // The path "/X" has an empty first part, which makes a menu with an empty name.
        Assert.Equal(["X"], ItemsOf(""));
        var dropdown = menu.AddonItems.OfType<Dropdown>().Single();
        // "low;;high" is split at the semicolons and the empty middle entry is kept, so index 2 is
        // "high".
        Assert.Equal(["low", "", "high"], dropdown.Options);
        Assert.Equal("D", dropdown.Caption!.Value);
        var first = menu.AddonItems.ToList();

        menu.doSwitch();
        Host.Step();
        Assert.All(first, item => Assert.False(item.Exists()));
        Assert.False(menu.frameRateView.SceneObject.ActiveSelf);

        // The handlers stay, so the next opening makes the same items anew.
        menu.doSwitch();
        Assert.Equal(first.Count, menu.AddonItems.Count);
        Assert.DoesNotContain(menu.AddonItems, first.Contains);
    }

    [Fact]
    public void A_toggle_starts_as_given_without_calling_its_action_and_an_info_text_changes_only_at_a_click()
    {
        var changes = new List<bool>();
        int reads = 0;
        DebugCanvas.addOpenHandler(new Opener(m =>
        {
            m.AddDebugToggle("T/On", on: true, changes.Add);
            m.AddDebugInfo("T/Info", () => $"read {++reads}", updateInterval: 1);
        }).Open);
        menu.doSwitch();

        var toggle = menu.AddonItems.OfType<Toggle>().Single(item => item.Name == "On");
        Assert.True(toggle.IsOn);
        // Setting the starting state must not count as a change, or opening the menu would already
        // run the action.
        Assert.Empty(changes);
        toggle.IsOn = false;
        Assert.Equal([false], changes);

        var info = menu.AddonItems.OfType<Button>().Single(item => item.Name == "Info");
        var shown = info.GetComponentsInChildren<Text>().Last();
        // Three seconds is well past the interval of 1, yet the getter has run just once, at the
        // opening; the click makes it run again.
        Host.Run(3f);
        Assert.Equal("read 1", shown.Value);
        info.Clicked!();
        Assert.Equal("read 2", shown.Value);
    }

    [Fact]
    public void A_failing_handler_ends_that_openings_pass_and_leaves_the_handlers_usable()
    {
        bool laterCalled = false;
        DebugCanvas.addOpenHandler(new Opener(_ => throw new InvalidOperationException("handler broke")).Open);
        DebugCanvas.addOpenHandler(new Opener(_ => laterCalled = true).Open);

        // The exception comes out of doSwitch itself, and the handler registered after the failing
        // one is skipped.
        Assert.Throws<InvalidOperationException>(menu.doSwitch);
        Assert.False(laterCalled);

        // The lock was let go: another thread can still add a handler.
        var other = new Thread(() => DebugCanvas.addOpenHandler(new Opener(_ => { }).Open));
        // A .NET lock can be taken again by the thread that holds it, so only a second thread can
        // show that it was released. The time limit on Join turns a stuck lock into a failed
        // assertion.
        other.Start();
        Assert.True(other.Join(TimeSpan.FromSeconds(60)));
        DebugCanvas.ClearHandlers(typeof(Opener));
    }

    [Fact]
    public void The_screen_toggle_shows_the_mask_of_the_chosen_screen_and_applies_its_type()
    {
        menu.doSwitch();
        var toggle = menu.AddonItems.OfType<Toggle>().Single(item => item.Name == "iPhone X");
        var mask = menu.Transform.Find("screen_masks/iPhone_X")!.SceneObject;

        toggle.IsOn = true;
        Assert.True(mask.ActiveSelf);
        Assert.Equal(SpecialScreenAdapter.SpecialScreenType.iPhone_X, SpecialScreenAdapter.GetScreenType());

        toggle.IsOn = false;
        Assert.False(mask.ActiveSelf);
        Assert.Equal(SpecialScreenAdapter.SpecialScreenType.Normal, SpecialScreenAdapter.GetScreenType());
    }

    [Fact]
    public void A_menu_without_its_screen_masks_names_them_when_the_screen_toggle_is_switched()
    {
        Scene.DestroyNow(menu.Transform.Find(SpecialScreenAdapter.node_screen_masks)!.SceneObject);
        menu.doSwitch();
        var toggle = menu.AddonItems.OfType<Toggle>().Single(item => item.Name == "iPhone X");

        toggle.IsOn = true;

        // The missing node is reported by name at both switches, but the screen type still
        // changes.
        ExpectError("\"" + SpecialScreenAdapter.node_screen_masks + "\"");
        Assert.Equal(SpecialScreenAdapter.SpecialScreenType.iPhone_X, SpecialScreenAdapter.GetScreenType());
        toggle.IsOn = false;
        ExpectError("\"" + SpecialScreenAdapter.node_screen_masks + "\"");
    }

    [Fact]
    public void A_menu_template_without_an_items_container_is_refused_and_its_copy_is_not_left_behind()
    {
        var good = menu.prefabs.menu;
        menu.prefabs.menu = new SceneObject("bare_menu").AddComponent<Toggle>();
        // Counted after the bare template is made, since that is a root too; a copy left behind
        // would raise the number by one.
        var roots = Scene.Roots.ToArray().Length;
        try
        {
            var refused = Assert.Throws<InvalidOperationException>(() => menu.getMenuContainer("Tools"));

            Assert.Equal(roots, Scene.Roots.ToArray().Length);
            Assert.DoesNotContain(Scene.Roots.ToArray(), root => root.Name == "Tools");
            Assert.Empty(menu.AddonItems);
            ExpectError("no \"itemsContainer\"");
            Assert.Contains("bare_menu", refused.Message, StringComparison.Ordinal);
        }
        finally
        {
            // The bare template is reached through the prefabs field, so it must be destroyed
            // before the good one is put back there.
            Scene.DestroyNow(menu.prefabs.menu.SceneObject);
            menu.prefabs.menu = good;
        }

        // A good template serves the same name afterwards.
        Assert.NotNull(menu.getMenuContainer("Tools"));
    }

    /// <summary>
    /// Numbers below 10,000, the negative one included, keep their digits. From 10,000 on the
    /// number is divided by 1024, and once more if the quotient reaches 10,000: 10239999 / 1024 is
    /// 9,999.999 and stays K, while 10240000 / 1024 is exactly 10,000 and becomes 9.766M.
    /// </summary>
    [Theory]
    [InlineData(9999, "9999")]
    [InlineData(-20000, "-20000")]
    [InlineData(10000, "9.766K")]
    [InlineData(2000000, "1,953.125K")]
    [InlineData(10239999, "9,999.999K")]
    [InlineData(10240000, "9.766M")]
    [InlineData(12 * 1048576, "12.000M")]
    public void Counts_are_written_short_in_units_of_1024(long number, string text) =>
        Assert.Equal(text, DebugGUI.NumberToString(number));

    [Fact]
    public void Only_texts_and_buttons_made_by_code_get_a_default_look()
    {
        var button = DebugGUI.createItemButton("Go");
        var toggle = DebugGUI.createItemToggle("On");
        // The plain createUI path adds no child text and leaves the image white, whereas
        // createItemButton adds a label that does not wrap.
        var image = DebugGUI.createUI<Image>(null, "plain", 0, 50);

        Assert.Equal((100f, 25f), (button.UiRect.SizeDelta.X, button.UiRect.SizeDelta.Y));
        Assert.Same(button.GetComponent<Image>(), button.Face);
        Assert.Equal(("Go", false), (button.GetComponentInChildren<Text>()!.Value, button.GetComponentInChildren<Text>()!.Wrap));
        Assert.Equal("mak", toggle.Mark!.Name);
        Assert.Null(image.GetComponentInChildren<Text>());
        Assert.Equal(Color.White, image.Color);
    }

    // Handlers are kept for the process; an instance of this is how a test takes its own away again.
    private sealed class Opener(Action<DebugCanvas> body)
    {
        /// <summary>
        /// Passing this method makes an Opener the target of the delegate, which ties the handler
        /// to the type given to ClearHandlers; a bare lambda would not.
        /// </summary>
        public void Open(DebugCanvas m) => body(m);
    }

    private static string MenuName(string path) => path.Split('/')[0];

    private static void AddSamples(DebugCanvas m)
    {
        m.AddDebugButton("Tools", () => { });
        m.AddDebugButton("A/B", () => { });
        m.AddDebugButton("A/C", () => { });
        m.AddDebugButton("A/B/C", () => { });
        m.AddDebugButton("/X", () => { });
        m.AddDebugDropdown("Tools/D", "low;;high", 2, _ => { });
    }

    private List<string> TopLevel() =>
        [.. menu.itemsContainer.Children.ToArray().Where(child => child.SceneObject.ActiveSelf).Select(child => child.Name)];

    private List<string> ItemsOf(string menuName)
    {
        // Single throws on a repeated name, so this cannot be asked for "Tools", which AddSamples
        // uses for both a button and a menu.
        var toggle = menu.itemsContainer.Children.ToArray().Single(child => child.Name == menuName);
        return [.. toggle.Find("itemsContainer")!.Children.ToArray().Select(child => child.Name)];
    }
}
