/*
 * Checks how far the new player's guide has come: whether an account still needs it, what is
 * reported to the server and how a page guide starts. Each test calls Start first and builds its
 * own GuideManager, so no step count carries over.
 */
namespace Hollowgate.Game.Tests;

public sealed class GuideManagerTests : ModuleTest
{
    /// <summary>
    /// The null case sets no enter-game answer, and the guide is then not needed. In { 3, 1 } the
    /// later 1 does not bring it back.
    /// </summary>
    [Theory]
    [InlineData(null, false), InlineData(new int[0], true), InlineData(new[] { 2 }, true), InlineData(new[] { 3, 1 }, false)]
    public void The_guide_is_needed_until_the_first_finished_step_reaches_3(int[]? finished, bool needed)
    {
        Start(new TAllGameCfg());
        if (finished != null)
        {
            var rsp = new TEnterGameRsp();
            rsp.reptNewbieFinishedStep.AddRange(finished);
            Login_Module.Account!._enterGameRsp = rsp;
        }

        var guide = new GuideManager();
        Assert.Equal(needed, guide.GetNeedGuide());
        // The step moves only while the guide is needed; otherwise it stays at 0.
        guide.GuideBattleNext();
        Assert.Equal(needed ? 1 : 0, guide.guideStep);
    }

    // Outside a battle nothing is placed, so the steps that only count show alone.
    [Fact]
    public void The_fifth_room_reports_the_guide_finished_once_and_a_new_account_starts_from_the_first_tip()
    {
        Start(new TAllGameCfg());
        Login_Module.Account!._enterGameRsp = new TEnterGameRsp();
        var guide = new GuideManager();
        for (var i = 0; i < 7; i++)
            guide.GuideBattleNext();

        // Seven rooms go past the fifth, so Single also proves that the last two send no second
        // report.
        var report = Assert.Single(Sent, sent => sent.Name == MsgName.SetNewbieStep);
        Assert.Equal(3, ((TSetNewbieStepReq)report.Body!).iStep);
        Assert.Equal(7, guide.guideStep);

        guide.StartGuideBattle();
        Assert.Equal((0, true), (guide.guideStep, guide.isInGuide));
    }

    [Fact]
    public void A_page_guide_waits_for_its_start_and_a_press_only_hides_its_marker_until_the_last_step()
    {
        Start(new TAllGameCfg());
        new SceneObject("PanelMask", CommonGameObj.m_Root).AddComponent<UiRect>();
        var guide = new GuideManager();
        guide.Init();
        var equip = guide.mEquip!;
        Assert.Equal((0, 3), (equip.process, equip.guidecount));

        // With process at 0 a press changes nothing, and a registered step is not shown either.
        equip.CurrentOver(0);
        Assert.Equal(0, equip.process);
        equip.GoNext(2, null);
        Assert.False(equip.CheckGuide());

        equip.process = 1;
        // With process at 1, closing step 2 hides the marker but keeps both the process and the
        // registered step.
        equip.CurrentOver(2);
        Assert.Equal(1, equip.process);
        Assert.False(equip.mGuideOneCtrl!.SceneObject.ActiveSelf);
        Assert.Contains(2, equip.mGuideList.Keys);
        Assert.False(equip.IsGuiding());
    }
}
