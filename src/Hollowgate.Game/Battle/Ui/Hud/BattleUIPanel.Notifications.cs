/*
 * Routes battle notifications to the parts of the head-up display and runs two longer flows.
 * Level-ups are counted in levelupCount: the first opens a skill choice after a delay, and each
 * closed choice opens the next until none is pending. At the end of a battle a request is sent and
 * a fallback timer started, and either the reply or the timer opens the result window. Boss
 * notifications switch between the boss bar and the experience bar and start the capture
 * countdown.
 */
using System.Globalization;

namespace Hollowgate.Game;

public sealed partial class BattleUIPanel
{
    private const int ItemDiamond = 10, ItemGold = 12;

    public override void OnHandleNotification(INotification notification)
    {
        var body = notification.Body;
        switch (notification.Name)
        {
            case "BATTLE_GAMEOVER":
                OnBattleOver();
                break;
            case "MatchDefenceTime_me_dead":
                OnDefenceHeroDead();
                break;
            case "BATTLE_UI_BOSSHP_UPDATE":
                if (mHPCtrl is null)
                    break;
                // Shows the boss bar and hides the experience bar first, because UpdateBossHP may
                // hide the boss bar again when no HP is left. The check after it then brings the
                // experience bar back.
                ShowBossHP(true);
                mHPCtrl.UpdateBossHP(Convert.ToSingle(body, CultureInfo.InvariantCulture));
                if (!mHPCtrl.IsShow())
                    mExpCtrl?.Show(true);
                break;
            case "BATTLE_UI_BOSSHP_PER_UPDATE":
                mHPCtrl?.UpdateBossHPPer(Convert.ToInt32(body, CultureInfo.InvariantCulture));
                break;
            case "BATTLE_LEVEL_UP":
                OnLevelUp();
                break;
            case "BATTLE_EXP_UP":
                mExpCtrl?.ExpUP((ProgressAnimationControl)body!);
                break;
            case "BATTLE_CHOOSESKILL_TO_BATTLE_CLOSE":
                OnCloseLevelUpUI();
                break;
            case "BATTLE_ROOM_TYPE":
                // A boss room leaves the bars as they are; any other body, null included, returns
                // to the experience bar.
                if (body is not CreateRoomBase.RoomType.eBoss)
                    ShowBossHP(false);
                Text_txt_levelName?.Value = GameLogic.Release.OrNull()?.Mode.RoomGenerate?.GetCurrentRoomTmxId() ?? "";
                break;
            case "Currency_BattleKey":
                if (body is true)
                    App_Panel.ShowCurrency(PanelType.WindowID_CurrencyBattleKey);
                else
                    App_Panel.CloseCurrency();
                break;
            case "BATTLE_GET_GOLD":
                UpdateGold(false);
                break;
            case "BattleUI_level_wave_update":
                // Creates the wave panel on first use. It can still be null afterwards if the
                // template is missing, hence the conditional call.
                init_level_wave();
                mLevelWaveCtrl?.SetInfo((BattleWaveUIData)body!);
                break;
            case "Mode_OfflineAward_ShowCatchCondition":
                if (body is string condition)
                    showCatchCondition(condition);
                break;
            case "BATTLE_BOSS_BUFF_SHOW":
                OnBossShow(body);
                break;
            case "BATTLE_BOSS_BUFF_HIDE":
                mBuffUI?.OnBossHide();
                break;
            case "Mode_Player_ChangeData":
                // Only these two items raise a tip: a count of 5 reads as the item's name followed
                // by " + 5".
                if (body is TDataNotifyItem { iItemID: ItemDiamond or ItemGold } item)
                {
                    var name = DataTableMgr.Instance.GetCommonTextById(item.iItemID == ItemDiamond ? 400006 : 400007);
                    FixedTipsManager.Instance.Show(name + " + " + item.iItemCnt.ToString(CultureInfo.InvariantCulture));
                }

                break;
            case "BATTLE_BOSS_HPBAR_SHOW":
                // The flag is set by the hide notification, so the animation and the capture
                // countdown start once for each time the bar was hidden, however often the show
                // notification comes.
                if (mHPCtrl is not null && mNeedReplayHpAnim)
                {
                    mHPCtrl.PlayAnim(true);
                    mNeedReplayHpAnim = false;
                    startCatchCountDown();
                }

                break;
            case "BATTLE_BOSS_HPBAR_HIDE":
                if (mHPCtrl is not null && mHPCtrl.SceneObject.ActiveSelf)
                    mNeedReplayHpAnim = true;
                break;
        }
    }

    /// <summary>Opens the next pending skill choice, oldest level first, after a short beat.</summary>
    public void OpenLevelUpUI()
    {
        (GameLogic.Self as EntityHero)?.LevelUp();
        ShowLevelUpChoiceSoon();
    }

    // A hero who fell in the beat before his choice gets it once he is back on his feet: the revive window comes first,
    // and a run that ends there offers none.
    private void ShowLevelUpChoiceSoon()
    {
        // Only one delay may be pending; a second one would open the choice window twice.
        seq_levelup?.Kill();
        seq_levelup = BattleTweens.Sequence().AppendInterval(LevelUpDelay).AppendCallback(() =>
        {
            // The battle may have ended during the delay. The pending count is left alone here,
            // and InitUI clears it for the next battle.
            if (!GameLogic.InGame)
                return;

            if (GameLogic.Self is { } hero && hero.GetIsDead())
            {
                // Waits another full LevelUpDelay and checks again, for as long as the hero is
                // dead.
                ShowLevelUpChoiceSoon();
                return;
            }

            Facade.Instance.RegisterProxy(new SkillSelect_Module(new SkillSelect_Module.Transfer
            {
                type = (int)SkillSelect_Module.ChooseSkillType.eLevel,
            }));
            // The level whose skill is chosen now: the one after the last window's. The hero's own level runs ahead of
            // the bar's crossings while experience pours in, so it would name a later level twice.
            mShownLevel = Math.Min(mShownLevel + 1, HeroLevel());
            // Set before the window opens. If the last shown level was 3 and the hero is already
            // at 5, two pending choices show 4 and then 5, and the cap stops the number from
            // passing the hero's level.
            SkillSelectPanel.CurrentShowLevel = mShownLevel;
            App_Panel.ShowWindow(PanelType.WindowID_ChooseSkill);
        });
    }

    public void OnCloseLevelUpUI()
    {
        // The count still includes the choice just closed. Three pending level-ups go 3, 2, 1,
        // opening a choice after each of the first two closings, and the last closing sets 0.
        if (levelupCount >= 2)
        {
            levelupCount--;
            OpenLevelUpUI();
        }
        else
        {
            levelupCount = 0;
        }
    }

    public void OnGameOver(TGameOverAwardClearingRsp rsp)
    {
        // The reply has come, so the fallback is cancelled before it can open the result window as
        // well.
        forceGameOver?.Kill();
        forceGameOver = null;
        // Stored before the window is opened, so that the result is already in place when it
        // shows.
        GameOverLv_Panel.s_GameOverRsp = rsp;
        Diagnostic.Log("【战场结算】正常战场结算");
        foreach (var award in rsp.reptShowAwardList)
            Diagnostic.Log("BattlUIPanel OnGameOver type:" + award.iType + ",id:" + award.iID + ",num:" + award.iCount);
        App_Panel.ShowWindow(PanelType.WindowID_GameOver);
    }

    /// <summary>
    /// Runs when no reply came in time. It opens the same window but leaves s_GameOverRsp
    /// untouched.
    /// </summary>
    public void ForceGameOver()
    {
        forceGameOver = null;
        Diagnostic.Log("【战场结算】强制战场结算");
        App_Panel.ShowWindow(PanelType.WindowID_GameOver);
    }

    /// <summary>
    /// Falls back to level 1 while there is no hero or no entity data.
    /// </summary>
    private static int HeroLevel() => GameLogic.Self?.m_EntityData?.GetLevel() ?? 1;

    private void OnLevelUp()
    {
        GameLogic.Hold.Sound.OrNull()?.PlayUI(LevelUpSound);
        levelupCount++;
        mExpCtrl?.SetLevel(HeroLevel());
        // Only the first pending level-up opens a choice. One that comes while another is pending
        // just raises the count, and OnCloseLevelUpUI works it off.
        if (levelupCount == 1)
            OpenLevelUpUI();
    }

    private void OnBattleOver()
    {
        GameBattle_Module.GetProxy()?.SendGameOverReq(OnGameOver);
        (Facade.Instance.RetrieveProxy(Login_Module.NAME) as Login_Module)?.SendUserBaseInfoReq();
        // A repeated game-over notification restarts the wait instead of leaving two timers
        // running.
        forceGameOver?.Kill();
        // On game time: a paused battle holds the fallback back too.
        forceGameOver = BattleTweens.After(_waitTimeGameOver, ForceGameOver);
    }

    // A fallen defender offers no revival. Outside a match nothing else would end the battle: the run is lost, as it is
    // in any other mode once no revival is left.
    private static void OnDefenceHeroDead()
    {
        if (GameLogic.Hold.BattleData.isEnterSourceMatch || GameLogic.Self is not EntityHero hero)
            return;

        hero.Reborn_Dead();
        hero.Reborn_DeadEnd();
    }

    private void OnBossShow(object? body)
    {
        if (body is not EntityBase boss)
            return;

        // The buffs are shown even for a boss without a data row; only the icon needs the row and
        // otherwise stays as it was.
        mBuffUI?.OnBossShow(boss);
        if (boss.m_Data is { } row)
            mHPCtrl?.SetType(row.BoiType);
    }
}
