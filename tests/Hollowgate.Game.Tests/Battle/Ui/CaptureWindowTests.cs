/*
 * Plays the offline game through WholeGame.Play and checks how the fight card, the battle HUD and
 * the pause window treat a boss capture. Every test calls Ready first, then sets fields on the
 * shared SoldierCatchMgr or hands a catch notification to the HUD, and runs the host for short
 * spans to watch the outcome. Two tests build the HUD from its template, which needs Init and then
 * Open before it is used. The timings between runs are part of what is tested, so changing one
 * span shifts the later checks.
 */
namespace Hollowgate.Game.Tests;

/// <summary>What the battle's windows show and do about a boss that can be captured.</summary>
[Trait("Clock", "Real")]
public sealed class CaptureWindowTests
{
    private static SoldierCatchMgr Judge => SoldierCatchMgr.Instance;

    /// <summary>
    /// The gaming state is set directly once login is over and 0.3 s of frames have run; no battle
    /// is started, so each test brings up the windows it needs.
    /// </summary>
    private static void Ready(WholeGame game)
    {
        game.WaitForLogin();
        game.Host.Run(0.3f);
        GameLogic.Release.Game.SetGameState(GameManager.GameState.eGaming);
    }

    /// <summary>
    /// The returned list stays live: the registered listener goes on adding to it, so call this
    /// before the action whose notices are to be counted.
    /// </summary>
    private static List<string> CatchNotices()
    {
        var heard = new List<string>();
        Facade.Instance.RegisterMediator(new Listener(body => heard.Add((string)body!)));
        return heard;
    }

    private sealed class Listener(Action<object?> heard) : VqeControlBase("CaptureWindowTestListener")
    {
        /// <summary>
        /// With this single interest, HandleNotification can pass on the body without looking at
        /// the notification's name.
        /// </summary>
        public override IEnumerable<string> ListNotificationInterests => [NotifyStrings.Mode_OfflineAward.ShowCatchCondition];

        public override void HandleNotification(INotification notification) => heard(notification.Body);
    }

    [Fact]
    public void A_capturable_boss_s_card_says_so_shows_the_condition_and_starts_the_fight_clock_as_it_closes() =>
        WholeGame.Play(
            game =>
            {
                Ready(game);
                var heard = CatchNotices();
                Judge.currentBossCanCatch = true;
                BossDialog_Module.CheckShowBossDialog(CreateRoomBase.DialogAppearTimeEvent.FightBegin);
                var ctrl = Scene.FindAll<BossDialogUICtrl>().Single();
                Assert.Equal(DataTableMgr.Instance.GetCommonTextById(1200012), ctrl.Text_Title!.Value);

                // The three runs bracket the card's timeline: nothing is announced by 1.9 s, the
                // condition is out by 2.1 s, and the card is gone by 3.2 s. The start time is
                // still 0 at 2.1 s, which ties the clock to the closing and not to the notice.
                game.Host.Run(1.9f);
                Assert.Empty(heard);
                game.Host.Run(0.2f);
                Assert.Equal([BattleUIPanel.CatchShow], heard);
                Assert.Equal(0, Judge.startFightTime);
                game.Host.Run(1.1f);
                Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_BossDialog));
                Assert.False(GameLogic.Paused);
                // The stamp was taken when the card closed, some frames before the time is read
                // here, hence the tolerance of one second.
                Assert.Equal(TimeUtil.GetLocationTimeStamp(), Judge.startFightTime, 1f);
            },
            new PlayOptions { Offline = true });

    [Fact]
    public void The_kill_time_limit_counts_down_on_game_time_to_time_up_and_a_capture_result_stops_it() =>
        WholeGame.Play(
            game =>
            {
                Ready(game);
                var template = ResourceManager.Load<SceneObject>("UIPanel/BattleUI/battle_layer_panel")!;
                var hud = Scene.Instantiate(template, CommonGameObj.m_InGame).GetComponent<BattleUIPanel>()!;
                hud.Init();
                hud.Open();
                // Builds the expected text from the same table entry, so a change of wording in
                // the table does not break the test.
                string Limit(int seconds) => Kf.Util.Utils.FormatString(DataTableMgr.Instance.GetCommonTextById(500001), seconds);

                (Judge.catchCondType, Judge.lastLimitTime) = (ECatchCondType.eKillInLimitTime, 3);
                hud.startCatchCountDown();
                // The extra 0.05 s carries the check past the second's edge: 3 has become 2 by
                // 1.05 s. By 3.05 s the count rests at -1, not 0, and the time-up text stands.
                game.Host.Run(1.05f);
                Assert.Equal((2, Limit(2)), (Judge.lastLimitTime, hud.txtCatchCondition!.Value));
                game.Host.Run(2f);
                Assert.Equal((-1, DataTableMgr.Instance.GetCommonTextById(500003)), (Judge.lastLimitTime, hud.txtCatchCondition.Value));

                // The run-out left -1 behind, so the limit is set again before the second
                // countdown.
                Judge.lastLimitTime = 3;
                hud.startCatchCountDown();
                game.Host.Run(1.05f);
                hud.OnHandleNotification(new Notification(NotifyStrings.Mode_OfflineAward.ShowCatchCondition, BattleUIPanel.CatchSuccess));
                // Three more seconds would be enough to run the limit out, as above. A count still
                // at 2 shows the countdown stopped, and the success text was not written over.
                game.Host.Run(3f);
                Assert.Equal((2, DataTableMgr.Instance.GetCommonTextById(500002)), (Judge.lastLimitTime, hud.txtCatchCondition.Value));
            },
            new PlayOptions { Offline = true });

    [Fact]
    public void A_capture_answered_during_the_boss_s_last_words_shows_once_they_are_over() =>
        WholeGame.Play(
            game =>
            {
                Ready(game);
                var template = ResourceManager.Load<SceneObject>("UIPanel/BattleUI/battle_layer_panel")!;
                var hud = Scene.Instantiate(template, CommonGameObj.m_InGame).GetComponent<BattleUIPanel>()!;
                hud.Init();
                hud.Open();
                // The fight card of a room without lines stands for two seconds.
                Facade.Instance.RegisterProxy(new BossDialog_Module(new BossDialog_Module.Transfer
                {
                    mAppearTime = CreateRoomBase.DialogAppearTimeEvent.FightBegin,
                }));
                App_Panel.ShowWindow(PanelType.WindowID_BossDialog);
                var result = hud.Transform.Find("CatchResult")!.SceneObject;

                // Handed straight to this HUD while the card is still open, so the result has to
                // be held back.
                hud.OnHandleNotification(new Notification(NotifyStrings.Mode_OfflineAward.ShowCatchCondition, BattleUIPanel.CatchSuccess));
                game.Host.Run(0.5f);
                Assert.True(App_Panel.IsWindowOpened(PanelType.WindowID_BossDialog));
                Assert.False(result.ActiveSelf);
                game.RunUntil(() => !App_Panel.IsWindowOpened(PanelType.WindowID_BossDialog), 5f);
                // The result appears on the HUD's own update, so one more frame is allowed after
                // the card has closed.
                game.Host.Step();
                Assert.True(result.ActiveSelf);
                Assert.Equal(DataTableMgr.Instance.GetCommonTextById(500002), result.GetComponent<BossCatchResult>()!.mTipsLabel!.Value);
            },
            new PlayOptions { Offline = true });

    [Fact]
    public void The_pause_window_stops_the_fight_clock_while_it_is_open() =>
        WholeGame.Play(
            game =>
            {
                Ready(game);
                var start = Judge.startFightTime = TimeUtil.GetLocationTimeStamp();
                App_Panel.ShowWindow(PanelType.WindowID_Pause);
                game.Host.Run(0.5f);
                // Moves the clock on by 30 s while the window is open, without the test waiting
                // that long.
                game.Host.Time.Advance(TimeSpan.FromSeconds(30));
                game.Host.ClickOn("Button_Continue");
                game.Host.Run(0.5f);
                Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_Pause));

                // The pause is taken out by moving the start time forward. With a start of 1000,
                // the 30 s jump and the short runs around it bring it to between 1030 and 1032, so
                // the capture time stays within 2 s where it would otherwise pass 30.
                Assert.InRange(Judge.startFightTime - start, 30, 32);
                Assert.InRange(Judge.getCatchTime(), 0, 2);
            },
            new PlayOptions { Offline = true });
}
