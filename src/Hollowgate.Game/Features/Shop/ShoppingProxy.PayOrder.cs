using System.Globalization;
using System.Text.Json;

namespace Hollowgate.Game;

// A real-money purchase on the publisher's channel: the game server makes a pay order, whose parameters go with the
// product to the publisher's kit. The server, not the client, credits what was bought.
public sealed partial class ShoppingProxy
{
    private const string FallbackProductName = "钻石1";

    /// <summary>The offer being paid; it stays after the purchase until the next one replaces it.</summary>
    public static BuyingSaleItem? BuyingItem { get; set; }

    /// <summary>"0" no method chosen, "1" Alipay, "2" WeChat Pay.</summary>
    public static string PayMethod { get; set; } = "0";

    /// <summary>
    /// True from a pay order's request until its reply, or until the next login: no second purchase starts meanwhile,
    /// so that a reply cannot pair its amount with another offer than the one it was made for.
    /// </summary>
    public static bool OrderPending { get; private set; }

    static ShoppingProxy() => RunState.WhenReset(() => (BuyingItem, PayMethod, OrderPending) = (null, "0", false));

    /// <summary>
    /// A gift bag's or diamond pack's buy button: on the desktop the server's own buy, which refuses money offers; on a
    /// publisher's channel its payment, after the choice of method on the official one.
    /// A tap while a pay order awaits its reply starts nothing and leaves the method chosen for that order as it is.
    /// </summary>
    public static void StartMoneyPurchase(int saleId, int itemId)
    {
        if (OrderPending)
            return;

        PayMethod = "0";
        switch (SDKManager.s_channel)
        {
            case Channel.eDefault:
                SendBuySaleItemtReq(saleId);
                break;
            case Channel.eRZ when SDKManager.Instance.IsOfficial():
                BuyingItem = new BuyingSaleItem(saleId, itemId);
                App_Panel.ShowWindow(PanelType.WindowID_ChargeSelect);
                break;
            default:
                SendBuyByMoney(saleId, itemId);
                break;
        }
    }

    /// <summary>Pays one offer on the current channel; nothing while a pay order awaits its reply.</summary>
    public static void SendBuyByMoney(int saleID, int itemID)
    {
        Diagnostic.Log("[ShoppingProxy] SendBuyByMoney, saleID => {0} / itemID => {1}", saleID, itemID);
        if (OrderPending)
            return;

        var sale = saleID.ToString(CultureInfo.InvariantCulture);
        switch (SDKManager.s_channel)
        {
            case Channel.ePelmarFacebook or Channel.ePelmarGoogle:
                SDKManager.Instance.Pay("", "", Login_Module.Account?.GetZoneId() ?? 0, 0, sale, 0);
                break;
            case Channel.eDefault:
                SendBuySaleItemtReq(saleID);
                break;
            case Channel.eRZ:
                BuyingItem = new BuyingSaleItem(saleID, itemID);
                OrderPending = true;
                SendPayGameOrderReq((int)Hollowgate.Contracts.RouterClient.E_OPEN_PLAT_TYPE.E_OPEN_PLAT_TYPE_REZO, 0, sale);
                break;
        }
    }

    /// <summary>A new login ends the wait for a pay order's reply, which the old connection will not bring.</summary>
    public static void ForgetPendingOrder() => OrderPending = false;

    public sealed record BuyingSaleItem(int saleID, int itemID);

    /// <summary>The pay order's parameters, one JSON object read by member name.</summary>
    public sealed class PayUrlParam
    {
        public string CpExtra { get; set; } = "";
        public string Amount { get; set; } = "";
        public string UserId { get; set; } = "";
        public string RoleId { get; set; } = "";
        public string ServerId { get; set; } = "";

        /// <summary>Null when the text is not such an object.</summary>
        public static PayUrlParam? Read(string text)
        {
            try
            {
                return JsonSerializer.Deserialize<PayUrlParam>(text);
            }
            catch (JsonException e)
            {
                Diagnostic.Error("[ShoppingProxy] ParsePayGameOrderRsp sUrlParam is not an object: " + e.Message);
                return null;
            }
        }
    }

    public static void SendPayGameOrderReq(int iPlatType, int iPayMode, string sPayCount) =>
        ProtoController.sendMsg(MsgName.PayOrder, new TPayGameOrderReq { iPlatType = iPlatType, iPayMode = iPayMode, sPayCount = sPayCount });

    private void ParsePayGameOrderRsp(TPayGameOrderRsp rsp)
    {
        OrderPending = false;
        // The order's parameters carry its id, which pays as a token: the log names only their length.
        Diagnostic.Log("[ShoppingProxy] ParsePayGameOrderRsp=> " + rsp.sUrlParam.Length.ToString(CultureInfo.InvariantCulture) + " characters");
        if (rsp.iRet != 0)
        {
            ProtoErrorTip.ShowTips(rsp.iRet);
            return;
        }

        if (string.IsNullOrEmpty(rsp.sUrlParam))
        {
            Diagnostic.Error("[ShoppingProxy] ParsePayGameOrderRsp sUrlParam is null");
            return;
        }

        if (SDKManager.s_channel != Channel.eRZ || PayUrlParam.Read(rsp.sUrlParam) is not { } pay)
            return;

        var (productId, productName, amount) = ("1", FallbackProductName, "1");
        if (BuyingItem is { } buying)
        {
            Diagnostic.Log("[ShoppingProxy] ParsePayGameOrderRsp iSaleID => {0} / itemID=> {1}", buying.saleID, buying.itemID);
            productId = buying.saleID.ToString(CultureInfo.InvariantCulture);
            if (Cfg_Local_MgrManager.Instance.Item_item.GetBeanById(buying.itemID) is { } item)
                productName = item.Name;
            else
                Diagnostic.Log("[ShoppingProxy] get item error => no item row " + buying.itemID.ToString(CultureInfo.InvariantCulture));

            Diagnostic.Log("[ShoppingProxy] ParsePayGameOrderRsp sProductName => " + productName);
            amount = pay.Amount;
        }

        var account = Login_Module.Account;
        SDKManager.Instance.PrePay(
            productId, productName, productName, amount, "1", amount, pay.CpExtra, rsp.sNotifyUrl, account?.GetOpenId() ?? "",
            LocalSave.GetServerUserID().ToString(CultureInfo.InvariantCulture),
            (account?.GetZoneId() ?? 0).ToString(CultureInfo.InvariantCulture), "1", PayMethod);
    }
}
