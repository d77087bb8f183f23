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

    static ShoppingProxy() => RunState.WhenReset(() => (BuyingItem, PayMethod) = (null, "0"));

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
        Diagnostic.Log("[ShoppingProxy] ParsePayGameOrderRsp=> " + rsp.sUrlParam);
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
