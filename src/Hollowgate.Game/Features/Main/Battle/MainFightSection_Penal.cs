/*
 * Drives the main window's battle page from the selected chapter in BattleData, the local save and
 * the account. OnInit wires the buttons and moves the button groups to suit the screen's notch and
 * bottom edge. OnOpen then fills the page through InitUI, which subscribes to the save's max-level
 * event, and sends the turntable and mail requests; OnClose and OnDestroy drop that subscription.
 * Later changes arrive in OnHandleNotification, which redraws the part concerned. UpdateLayer is
 * the widest redraw and ends in UpdateBest, which can also run alone when just the progress has
 * changed.
 */
namespace Hollowgate.Game;

/// <summary>
/// The battle page of the main window: the current chapter, the layer reached and the next chapter box, the best
/// progress, the current hero, the key cost, and the start button that begins every chapter battle.
/// </summary>
public sealed partial class MainFightSection_Penal : MediatorCtrlBase
{
    public const string StatePref = "mainui_battle_state";
    public const int MailListType = 2, MailListPage = 1, MailListSize = 100;
    private const float NotchOffset = 20f, StartButtonHeight = 0.23f, InputBackAfter = 5f, MaskTime = 0.4f;
    private const int BombermanMode = 3001, BombDodgeMode = 3002, BestScoreShown = 999, MailShownMax = 99;

    public enum eBattleState
    {
        eBattle = 0,
        eActive = 1,
    }

    public SceneObject? window;
    public ButtonEvent Button_Start = null!;
    public UiRect ButtonParent = null!;
    public Text Text_Start = null!;
    public Text Text_BestStage = null!;
    public Text Text_BestScore = null!;
    public Text Text_ChapterIndex = null!;
    public ButtonEvent Button_Setting = null!;
    public ButtonEvent Button_Mail = null!;
    public MainPanelLvItem mStageItem = null!;
    public MainFightHierarchy_Panel mLayerCtrl = null!;
    public RedNode_Panel? mMailRedCtrl;
    public RedNode_Panel mHarvestRedCtrl = null!;
    public Golds_Panel mKeyCtrl = null!;
    public ButtonEvent Button_ModeTest = null!;
    public ButtonEvent Button_Change = null!;
    public Text Text_Change = null!;
    public SceneObject battleui = null!;
    public MainScetion_Panel? mChapterCtrl;
    public ButtonEvent Button_Harvest = null!;
    public Text Text_BattleEntryLimit = null!;
    public ButtonEvent Button_CatchSoldier = null!;
    public UiRect curRole = null!;
    public Text? txtCurRole;
    public ButtonEvent btnCurRole = null!;
    public Text? txtTitle;
    public Text? txtLayer;
    public int currentStage;
    /// <summary>
    /// The mail group's Y as laid out, before the notch shift. OnInit places the settings group
    /// from it too, so it must keep the unshifted value.
    /// </summary>
    public float maily;
    /// <summary>
    /// Read from the config in OnInit, shown on the start button by InitUI and compared with the
    /// player's nVit in OnClickPlay, so the price shown and the price checked are the same number.
    /// </summary>
    public int mKeyCount;
    public bool bOpened;
    public ButtonEvent mBtnAdTurnTable = null!;
    public RedPointCtrl AdBtnRedPointCtrl = null!;
    public RedPointCtrl MailRedPointCtrl = null!;
    /// <summary>
    /// The last count as given, without the cap of 99, so that OnOpen can draw the mark again
    /// before a new reply arrives.
    /// </summary>
    public int numMailNew;

    /// <summary>
    /// Kept in the encrypted preferences and not in a field, so it outlives the page; with nothing
    /// stored it reads 0, which is eBattle.
    /// </summary>
    public static int mState
    {
        get => PlayerPrefsEncrypt.GetInt(StatePref, 0);
        set => PlayerPrefsEncrypt.SetInt(StatePref, value);
    }

    private static GameBattleData BattleData => GameLogic.Hold.BattleData;

    private static LocalSave Save => LocalSave.Instance;

    private static Cfg_Stage_Layer_stageCpter_Mgr Chapters => Cfg_Local_MgrManager.Instance.Stage_Level_stagechapter;

    /// <summary>The mail window calls this when it closes; only the count of new mail is read.</summary>
    public void SetRedPointTip(List<TMailData>? mailDatas) => UpdateMailRedPoint(Mail_Module.GetNewMailCount());

    /// <summary>The count of new mail on the mail button, at most 99.</summary>
    public void UpdateMailRedPoint(int num)
    {
        numMailNew = num;
        // With 150 new mails the mark shows 99 while numMailNew stays 150; zero or a negative
        // count hides the mark.
        if (num < 1)
            MailRedPointCtrl.HideAll();
        else
            MailRedPointCtrl.ShowRedPointNum(Math.Min(num, MailShownMax));
    }

    public override void OnLanguageChange()
    {
        UpdateRole();
        UpdateBest();
        Text_Start.Value = DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_Start);
        UpdateChangeText();
        MainPanel_Control.Current?.changeDownText();
        mLayerCtrl.UpdateStageCount();
        mStageItem.OnLanguageChange();
    }

    public override void OnHandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case NotifyStrings.MainUI.LayerUpdate:
                // The layer goes first: it loads the selected chapter's picture, and the language
                // pass then writes its texts into that picture and refreshes the hero line and the
                // box counter as well.
                UpdateLayer();
                OnLanguageChange();
                break;
            case "MainUI_HarvestUpdate":
                update_harvest();
                break;
            case "Mode_OfflineAward_Query_Award_Rsp":
                LogOfflineTimes();
                break;
            case "Mode_Role_ChangeRole":
                UpdateRole();
                mStageItem.ShowHero();
                break;
            case NotifyStrings.MainUI.UpdateBtnStart:
                UpdateButtonStart();
                break;
            case "MainUI_ShowLayerRedNode":
                UpdateAwardEffect(true);
                break;
            case "MainUI_HideLayerRedNode":
                UpdateAwardEffect(false);
                break;
            case "BATTLE_UI_UPDATE_AWARD":
                mLayerCtrl.UpdateStageCount();
                break;
            case "OPEN_PANEL":
            case "NEXT_ROUND":
                UpdateAdTurnTableRedPoint();
                break;
            case "MailShowRedPoint":
                SetRedPointTip(Mail_Module.GetAllMailInfo());
                break;
        }
    }

    // A page fills its place in the main window's strip: fitted to the screen, it would outgrow that place.
    public MainFightSection_Penal() => bInitSize = false;

    protected override void OnInit()
    {
        MainPanelModule._MainUIPageBattleCtrl = this;
        mKeyCount = GameDataCfg.GetModeLevelKey();
        mStageItem.OnButtonClick = () => Open(PanelType.WindowID_StageList);
        mLayerCtrl.OnLayerClick = () => Open(PanelType.WindowID_LayerBox);
        Button_Harvest.onClick = () => FixedTipsManager.Instance.Show(ETips.Tips_NetError, Color.White);
        Button_ModeTest.onClick = () => PlayActivity(BombermanMode);
        Button_Change.onClick = () => PlayActivity(BombDodgeMode);

        float fringe = PlatformInfo.GetFringeHeight();
        if (Button_Mail.Transform.Parent?.Parent is UiRect mailGroup)
        {
            maily = mailGroup.AnchoredPosition.Y;
            // The notch pushes the group up and NotchOffset takes 20 back: from a Y of -100 with a
            // notch of 50 it ends at -70, and without a notch at -120.
            mailGroup.AnchoredPosition = mailGroup.AnchoredPosition with { Y = maily + fringe - NotchOffset };
        }

        // Uses the Y saved from the mail group, so both groups end at the same Y; this has to
        // follow the mail step, because maily is still 0 before it.
        if (Button_Setting.Transform.Parent is UiRect settingGroup)
            settingGroup.AnchoredPosition = settingGroup.AnchoredPosition with { Y = maily + fringe - NotchOffset };

        float bottom = PlatformInfo.GetBottomHeight();
        // This adds to the laid-out position, so a second run would lift the group again, unlike
        // the next assignment, which sets the position outright.
        if (Button_Start.Transform.Parent is UiRect startGroup)
            startGroup.AnchoredPosition += new Vector2(0, bottom);
        // The height is a share of the screen: 0.23 of a height of 2000 puts the button parent at
        // 460.
        ButtonParent.AnchoredPosition = new Vector2(0, StartButtonHeight * GameLogic.Height);
        if (battleui.Transform is UiRect group && Transform is UiRect page)
            group.SizeDelta = page.Rect.Size;

        Button_CatchSoldier.onClick = () => Open(PanelType.WindowID_CatchSoldier);
        btnCurRole.onClick = () =>
        {
            // The hero is handed over in a static field, so it is set before the window opens.
            RoleInfo_Panel.ShowRole = RoleModuleProxy.CurRole();
            Open(PanelType.WindowID_RoleInfo);
        };
        mBtnAdTurnTable.onClick = () => Open(PanelType.WindowID_AdTurnTable);
    }

    protected override void OnOpen()
    {
        bOpened = true;
        InitUI();
        Button_Harvest.SceneObject.SetActive(false);
        if (GameBattle_Module.GetProxy() is { unlockHeroCB: { } unlock })
            unlock();
        MainUIAdTurnTableProxy.SendTGGZPPanelReq();
        RequestMail();

        // Shown again from the cache, the view has lost its marks; the replies to come may change them.
        UpdateMailRedPoint(numMailNew);
        UpdateAdTurnTableRedPoint();
    }

    protected override void OnClose()
    {
        bOpened = false;
        // The event is static and would go on calling a closed page. Removing a handler that is
        // not there does nothing, so OnDestroy may repeat this after a close.
        LocalSave.OnMaxLevelUpdate -= UpdateBest;
    }

    // A battle takes the main window's view away without closing its pages: the event would keep this page and its view.
    protected override void OnDestroy() => LocalSave.OnMaxLevelUpdate -= UpdateBest;

    /// <summary>Opens a window; one that this build does not have yet says so instead of leading nowhere.</summary>
    public static bool Open(PanelType id)
    {
        if (!HasWindow(id))
        {
            FloatTipsManager.Instance.Show(Wording.Pick("敬请期待", "Coming soon"), "");
            return false;
        }

        App_Panel.ShowWindow(id);
        return true;
    }

    /// <summary>
    /// A window needs both a row in the panel list and a mediator class found under that row's
    /// ClassName; a row alone is not enough. Open asks this before showing anything, and the
    /// turntable mark asks it so as not to point at a window that cannot open.
    /// </summary>
    public static bool HasWindow(PanelType id) =>
        GamePanelList.windowClass.TryGetValue(id, out var row)
        && App_Panel.Mediators.Find(row.ClassName) is not null;

    private static void PlayActivity(int mode)
    {
        // The activity rows, their rooms and their battle displays come later; until then the buttons say so.
        var tables = Cfg_Local_MgrManager.Instance;
        // Three things must hold, tested in this order: the activity has a row, it has levels, and
        // the battle can display its mode. The last test uses the mode named in the row, not the
        // activity id passed in, so it depends on the row found by the first.
        if (tables.Stage_Level_activity.GetBeanById(mode) is not { } row || tables.Stage_Level_activitylevel.GetMaxLayer(mode) == 0 ||
            !GameBattle_Control.CanShow((GameModeType)row.GetMode()))
        {
            FloatTipsManager.Instance.Show(Wording.Pick("敬请期待", "Coming soon"), "");
            return;
        }

        // The mode is stored before the battle window opens, so that it is already in the battle
        // data when the window starts up.
        BattleData.Challenge_UpdateMode(mode);
        App_Panel.ShowWindow(PanelType.WindowID_Battle);
    }

    /// <summary>
    /// Registers the mail proxy before the request goes out, so that it is in place when the reply
    /// comes. Runs on each opening of the page and again on each press of the mail button, and asks
    /// for the first page of up to 100 mails.
    /// </summary>
    private static void RequestMail()
    {
        Facade.Instance.RegisterProxy(Mail_Module.GetMailInfoInstance());
        Mail_Module.SendGetMailListReq(MailListType, MailListPage, MailListSize);
    }

    private void InitUI()
    {
        mKeyCtrl.SetValue(mKeyCount);
        // Removing first keeps a single subscription when the page is opened again without a close
        // between; otherwise UpdateBest would run twice for each new record.
        LocalSave.OnMaxLevelUpdate -= UpdateBest;
        LocalSave.OnMaxLevelUpdate += UpdateBest;
        UpdateChangeText();
        battleui.SetActive(mState == (int)eBattleState.eBattle);
        UpdateLayer();
        Button_Setting.onClick = () => Open(PanelType.WindowID_Setting);
        Button_Mail.onClick = () =>
        {
            RequestMail();
            Open(PanelType.WindowID_Mail);
        };
        UpdateButtonStart();
        CheckUnlockStage();
        UpdateRole();
        InitLayerRedNode();
    }

    // The mode button names the other mode.
    private void UpdateChangeText()
    {
        bool mainLine = mState == (int)eBattleState.eBattle;
        Text_Change.Value = Wording.Pick(mainLine ? "活动" : "主线", mainLine ? "Events" : "Chapters");
    }

    /// <summary>
    /// Redraws what depends on the selected chapter. The picture is destroyed and loaded again by
    /// Init, so call UpdateBest instead when just the progress has changed.
    /// </summary>
    private void UpdateLayer()
    {
        currentStage = BattleData.Level_CurrentStage;
        mStageItem.Init(currentStage);
        var boxes = Cfg_Local_MgrManager.Instance.Box_ChapterBox;
        mLayerCtrl.SetLayer(Save.mStage.MaxLevel, boxes.GetNextLevel(Save.Stage_GetNextID()));
        UpdateBest();
    }

    /// <summary>
    /// Also the handler of the max-level event, so it must work from the save and tables alone. The
    /// chapter name follows the selected chapter, while the progress line is about the highest one.
    /// </summary>
    private void UpdateBest()
    {
        var texts = DataTableMgr.Instance;
        Text_BestScore.Value = Kf.Util.Utils.FormatString("{0} : {1}", texts.GetCommonTextById(ECommonText.eText_BestScore), BestScoreShown);
        Text_BestStage.Value = BestProgress();
        Text_ChapterIndex.Value = Chapters.GetChapterFullName(BattleData.Level_CurrentStage);
    }

    /// <summary>The best-progress line that the page and the chapter picture share.</summary>
    public static string BestProgress()
    {
        var texts = DataTableMgr.Instance;
        int highest = Save.Stage_GetStage();
        int last = Chapters.GetStageMaxLevel(highest);
        int reached = Save.mStage.GetCurrentMaxLevel();
        int serverTop = Login_Module.Account?.GetMaxStage() ?? 0;
        // A number appears just for the highest chapter while it is unfinished. With chapter 3
        // highest and selected, 20 layers in it and the account's top chapter also 3, reaching
        // layer 7 gives 7/20, and layer 20 gives the plain text. If the account's top chapter is
        // still 2, the reached layer is not counted for chapter 3 and the line reads 0/20. With no
        // account the top is 0, which also gives 0.
        if (BattleData.Level_CurrentStage < highest || (reached == last && highest == serverTop))
            return texts.GetCommonTextById(ECommonText.eText_BestScore);

        return Kf.Util.Utils.FormatString("{0} : {1}/{2}", texts.GetCommonTextById(ECommonText.eText_BestStage),
            highest == serverTop ? reached : 0, last);
    }

    private void UpdateRole()
    {
        if (txtCurRole is null)
            return;

        var format = DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_RoleMainCurRole);
        var bean = RoleModuleProxy.CurRole()?.Bean;
        // A missing format text or hero row empties the line, so no earlier hero's name is left
        // standing.
        txtCurRole.Value = string.IsNullOrEmpty(format) || bean is null
            ? ""
            : Kf.Util.Utils.FormatString(format, bean.Title, bean.Name);
        // Has to follow the new text, since the row is laid out around its length.
        Layout.RebuildNow(curRole);
    }

    private void update_harvest()
    {
        mHarvestRedCtrl.SetType(RedNodesType.eWarning);
        // The 1 is a flag for a reward that waits, not a number of rewards.
        mHarvestRedCtrl.Value = Save.mHarvest.get_can_reward() ? 1 : 0;
    }

    private void UpdateAdTurnTableRedPoint()
    {
        // The order matters: the draws left are asked for only once the proxy is known to be
        // registered.
        if (HasWindow(PanelType.WindowID_AdTurnTable) && Facade.Instance.HasProxy(MainUIAdTurnTableProxy.NAME)
            && MainUIAdTurnTableProxy.GetLeftDrawCount() > 0)
            AdBtnRedPointCtrl.ShowRedPointHint();
        else
            AdBtnRedPointCtrl.HideAll();
    }

    private static void LogOfflineTimes()
    {
        if (Login_Module.Account is not { } account)
            return;

        // The value must be in Unix seconds: milliseconds would exceed what FromUnixTimeSeconds
        // accepts and make it throw. A missing login reply gives 0, logged as 1970-01-01.
        long last = account._enterGameRsp?.lLastLoginTM ?? 0;
        Diagnostic.Log("【离线收益】上次登录时间戳：" + last);
        Diagnostic.Log("【离线收益】上次登录时间：" + DateTimeOffset.FromUnixTimeSeconds(last).ToString("u", System.Globalization.CultureInfo.InvariantCulture));
        Diagnostic.Log("【离线收益】本次登录时间：" + DateTimeOffset.UtcNow.ToString("u", System.Globalization.CultureInfo.InvariantCulture));
    }
}
