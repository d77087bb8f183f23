/*
 * Checks how TabTool scales its tabs, reports them by name and holds back input during a switch.
 * The constructor fits the bar with its callback and the tabs A and B before the first step, in
 * which the start tab turns on. The tests then step or run the player and read sizes, reports and
 * Events.Enabled.
 */
namespace Hollowgate.Game.Tests;

public sealed class TabTests : PointerTest
{
    private readonly TabTool bar;
    private readonly List<string> reported = [];

    public TabTests()
    {
        var holder = Box("Tabs", width: 400, height: 100);
        holder.SceneObject.AddComponent<ToggleGroup>();
        holder.SceneObject.AddComponent<SizeFitter>();
        bar = holder.SceneObject.AddComponent<TabTool>();
        (bar.tabScaleValue, bar._scaleTime) = (new Vector2(1.2f, 1.2f), 0.1f);
        bar.SetTabChangedCallback((name, on) => reported.Add($"{name} {(on ? "on" : "off")}"));
        Tab("A");
        // A child without a Toggle, placed between the tabs: it takes no number, so index 1 is B
        // and index 2 matches no tab.
        Box("Mask", holder, 10, 10);
        Tab("B");
    }

    [Fact]
    public void The_tab_that_turns_on_grows_the_one_that_turns_off_shrinks_back_and_input_waits_for_both()
    {
        Step();
        Assert.Equal(["A on"], reported);
        Player.Run(0.3f);
        Assert.Equal((new Vector2(120, 60), true), (Size("A"), Events.Enabled));

        Toggle("B").IsOn = true;
        Assert.False(Events.Enabled);
        Player.Run(0.3f);

        Assert.Equal(["A on", "A off", "B on"], reported);
        Assert.Equal((new Vector2(100, 50), new Vector2(120, 60), true), (Size("A"), Size("B"), Events.Enabled));
        Assert.False(bar._needRebuild);
    }

    [Fact]
    public void A_switch_while_the_game_is_paused_still_gives_the_input_back()
    {
        // Game time stands still, so the growth and the return of input must not depend on it.
        Clock.Scale = 0;
        Step();
        Player.Run(0.3f);

        Assert.Equal((new Vector2(120, 60), true), (Size("A"), Events.Enabled));
    }

    [Theory]
    [InlineData(1, "B on"), InlineData(2, "")]
    public void The_start_index_counts_only_toggle_tabs(int index, string expected)
    {
        bar.activeTabIndex = index;
        Step();
        Assert.Equal(expected, string.Join(", ", reported));
    }

    private void Tab(string name)
    {
        var tab = Box(name, bar, 100, 50);
        tab.SceneObject.AddComponent<Toggle>();
    }

    private Toggle Toggle(string name) => bar.Transform.Find(name)!.GetComponent<Toggle>()!;

    private Vector2 Size(string name)
    {
        var size = ((UiRect)bar.Transform.Find(name)!).Rect.Size;
        // Rounding takes off the float error of scaling by 1.2, so 120 by 60 compares equal.
        return new Vector2(MathF.Round(size.X, 2), MathF.Round(size.Y, 2));
    }
}
