/*
 * Checks the pop-up stack: order by priority, hiding and return of older pop-ups, closing by a
 * press, disposal, and the dim and blur backgrounds. Shown puts a pop-up on the stack without
 * content, and LoadContent delivers the content later, so a test can act in between. All pop-ups
 * of a test share the stack field, whose list runs from the lowest to the topmost. Frames are
 * stepped after deliveries and after many disposals, because parts of both finish later.
 */
using Hollowgate.Game.FramePlugins;
using Hollowgate.Game.KfFrame;
using Hollowgate.Game.KfFrame.Item;

namespace Hollowgate.Game.Tests;

public sealed class PopupTests : GameTest
{
    private readonly PopManager stack = new();

    /// <summary>
    /// The root is assigned directly, without Initialize, and each test gets a new stack with its
    /// own root.
    /// </summary>
    public PopupTests() => stack.PopRoot = new SceneObject("PopList").AddComponent<UiRect>();

    [Fact]
    public void Pop_ups_stack_by_priority_and_the_later_of_equals_goes_higher()
    {
        var tops = new List<string>();
        stack.PopToTopCallBack = pop => tops.Add(pop.id);
        var (a, b, c) = (Shown("a", 5), Shown("b", 0), Shown("c", 5));

        Assert.Equal([b, a, c], stack.getPanelList());
        // Showing "b" with priority 0 puts it beneath "a", so the top does not change and the
        // callback stays silent for it.
        Assert.Equal(["a", "c"], tops);
        Assert.Same(a, stack.FindFirstPopLayoutByID("a"));
        Assert.Null(stack.FindFirstPopLayoutByID("none"));
        // Without a blur background each root keeps the place it got when it was parented.
        Assert.Equal([a, b, c], stack.PopRoot!.Children.ToArray().Select(root => stack.getPanelList().Single(pop => pop!.layout_GameObject!.Transform == root)));
    }

    [Fact]
    public void A_loaded_pop_up_hides_the_older_ones_and_the_one_below_returns_when_it_goes()
    {
        var log = new List<string>();
        var (lower, upper) = (Shown("lower"), Shown("upper"));
        LoadContent(lower);
        // Hooked up after the content of the lower one has come, so its first showing is not in
        // the log.
        lower.OnShowCB = () => log.Add("lower shown");
        lower.OnHideCB = () => log.Add("lower hidden");
        stack.PopEmptyCallBack = () => log.Add("empty");
        LoadContent(upper);

        // A fake hide keeps the pop-up on the stack and only makes its content inactive.
        Assert.True(lower.isFakeHide);
        Assert.False(lower.prefab_GameObject!.ActiveInHierarchy);
        Assert.True(upper.IsInited);
        Assert.Null(upper.layout_GameObject!.GetComponent<CanvasGroup>());

        upper.dispose();
        Step();
        Assert.False(lower.isFakeHide);
        Assert.True(lower.prefab_GameObject.ActiveInHierarchy);
        Assert.False(upper.layout_GameObject.Exists());

        lower.dispose();
        // The entries come from the arrival of the upper content, the disposal of the upper one,
        // the disposal of the lower one, and the stack running empty, in that order.
        Assert.Equal(["lower hidden", "lower shown", "lower hidden", "empty"], log);
    }

    /// <summary>
    /// The content is 200 units square, so a press at 0, 0 counts as inside and one at 300, 300 as
    /// outside. Only an outside press with mode false closes; with mode true the same press leaves
    /// the pop-up open.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, false)]
    [InlineData(false, 300, 300, true)]
    [InlineData(true, 300, 300, false)]
    public void A_press_outside_closes_the_top_pop_up_only_when_its_mode_allows(bool mode, float x, float y, bool closes)
    {
        var pop = Shown("top", mode: mode);
        LoadContent(pop);
        bool disposed = false;
        pop.DisposeCallback = () => disposed = true;

        stack.OnMaskClick(pop.layout_GameObject!, new PointerEvent { Position = new Vector2(x, y) });
        Assert.Equal(closes, disposed);
        Assert.Equal(closes ? 0 : 1, stack.getPopCount());
    }

    [Fact]
    public void Disposal_runs_its_callbacks_once_and_late_content_is_ignored()
    {
        var pop = Shown("once");
        int disposals = 0, loads = 0;
        pop.DisposeCallback = () => disposals++;
        pop.AddNotifyLoadedCB(() => loads++);
        // A script can be added only once there is content to carry it, so the answer here is
        // null.
        Assert.Null(pop.AddScript<PopLayoutBehaviour>());

        pop.dispose();
        pop.dispose();
        // Content arriving after disposal must neither initialise the pop-up nor run its loaded
        // callback.
        LoadContent(pop);

        Assert.Equal((1, 0, false), (disposals, loads, pop.IsInited));
        Assert.Null(pop.prefab_GameObject);
    }

    [Fact]
    public void The_content_knows_its_pop_up_and_a_late_loaded_callback_runs_at_once()
    {
        var pop = Shown("held");
        LoadContent(pop);
        int calls = 0;
        pop.AddNotifyLoadedCB(() => calls++);
        var script = pop.AddScript<PopLayoutBehaviour>()!;

        Assert.Equal(1, calls);
        Assert.Same(pop, pop.Holder!.GetPopLayout());
        Assert.Same(script, pop.GetScript<PopLayoutBehaviour>());
        // Disposing the script takes the whole pop-up with it.
        script.Dispose();
        Assert.True(pop.IsDisposed);
    }

    [Fact]
    public void The_pop_up_runs_the_commands_of_its_contents_binders_inactive_ones_included()
    {
        var pop = Shown("commands");
        var content = new SceneObject("Content");
        content.AddComponent<UiRect>();
        var hidden = new SceneObject("hidden", content.Transform);
        hidden.AddComponent<TKClickEvtBinder>();
        // The binder sits on an inactive object, which an ordinary component search would pass
        // over.
        hidden.SetActive(false);
        pop.uiPanel!.OnResLoadEnd(content);
        Step(4);
        var binder = pop.prefab_GameObject!.GetComponentInChildren<TKClickEvtBinder>(includeInactive: true)!;

        Assert.Same(pop, binder.CmdProvider);
        // Passing null does not clear the provider; the pop-up stays in charge of its own binders.
        pop.setCammandProvider(null, null);
        Assert.Same(pop, binder.CmdProvider);
    }

    [Fact]
    public void A_dim_mask_pop_up_gets_a_black_image_of_its_alpha_over_the_pop_root()
    {
        var pop = new PopLayout(false, false) { isBlurBackGround = false, AlphaMask = 0.4f };
        pop.setContent<HeldPanel>(null, stack);
        pop.show(stack);

        var image = pop.layout_GameObject!.GetComponent<Image>()!;
        Assert.Equal(Color.Black with { A = 0.4f }, image.Color);
        // Anchors from zero to one stretch the image over its whole parent.
        Assert.Equal((Vector2.Zero, Vector2.One), (((UiRect)image.Transform).AnchorMin, ((UiRect)image.Transform).AnchorMax));
        Assert.Same(image, AlphaBackGroundUtil.GetAlphaBG(pop));
    }

    [Fact]
    public void The_dim_child_fades_out_in_a_tenth_of_a_second()
    {
        var pop = Shown("dim");
        // Made by hand under the name that the fade looks for, so no complete dim background is
        // needed.
        var child = new SceneObject(AlphaBackGroundUtil.ms_alpha_bg_name, pop.layout_GameObject!.Transform);
        child.AddComponent<UiRect>();
        var image = child.AddComponent<Image>();
        AlphaBackGroundUtil.AlphaMaskDisposeAct(pop);
        Step(2);
        // A value strictly between the limits shows a gradual fade rather than a jump to zero; ten
        // more frames must finish it.
        Assert.True(image.Color.A is > 0 and < 0.75f, $"fading at {image.Color.A}");
        Step(10);
        Assert.Equal(0, image.Color.A, 0.01f);
    }

    [Fact]
    public void One_tap_on_the_shared_blur_background_closes_only_the_top_pop_up()
    {
        var blur = new SceneObject("blur_bg", stack.PopRoot!.Transform);
        blur.AddComponent<UiRect>();
        stack.BlurBG = blur;
        var (lower, upper) = (Shown("lower", blur: true), Shown("upper", blur: true));
        LoadContent(lower);
        LoadContent(upper);

        // The test never adds this listener, so the stack must have put it on the shared
        // background. Both pop-ups use that background, and the press lies outside the content of
        // both, yet one press may close just the upper one.
        blur.GetComponent<PointerClickListener>()!.NotifyEventCBFunc(new PointerEvent { Position = new Vector2(300, 300) });
        Step(4);
        Assert.Equal([lower], stack.getPanelList());
    }

    [Fact]
    public void A_blur_capture_holds_the_pop_ups_below_and_neither_its_own_nor_those_above_and_closing_restores_them()
    {
        var blurObject = new SceneObject("blur_bg", stack.PopRoot!.Transform);
        blurObject.AddComponent<UiRect>();
        blurObject.AddComponent<RawImage>();
        var blur = blurObject.AddComponent<BlurBackground>();
        (stack.BlurBG, stack.blur) = (blurObject, blur);
        blurObject.SetActive(false);
        var captured = new List<string>();
        // Records at each finished capture who was hidden, from the lowest up, with a dash for a
        // hidden pop-up. "abc-" means that a, b and c were visible while d was not.
        blur.m_delegateBlurComplete = _ => captured.Add(string.Concat(stack.getPanelList().Select(pop => pop!.isFakeHide ? "-" : pop.id)));

        // No content is delivered in this test, so the hiding of older pop-ups that comes with
        // content cannot mix with the hiding done for captures.
        var (a, b) = (Shown("a"), Shown("b", blur: true));
        var c = Shown("c", priority: 1);
        var d = Shown("d", priority: 2, blur: true);
        Assert.Equal(["a-", "abc-"], captured);
        // The background stands directly beneath the topmost pop-up that asks for blur, and c,
        // which asks for none, caused no capture.
        Assert.Equal(["a", "b", "c", "blur_bg", "d"], Children());

        // With d gone, b is the topmost with blur. The background moves beneath it and captures
        // again with b and c hidden, giving "a--", and afterwards all three are visible again.
        d.dispose();
        Step();
        Assert.Equal(["a-", "abc-", "a--"], captured);
        Assert.Equal(["a", "blur_bg", "b", "c"], Children());
        Assert.True(blurObject.ActiveSelf);
        Assert.Equal([false, false, false], new[] { a, b, c }.Select(pop => pop.isFakeHide));

        b.dispose();
        Step();
        Assert.False(blurObject.ActiveSelf);
        // No pop-up with blur is left, so the background is switched off without another capture.
        Assert.Equal(3, captured.Count);
    }

    /// <summary>
    /// Names each child of the pop root by the id of the pop-up whose root it is. The blur
    /// background belongs to no pop-up and falls back to its object name.
    /// </summary>
    private List<string> Children() =>
        [.. stack.PopRoot!.Children.ToArray().Select(child => stack.getPanelList().FirstOrDefault(pop => pop!.layout_GameObject!.Transform == child)?.id ?? child.Name)];

    // A template that the asset service has not delivered yet.
    private static readonly PanelDescriptor Pending = new("prefab/test", "test");

    /// <summary>
    /// The id, priority and blur flag are set before show, which places the pop-up on the stack. It
    /// then stays without content until LoadContent is called.
    /// </summary>
    private PopLayout Shown(string id, int priority = 0, bool mode = false, bool blur = false)
    {
        var pop = new PopLayout(mode, false) { id = id, priority = priority, isBlurBackGround = blur };
        pop.setContent<HeldPanel>(Pending, stack);
        pop.show(stack);
        return pop;
    }

    /// <summary>Delivers a 200 x 200 content, as the asset service would.</summary>
    private static void LoadContent(PopLayout pop)
    {
        var content = new SceneObject("Content");
        content.AddComponent<UiRect>().SizeDelta = new Vector2(200, 200);
        pop.uiPanel!.OnResLoadEnd(content);
        // Four frames let the panel and the pop-up finish initialising before the caller checks
        // them.
        Step(4);
    }

    /// <summary>A panel whose content only comes when the test delivers it.</summary>
    private sealed class HeldPanel : UIPanel
    {
        public override void LoadPanel(string resPath, string resName)
        {
        }
    }
}
