using AdItemData = Hollowgate.Game.MainUIAdTurnTableOneCtrl.AdItemData;

namespace Hollowgate.Game;

/// <summary>
/// The advert turntable window: the day's pool on the wheel, a start button with the draws left, and the time to the
/// daily reset. A draw asks the server first; its award then plays after a video, and the next pool follows it.
/// </summary>
public sealed class MainUIAdTurnTableUICtrl : MediatorCtrlBase
{
    public const string TimerObjName = "TimerObj";
    private const int OpenSound = 1000004;
    private const float NoDrawTipTime = 1.5f;
    private const long DaySeconds = 24 * 60 * 60;

    public UiRect gameturnparent = null!;
    public ButtonEvent Button_Start = null!;
    public ButtonEvent? Button_Close;
    public MainUIAdTurnTableCtrl mTurnCtrl = null!;
    public Text Text_Title = null!;
    public Text Text_Start = null!;
    public Text? CD_Text;
    public Text? CD_Time;

    public List<MainUIAdTurnTableProxy.Award>? mAwardPool;
    public KfFrame.Timer? mCDTimer;
    public SceneObject? mTimerObj;

    /// <summary>The reset, in Unix seconds, that the countdown of this opening runs to; 0 when there is none.</summary>
    public long mCountTo;

    /// <summary>Set by the draw's answer until its video has ended: the wheel is about to spin.</summary>
    private bool mAwaitingVideo;

    /// <summary>Whole seconds to the next daily reset; 0 before the login.</summary>
    public static long mNextRefreshTime
    {
        get
        {
            long now = TimeUtil.GetLocationTimeStamp(), reset = NextReset(now);
            return reset > 0 ? reset - now : 0;
        }
    }

    /// <summary>
    /// The first daily reset after <paramref name="now"/>, in Unix seconds; 0 before the login. The enter-game answer
    /// names the first one; once a session has outlived it, the resets follow a day apart.
    /// </summary>
    public static long NextReset(long now)
    {
        if (!Login_Control.IsLogined || Login_Module.Account is not { } account)
            return 0;

        long reset = account.GetCrossDayTimestamp();
        if (reset <= 0)
            return 0;

        return reset > now ? reset : reset + ((((now - reset) / DaySeconds) + 1) * DaySeconds);
    }

    private static bool HasModule => Facade.Instance.HasProxy(MainUIAdTurnTableProxy.NAME);

    private bool DrawUnderWay => mTurnCtrl.IsStart() || mAwaitingVideo || MainUIAdTurnTableProxy.IsDrawAsked();

    private static string Common(ECommonText id) => DataTableMgr.Instance.GetCommonTextById(id);

    protected override void OnInit()
    {
        mTurnCtrl.TurnEnd = TurnEnd;
        if (Transform is UiRect own)
            gameturnparent.SizeDelta = own.Rect.Size;
    }

    protected override void OnOpen()
    {
        mAwaitingVideo = false;
        MainUIAdTurnTableProxy.ForgetDrawAsked();
        MainUIAdTurnTableProxy.SendTGGZPPanelReq();
        gameturnparent.LocalPosition = Vector3.Zero;
        GameLogic.Hold.Sound.OrNull()?.PlayUI(OpenSound);
        Button_Start.onClick = OnClickStart;
        Button_Start.SceneObject.SetActive(true);
        Button_Close?.onClick = () =>
        {
            App_Panel.CloseWindow(PanelType.WindowID_AdTurnTable);
            NotifyShowRedPoint();
        };
        StartCountDown();
    }

    public override void OnLanguageChange()
    {
        Text_Title.Value = Common(ECommonText.eText_ADTurnTable_DailySupply);
        CD_Text?.Value = Common(ECommonText.eText_ADTurnTable_CountDown);
        if (!HasModule || mAwardPool is null)
            return;

        // Names change with the language; the order of the slots, and a spin on them, stay as they are.
        SetStartText();
        foreach (var slot in mTurnCtrl.mList)
        {
            if (slot.mData is { } data)
                slot.Init(data);
        }
    }

    protected override void OnClose()
    {
        // The server has paid the prize by the time the wheel turns: a spin cut short still shows what it won.
        MainUIAdTurnTableOneCtrl.AdItemData? won = null;
        if (mTurnCtrl.IsStart())
        {
            mTurnCtrl.CheckResult();
            won = mTurnCtrl.resultData;
        }

        mTurnCtrl.DeInit();
        if (won is not null)
            TurnEnd(won);

        // No wheel is left to show a prize still to come: the bar shows what the wallet holds.
        Wallet_Panel.ReleaseShown();

        // A stopped timer removes itself; the next opening starts its own, so none is left behind by a rebuilt view.
        mCDTimer?.StopTimer();
        mCDTimer = null;
    }

    public override void OnHandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            // A panel state that comes while a draw is under way, asked for by the battle page or the day's turn,
            // names the pool after it: the wheel keeps the one it is drawing from, and the next round shows the next.
            case NotifyStrings.MainUIAdTurnTableUI.OPEN_PANEL when !DrawUnderWay:
                mAwardPool = MainUIAdTurnTableProxy.GetCurAwardPool();
                InitUI();
                break;
            case NotifyStrings.MainUIAdTurnTableUI.START_DRAW:
                mAwaitingVideo = true;
                KfAdManager.ShowAd(OnVideoAdFinished);
                break;
            case NotifyStrings.MainUIAdTurnTableUI.NEXT_ROUND:
                mAwardPool = MainUIAdTurnTableProxy.GetNextAwardPool();
                InitUI();
                break;
        }
    }

    public void OnVideoAdFinished(KfAdManager.AdPlayState state)
    {
        mAwaitingVideo = false;
        if (state != KfAdManager.AdPlayState.Suc || !this.Exists())
        {
            // No spin, and no prize window: the paid prize shows on the bar now.
            Wallet_Panel.ReleaseShown();
            return;
        }

        mTurnCtrl.Init();
        mTurnCtrl.StartTurn();
    }

    /// <summary>One tick of the countdown; at the reset it asks for the new day's draws.</summary>
    public void UpdateCD()
    {
        long seconds = mCountTo > 0 ? mCountTo - TimeUtil.GetLocationTimeStamp() : 0;
        if (seconds <= 0)
        {
            CD_Time?.Value = "";
            MainUIAdTurnTableProxy.SendTGGZPPanelReq();
            mCDTimer?.PauseTimer();
            return;
        }

        CD_Time?.Value = Kf.Util.Utils.GetSecond3String(seconds);
    }

    private static void NotifyShowRedPoint() => Facade.Instance.SendNotification(NotifyStrings.MainUIAdTurnTableUI.SHOW_RED_POINT);

    private void InitUI()
    {
        if (!HasModule || mAwardPool is null)
            return;

        SetStartText();
        var shown = mAwardPool.ConvertAll(award => new AdItemData
        {
            id = award.Bean.Id,
            type = MainUIAdTurnTableProxy.GetAwardItemTypeById(award.Bean.Id),
            num = MainUIAdTurnTableProxy.GetAwardItemNumById(award.Bean.Id),
        });
        mTurnCtrl.InitGood(shown);
    }

    private void SetStartText() =>
        Text_Start.Value = Kf.Util.Utils.FormatString(Common(ECommonText.eText_ADTurnTable_Free), MainUIAdTurnTableProxy.GetLeftDrawCount());

    private void OnClickStart()
    {
        // A second tap before the answer, or before its video ends, would pay for a second spin and hide the first.
        if (mTurnCtrl.IsStart() || mAwaitingVideo || MainUIAdTurnTableProxy.IsDrawAsked())
            return;

        if (HasModule && MainUIAdTurnTableProxy.GetLeftDrawCount() < 1)
        {
            FloatTipsManager.Instance.ShowImmediately(Common(ECommonText.eText_ADTurnTable_NoFreeTimes), "", NoDrawTipTime);
            return;
        }

        MainUIAdTurnTableProxy.SendTGGZPReq();
    }

    private void StartCountDown()
    {
        long now = TimeUtil.GetLocationTimeStamp();
        mCountTo = NextReset(now);
        if (mCountTo > now)
            CD_Time?.Value = Kf.Util.Utils.GetSecond3String(mCountTo - now);

        if (mCDTimer.Exists())
        {
            mCDTimer!.StartTimer();
            return;
        }

        mTimerObj = Scene.Find(TimerObjName).OrNull() ?? new SceneObject(TimerObjName);
        mCDTimer = KfFrame.Timer.StartTimer(mTimerObj, (_, _) => UpdateCD(), 1f, repeat: true);
    }

    private void TurnEnd(AdItemData data)
    {
        if (!HasModule)
            return;

        int itemId = MainUIAdTurnTableProxy.GetAwardItemIdById(data.id);
        var (name, desc, icon) = data.type switch
        {
            MainUIAdTurnTableOneCtrl.CurrencyKind or MainUIAdTurnTableOneCtrl.ItemKind
                when Cfg_Local_MgrManager.Instance.Item_item.GetBeanById(itemId) is { } item =>
                (item.Name, item.Dec, MainUIAdTurnTableOneCtrl.ItemIcon(item)),
            MainUIAdTurnTableOneCtrl.EquipKind when Cfg_Local_MgrManager.Instance.Equip_equip.GetBeanById(itemId) is { } equip =>
                (equip.Name, equip.Desc, SpriteManager.GetEquip(equip.EquipIcon)),
            _ => ("", "", null),
        };

        Diagnostic.Log("[广告转盘] 抽中物品id:" + itemId + " 物品数量:" + data.num);
        var line = new HarvestPanel_Module.Transfer.HarvestItem
        {
            name = MainUIAdTurnTableOneCtrl.Count(name, data.num),
            icon = icon,
            desc = desc,
        };
        HarvestPanel_Module.ShowHarvestWindowUI(Common(ECommonText.eText_ADTurnTable_Reward), Common(ECommonText.eText_ADTurnTable_Sure), [line],
            NotifyShowRedPoint, NotifyShowRedPoint);
        Wallet_Panel.ReleaseShown();
        Facade.Instance.SendNotification(NotifyStrings.MainUIAdTurnTableUI.NEXT_ROUND);
    }
}
