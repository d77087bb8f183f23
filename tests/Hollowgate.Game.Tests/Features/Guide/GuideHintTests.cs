/*
 * Checks when the guide data hangs a hint on a shop button: CheckDiamondBox wants both a box in
 * the count and the step that is next, and SetIndex moving on removes the hint.
 */
namespace Hollowgate.Game.Tests;

public sealed class GuideHintTests : GameTest
{
    private const TimeBoxType Normal = TimeBoxType.BoxChoose_DiamondNormal;

    [Fact]
    public void The_box_hint_sits_on_its_button_while_its_step_is_next_and_a_box_is_free_and_goes_when_the_step_moves_on()
    {
        var save = LocalSave.Instance;
        save.InitData();
        var guide = save.mGuideData;
        var button = new SceneObject("Shop");
        button.AddComponent<UiRect>();

        save.mTimeBox.SetCount(Normal, 0);
        // Each refusal fails on one side only: first no box, then the wrong step.
        Assert.False(guide.CheckDiamondBox(button, 0));
        save.mTimeBox.SetCount(Normal, 1);
        Assert.False(guide.CheckDiamondBox(button, 1));
        Assert.Null(guide.mCtrl);

        Assert.True(guide.CheckDiamondBox(button, 0));
        // Asking again must not add a second hint, or Single below fails.
        Assert.True(guide.CheckDiamondBox(button, 0));
        Step();
        var hint = Assert.Single(button.GetComponentsInChildren<GuideNoMaskCtrl>());
        Assert.Same(guide.mCtrl, hint);

        guide.SetIndex(1);
        Step();
        Assert.Null(guide.mCtrl);
        Assert.Empty(button.GetComponentsInChildren<GuideNoMaskCtrl>());
    }
}
