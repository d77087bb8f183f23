/*
 * Covers text dialogs in a running game and the queue that shows pop-ups one at a time. The queue
 * tests take a fresh PopManager and PopLayoutStackMgr from Queue and push factories that call
 * Open. Frames are then stepped and pop-ups disposed by hand, because closing one is what lets the
 * next open. The opened list keeps the order of opening, while the stack's panel list tells what
 * is on screen.
 */
using Hollowgate.Game.KfFrame;
using Hollowgate.Game.KfFrame.Item;

namespace Hollowgate.Game.Tests;

public sealed class DialogTests : GameTest
{
    [Fact]
    [Trait("Clock", "Real")]
    public void A_dialog_asked_for_from_a_worker_thread_appears_on_the_main_thread_and_its_button_closes_it_first() =>
        WholeGame.Play(game =>
        {
            var stack = SystemManager.Instance.PopManager;
            bool closedFirst = false;
            Dialog? asked = null;
            // The main thread is blocked in Wait while the worker asks, so the call has to return
            // without a frame being run. The callback reads the dialog's own IsDisposed, which is
            // true only if the dialog closes before its callback runs.
            Assert.True(Task.Run(() => asked = DefaultDialogUtils.ShowTxtDialog(
                "Try again?", true, () => closedFirst = asked!.IsDisposed, null, isSystemDialog: true, isBlurBg: false, only_confirm: true))
                .Wait(TimeSpan.FromSeconds(60), TestContext.Current.CancellationToken));

            // The worker has its dialog object, but the panel joins the stack only once the main
            // thread runs frames.
            Assert.DoesNotContain(asked, stack.getPanelList());
            game.RunUntil(() => asked!.IsInited, 5);
            var content = asked!.prefab_GameObject!.Transform;
            Assert.Equal("Try again?", content.Find("Panel/content")!.SceneObject.GetComponent<Text>()!.Value);
            // With confirm alone the button sits in the middle at x 0 and cancel is hidden. With
            // both, confirm moves to ConfirmBesideCancelX.
            Assert.Equal((0f, false), (content.Find("Panel/confirm")!.LocalPosition.X, content.Find("Panel/cancel")!.SceneObject.ActiveSelf));

            game.Host.ClickOn(content.Find("Panel/confirm")!.SceneObject);
            Assert.True(asked.IsDisposed);
            Assert.True(closedFirst);
            Assert.DoesNotContain(asked, stack.getPanelList());

            var both = DefaultDialogUtils.ShowTxtDialog("Sure?", true, null, null, isSystemDialog: true, isBlurBg: false, only_confirm: false)!;
            game.RunUntil(() => both.IsInited, 5);
            content = both.prefab_GameObject!.Transform;
            Assert.Equal((Dialog.ConfirmBesideCancelX, true), (content.Find("Panel/confirm")!.LocalPosition.X, content.Find("Panel/cancel")!.SceneObject.ActiveSelf));
            game.Host.ClickOn(content.Find("Panel/cancel")!.SceneObject);
            Assert.True(both.IsDisposed);
        }, new PlayOptions { Offline = true });

    [Fact]
    public void Queued_pop_ups_open_one_after_another_and_the_callbacks_run_once_after_the_last()
    {
        var (queue, stack, opened, done) = Queue();
        // Each push brings its own "done", so three entries are expected, and none of them before
        // the third pop-up has closed.
        for (int i = 0; i < 3; i++)
            queue.PushPopLayout(() => Open(stack, opened), () => done.Add("done"));

        Assert.Empty(opened);
        for (int i = 0; i < 3; i++)
        {
            // Two frames are enough for the next pop-up to open. The three after that show that
            // the queue waits for as long as it stays open.
            Step(2);
            Assert.Equal(i + 1, opened.Count);
            Assert.Equal([opened[i]], stack.getPanelList());
            Step(3);
            Assert.Equal(i + 1, opened.Count);
            Assert.Empty(done);
            opened[i].dispose();
        }

        Step(3);
        Assert.Equal(["done", "done", "done"], done);
        Assert.False(queue.IsShowing);
    }

    [Fact]
    public void Pushes_held_back_open_after_what_was_queued_and_an_empty_factory_is_skipped()
    {
        var (queue, stack, opened, done) = Queue();
        queue.PushPopLayout(() => Open(stack, opened, "first"), null);
        // From here pushes are set aside and not queued, which is why StackCount is 0 below while
        // two of them still wait.
        queue.DelayShow = true;
        queue.PushPopLayout(() => Open(stack, opened, "held"), () => done.Add("held done"));
        // A factory that returns null leaves no pop-up whose closing could move the queue on, so
        // the queue has to pass over it by itself or "late" would never open.
        queue.PushPopLayout(() => null, null);
        Step(3);
        Assert.Equal(["first"], opened.Select(pop => pop.id));
        Assert.Equal(0, queue.StackCount);

        queue.DelayShow = false;
        // Pushed after the hold has ended, yet it must still open behind "held", which was asked
        // for earlier.
        queue.PushPopLayout(() => Open(stack, opened, "late"), null);
        opened[0].dispose();
        Step(3);
        opened[1].dispose();
        Step(3);
        opened[2].dispose();
        Step(3);
        Assert.Equal(["first", "held", "late"], opened.Select(pop => pop.id));
        Assert.Equal(["held done"], done);
    }

    /// <summary>
    /// With false, "before" is still waiting when the queue is cleared and must never open. With
    /// true it is already on screen, and the clear leaves it there.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_was_asked_for_before_the_queue_was_cleared_opens_nothing_beside_the_next_pop_up(bool openedBefore)
    {
        var (queue, stack, opened, _) = Queue();
        queue.PushPopLayout(() => Open(stack, opened, "before"), null);
        if (openedBefore)
            Step(3);
        queue.Clear();
        queue.PushPopLayout(() => Open(stack, opened, "next"), null);
        queue.PushPopLayout(() => Open(stack, opened, "after"), null);
        Step(3);
        string[] before = openedBefore ? ["before"] : [];
        Assert.Equal([.. before, "next"], opened.Select(pop => pop.id));

        // The pop-up of before the clear closing must not let the queue open another beside the next one.
        if (openedBefore)
            opened[0].dispose();
        Step(3);
        Assert.Equal([.. before, "next"], opened.Select(pop => pop.id));

        // The last one opened is "next", and its closing is what allows "after" to open.
        opened[^1].dispose();
        Step(3);
        Assert.Equal([.. before, "next", "after"], opened.Select(pop => pop.id));
    }

    /// <summary>
    /// The stack gets its own root to hang pop-ups on, and both lists start empty, so no test sees
    /// another's pop-ups.
    /// </summary>
    private static (PopLayoutStackMgr, PopManager, List<PopLayout>, List<string>) Queue()
    {
        var stack = new PopManager { PopRoot = new SceneObject("PopList").AddComponent<UiRect>() };
        return (Add<PopLayoutStackMgr>(), stack, [], []);
    }

    /// <summary>
    /// Does what a real factory does: content is set first, then the pop-up is shown on the given
    /// stack. It is recorded after show, so a pop-up in the list has already been through it.
    /// HeldPanel loads nothing, so opening does not depend on any prefab.
    /// </summary>
    private static PopLayout Open(PopManager stack, List<PopLayout> opened, string id = "")
    {
        var pop = new PopLayout(false, false) { id = id, isBlurBackGround = false };
        pop.setContent<HeldPanel>(new PanelDescriptor("prefab/test", "test"), stack);
        pop.show(stack);
        opened.Add(pop);
        return pop;
    }

    /// <summary>A panel whose content never comes.</summary>
    private sealed class HeldPanel : UIPanel
    {
        public override void LoadPanel(string resPath, string resName)
        {
        }
    }
}
