/*
 * Runs the dialogue window from opening to closing. OnOpen pauses the battle, looks up the lines
 * for the current room and moment, and hands the first to StartDialog, which plays it in the frame
 * its type selects. The frame reports back with the OneDialogFinish notification, and
 * OnOneDialogPlayOver goes on to the line with the next ID until one is marked as the end.
 * OnAllPlayOver then closes the window, or at a fight's start shows the card that OnFrame closes
 * after a delay. OnClose resumes the battle, so an ending has to go through CloseWindow.
 */
using static Hollowgate.Game.CreateRoomBase;

namespace Hollowgate.Game;

/// <summary>
/// The boss dialogue: the room's lines in their speech frames, then, at a fight's start, a title card that says whether
/// the boss can be captured. The battle waits while it plays.
/// </summary>
public sealed class BossDialogUICtrl : MediatorCtrlBase
{
    public const string OneDialogFinish = "Mode_BossDialog_OneDialogFinish";
    /// <summary>
    /// In seconds. The capture card stays longer because the catch hint is sent after 2 s, which
    /// leaves about 1.1 s before the window closes.
    /// </summary>
    private const float CatchCardTime = 3.1f, PlainCardTime = 2.1f, CatchHintAfter = 2f;

    public Image? mImgBg;
    public ButtonEvent BtnDialog = null!;
    public BossDialogUI? mOtherDialog;
    public BossDialogUI? mPlayerDialog;
    public BossDialogUI? mMonsDialog;
    public Text? Text_Title;
    public SceneObject? RootStart;
    public Image? mMonsLihui;

    /// <summary>An optional grey screen effect that the template may name; it is released on closing.</summary>
    public ScreenGray? mGrayScript;

    private readonly Dictionary<BossDialogFrameType, BossDialogUI> mFrameDic = [];
    private List<Cfg_BossDialog_Data>? mDialogList;
    private Cfg_BossDialog_Data? mCurDialog;
    private BossDialogFrameType mCurFrameType;
    /// <summary>
    /// The ID of the line that follows the current one, not of the current line.
    /// </summary>
    private int mCurPlayID;
    private string mBossName = "";
    private float mDelayPastTime;
    private float mDelayTime;
    private bool mStartDelay;
    /// <summary>
    /// Off while the title card shows and when there are no lines, so taps reach no frame then.
    /// </summary>
    private bool mCanClick = true;
    private bool needShowCatchCondition;
    private BossDialog_Module.Transfer? mData;

    public enum BossDialogFrameType
    {
        Other = 1,
        Player = 2,
        Monster = 3,
    }

    public BossDialogUI? CurrentFrame => mFrameDic.GetValueOrDefault(mCurFrameType);

    public Cfg_BossDialog_Data? CurrentLine => mCurDialog;

    public override void OnLanguageChange() { }

    public override void OnHandleNotification(INotification notification)
    {
        // A body of another type turns into null, which is logged and otherwise ignored.
        if (notification.Name == OneDialogFinish)
            OnOneDialogPlayOver(notification.Body as Cfg_BossDialog_Data);
    }

    protected override void OnInit()
    {
        mData = BossDialog_Module.GetProxy()?.GetTransfer();
        if (mOtherDialog is not null)
            mFrameDic[BossDialogFrameType.Other] = mOtherDialog;
        if (mPlayerDialog is not null)
            mFrameDic[BossDialogFrameType.Player] = mPlayerDialog;
        if (mMonsDialog is not null)
            mFrameDic[BossDialogFrameType.Monster] = mMonsDialog;
        Text_Title?.SceneObject.SetActive(false);
        BtnDialog.onClick = OnClickDialog;
    }

    protected override void OnOpen()
    {
        mData ??= BossDialog_Module.GetProxy()?.GetTransfer();
        HideFrames();
        RootStart?.SetActive(false);
        (mStartDelay, needShowCatchCondition) = (false, false);
        // Undone in OnClose. The card is timed with the unscaled clock, which does not depend on
        // the battle's time.
        GameLogic.SetPause(true);
        Facade.Instance.SendNotification("BATTLE_BOSS_HPBAR_HIDE");
        var appear = mData?.mAppearTime ?? DialogAppearTimeEvent.FightBegin;
        mDialogList = Cfg_Local_MgrManager.Instance.BossDialog.GetDialogList(CommonFunction.GetCurRoomID(), (int)appear);
        // With no lines the window goes straight to its ending, which still plays the title card
        // at a fight's start.
        if (mDialogList is not { Count: > 0 })
        {
            mCanClick = false;
            OnAllPlayOver(null);
            return;
        }

        // The name for lines that give no speaker: the first line's speaker, else the first living
        // boss on the field, else empty.
        mBossName = mDialogList[0].MonsName.Length > 0 ? mDialogList[0].MonsName : FirstBossName();
        mCanClick = true;
        StartDialog(mDialogList[0]);
    }

    protected override void OnClose()
    {
        RootStart?.SetActive(false);
        if (mData?.mAppearTime == DialogAppearTimeEvent.FightBegin)
            Facade.Instance.SendNotification("BATTLE_BOSS_HPBAR_SHOW");
        if (mGrayScript.OrNull() is { } gray)
        {
            gray.SetCapCb(null);
            gray.Reset();
        }

        mGrayScript = null;
        GameLogic.SetPause(false);
        // Stamped as the battle resumes, so the time spent in dialogue lies before the start of
        // the fight.
        SoldierCatchMgr.Instance.startFightTime = TimeUtil.GetLocationTimeStamp();
    }

    protected override void OnFrame()
    {
        if (!mStartDelay)
            return;

        mDelayPastTime += Clock.UnscaledDelta;
        // The flag is cleared before sending, so the hint goes out once per card.
        if (needShowCatchCondition && mDelayPastTime > CatchHintAfter)
        {
            needShowCatchCondition = false;
            Facade.Instance.SendNotification("Mode_OfflineAward_ShowCatchCondition", BattleUIPanel.CatchShow);
        }

        if (mDelayPastTime >= mDelayTime)
        {
            // Stops the countdown first, so a further frame cannot ask for the window to close
            // again.
            mStartDelay = false;
            App_Panel.CloseWindow(PanelType.WindowID_BossDialog);
        }
    }

    private static string FirstBossName()
    {
        if (!GameLogic.Release.Exists() || !GameLogic.Release.HasEntity)
            return "";

        foreach (var entity in GameLogic.Release.Entity.m_EntityList)
        {
            if (entity.m_Type == EntityType.Boss && !entity.GetIsDead())
                return entity.m_Data.Name;
        }

        return "";
    }

    private void HideFrames()
    {
        foreach (var frame in mFrameDic.Values)
            frame.SceneObject.SetActive(false);
    }

    private void StartDialog(Cfg_BossDialog_Data line)
    {
        mCurDialog = line;
        mCurFrameType = (BossDialogFrameType)line.FrameType;
        mCurPlayID = line.ID + 1;
        mPlayerDialog?.SetPlayerName(GameLogic.Self?.m_Data.Name ?? "");
        if (mFrameDic.TryGetValue(mCurFrameType, out var frame))
        {
            frame.SetBossName(mBossName);
            frame.SetPlayerName(GameLogic.Self?.m_Data.Name ?? "");
            frame.StartPlay(line);
        }
    }

    private void OnClickDialog()
    {
        if (mCanClick)
            CurrentFrame?.OnDialogClick();
    }

    private void OnOneDialogPlayOver(Cfg_BossDialog_Data? line)
    {
        if (line is null)
        {
            Diagnostic.Log("[BossDialogUICtrl] OnOneDialogPlayOver dialog == null");
            return;
        }

        // Hidden first, because the next line may use another frame; if it uses the same one,
        // StartPlay switches it on again.
        CurrentFrame?.SceneObject.SetActive(false);
        if (line.End == 1)
        {
            OnAllPlayOver(line);
            return;
        }

        mCurPlayID = line.ID + 1;
        if (Cfg_Local_MgrManager.Instance.BossDialog.GetBeanById(mCurPlayID) is not { } next)
        {
            // A dialogue whose next line is missing ends here rather than leave the battle paused behind it.
            Diagnostic.Error("[BossDialogUICtrl] the line after {0} is missing", line.ID);
            OnAllPlayOver(line);
            return;
        }

        StartDialog(next);
    }

    /// <summary>
    /// A null line means there was nothing to play; it affects just the log, which then gives 0.
    /// </summary>
    private void OnAllPlayOver(Cfg_BossDialog_Data? line)
    {
        Diagnostic.Log("[BossDialogUICtrl] OnAllPlayOver dialog.iID ==>> " + (line?.ID ?? 0));
        HideFrames();
        if (mData?.mAppearTime != DialogAppearTimeEvent.FightBegin)
        {
            App_Panel.CloseWindow(PanelType.WindowID_BossDialog);
            return;
        }

        var judge = SoldierCatchMgr.Instance;
        // One flag decides the title text, whether the hint is sent, and how long the card stays.
        var canCatch = judge.currentBossCanCatch;
        Text_Title?.Value = DataTableMgr.Instance.GetCommonTextById(canCatch ? ECommonText.eText_BossDialogCatchBoss : ECommonText.eText_BossDialogReadyFight);
        needShowCatchCondition = canCatch;
        RootStart?.SetActive(true);
        Text_Title?.SceneObject.SetActive(true);
        ShowPortrait(judge.currentBoss);
        DelayToClose(canCatch ? CatchCardTime : PlainCardTime);
    }

    private void ShowPortrait(EntityMonsterBase? boss)
    {
        if (mMonsLihui is null)
            return;

        // No boss, no portrait name or no sprite found all lead to a hidden image rather than a
        // leftover picture.
        var portrait = boss is { m_Data.Lihui.Length: > 0 } ? SpriteManager.GetLihui(boss.m_Data.Lihui) : null;
        mMonsLihui.SceneObject.SetActive(portrait is not null);
        if (portrait is null)
            return;

        mMonsLihui.Sprite = portrait;
        mMonsLihui.SetNativeSize();
    }

    /// <summary>
    /// Restarts the countdown that OnFrame runs, and turns taps off for its length.
    /// </summary>
    private void DelayToClose(float seconds)
    {
        mCanClick = false;
        (mDelayPastTime, mDelayTime, mStartDelay) = (0f, seconds, true);
    }
}
