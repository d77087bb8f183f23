namespace Hollowgate.Game;

/// <summary>
/// The pay-method choice. A choice closes the window before the payment goes on, so that a second tap cannot pay
/// twice; the background closes it with nothing paid.
/// </summary>
public sealed class ChargeSelect_Panel : MediatorCtrlBase
{
    public Text? TxtTitle;
    public Text? TxtContent;
    public Text? TextAlipay;
    public Text? TextWechatPay;
    public ButtonEvent? BtnAlipay;
    public ButtonEvent? BtnWechatPay;
    public Button? BtnBg;

    public override void OnLanguageChange() { }

    protected override void OnInit()
    {
        BtnAlipay?.onClick = () => Choose("1", "[ChargeSelect_Panel] 选择支付宝充值");
        BtnWechatPay?.onClick = () => Choose("2", "[ChargeSelect_Panel] 选择微信充值");
        BtnBg?.Clicked = static () => App_Panel.CloseWindow(PanelType.WindowID_ChargeSelect);
    }

    private static void Choose(string method, string log)
    {
        ShoppingProxy.PayMethod = method;
        Diagnostic.Log(log);
        App_Panel.CloseWindow(PanelType.WindowID_ChargeSelect);
        OnSelectCharge();
    }

    private static void OnSelectCharge()
    {
        if (ShoppingProxy.BuyingItem is { } buying)
            ShoppingProxy.SendBuyByMoney(buying.saleID, buying.itemID);
    }
}
