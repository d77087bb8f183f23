using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// Offers a fallen hero a revive for diamonds or an advert, against a five-second count-down. Each opening ends in
/// exactly one revive or one give-up.
/// </summary>
public sealed class BattleReborn_Panel : MediatorCtrlBase
{
    public const int Max_Second = 5;
    public const int EN_REVIVE_TYPE_AD = 1, EN_REVIVE_TYPE_DIAMON = 3;
    public const string ReviveMessage = "E_SVR_MSG_ID_BATTLE_REVIVE";
    private const float ShadowDelay = 0.5f;

    public Text? Text_Content;
    public Text? Text_Time;
    public Text? Text_Count;
    public Golds_Panel? mDiamondCtrl;
    public Transform? DiamondParent;
    public SceneObject? AdParent;
    public SceneObject? RebornCoinParent;
    public ButtonEvent Button_Buy = null!;
    public ButtonEvent Button_Ad = null!;
    public ButtonEvent? Button_RebornCoin;
    public ButtonEvent Button_Close = null!;
    public ButtonEvent Button_Shadow = null!;
    public Text? Text_AdLast;
    public Text? Text_RebornCoinCost;

    private long needdiamond;
    private bool bStart;
    private float starttime;
    private int second;
    private bool bDealed;
    private bool bRequesting;
    private int nBattleRebornCount;
    private TweenSequence? seq;
    private LostAnswer? mLostAnswer;

    // The revives of the battle counted when the last revive was asked for; whether its answer was lost with the
    // connection, and whether the server has been asked since, after the game entered again, whether it paid it.
    private int mRevivesAtAsk;
    private bool mAnswerLost;
    private bool mAskedWhetherPaid;

    public bool Counting => bStart;

    public int Second => second;

    /// <summary>A revive request is on its way; the buttons wait for its answer.</summary>
    public bool Requesting => bRequesting;

    public bool Dealed => bDealed;

    public override void OnLanguageChange()
    {
        Text_Content?.Value = DataTableMgr.Instance.GetCommonTextById(1700040);
        // The advert revive costs nothing: its button says so in the player's language.
        Button_Ad.Transform.Child("Label")?.GetComponent<Text>()?.Value = Wording.Pick("免费", "Free");
    }

    public override void OnHandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case "BATTLE_MEDIATOR_REBORN" when notification.Body is TBattleReviveRsp rsp:
                DoReborn(rsp.iRet == 0);
                break;
            case NotifyStrings.BattleRebornUI.BATTLE_MEDIATOR_REBORN_RELOGIN:
                AskWhetherPaid();
                break;
            case NotifyStrings.BattleRebornUI.BATTLE_MEDIATOR_REBORN_STATE when mAskedWhetherPaid:
                RevivedIfPaid();
                break;
            case NotifyStrings.PUB_UI_UPDATE_CURRENCY:
                mDiamondCtrl?.UseTextRed();
                break;
            case "Close_CurrencyGuide":
                StartCount();
                break;
        }
    }

    protected override void OnInit()
    {
        // The battle module tells only of accepted revives; a refusal must still free the buttons.
        ProtoController.addRecvCallback<TBattleReviveRsp>(ReviveMessage, OnReviveAnswer);
        Button_Close.onClick = CloseWindow;
        Button_Shadow.onClick = CloseWindow;
        Button_Ad.onClick = onBtnAdsClicked;
        Button_Ad.SetDepondNet(true);
        Button_Buy.onClick = OnClickBuy;
        mLostAnswer = new LostAnswer(this);
    }

    protected override void OnOpen()
    {
        App_Panel.ShowCurrency(PanelType.WindowID_Currency);
        GameLogic.SetPause(true);
        ShowBars(false);
        (bDealed, bRequesting, mAnswerLost, mAskedWhetherPaid) = (false, false, false, false);
        NetWorkMgr.Instance.OrNull()?.RegisterReconnection(mLostAnswer!);
        Button_Shadow.SceneObject.SetActive(false);
        seq?.Kill();
        seq = Tweens.Sequence().Unscaled().AppendInterval(ShadowDelay).AppendCallback(() => Button_Shadow.SceneObject.SetActive(true));
        (starttime, bStart) = (Max_Second, true);
        needdiamond = GameDataCfg.GetRebornDiamond();
        PlayTick();
        var battle = GameBattle_Module.GetProxy();
        Text_Count?.Value = Kf.Util.Utils.FormatString(Wording.Pick("{0}：{1}", "{0}: {1}"), DataTableMgr.Instance.GetCommonTextById(1700021), battle?.GetRebornTimes() ?? 0);
        Text_Time?.Value = Max_Second.ToString(CultureInfo.InvariantCulture);
        second = Max_Second;
        if (mDiamondCtrl is not null)
        {
            mDiamondCtrl.SetCurrencyType(WalletEnum.Diamond);
            mDiamondCtrl.UseTextRed();
            mDiamondCtrl.SetValue((int)needdiamond);
        }

        UpdateButton(battle?.GetAdRebornTimes() ?? 0);
    }

    protected override void OnClose()
    {
        seq?.Kill();
        seq = null;
        if (mLostAnswer != null)
            NetWorkMgr.Instance.OrNull()?.UnRegisterReconnection(mLostAnswer);
        App_Panel.CloseCurrency();
        ShowBars(true);
        GameLogic.SetPause(false);
    }

    // The window lies in the battle's own layer, under the HP bars and numbers: they wait hidden while it is open. The
    // HUD's top row, its level bar and room label, waits hidden too, where the currency bar stands meanwhile.
    private static void ShowBars(bool show)
    {
        if (CommonGameObj.HasWindowLayers)
            CommonGameObj.m_HP.SceneObject.SetActive(show);
        GameBattle_Control.CurrentHud?.Transform.Child(HudTopRow)?.SceneObject.SetActive(show);
    }

    /// <summary>The row of the battle's HUD that the currency bar stands over.</summary>
    public const string HudTopRow = "Top";

    protected override void OnFrame()
    {
        if (!bStart)
            return;

        starttime -= Clock.UnscaledDelta;
        int ceiling = (int)MathF.Ceiling(starttime);
        if (ceiling != second)
        {
            second = ceiling;
            if (second < 0)
            {
                bStart = false;
                CloseWindow();
                return;
            }

            PlayTick();
            Text_Time?.Value = second.ToString(CultureInfo.InvariantCulture);
        }

        if (second < 0)
        {
            bStart = false;
            CloseWindow();
        }
    }

    private static void PlayTick() => GameLogic.Hold.Sound.OrNull()?.PlayUI(SoundUIType.eRebornSecond);

    private void UpdateButton(int freeAdverts)
    {
        if (DiamondParent is not null)
            DiamondParent.LocalPosition = DiamondParent.LocalPosition with { X = -150 };
        nBattleRebornCount = freeAdverts;
        RebornCoinParent?.SetActive(false);
        if (nBattleRebornCount < 1)
        {
            AdParent?.SetActive(false);
            if (DiamondParent is not null)
                DiamondParent.LocalPosition = DiamondParent.LocalPosition with { X = 0 };
            return;
        }

        AdParent?.SetActive(true);
        Text_AdLast?.Value = Kf.Util.Utils.FormatString(Wording.Pick("今日免费次数：{0}", "Free today: {0}"), nBattleRebornCount);
    }

    private void StartCount()
    {
        if (!bDealed && !bRequesting)
            bStart = true;
    }

    private void ResetCount()
    {
        (second, starttime) = (Max_Second, Max_Second);
        Text_Time?.Value = Max_Second.ToString(CultureInfo.InvariantCulture);
        bStart = false;
    }

    private void OnClickBuy()
    {
        if (bDealed || bRequesting)
            return;

        var diamonds = (Facade.Instance.RetrieveProxy(PlayerModuleProxy.NAME) as PlayerModuleProxy)?.Diamond ?? 0;
        if (diamonds < needdiamond)
        {
            ResetCount();
            WalletGuide_Control.PopWindowOneToBuyDiamond(OpenDiamondGuide, StartCount);
            return;
        }

        bStart = false;
        SendRevive(EN_REVIVE_TYPE_DIAMON);
    }

    private static void OpenDiamondGuide()
    {
        App_Panel.ShowWindow(PanelType.WindowID_CurrencyGuide);
        Facade.Instance.SendNotification("Mode_CurrencyGuide_Open_Diamond_Guide");
    }

    private void onBtnAdsClicked()
    {
        if (bDealed || bRequesting)
            return;

        bStart = false;
        KfAdManager.ShowAd(state =>
        {
            if (state == KfAdManager.AdPlayState.Suc)
                SendRevive(EN_REVIVE_TYPE_AD);
        });
    }

    // One request at a time: a second tap must not pay twice, nor may giving up pay and then die.
    private void SendRevive(int type)
    {
        if (bDealed || bRequesting || GameBattle_Module.GetProxy() is not { } battle)
            return;

        (bRequesting, mRevivesAtAsk) = (true, battle.GetReviveCnts());
        battle.SendBattleRebornReq(type);
    }

    // A refused revive leaves the window open and held: the player may try again or give up.
    private void OnReviveAnswer(TBattleReviveRsp rsp)
    {
        if (rsp.iRet != 0)
            bRequesting = false;
    }

    /// <summary>
    /// The connection broke while a revive was asked: its answer will never come, so the buttons are freed and the player
    /// may ask again or give up. The count-down stays held.
    /// </summary>
    public void OnAnswerLost()
    {
        if (!bRequesting)
            return;

        Diagnostic.Log("[BattleReborn_Panel] the revive answer was lost with the connection; the buttons are free again");
        (bRequesting, mAnswerLost) = (false, true);
    }

    /// <summary>
    /// The game has entered again after a lost connection (the battle module tells it: the entry's connection has a new
    /// state handler, without this window's listener). The server may have paid a revive whose answer was lost: it is
    /// asked for the battle's revives, and a count grown since the ask revives the hero, as the answer would have.
    /// </summary>
    public void AskWhetherPaid()
    {
        OnAnswerLost();
        if (!mAnswerLost || bDealed || GameBattle_Module.GetProxy() is not { } battle)
            return;

        (mAnswerLost, mAskedWhetherPaid) = (false, true);
        battle.SendBattleRebornStateReq();
    }

    private void RevivedIfPaid()
    {
        mAskedWhetherPaid = false;
        if (GameBattle_Module.GetProxy() is not { } battle || battle.GetReviveCnts() <= mRevivesAtAsk)
            return;

        Diagnostic.Log("[BattleReborn_Panel] the server paid the revive whose answer was lost; the hero is revived");
        DoReborn(true);
    }

    private sealed class LostAnswer(BattleReborn_Panel panel) : IReconnection
    {
        public void NotifyReplayStart() => panel.OnAnswerLost();

        public void NotifyConnectSuc() { }

        public void NotifyReplayLoginSuc() { }
    }

    protected override void OnDestroy() => ProtoController.removeRecvHandler<TBattleReviveRsp>(ReviveMessage, OnReviveAnswer);

    private void DoReborn(bool success)
    {
        if (bDealed)
            return;

        LocalSave.Instance.BattleIn_AddRebornUI();
        bDealed = true;
        bRequesting = false;
        App_Panel.CloseWindow(PanelType.WindowID_BattleReborn);
        bStart = false;
        (GameLogic.Self as EntityHero)?.DoReborn(success);
    }

    private void CloseWindow()
    {
        if (bDealed || bRequesting)
            return;

        bDealed = true;
        App_Panel.CloseWindow(PanelType.WindowID_BattleReborn);
        bStart = false;
        (GameLogic.Self as EntityHero)?.Reborn_DeadEnd();
    }
}
