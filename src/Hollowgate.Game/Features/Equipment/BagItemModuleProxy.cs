namespace Hollowgate.Game;

/// <summary>The stackable items that the player owns on the server, one entry per item id. Counts are totals, not deltas.</summary>
public sealed class BagItemModuleProxy(BagItemModuleProxy.Transfer data) : ModuleBase(NAME, data)
{
    public new const string NAME = "BagItemModuleProxy";

    private static Transfer? Bag => Facade.Instance.RetrieveData<Transfer>(NAME);

    public static void SendGetItemReq() => ProtoController.sendMsg(MsgName.GetItemInfo, new TGetItemsInfoReq());

    public static Item? GetItem(int itemId) => Bag?.items.GetValueOrDefault(itemId);

    public static int GetItemCount(int itemId) => GetItem(itemId)?.data.iItemCount ?? 0;

    /// <summary>An item to show an id and a count with; null when the table does not know the id.</summary>
    public static Item? GenerateItem(int itemId, int itemCount) =>
        Cfg_Local_MgrManager.Instance.Item_item.GetBeanById(itemId) is { } bean
            ? new Item(new TItemInfo { iItemId = itemId, iItemCount = itemCount }) { Bean = bean }
            : null;

    public Transfer? GetTransfer() => Data as Transfer;

    public override void OnRegister()
    {
        base.OnRegister();
        ProtoController.addRecvCallback<TGetItemsInfoRsp>(MsgName.GetItemInfo, OnGetItemRsp);
    }

    /// <summary>A record replaces the entry of its id; an entry left with nothing is dropped.</summary>
    public void UpdateItems(List<TItemInfo>? records)
    {
        if (records is null || GetTransfer() is not { } transfer)
            return;

        foreach (var record in records)
        {
            if (transfer.items.TryGetValue(record.iItemId, out var entry))
                entry.data = record;
            else
                transfer.items[record.iItemId] = new Item(record);
        }

        foreach (var id in transfer.items.Where(entry => entry.Value.data.iItemCount < 1).Select(entry => entry.Key).ToList())
            transfer.items.Remove(id);
    }

    public void ClearItems() => GetTransfer()?.items.Clear();

    /// <summary>
    /// The whole bag of the account that has just logged in. It replaces what was there, so that nothing of an account
    /// that played before on this run stays behind.
    /// </summary>
    public void OnGetItemRsp(TGetItemsInfoRsp reply)
    {
        Diagnostic.Log("【背包系统】拉取到背包物品：" + ServerReply.Listed(reply.vecItemInfo, ", ", item => item.iItemId + ":" + item.iItemCount));
        if (ServerReply.Refused(reply))
            return;

        ClearItems();
        UpdateItems(reply.vecItemInfo);
    }

    public sealed class Transfer
    {
        /// <summary>By item id.</summary>
        public Dictionary<int, Item> items = [];
    }

    /// <summary>An entry of the bag, or an item made to be shown.</summary>
    public sealed class Item(TItemInfo data)
    {
        private Cfg_Item? bean;

        public TItemInfo data = data;

        /// <summary>Looked up on the first read; null for an id that the table lacks.</summary>
        public Cfg_Item? Bean
        {
            get => bean ??= Cfg_Local_MgrManager.Instance.Item_item.GetBeanById(data.iItemId);
            set => bean = value;
        }
    }
}
