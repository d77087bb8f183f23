/*
 * Applies the server's data pushes to the player's profile and passes the rest to the bag,
 * equipment, hero and shop proxies. OnDataNotify walks the groups of a push and picks a handler by
 * each group's type. Profile values are stored here directly, while heroes and shop shelves are
 * only asked for again. Notifications follow the updates, so listeners read the new state.
 */
namespace Hollowgate.Game;

// The server's data pushes. They carry totals, not differences.
public sealed partial class PlayerModuleProxy
{
    private static string Listed(List<TDataNotifyItem> items, Func<TDataNotifyItem, string> describe) =>
        items.Count == 0 ? "空的" : string.Join("，", items.Select(describe));

    private void OnDataNotify(TDataNotify push)
    {
        foreach (var group in push.reptDataGroup)
        {
            var items = group.reptDataItem;
            // The type decides what an item's fields mean: iItemID may be a profile sub-type, an
            // item, a piece of equipment, a hero or a sale. Groups of a type not listed here are
            // skipped.
            switch (group.eNotifyType)
            {
                case EN_NotifyType.NotifyType_Profile:
                    items.ForEach(OnProfileNotify);
                    // Sent once per group, after all its values are stored. Values such as
                    // experience have no notification of their own and rely on this one.
                    SendNotification(NotifyStrings.Mode_Player.UpdateData);
                    break;
                case EN_NotifyType.NotifyType_Item:
                    OnItemsChanged(group);
                    break;
                case EN_NotifyType.NotifyType_EquipmentAdd:
                    OnEquipmentAdded(items);
                    break;
                case EN_NotifyType.NotifyType_EquipmentDel:
                    (Facade.RetrieveProxy(EquipModuleProxy.NAME) as EquipModuleProxy)
                        ?.RemoveEquips(items.ConvertAll(item => new TEquipmentItem { sUniqueID = item.sUinqID }));
                    SendNotification(NotifyStrings.Mode_Equip.UpdateData);
                    break;
                case EN_NotifyType.NotifyType_Hero:
                    // The push serves only to name the hero here; its data comes with the answer
                    // to this query.
                    items.ForEach(item => RoleModuleProxy.SendQueryHeroReq(item.iItemID));
                    break;
                case EN_NotifyType.NotifyType_Charge:
                    OnCharged(items);
                    break;
            }
        }
    }

    /// <summary>
    /// Stores one profile value. iItemID holds the sub-type and iTotalCnt the new value, which
    /// replaces the old: with Gold at 300, a coin item of 500 leaves 500, not 800. Sub-types
    /// without a case are ignored.
    /// </summary>
    private void OnProfileNotify(TDataNotifyItem item)
    {
        var value = item.iTotalCnt;
        switch ((EN_NotifySubType)item.iItemID)
        {
            case EN_NotifySubType.NotifySubType_Exp:
                nExp = (uint)value;
                Diagnostic.Log("OnProfileNotify NotifySubType_Exp :" + nExp);
                break;
            case EN_NotifySubType.NotifySubType_Lvl:
                // The old level has to be read before the assignment, or the comparison below
                // could never see a rise.
                var before = nLevel;
                nLevel = value;

                // Only a level that rose is celebrated; in a battle the result window's level bar shows each one passed.
                if (nLevel > before && !BattlePhase.InGame)
                    LevelUp_Module.Show(nLevel);
                Diagnostic.Log("OnProfileNotify NotifySubType_Lvl :" + nLevel);
                // Sent for every level item, even when the level did not rise.
                SendNotification(NotifyStrings.Mode_Relique.ShowRedPoint);
                break;
            case EN_NotifySubType.NotifySubType_Vit:
                nVit = value;
                keyChangeCallback?.Invoke();
                break;
            case EN_NotifySubType.NotifySubType_UpVit:
                nUpVit = value;
                keyChangeCallback?.Invoke();
                break;
            case EN_NotifySubType.NotifySubType_Vit_Resume_TIME:
                nVitResumeTime = value;
                keyChangeCallback?.Invoke();
                break;
            case EN_NotifySubType.NotifySubType_Diamon:
                Diamond = (uint)value;
                SendNotification(NotifyStrings.Mode_Player.ChangeData, item);
                break;
            case EN_NotifySubType.NotifySubType_Coin:
                Gold = (uint)value;
                SendNotification(NotifyStrings.Mode_Player.ChangeData, item);
                // Gold also bears on the relic red point and the equipment views, so both are told
                // whenever it changes.
                SendNotification(NotifyStrings.Mode_Relique.ShowRedPoint);
                SendNotification(NotifyStrings.Mode_Equip.UpdateData);
                break;
            case EN_NotifySubType.NotifySubType_MaxLayer:
                Diagnostic.Log("notify maxLayer :" + value);
                // Kept on the signed-in account rather than in this proxy; without an account the
                // value is dropped.
                SignedIn.Account?.SetMaxLevel(value);
                break;
            case EN_NotifySubType.NotifySubType_MaxChapter:
                Diagnostic.Log("notify maxChapter :" + value);
                SignedIn.Account?.SetMaxStage(value);
                break;
        }
    }

    private void OnItemsChanged(TDataNotifyGroup group)
    {
        var items = group.reptDataItem;
        Diagnostic.Log("【背包系统】背包物品更新：" + Listed(items, item => $"itemId = {item.iItemID}、itemCount = {item.iTotalCnt}"));

        (Facade.RetrieveProxy(BagItemModuleProxy.NAME) as BagItemModuleProxy)
            ?.UpdateItems(items.ConvertAll(item => new TItemInfo { iItemId = item.iItemID, iItemCount = item.iTotalCnt }));
        // The group goes along as the notification's body, so listeners can see which items
        // changed.
        SendNotification(NotifyStrings.Mode_BagItem.UpdateData, group);
    }

    private void OnEquipmentAdded(List<TDataNotifyItem> items)
    {
        Diagnostic.Log("【装备系统】服务器通知增加装备：" + Listed(items, item => $"{item.iItemID} / {item.iItemCnt}"));

        // An empty group updates no equipment, yet the notification below is still sent.
        if (items.Count > 0)
            (Facade.RetrieveProxy(EquipModuleProxy.NAME) as EquipModuleProxy)?.UpdateEquips(items.ConvertAll(NewPiece));
        SendNotification(NotifyStrings.Mode_Equip.UpdateData);
    }

    /// <summary>A purchase changes its shelf: limited items and diamond packs are asked for again.</summary>
    private static void OnCharged(List<TDataNotifyItem> items)
    {
        // Without a shop proxy or its data there is no way to tell which shelf a sale belongs to,
        // so nothing is requested.
        if (ShoppingProxy.GetProxy()?.GetTransfer() is not { } shop)
            return;

        foreach (var item in items)
        {
            // The pushed id is a sale id, and the shop's map gives its type. The indexer in the
            // request relies on this test: if the default for an unknown id matched neither type,
            // the key must be present.
            if (shop.SaleIdToSaleType.GetValueOrDefault(item.iItemID) is (int)EN_SALE_TYPE.EN_SALE_TYPE_LIMIT_ITEM or (int)EN_SALE_TYPE.EN_SALE_TYPE_DIAMON)
                ShoppingProxy.SendQuerySaleItemListReq((EN_SALE_TYPE)shop.SaleIdToSaleType[item.iItemID]);
        }
    }

    /// <summary>The push gives the level alone; the upgrades that the level stands for are worked out from the tables.</summary>
    internal static TEquipmentItem NewPiece(TDataNotifyItem item)
    {
        // iItemCnt is the level here, not a count: a push with iItemCnt 5 makes one piece at level
        // 5. The unique id tells it apart from other pieces of the same iItemID, and sData counts
        // as evaluated only when it is exactly "1".
        var piece = new TEquipmentItem
        {
            nEquipID = (uint)item.iItemID,
            nLevel = (uint)item.iItemCnt,
            sUniqueID = item.sUinqID,
            bEvaluation = item.sData == "1",
            bNew = true,
        };
        piece.reptUpProperties.AddRange(EquipModuleProxy.GetUpgradeProperties(item.iItemID, item.iItemCnt));
        return piece;
    }
}
