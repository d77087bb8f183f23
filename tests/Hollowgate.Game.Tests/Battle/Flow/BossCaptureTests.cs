/*
 * Takes the battle driver to a room and checks how SoldierCatchMgr decides that a boss can be
 * captured, times the fight and asks the server for the capture. GoToRoom plays the server's part
 * for each door, KillAll ends the fight, and the requests caught in Sent show the outcome. The
 * judge is a shared instance whose limits and timestamps the tests also write by hand. They do so
 * after entering the room, because entry works out the limits for its boss.
 */
namespace Hollowgate.Game.Tests;

/// <summary>The courtyard's guardian in room 20, whose row asks for a kill within 120 seconds, caught through the room flow.</summary>
public sealed class BossCaptureTests : BattleTest
{
    private const int Guardian = 101404;
    private const int BossRoom = 20;

    /// <summary>
    /// Runs after the base constructor, which builds the interface that these window roots are
    /// added to.
    /// </summary>
    public BossCaptureTests() => BossRoomScreen.AddWindowRoots();

    private static SoldierCatchMgr Judge => SoldierCatchMgr.Instance;

    // The guardian speaks before the fight: a tap shows a typing line whole, the next tap moves it on.
    private void PassLines()
    {
        // The cap of 40 taps ends the loop even if a dialogue never closes; callers check the
        // window's state themselves.
        for (var tap = 0; tap < 40 && Scene.FindAll<BossDialogUI>().Any(frame => frame.SceneObject.ActiveInHierarchy); tap++)
        {
            foreach (var frame in Scene.FindAll<BossDialogUI>().Where(frame => frame.SceneObject.ActiveInHierarchy))
                frame.OnDialogClick();
            Host.Run(0.6f);
        }
    }

    /// <summary>
    /// The first door leaves the start room without asking the server, so it gets no reply; every
    /// later one needs a confirmation before Room moves on. For room 1 the loop body does not run.
    /// </summary>
    private void GoToRoom(int room)
    {
        StartBattle();
        Driver.EnterDoor(false);
        while (Room < room)
        {
            Driver.EnterDoor(false);
            Receive(MsgName.BattleOver, new TBattleOverRsp { iRet = 0 });
        }
    }

    // Every foe falls, and the pieces that the guardian splits into after it.
    private void KillAll()
    {
        // One pass is not enough, since a dead foe can leave new ones behind; the half second
        // after each pass gives them time to appear.
        for (var round = 0; round < 20 && GameLogic.Release.Entity.GetActiveEntityCount() > 0; round++)
        {
            // Works on a copy, because kills may change the entity list during the loop.
            foreach (var foe in GameLogic.Release.Entity.m_EntityList.ToList())
            {
                if (foe.Exists() && !foe.GetIsDead())
                    foe.ChangeHPMust(null, -foe.m_EntityData.MaxHP * 10);
            }

            Host.Run(0.5f);
        }

        // Stops the test here if the rounds ran out with foes still standing, before later checks
        // rest on an uncleared room.
        Assert.Equal(0, GameLogic.Release.Entity.GetActiveEntityCount());
    }

    /// <summary>
    /// Hears only what is posted after the call, so notices from entering the room are left out
    /// when this follows GoToRoom.
    /// </summary>
    private List<string> CatchNotices()
    {
        var heard = new List<string>();
        // No test removes this mediator; BattleTest drops the whole facade core on disposal.
        Facade.Instance.RegisterMediator(new Listener(body => heard.Add((string)body!)));
        return heard;
    }

    private sealed class Listener(Action<object?> heard) : VqeControlBase("BossCaptureTestListener")
    {
        public override IEnumerable<string> ListNotificationInterests => [NotifyStrings.Mode_OfflineAward.ShowCatchCondition];

        public override void HandleNotification(INotification notification) => heard(notification.Body);
    }

    [Fact]
    public void A_capturable_boss_beaten_in_time_is_asked_for_with_its_fight_time_when_its_door_opens()
    {
        GoToRoom(BossRoom);
        var heard = CatchNotices();
        Assert.True(Judge.CheckBossCanCatch());
        Assert.Equal((ECatchCondType.eKillInLimitTime, 120, 120, Guardian), (Judge.catchCondType, Judge.totalLimitTime, Judge.lastLimitTime, Judge.CurrentSoldierId));

        // The dialogue closes; the countdown has used 45 of its seconds by the kill.
        Judge.startFightTime = TimeUtil.GetLocationTimeStamp();
        // 120 - 75 = 45 seconds used, which exceeds the short time on the clock and so becomes
        // iUseTime.
        Judge.lastLimitTime = 75;
        KillAll();

        var asked = Assert.IsType<TCatchSoldierReq>(Assert.Single(Sent, sent => sent.Name == MsgName.CatcheSoldier).Body);
        Assert.Equal([Guardian], asked.reptSoldierID);
        Assert.Equal((1, BossRoom, 45), (asked.iStage, asked.iLevel, asked.iUseTime));
        // Measuring the fight time also stops the clock.
        Assert.Equal(0, Judge.startFightTime);
        // Despite its name, this notice follows a kill in time as well as a late one; it takes the
        // condition off the battle screen.
        Assert.Equal([BattleUIPanel.CatchFailed], heard);
    }

    [Fact]
    public void Entering_the_boss_room_shows_its_limit_and_the_countdown_starts_as_the_title_card_closes()
    {
        // The screen has to be listening before the boss room is entered, or it would miss the
        // condition posted there. That is why the steps of GoToRoom are spelled out here, with the
        // screen opened between Init and the first door.
        var hud = BossRoomScreen.Hud();
        GameLogic.Hold.BattleData.SetMode(GameModeType.eLevel, GameBattleType.eWorld);
        Driver.Init();
        hud.Open();
        Driver.EnterDoor(false);
        while (Room < BossRoom)
        {
            Driver.EnterDoor(false);
            Receive(MsgName.BattleOver, new TBattleOverRsp { iRet = 0 });
        }

        string Limit(int seconds) => Kf.Util.Utils.FormatString(DataTableMgr.Instance.GetCommonTextById(500001), seconds);
        Assert.Equal((true, Guardian, 120), (Judge.currentBossCanCatch, Judge.CurrentSoldierId, Judge.lastLimitTime));
        Assert.Equal(Limit(120), hud.txtCatchCondition!.Value);
        Assert.False(hud.catchCondition!.ActiveSelf);

        // The title card says that the boss can be captured, shows the condition and, as it closes, starts the clock.
        Host.Run(0.5f);
        Assert.True(App_Panel.IsWindowOpened(PanelType.WindowID_BossDialog));
        PassLines();
        // The lines are over but the window is still open, now for the title card, which closes by
        // itself within the next 3.5 seconds.
        Assert.True(App_Panel.IsWindowOpened(PanelType.WindowID_BossDialog));
        Host.Run(3.5f);
        Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_BossDialog));
        Assert.True(hud.catchCondition.ActiveSelf);
        Assert.NotEqual(0, Judge.startFightTime);
        Host.Run(2.05f);
        // A range, because the card closed at some point within the 3.5 seconds: the countdown has
        // run for the last 2.05 seconds plus whatever was left of those.
        Assert.InRange(Judge.lastLimitTime, 116, 118);
        Assert.Equal(Limit(Judge.lastLimitTime), hud.txtCatchCondition.Value);

        // Beaten in time: the condition goes, and the server's yes shows the result with the boss's portrait.
        KillAll();
        var asked = Assert.IsType<TCatchSoldierReq>(Assert.Single(Sent, sent => sent.Name == MsgName.CatcheSoldier).Body);
        Assert.InRange(asked.iUseTime, 2, 4);
        Assert.False(hud.catchCondition.ActiveSelf);
        var reply = new TCatchSoldierRsp { iStage = 1, iLevel = BossRoom };
        reply.reptSlaveSoldierItemList.Add(new TSlaveSoldierItem { iID = Guardian });
        Receive(MsgName.CatcheSoldier, reply);
        var result = hud.Transform.Find("CatchResult")!.GetComponent<BossCatchResult>()!;
        // The room's last words are on the screen: the result waits for them to end.
        Assert.True(App_Panel.IsWindowOpened(PanelType.WindowID_BossDialog));
        Assert.False(result.SceneObject.ActiveSelf);
        PassLines();
        Host.Run(0.1f);
        Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_BossDialog));
        Assert.True(result.SceneObject.ActiveSelf);
        Assert.Equal(DataTableMgr.Instance.GetCommonTextById(500002), result.mTipsLabel!.Value);
        Assert.True(result.mMonsterHead!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_boss_whose_limit_ran_out_or_that_is_caught_already_is_not_asked_for()
    {
        GoToRoom(BossRoom);
        var heard = CatchNotices();
        Judge.CheckBossCanCatch();
        // A limit below zero means that the time ran out: no request is sent, but the notice still
        // goes out.
        Judge.lastLimitTime = -1;
        KillAll();
        Assert.Equal(0, SentCount(MsgName.CatcheSoldier));
        Assert.Equal([BattleUIPanel.CatchFailed], heard);

        // The judge looks for the boss among the soldiers already held, and a match clears both
        // the condition kind and the current boss.
        Hub.RetrieveData<OfflineAwardModuleProxy.Transfer>(OfflineAwardModuleProxy.NAME)!.soldiers.Add(new TSlaveSoldierItem { iID = Guardian });
        Assert.False(Judge.CheckBossCanCatch());
        Assert.Equal((ECatchCondType.eNone, null, false), (Judge.catchCondType, Judge.currentBoss, Judge.checkSendCatchSoldierReqAfterKilled()));
    }

    [Fact]
    public void A_plain_room_s_door_asks_for_nothing_and_says_nothing_of_a_capture()
    {
        GoToRoom(1);
        var heard = CatchNotices();
        // Set by hand as if left over from a boss room, to show that the flag alone does not
        // trigger a request in a plain room.
        Judge.currentBossCanCatch = true;
        KillAll();
        Assert.Equal(0, SentCount(MsgName.CatcheSoldier));
        Assert.Empty(heard);
    }

    /// <summary>
    /// A semicolon separates conditions and a bar separates a kind from its limit. Kinds match in
    /// any letter case or by number, as "1|60" shows, and an unknown kind such as eFlyAway is
    /// passed over in favour of the next.
    /// </summary>
    [Theory]
    [InlineData("eKillInLimitTime|90", ECatchCondType.eKillInLimitTime, 90)]
    [InlineData("EKILLINLIMITTIME|30", ECatchCondType.eKillInLimitTime, 30)]
    [InlineData("eNone|;eKillInLimitTime|45", ECatchCondType.eKillInLimitTime, 45)]
    [InlineData("1|60", ECatchCondType.eKillInLimitTime, 60)]
    [InlineData("eNone|", ECatchCondType.eNone, 0)]
    [InlineData("eFlyAway|3;eNone", ECatchCondType.eNone, 0)]
    public void A_capture_condition_gives_its_kind_and_limit_and_an_untimed_boss_keeps_no_earlier_limit(string text, ECatchCondType kind, int limit)
    {
        GoToRoom(BossRoom);
        var row = Cfg_Local_MgrManager.Instance.Soldier_soldier.GetBeanById(Guardian)!;
        (Judge.totalLimitTime, Judge.lastLimitTime) = (200, 150);
        // The row changes after the room was entered, so it is the explicit check below that reads
        // the new text.
        row.CatchCond = text;

        Assert.True(Judge.CheckBossCanCatch());
        Assert.Equal((kind, limit, limit), (Judge.catchCondType, Judge.totalLimitTime, Judge.lastLimitTime));
        // Total and remaining limit are equal and no fight clock has started, so no time counts as
        // used.
        Assert.Equal(0, Judge.getCatchTime());
    }

    /// <summary>
    /// A single "eNone|" is accepted by the theory above, yet the same condition given twice leaves
    /// the boss uncapturable.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("eKillInLimitTime|soon")]
    [InlineData("eNone|;eNone|")]
    public void A_boss_without_a_readable_condition_cannot_be_captured(string text)
    {
        GoToRoom(BossRoom);
        Cfg_Local_MgrManager.Instance.Soldier_soldier.GetBeanById(Guardian)!.CatchCond = text;

        Assert.False(Judge.CheckBossCanCatch());
        Assert.False(Judge.checkSendCatchSoldierReqAfterKilled());
        // Text that cannot be used is logged with the text in the message; for an empty condition
        // no error is expected.
        if (text.Length > 0)
            ExpectError(text);
    }

    /// <summary>
    /// With 45 left, 60 - 45 = 15 is less than the 20 on the clock, so 20 wins; with 10 left, 60 -
    /// 10 = 50 wins.
    /// </summary>
    [Theory]
    [InlineData(45, 20)]
    [InlineData(10, 50)]
    public void The_fight_time_is_the_longer_of_the_limit_used_and_the_clock(int left, int expected)
    {
        (Judge.totalLimitTime, Judge.lastLimitTime) = (60, left);
        Judge.startFightTime = TimeUtil.GetLocationTimeStamp();
        Host.Time.Advance(TimeSpan.FromSeconds(20));

        Assert.Equal(expected, Judge.getCatchTime());
        Assert.Equal(0, Judge.startFightTime);
    }

    [Fact]
    public void Pausing_stops_the_fight_clock_and_does_nothing_while_no_clock_runs()
    {
        Judge.setFightPause(true);
        Host.Time.Advance(TimeSpan.FromSeconds(5));
        Judge.setFightPause(false);
        // Without a running clock a pause records no start of its own, so the resume has nothing
        // to shift.
        Assert.Equal((0L, 0L), (Judge.startFightTime, Judge.startPauseTime));

        Judge.startFightTime = TimeUtil.GetLocationTimeStamp();
        Host.Time.Advance(TimeSpan.FromSeconds(10));
        Judge.setFightPause(true);
        Host.Time.Advance(TimeSpan.FromSeconds(30));

        // Paused twice without a resume: only the later pause counts.
        Judge.setFightPause(true);
        Host.Time.Advance(TimeSpan.FromSeconds(30));
        Judge.setFightPause(false);
        Judge.setFightPause(false);
        Host.Time.Advance(TimeSpan.FromSeconds(5));

        // 10 seconds before the first pause, 30 between the two pauses and 5 after the resume make
        // 45; only the 30 after the second pause are taken off. The repeated resume changes
        // nothing.
        Assert.Equal(45, Judge.getCatchTime());
    }

    private static Facade Hub => Facade.Instance;

    [Fact]
    public void A_player_reading_Chinese_hears_the_guardian_and_answers_in_Chinese()
    {
        // Chosen before the battle starts, so that the dialogue is already in this language when
        // the room opens it.
        GameLogic.Hold.Language.ChangeLanguage(LanguageManager.CN_s);
        GoToRoom(BossRoom);
        Host.Run(0.5f);

        var shown = new List<string>();
        // Each round taps twice: the first tap completes the typing line so that Shown can be
        // recorded whole, and the second moves on to the next speaker or closes the dialogue.
        for (var tap = 0; tap < 10 && Scene.FindAll<BossDialogUI>().FirstOrDefault(frame => frame.SceneObject.ActiveInHierarchy) is { } frame; tap++)
        {
            frame.OnDialogClick();
            shown.Add(frame.Shown);
            Host.Run(0.6f);
            frame.OnDialogClick();
            Host.Run(0.1f);
        }

        var hero = GameLogic.Self!.m_Data.Name;
        Assert.Equal(["又来一个点灯人？这道门会一直黑下去，小火星。", "黑不了多久了。我是" + hero + "，我来点亮它。"], shown);
    }
}
