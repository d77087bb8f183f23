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

    /// <summary>Whole seconds to the next daily reset; 0 before the login.</summary>
    public static long mNextRefreshTime =>
        Login_Control.IsLogined && Login_Module.Account is { } account
            ? account.GetCrossDayTimestamp() - TimeUtil.GetLocationTimeStamp()
            : 0;

    private static bool HasModule => Facade.Instance.HasProxy(MainUIAdTurnTableProxy.NAME);

    private static string Common(ECommonText id) => DataTableMgr.Instance.GetCommonTextById(id);

    protected override void OnInit()
    {
        mTurnCtrl.TurnEnd = TurnEnd;
        if (Transform is UiRect own)
            gameturnparent.SizeDelta = own.Rect.Size;
    }

    protected override void OnOpen()
    {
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
        mTurnCtrl.DeInit();
        mCDTimer?.PauseTimer();
    }

    public override void OnHandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case NotifyStrings.MainUIAdTurnTableUI.OPEN_PANEL:
                mAwardPool = MainUIAdTurnTableProxy.GetCurAwardPool();
                InitUI();
                break;
            case NotifyStrings.MainUIAdTurnTableUI.START_DRAW:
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
        if (state != KfAdManager.AdPlayState.Suc || !this.Exists())
            return;

        mTurnCtrl.Init();
        mTurnCtrl.StartTurn();
    }

    /// <summary>One tick of the countdown; at the reset it asks for the new day's draws.</summary>
    public void UpdateCD()
    {
        long seconds = mNextRefreshTime;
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
        if (mTurnCtrl.IsStart())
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
            name = Kf.Util.Utils.FormatString("{0}x{1}", name, data.num),
            icon = icon,
            desc = desc,
        };
        App_Panel.ShowHarvestWindowUI(Common(ECommonText.eText_ADTurnTable_Reward), Common(ECommonText.eText_ADTurnTable_Sure), [line],
            NotifyShowRedPoint, NotifyShowRedPoint);
        Facade.Instance.SendNotification(NotifyStrings.MainUIAdTurnTableUI.NEXT_ROUND);
    }
}
