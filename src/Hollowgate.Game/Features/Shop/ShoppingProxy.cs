namespace Hollowgate.Game;

/// <summary>What the server has on sale, shelf by shelf, and the shop's exchanges with it. Currencies and items never change here: the server's data push brings them.</summary>
public sealed partial class ShoppingProxy(ShoppingProxy.Transfer data) : ModuleBase(NAME, data)
{
    public new const string NAME = "ShoppingProxy";

    /// <summary>The treasure box that each key opens, both bag items.</summary>
    public static readonly IReadOnlyDictionary<int, int> KeyToBox = new Dictionary<int, int> { [201] = 204, [202] = 205, [203] = 206 };

    public static readonly IReadOnlyDictionary<int, EN_BOX_TYPE> BoxTypeMap = new Dictionary<int, EN_BOX_TYPE>
    {
        [204] = EN_BOX_TYPE.EN_BOX_TYPE_SILVER,
        [205] = EN_BOX_TYPE.EN_BOX_TYPE_GOLD,
        [206] = EN_BOX_TYPE.EN_BOX_TYPE_PURPLE,
    };

    public static ShoppingProxy? GetProxy() => Facade.Instance.RetrieveProxy(NAME) as ShoppingProxy;

    public static void SendQuerySaleItemListReq(EN_SALE_TYPE saleType) =>
        ProtoController.sendMsg(MsgName.QuerySaleItemList, new TQuerySaleItemListReq { eSaleType = saleType });

    public static void SendBuySaleItemtReq(int saleID) => ProtoController.sendMsg(MsgName.BuySaleItem, new TBuySaleItemReq { iSaleId = saleID });

    public static void SendOpenBoxReq(EN_BOX_TYPE boxType) => ProtoController.sendMsg(MsgName.UseOpenBox, new TOpenBoxReq { eBoxType = boxType });

    public static void SendQueryBoxStateReq() => ProtoController.sendMsg(MsgName.QueryBoxState, new TQueryBoxStateReq());

    /// <param name="exchanged">
    /// Runs on the answer when the server made the exchange, with the new gold already held; a later request replaces it.
    /// </param>
    public static void SendExchangeDiamonReq(int diamondCount, Action? exchanged = null)
    {
        GetProxy()?.GetTransfer()?.AfterExchange = exchanged;
        ProtoController.sendMsg(MsgName.ExchangeDiamon, new TExchangeDiamonReq { iDiamonNum = diamondCount });
    }

    /// <summary>Asks for the result of a top-up, with the token of the login.</summary>
    public static void SendGetCurrencyReq() =>
        ProtoController.sendMsg(MsgName.GetCurrency, new TGetCurrencyReq { stTokenInfo = Login_Module.Account?._loginRsp?.stTokenInfo });

    public Transfer? GetTransfer() => Data as Transfer;

    /// <summary>
    /// An offer's name as the player reads it: its item's name in the game's language, or the server's name for an item
    /// that the tables do not know. The server cannot tell which language the game shows.
    /// </summary>
    public static string OfferName(TSaleItem offer) =>
        Cfg_Local_MgrManager.Instance.Item_item.GetBeanById(offer.iItemId)?.Name is { Length: > 0 } name ? name : offer.sName;

    public override void OnRegister()
    {
        base.OnRegister();
        RegisterProtocol();
    }

    private void RegisterProtocol()
    {
        ProtoController.addRecvCallback<TQuerySaleItemListRsp>(MsgName.QuerySaleItemList, QuerySaleItemListRsp);
        ProtoController.addRecvCallback<TBuySaleItemRsp>(MsgName.BuySaleItem, BuySaleItemRsp);
        ProtoController.addRecvCallback<TOpenBoxRsp>(MsgName.UseOpenBox, OpenBoxRsp);
        ProtoController.addRecvCallback<TQueryBoxStateRsp>(MsgName.QueryBoxState, QueryBoxStateRsp);
        ProtoController.addRecvCallback<TExchangeDiamonRsp>(MsgName.ExchangeDiamon, ExchangeDiamonRsp);
        ProtoController.addRecvCallback<TGetCurrencyRsp>(MsgName.GetCurrency, GetCurrencyRsp);
        ProtoController.addRecvCallback<TPayGameOrderRsp>(MsgName.PayOrder, ParsePayGameOrderRsp);
    }

    public sealed class Transfer
    {
        /// <summary>What the last exchange asked to run once the server has made it.</summary>
        public Action? AfterExchange;

        /// <summary>When the limited-item shelf ends, in server seconds.</summary>
        public long shoppingBagCountDown;

        /// <summary>The shelf on which each sale id first came; entries never change.</summary>
        public Dictionary<int, int> SaleIdToSaleType = [];

        /// <summary>The latest shelf of each sale type, as the reply carried it; null for a shelf that came empty.</summary>
        public Dictionary<int, List<TSaleItem>?> AllSaleItemList = [];

        public void AddAllSaleItemList(TSaleItemList item)
        {
            if (item.eSaleType != EN_SALE_TYPE.EN_SALE_TYPE_ALL)
                AllSaleItemList[(int)item.eSaleType] = item.reptSaleItemList.Count == 0 ? null : item.reptSaleItemList;
        }

        public void UpdateSaleItemList(int saleType, List<TSaleItem>? items)
        {
            if (AllSaleItemList.ContainsKey(saleType))
                AllSaleItemList[saleType] = items;
        }

        public void ClearSaleItemList(int saleType) => AllSaleItemList.Remove(saleType);

        public void ClearAllSaleItemLists() => AllSaleItemList.Clear();
    }

    /// <summary>The body of the shop tab's red count.</summary>
    public sealed class FreeCountInfo
    {
        public ShoppingUICtrl.FreeType type;
        public int count;
    }
}
