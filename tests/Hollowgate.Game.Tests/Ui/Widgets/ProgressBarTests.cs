/*
 * Covers three layers of progress display: a bar that sizes its fill from a value, a labelled bar
 * that shows a count over a maximum, and the control that animates experience across levels. The
 * constructor builds a labelled bar 400 wide and logs each change as "count/max", so tests compare
 * the label, the fill width and the number of reports together. The level tests use no widget:
 * Experience records every transfer, and Complete runs an animation to its end at once.
 */
namespace Hollowgate.Game.Tests;

public sealed class ProgressBarTests : WidgetTest
{
    private readonly UiRect fill;
    private readonly ProgressLabelEvent bar;
    private readonly List<string> changes = [];

    public ProgressBarTests()
    {
        var root = Ui("Bar", width: 400, height: 40);
        var track = Ui("Slider", root.Transform, 400, 40);
        fill = (UiRect)Ui("Fill", track.Transform, 400, 30).Transform;
        Ui("Text", track.Transform).AddComponent<Text>();
        // Inactive until the handler is attached, so whatever the bar reports on waking lands in
        // the list.
        root.SetActive(false);
        bar = root.AddComponent<ProgressLabelEvent>();
        bar.OnValueChanged = (count, max) => changes.Add($"{count}/{max}");
        root.SetActive(true);
    }

    /// <summary>
    /// Values are clamped to 0..1 before they are stored, and NaN, which a plain comparison would
    /// let through, becomes 0.
    /// </summary>
    [Theory]
    [InlineData(1.7f, 1f), InlineData(-0.2f, 0f), InlineData(0.25f, 0.25f), InlineData(float.NaN, 0f)]
    public void A_bar_keeps_its_value_between_empty_and_full(float value, float shown)
    {
        bar.Value = value;
        Assert.Equal((shown, new Vector2(400 * shown, 30)), (bar.Value, fill.SizeDelta));
    }

    [Fact]
    public void The_bar_template_narrows_its_fill_from_full()
    {
        var template = GameCommonFuns.InstantiateAt("UIPanel/Common/progress_bar", Root.Transform).GetComponent<ProgressLabelEvent>()!;
        // Read before any value is set, because the bar takes the fill's own template width as
        // full; 1 of 4 then leaves a quarter of it.
        var full = ((UiRect)template.Transform.Find(ProgressEvent.FillPath)!).SizeDelta;
        template.max = 4;
        template.current = 1;
        Assert.Equal(("1/4", full.X / 4), (template.text!.Value, ((UiRect)template.Transform.Find(ProgressEvent.FillPath)!).SizeDelta.X));
    }

    [Fact]
    public void A_stretched_fill_takes_the_width_of_its_track()
    {
        var root = Ui("Stretched");
        var track = Ui("Slider", root.Transform, 300, 20);
        var stretched = (UiRect)Ui("Fill", track.Transform, 0, 0).Transform;
        // A stretched fill has no width of its own in SizeDelta, so the full width must come from
        // the track: half of 300 is 150, and the height stays 20.
        stretched.FillParent();
        var progress = root.AddComponent<ProgressEvent>();
        Step();

        progress.Value = 0.5f;
        Assert.Equal((150f, 20f), (stretched.Rect.Width, stretched.Rect.Height));
    }

    [Theory]
    [InlineData(3, "3/10", 120f)]
    [InlineData(12, "12/10", 400f)]
    [InlineData(-1, "-1/10", 0f)]
    public void The_label_shows_the_count_over_the_maximum(int count, string label, float width)
    {
        // A maximum of 0 would divide by zero; the bar keeps counting against 10 and reports no
        // change. 3 of 10 then fills 120 of 400, while 12 keeps its true label but stops at the
        // full 400.
        bar.max = 0;
        bar.current = count;
        Assert.Equal(label, bar.text!.Value);
        Assert.Equal(width, fill.SizeDelta.X, 0.01f);
        Assert.Equal([label], changes);
    }

    [Fact]
    public void The_count_alone_rewrites_the_label_only()
    {
        bar.current = 2;
        bar.currentcount = 4;
        // A negative count is turned down and leaves "4/10". The fill stays at 2 of 10, which is
        // 80, as currentcount touches neither it nor the handler.
        bar.currentcount = -3;
        Assert.Equal(("4/10", 1), (bar.text!.Value, changes.Count));
        Assert.Equal(80f, fill.SizeDelta.X, 0.01f);
    }

    /// <summary>
    /// Ten counts in one second take 0.1 each. Two counts would take 0.5 each, but the limit of 1/6
    /// ends them after about 0.33, inside the window of 0.25 to 0.35 checked here.
    /// </summary>
    [Theory]
    [InlineData(10, 1f, 1f)]
    [InlineData(2, 1f, 0.3f)]
    public void Counting_takes_a_step_of_at_most_a_sixth_of_a_second_also_in_a_pause(int to, float allTime, float takes)
    {
        // With the game clock stopped, the count can only finish if it runs on unscaled time.
        Clock.Scale = 0;
        bar.max = 10;
        var count = bar.PlayCount(to, allTime);
        Host.Run(takes - 0.05f);
        Assert.False(count.IsFinished);
        Host.Run(0.1f);
        Assert.Equal((true, to), (count.IsFinished, bar.current));
        // Counting to 2 reports 0, 1 and 2, one label more than the target, so a skipped number
        // would show.
        Assert.Equal(to, changes.Distinct().Count() - 1);
    }

    [Fact]
    public void A_gain_over_two_levels_fills_two_bars_and_then_the_rest()
    {
        var (control, seen) = Experience(cap: 11);
        // Levels 1 and 2 cost 5 each, so 12 points fill both and leave 2 at level 3. The transfer
        // counts a hundred to the point, hence 200.
        control.Play(12f).Complete();
        Assert.Equal((3, 0f), (control.currentlevel, control.currentvalue));
        Assert.Equal([(2, true), (3, true), (3, false)], seen.Where(step => step.levelup || step.end).Select(step => (step.level, step.levelup)));
        Assert.Equal((200f, true), (control.Transfer.currentvalue, control.Transfer.isend));
    }

    [Fact]
    public void A_gain_that_lands_on_the_maximum_levels_up_and_ends_on_an_empty_bar()
    {
        var (control, _) = Experience(cap: 11);
        // Exactly 5 points fill level 1, and the bar must roll over to an empty level 2 instead of
        // resting full at level 1.
        control.Play(5f).Complete();
        Assert.Equal((2, 0f, 0f), (control.currentlevel, control.currentvalue, control.Transfer.currentvalue));
    }

    /// <summary>
    /// A cap of 3 stops the gain at level 3. With a cap of 11 the table runs out first: level 3 is
    /// the last with a cost, and filling it reaches 4.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(11, 4)]
    public void A_big_gain_stops_at_the_level_cap_or_the_last_level(int cap, int reached)
    {
        var (control, seen) = Experience(cap);
        control.Play(1000f).Complete();
        Assert.Equal(reached, control.currentlevel);
        Assert.Equal(reached, control.Transfer.currentlevel);
        Assert.False(seen[^1].end);
    }

    [Fact]
    public void A_new_gain_carries_what_the_bar_had_not_yet_shown()
    {
        var (control, _) = Experience(cap: 11);
        control.Play(4f);
        Host.Run(0.3f);
        float shown = control.Transfer.currentvalue;
        Assert.InRange(shown, 1f, 399f);

        // The second gain interrupts the first, yet the bar ends at 4 + 0.5 points, or 450;
        // starting from the shown value alone would lose the rest of the 4.
        control.Play(0.5f).Complete();
        Assert.Equal((1, 450f), (control.currentlevel, control.Transfer.currentvalue));
    }

    private static (ProgressAnimationControl, List<(int level, bool levelup, bool end)>) Experience(int cap)
    {
        var control = new ProgressAnimationControl(() => cap);
        List<(int, bool, bool)> seen = [];
        control.Init(1, 0f, new() { [1] = 5f, [2] = 5f, [3] = 8f });
        control.SetUpdate(transfer => seen.Add((transfer.currentlevel, transfer.islevelup, transfer.isend)));
        return (control, seen);
    }
}
