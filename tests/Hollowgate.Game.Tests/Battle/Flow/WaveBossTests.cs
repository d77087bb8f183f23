using Hollowgate.Game.Tests.Rooms;

namespace Hollowgate.Game.Tests;

/// <summary>
/// Sporewood's first boss room, on the shipped tables: the boss comes with the room's wave once the hero stands in the
/// room, and its dialogue and capture card wait for it.
/// </summary>
public sealed class WaveBossTests : BattleTest
{
    private const int Sporewood = 4;
    private const int BossRoom = 6;

    public WaveBossTests() => BossRoomScreen.AddWindowRoots();

    private static SoldierCatchMgr Judge => SoldierCatchMgr.Instance;

    private static bool DialogueOpen => App_Panel.IsWindowOpened(PanelType.WindowID_BossDialog);

    private static BossDialogUI? Speaking => Scene.FindAll<BossDialogUI>().FirstOrDefault(frame => frame.SceneObject.ActiveInHierarchy);

    [Fact]
    public void A_boss_that_comes_with_its_wave_is_named_in_its_dialogue_and_announced_as_capturable_when_it_arrives()
    {
        ChapterStand.Enter(Sporewood);
        // An account past its tutorial, whose battles are the chapter's own.
        Login_Module.Account!._enterGameRsp!.reptNewbieFinishedStep.Add(3);
        var hud = BossRoomScreen.Hud();
        StartBattle();
        hud.Open();
        Driver.EnterDoor(false);
        while (Room < BossRoom)
        {
            Driver.EnterDoor(false);
            Receive(MsgName.BattleOver, new TBattleOverRsp { iRet = 0 });
        }

        // At the door the room is empty: nothing is said yet, and there is nobody to capture.
        Assert.True(Cfg_Local_MgrManager.Instance.Stage_Level_stagechapter.is_wave_room(Sporewood));
        Host.Run(0.5f);
        Assert.False(DialogueOpen);
        Assert.False(Judge.currentBossCanCatch);
        Assert.DoesNotContain(GameLogic.Release.Entity.m_EntityList, entity => entity.m_Type == EntityType.Boss);

        // The hero stands where he came in; the boss's wave appears and the boss speaks under its own name.
        Host.Run(1.2f);
        var boss = Assert.Single(GameLogic.Release.Entity.m_EntityList, entity => entity.m_Type == EntityType.Boss);
        Assert.True(DialogueOpen);
        var dialog = Scene.FindAll<BossDialogUICtrl>().Single();
        var frame = Speaking!;
        Assert.Equal(3, dialog.CurrentLine!.FrameType);
        Assert.True(frame.mGoNameMons!.ActiveSelf);
        Assert.Equal(boss.m_Data.Name, frame.mTxtMonsName!.Value);
        Assert.NotEmpty(boss.m_Data.Name);

        // Its lines end on the card that says it can be captured, its limit shows, and the clock starts as the card goes.
        for (var tap = 0; tap < 20 && Speaking is { } line; tap++)
        {
            line.OnDialogClick();
            Host.Run(0.6f);
            line.OnDialogClick();
            Host.Run(0.1f);
        }

        Assert.Equal(DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_BossDialogCatchBoss), dialog.Text_Title!.Value);
        Assert.Equal((true, boss), (Judge.currentBossCanCatch, (EntityBase?)Judge.currentBoss));
        Host.Run(3.2f);
        Assert.False(DialogueOpen);
        Assert.True(hud.catchCondition!.ActiveSelf);
        string Limit(int seconds) => Kf.Util.Utils.FormatString(DataTableMgr.Instance.GetCommonTextById(500001), seconds);
        Assert.Equal(Limit(150), hud.txtCatchCondition!.Value);
        Assert.NotEqual(0, Judge.startFightTime);

        // The boss bar came back with the boss on it, and the limit counts down from there.
        Host.Run(2.05f);
        Assert.InRange(Judge.lastLimitTime, 146, 148);
        Assert.Equal(Limit(Judge.lastLimitTime), hud.txtCatchCondition.Value);
    }
}
