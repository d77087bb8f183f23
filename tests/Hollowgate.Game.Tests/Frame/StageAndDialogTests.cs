/*
 * Runs the whole game to check how a stage is built, how it and the system manager stack their
 * dialogs, and what a release or a broken template leaves behind. The stage tests attach a
 * BaseStage by hand and then load, initialise or release it. The system test runs offline and asks
 * the shared SystemManager for a dialog instead.
 */
using Hollowgate.Game.KfFrame;

namespace Hollowgate.Game.Tests;

[Trait("Clock", "Real")]
public sealed class StageAndDialogTests : GameTest
{
    [Fact]
    public void A_stage_loaded_as_a_panel_builds_itself_before_it_counts_as_loaded() => WholeGame.Play(game =>
    {
        var stage = new SceneObject("Stage").AddComponent<BaseStage>();
        var builtFirst = false;
        // The flag is read inside the notification, so it stays false if the stage announces
        // itself before it is built.
        stage.AddLoadedNotify((_, _) => builtFirst = stage.Stage_Loaded);

        stage.LoadPanel("", "");
        game.RunUntil(() => stage.Loaded);

        Assert.True(builtFirst);
        Assert.Equal([true, true, true], new[] { stage.UIList, stage.PopList, stage.StageScene }.Select(part => part.Exists()));

        var dialog = stage.ShowDialog<UIPanel>(null, mode: true, isNeedBlur: false, isNeedAlpha: true, hideWhenNewDialog: false);
        Assert.Equal([dialog], stage.PopMgr.getPanelList());
        Assert.Equal((false, true, false), (dialog.isBlurBackGround, dialog.isAlphaMask, dialog.HideWhenNewDialog));
        // Release clears popStackMgr, so the queue is held here; the pushed entry makes the final
        // count of 0 mean that the stack was emptied.
        var queue = stage.popStackMgr!;
        queue.PushPopLayout(() => null, null);
        stage.Release();
        Assert.Equal((null, 0), (stage.popStackMgr, queue.StackCount));
    });

    [Fact]
    public void A_stage_template_without_a_part_is_named_in_the_log_and_its_copy_is_not_left_behind() => WholeGame.Play(game =>
    {
        // This changes the loaded template itself, from which Initialize builds its copy, so the
        // name must be put back at the end or later stages would fail too.
        var popList = BuiltInResources.Load<SceneObject>("prefab/Stage")!.Transform.Child("PopList")!;
        popList.Name = "Elsewhere";
        var stage = new SceneObject("Stage").AddComponent<BaseStage>();
        var roots = Scene.Roots.Length;

        Assert.Contains("PopList", Assert.Throws<InvalidOperationException>(stage.Initialize).Message);
        game.ExpectError("no \"PopList\"");
        // The rejected copy need not vanish at once, so the game runs until the root count is back
        // to that taken before Initialize.
        game.RunUntil(() => Scene.Roots.Length == roots);
        popList.Name = "PopList";
    });

    [Fact]
    public void A_dialog_of_the_system_goes_into_the_system_stack_with_its_mode() => WholeGame.Play(_ =>
    {
        var system = SystemManager.Instance;

        var dialog = system.ShowDialog<UIPanel>(true);

        Assert.Equal([dialog], system.PopManager.getPanelList());
        Assert.Equal((true, false), (dialog.mode, dialog.IsSystemDialog));
        Assert.Same(system.PopManager, dialog.motherContainer);
        Assert.IsType<UIPanel>(dialog.uiPanel);
        dialog.dispose();
    }, new PlayOptions { Offline = true });
}
