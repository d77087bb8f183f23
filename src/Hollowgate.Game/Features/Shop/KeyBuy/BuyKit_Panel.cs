/*
 * Runs the key-buying window. OnInit wires the close and video buttons, OnOpen fills in the counts
 * and wires the buy button, and UpdateUI writes the price and what is left. Both ways to refill
 * only send a request; the outcome comes back as a notification, on which OnHandleNotification
 * redraws and closes the window. The state is the Transfer held by BuyVit_Module, which must be
 * registered with its data before the window opens, or the panel skips that work.
 */
namespace Hollowgate.Game;

/// <summary>
/// Refills keys two ways: a pack bought with diamonds, at a price that rises with each buy of the day, or a number of
/// keys for each video watched. The server grants the keys; its data push brings them to the currency bar.
/// </summary>
public sealed partial class BuyKit_Panel : MediatorCtrlBase, AdsRequestHelper.AdsCallback
{
    /// <summary>The keys that one video gives.</summary>
    public const int KeysPerVideoRow = 84;
    public const int OfflineTip = 3001;

    // The buy button rests this long after a press, so that one tap buys one pack.
    private const float BuyRest = 0.2f;

    /// <summary>
    /// Kept by the type, not by an instance, so it can be set before the window is made and holds
    /// until the next SetSource.
    /// </summary>
    private static BuyVitType mSource;

    public Text? Text_Title;
    public Text? Text_KeyCount;
    public Text? Text_AdCount;
    public Text? Text_AdLast;
    public Text? Text_AdGet;
    public Text? Text_BuyLast;
    public Image? Image_Ad;
    public SceneObject? freeparent;
    public SceneObject? notfreeparent;
    public Golds_Panel? mAdCtrl;
    public Golds_Panel? mDiamondCtrl;
    public ButtonEvent Button_Buy = null!;
    public ButtonEvent Button_Close = null!;
    public ButtonEvent Button_Shadow = null!;
    public ButtonEvent Button_Ad = null!;
    public UiRect[] keyIcons_diam = [];
    public UiRect? keyIcon_ad;
    public Transform? buy_diamond;

    public float Text_AdGetX;
    public int KeyCount;
    public int adCount;
    public long needdiamond;
    public bool bAdReward;

    private SceneObject? animObj;
    private TransTemp[]? transTemp;

    public static void SetSource(BuyVitType source) => mSource = source;

    public static BuyVitType GetSource() => mSource;

    public override void OnLanguageChange()
    {
    }

    public override object? OnGetEvent(string eventName) => null;

    public override void OnHandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case NotifyStrings.VitResume.BuyVit_Success:
                SetBuyConfirmAnimation();
                UpdateUI();
                App_Panel.CloseWindow(PanelType.WindowID_KeyBuy);
                break;
            case NotifyStrings.VitResume.BuyVitByAD_Success:
                UpdateUI();
                App_Panel.CloseWindow(PanelType.WindowID_KeyBuy);
                break;
        }
    }

    protected override void OnInit()
    {
        if (Text_AdGet?.Transform is UiRect adGet)
            Text_AdGetX = adGet.AnchoredPosition.X;
        Button_Close.onClick = CloseWindow;
        Button_Shadow.onClick = CloseWindow;
        Button_Ad.SetDepondNet(true);
        Button_Ad.onClick = WatchVideo;
        // Seeds the video count from the player's profile; later each accepted reply in
        // ResumeVitByAdRsp overwrites it.
        if (Keys is { } keys && Facade.Instance.RetrieveProxy(PlayerModuleProxy.NAME) is PlayerModuleProxy { Profile.AccountInfo.stBasic: { } basic })
            keys.leftADNum = (int)basic.nResumeVitNumByAD;
    }

    protected override void OnOpen()
    {
        Button_Buy.SetEnable(true);
        if (Keys is not { } keys)
            return;

        KeyCount = Cfg_Local_MgrManager.Instance.Pkt_item.GetBeanById(keys.vitItemID)?.ItemNum ?? 0;
        // 84 names the row of the global table; the keys per video are the value stored there.
        adCount = GlobalParam.Int(KeysPerVideoRow);
        Text_KeyCount?.Value = Kf.Util.Utils.FormatString("x{0}", KeyCount);
        Text_AdCount?.Value = Kf.Util.Utils.FormatString("x{0}", adCount);
        if (mDiamondCtrl is not null)
        {
            mDiamondCtrl.SetCurrencyType(WalletEnum.Diamond);
            mDiamondCtrl.UseTextRed();
        }

        UpdateUI();
        Button_Buy.onClick = BuyWithDiamonds;
    }

    protected override void OnClose() => AdsRequestHelper.getRewardedAdapter().RemoveCallback(this);

    /// <summary>The pack's price for the next buy, the buys left and the videos left.</summary>
    public void UpdateUI()
    {
        if (Keys is not { } keys)
            return;

        if (keys.numOfBuyTime >= keys.leftBuyNum)
        {
            // The price list is indexed by the buys already made. With 5 allowed and 5 left the
            // index is 0, with 4 left it is 1; with 0 left the plain difference would be 5, past a
            // list of five prices, so index 4, the last buy's, stays on show.
            int index = keys.leftBuyNum == 0 ? Math.Max(0, keys.numOfBuyTime - 1) : Math.Max(0, keys.numOfBuyTime - keys.leftBuyNum);
            // A price list too short for the index falls back to the first pack on the vitality
            // shelf, and to 0 when that shelf is missing or empty.
            int price = index < keys.upPrices.Count
                ? keys.upPrices[index]
                : ShoppingProxy.GetProxy()?.GetTransfer()?.AllSaleItemList.GetValueOrDefault((int)EN_SALE_TYPE.EN_SALE_TYPE_VIT) is [var pack, ..]
                    ? pack.iSaleMoney
                    : 0;
            mDiamondCtrl?.SetDiamondPrice(price);
            Text_BuyLast?.Value = RemainingText(keys.leftBuyNum);
        }

        Text_AdLast?.Value = keys.leftADNum >= 1 ? RemainingText(keys.leftADNum) : "";
    }

    /// <summary>
    /// Looked up afresh at each use. It is the module's own object, so a write to leftADNum here is
    /// seen there too; null when the module is not registered or carries other data.
    /// </summary>
    private static BuyVit_Module.Transfer? Keys => (Facade.Instance.RetrieveProxy(BuyVit_Module.NAME) as BuyVit_Module)?.Data as BuyVit_Module.Transfer;

    private static string RemainingText(int count) =>
        Kf.Util.Utils.FormatString(DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_BuyLast), count);

    private static void CloseWindow() => App_Panel.CloseWindow(PanelType.WindowID_KeyBuy);

    private void RestBuyButton()
    {
        Button_Buy.SetEnable(false);
        var button = Button_Buy;
        // The window closes during the rest, so the button may be gone before the 0.2 seconds are
        // up; OrNull then skips it.
        Tweens.Sequence().AppendInterval(BuyRest).AppendCallback(() => button.OrNull()?.SetEnable(true));
        Tweens.PlayAll();
    }

    private void BuyWithDiamonds()
    {
        if (Keys is { } keys)
            ShoppingProxy.SendBuySaleItemtReq(keys.vitSaleID);
        RestBuyButton();
        CloseWindow();
    }

    private void WatchVideo()
    {
        RestBuyButton();
        KfAdManager.ShowAd(state =>
        {
            // Only the success state asks for keys; the module then takes the reply, stores the
            // refills left and sends BuyVitByAD_Success.
            if (state == KfAdManager.AdPlayState.Suc)
                BuyVit_Module.SendResumeVitByAdReq();
        });
    }

    public sealed class TransTemp
    {
        public Vector3 pos;
        public Vector3 scale;
    }
}
