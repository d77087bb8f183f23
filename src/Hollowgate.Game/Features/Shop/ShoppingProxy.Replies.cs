/*
 * Turns the server's shop answers into shared state and notifications. RegisterProtocol binds each
 * handler to its message; a handler tests the return code first, and most then write to the
 * proxy's Transfer or the key window's record, send a notification, or both. Two of them send a
 * request in turn: a purchase asks for its shelf and an opened box asks for the box states, so the
 * refresh arrives through QuerySaleItemListRsp and QueryBoxStateRsp.
 */
namespace Hollowgate.Game;

// The shop's replies. A refusal shows its tip and changes nothing.
public sealed partial class ShoppingProxy
{
    /// <summary>
    /// Cast to int because replies carry their code as a plain number; these two codes open a
    /// further window besides the tip.
    /// </summary>
    private const int GoldNotEnough = (int)E_SVR_RET.E_SVR_RET_GOLD_NOT_ENOUGH, DiamondNotEnough = (int)E_SVR_RET.E_SVR_RET_DIAMOND_NOT_ENOUGH;

    public void QuerySaleItemListRsp(TQuerySaleItemListRsp reply)
    {
        if (ServerReply.Refused(reply) || GetTransfer() is not { } transfer)
            return;

        // A reply may carry several shelves, and each is stored under its own type, whatever type
        // was asked for.
        foreach (var shelf in reply.reptSaleItemList)
        {
            transfer.AddAllSaleItemList(shelf);
            foreach (var offer in shelf.reptSaleItemList)
                transfer.SaleIdToSaleType.TryAdd(offer.iSaleId, (int)shelf.eSaleType);

            // Only the first offer of the vitality shelf becomes the key pack; an empty shelf
            // fails the list pattern and leaves the ids set earlier.
            if (shelf.eSaleType == EN_SALE_TYPE.EN_SALE_TYPE_VIT && shelf.reptSaleItemList is [var pack, ..] && KeyPack is { } keys)
            {
                (keys.vitSaleID, keys.vitItemID) = (pack.iSaleId, pack.iItemId);
                keys.InitUpPrices(pack.reptUpPrice, pack.iLimitBuyNum);
            }

            // Sent inside the loop, so shelves that come later in the same reply are not stored
            // yet at this point.
            if (shelf.eSaleType == EN_SALE_TYPE.EN_SALE_TYPE_HERO)
                SendNotification(NotifyStrings.Mode_Shopping.Update_Shop_Role);
            // Here the countdown is taken only from a full query; a query for the limited shelf
            // alone sets it below.
            if (reply.eSaleType == EN_SALE_TYPE.EN_SALE_TYPE_ALL && shelf.eSaleType == EN_SALE_TYPE.EN_SALE_TYPE_LIMIT_ITEM)
                transfer.shoppingBagCountDown = shelf.lCountDown;
        }

        // The reply itself is the body, so a listener can tell from its type which shelf was asked
        // for; a full query does not send this.
        if (reply.eSaleType != EN_SALE_TYPE.EN_SALE_TYPE_ALL)
            SendNotification(NotifyStrings.Mode_Shopping.Update_Shop_UI, reply);

        // Both the type asked for and the shelf's presence count: a limited-item reply without its
        // shelf sends nothing beyond Update_Shop_UI.
        if (reply.eSaleType == EN_SALE_TYPE.EN_SALE_TYPE_LIMIT_ITEM && ShelfOf(reply, EN_SALE_TYPE.EN_SALE_TYPE_LIMIT_ITEM) is { } limited)
        {
            transfer.AddAllSaleItemList(limited);
            transfer.shoppingBagCountDown = limited.lCountDown;
            SendNotification(NotifyStrings.Mode_Shopping.Update_Limit_Item, limited);
        }
        else if (reply.eSaleType == EN_SALE_TYPE.EN_SALE_TYPE_DIAMON && ShelfOf(reply, EN_SALE_TYPE.EN_SALE_TYPE_DIAMON) is { } diamonds)
        {
            transfer.AddAllSaleItemList(diamonds);
            SendNotification(NotifyStrings.Mode_Shopping.Update_Diamond);
        }
    }

    /// <summary>A buy that granted items asks for its shelf again, which the server has changed.</summary>
    public void BuySaleItemRsp(TBuySaleItemRsp reply)
    {
        if (reply.iRet != 0)
        {
            ProtoErrorTip.ShowTips(reply.iRet);
            if (reply.iRet == GoldNotEnough)
                WalletGuide_Control.PopWindowOneToBuyGold(reply.iSaleId);
            else if (reply.iRet == DiamondNotEnough)
                WalletGuide_Control.PopWindowOneToBuyDiamond();
            return;
        }

        // A success without items skips the tip and the new query but still reaches the
        // notifications below.
        if (reply.reptItemInfo.Count > 0 && GetTransfer() is { } transfer)
        {
            foreach (var (saleType, offers) in transfer.AllSaleItemList)
            {
                // The reply names only the sale id, so its shelf is found by searching the stored
                // ones, where an empty shelf is null. The break after the first match keeps it to
                // one query and one tip, even if another shelf holds the same id.
                if (offers?.Find(offer => offer.iSaleId == reply.iSaleId) is not { } offer)
                    continue;

                SendQuerySaleItemListReq((EN_SALE_TYPE)saleType);
                var tip = Utils.FormatString(DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_BuySuccessTip), OfferName(offer));
                Diagnostic.Log("---------------tip=" + tip);
                FloatTipsManager.Instance.Show(tip, "");
                break;
            }
        }

        // The key pack has its own success notification and returns before the buy animation.
        if (KeyPack is { } keys && reply.iSaleId == keys.vitSaleID)
        {
            SendNotification(NotifyStrings.VitResume.BuyVit_Success);
            // The local count stops at zero: 1 becomes 0, and 0 stays 0.
            if (keys.leftBuyNum >= 1)
                keys.leftBuyNum--;
            return;
        }

        SendNotification(NotifyStrings.Mode_Shopping.Play_Buy_Animation, reply);
    }

    public void OpenBoxRsp(TOpenBoxRsp reply)
    {
        if (RefusedLogged(nameof(OpenBoxRsp), reply))
            return;

        SendNotification(NotifyStrings.Mode_Shopping.Open_Box_Open, reply);
        // Opening can change what is free, so the states are asked for again and the free count
        // follows from that answer.
        SendQueryBoxStateReq();
    }

    /// <summary>Counts the boxes that can be opened for free now: those with free opens that the bag holds.</summary>
    public void QueryBoxStateRsp(TQueryBoxStateRsp reply)
    {
        if (RefusedLogged(nameof(QueryBoxStateRsp), reply))
            return;

        SendNotification(NotifyStrings.Mode_Shopping.Update_Box_State, reply);
        // The smaller number wins for each box: 3 free opens with 1 box held count 1, and 5 boxes
        // without a free open count 0.
        var free = reply.reptBoxStateItem.Sum(box => Math.Min(box.iFreeTimes, BagItemModuleProxy.GetItemCount(box.iBoxId)));
        SendNotification(NotifyStrings.Mode_Shopping.UpdateFreeCount, new FreeCountInfo { type = ShoppingUICtrl.FreeType.eBoxes, count = free });
    }

    /// <summary>The new gold and diamonds come with the server's data push, ahead of this answer.</summary>
    public void ExchangeDiamonRsp(TExchangeDiamonRsp reply)
    {
        var exchanged = GetTransfer()?.AfterExchange;
        // Cleared before the refusal test and before the call, so an action runs at most once, a
        // refused exchange leaves none behind for the next, and an action that starts another
        // exchange does not lose the one it registers.
        GetTransfer()?.AfterExchange = null;
        if (ServerReply.Refused(reply))
        {
            if (reply.iRet == DiamondNotEnough)
                WalletGuide_Control.PopWindowOneToBuyDiamond();
            return;
        }

        exchanged?.Invoke();
    }

    public void GetCurrencyRsp(TGetCurrencyRsp reply)
    {
        Diagnostic.Log("【充值】收到充值回包iRet = " + reply.iRet + "，id = " + reply.iItemID + "，数量 = " + reply.iCount);
        // The result is dropped because no step follows that a refusal would have to stop.
        ServerReply.Refused(reply);
    }

    /// <summary>
    /// Adds the handler's name and code to the log, then leaves the verdict to ServerReply.Refused.
    /// </summary>
    private static bool RefusedLogged(string handler, IReply reply)
    {
        if (reply.iRet != 0)
            Diagnostic.Log("//////////" + handler + " ERROR " + reply.iRet);
        return ServerReply.Refused(reply);
    }

    /// <summary>The key-buying window's record, which the vitality shelf fills.</summary>
    private static BuyVit_Module.Transfer? KeyPack => Facade.Instance.RetrieveData<BuyVit_Module.Transfer>(BuyVit_Module.NAME);

    /// <summary>
    /// The first shelf of the type, or null when the reply carries none.
    /// </summary>
    private static TSaleItemList? ShelfOf(TQuerySaleItemListRsp reply, EN_SALE_TYPE type) =>
        reply.reptSaleItemList.Find(shelf => shelf.eSaleType == type);
}
