/*
 * Checks the two kinds of tips on the overlay and the shared waiting spinner. Float tips appear
 * one after another on a timer, while common tips share one control and wait for it to hide. Most
 * tip tests use Overlay, which hands over a template directly; the others let the templates load.
 * The spinner tests work on the static state of Waiting, where shows and disposals are counted and
 * a time limit can end a wait.
 */
using Hollowgate.Game.KfAction;
using Hollowgate.Game.KfFrame;

namespace Hollowgate.Game.Tests;

public sealed class OverlayTests : GameTest
{
    public OverlayTests() => AddService<AssetService>();

    [Fact]
    public void Float_tips_come_0_4_s_apart_after_a_first_wait_of_0_2_s()
    {
        var overlay = Overlay();
        foreach (var text in (string[])["one", "two", "three"])
            overlay.ShowTipsFloat(text, isShowMiddle: text != "three");

        List<int> shown = [];
        // With a first wait of 0.2 s and gaps of 0.4 s, tips appear at 0.2, 0.6 and 1.0 s. The
        // samples fall between those moments, so small frame errors do not change the counts.
        foreach (float at in (float[])[0.1f, 0.3f, 0.5f, 0.7f, 0.9f, 1.1f])
        {
            // Runs only what is left until the sample time, as the clock has already moved while
            // the overlay was set up.
            Host.Run(at - Clock.Time);
            shown.Add(FloatTips(overlay).Count(tip => tip.SceneObject.ActiveSelf));
        }

        Assert.Equal([0, 1, 1, 2, 2, 3], shown);
        var high = FloatTips(overlay).Single(tip => tip.GetComponentInChildren<Text>()!.Value == "three");
        var rect = (UiRect)high.Transform;
        Assert.Equal(new Vector2(0.5f, 1), rect.Pivot);
        // 1280 * 0.775 is 992, so the tip asked for without isShowMiddle must sit between 992 and
        // 1002.
        Assert.InRange(rect.Position.Y, 1280 * 0.775f, 1280 * 0.775f + 10);
    }

    [Fact]
    public void Common_tips_wait_their_turn_and_the_next_shows_when_one_hides()
    {
        var overlay = Overlay();
        overlay.ShowCommonTips("first", true);
        overlay.ShowCommonTips("second", false);
        var control = overlay.SimpleTips!;
        Assert.Equal("first", control.GetComponentInChildren<Text>()!.Value);

        // Hiding the first tip brings up the second in the same control at once, so the control is
        // still active. With nothing left in the queue, it hides by itself after ShowSeconds.
        overlay.HideCommonTips();
        Assert.True(control.SceneObject.ActiveSelf);
        Assert.Equal("second", control.GetComponentInChildren<Text>()!.Value);
        Host.Run(control.ShowSeconds + 0.1f);
        Assert.False(control.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_tip_controls_come_from_their_templates_on_first_use()
    {
        var overlay = Add<UIOverlay>();
        overlay.TopCanvas = new SceneObject("TopCanvas").AddComponent<Canvas>();
        // The first reads give null because the templates have yet to arrive; the wait below reads
        // both again until they are there.
        Assert.Null(overlay.Tips);
        Assert.Null(overlay.SimpleTips);
        Assert.True(Host.RunUntil(() => overlay.Tips is not null && overlay.SimpleTips is not null, 5f));
        Step(2);

        Assert.Equal(6, FloatTips(overlay).Length);
        // The six float tips and two further ToolTips, counted with the inactive ones included.
        Assert.Equal(8, overlay.TopCanvas!.GetComponentsInChildren<ToolTip>(includeInactive: true).Count);
        overlay.ShowCommonTips("shown", true);
        Assert.True(overlay.SimpleTips!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Tips_asked_for_before_their_controls_have_come_show_when_they_come()
    {
        var overlay = Add<UIOverlay>();
        overlay.TopCanvas = new SceneObject("TopCanvas").AddComponent<Canvas>();
        overlay.ShowCommonTips("first", true);
        overlay.ShowTipsFloat("float", true);
        // One second covers both the loading of the templates and the first wait of the float tip.
        Host.Run(1f);

        Assert.Equal("first", overlay.SimpleTips!.GetComponentInChildren<Text>()!.Value);
        Assert.True(overlay.SimpleTips.SceneObject.ActiveSelf);
        Assert.Contains(FloatTips(overlay), tip => tip.SceneObject.ActiveSelf && tip.GetComponentInChildren<Text>()!.Value == "float");
    }

    [Fact]
    public void A_preloaded_spinner_shows_its_template_while_something_waits()
    {
        Add<KfActionBehaviour>();
        Waiting.Preload();
        Assert.True(Host.RunUntil(() => Waiting.s_wait_asset!.IsLoaded, 5f));
        Waiting.NotifyShow(0.5f, Waiting.MAX_WAIT);
        var spinner = Waiting.Current!;
        Assert.True(Host.RunUntil(() => spinner.IsInited, 5f));
        Assert.True(spinner.prefab_GameObject!.ActiveInHierarchy);

        Waiting.NotifyDispose();
        Assert.True(spinner.IsDisposed);
    }

    [Fact]
    public void The_spinner_count_goes_with_each_request_and_each_brings_its_own_time_limit()
    {
        Add<KfActionBehaviour>();
        // A record made by hand, without Preload, is enough for NotifyShow to create a spinner.
        Waiting.s_wait_asset = new LoadedAsset(Waiting.s_assetBundle, Waiting.s_resName);
        Waiting.NotifyShow(0.5f, Waiting.MAX_WAIT);
        Waiting.NotifyShow(0.5f, Waiting.MAX_WAIT);
        // Two shows less one disposal leave one request open, and only its time limit can end it.
        // It is still waiting half a second before MAX_WAIT and gone half a second after.
        Waiting.NotifyDispose();
        var spinner = Waiting.Current!;
        Assert.True(spinner.IsSystemDialog);

        Host.Run(Waiting.MAX_WAIT - 0.5f);
        Assert.True(Waiting.HasWaiting);
        Host.Run(1f);
        Assert.False(Waiting.HasWaiting);
        Assert.Null(Waiting.Current);
        Assert.True(spinner.IsDisposed);
    }

    [Fact]
    public void Without_a_spinner_requests_only_count_and_a_forced_end_still_clears_them()
    {
        Add<KfActionBehaviour>();
        // Neither Preload nor a record of the asset came first, so there is no spinner and just
        // the count goes up.
        Waiting.NotifyShow(0.5f, Waiting.MAX_WAIT);
        Waiting.NotifyShow(0.5f, Waiting.MAX_WAIT);
        Assert.Null(Waiting.Current);
        Assert.Equal(2, Waiting.ShowCount);

        Waiting.ForceDispose();
        Assert.False(Waiting.HasWaiting);
        Waiting.NotifyShow(0.5f, Waiting.MAX_WAIT);
        // This outlasts MAX_WAIT for the new request as well, and it still counts as waiting, so
        // without a spinner time alone does not clear it.
        Host.Run(Waiting.MAX_WAIT + 1);
        Assert.True(Waiting.HasWaiting, "a cleared request's time limit must not end a later one");
    }

    /// <summary>
    /// Builds an overlay without loading: one template with a text serves both kinds of tips, and
    /// the closing step lets the new controls settle before a test uses them.
    /// </summary>
    private UIOverlay Overlay()
    {
        var overlay = Add<UIOverlay>();
        var canvas = new SceneObject("TopCanvas").AddComponent<Canvas>();
        overlay.TopCanvas = canvas;
        var template = new SceneObject("tooltips");
        template.AddComponent<UiRect>().SizeDelta = new Vector2(400, 60);
        new SceneObject("Label", template.Transform).AddComponent<Text>();
        overlay.OnTipsLoaded(template);
        overlay.OnSimpleTipsLoaded(template);
        Step();
        return overlay;
    }

    /// <summary>
    /// Tips that wait their turn are inactive, so they must be included; the name keeps out the
    /// other ToolTips under the same canvas.
    /// </summary>
    private static ToolTip[] FloatTips(UIOverlay overlay) =>
        [.. overlay.TopCanvas!.GetComponentsInChildren<ToolTip>(includeInactive: true).Where(tip => tip.Name == "tipsFloat")];
}
