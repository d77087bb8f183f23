using Hollowgate.Contracts.GameClient;

namespace Hollowgate.Server.Rules;

/// <summary>
/// What a request changed in the player's data, as one data push. Counts are absolute: the client sets, it does not add.
/// The client handles one message a frame, so everything goes out in a single push after the reply.
/// </summary>
internal sealed class Changes
{
    private TDataNotify push = new();

    public bool IsEmpty => push.reptDataGroup.Count == 0;

    /// <summary>A profile value's new total; <paramref name="gained"/> is what the request added to it, summed over the
    /// request, which the battle screen shows for gold and diamonds.</summary>
    public void Profile(EN_NotifySubType what, long value, long gained = 0) => Add(EN_NotifyType.NotifyType_Profile, (int)what, value, gained);

    public void Item(int itemId, long total) => Add(EN_NotifyType.NotifyType_Item, itemId, total);

    /// <summary>A new piece in the equipment pool: its row is its unique id, the level goes in the count.</summary>
    public void EquipmentAdded(long rowId, int equipId, int level) => Group(EN_NotifyType.NotifyType_EquipmentAdd).reptDataItem.Add(
        new TDataNotifyItem { iItemID = equipId, iItemCnt = level, sUinqID = rowId.ToString(System.Globalization.CultureInfo.InvariantCulture) });

    /// <summary>A piece that left the pool, by its unique id.</summary>
    public void EquipmentRemoved(string uniqueId) => Group(EN_NotifyType.NotifyType_EquipmentDel).reptDataItem.Add(
        new TDataNotifyItem { sUinqID = uniqueId });

    /// <summary>A hero that the player has just got, or whose worn pieces changed otherwise than the reply says: the game
    /// asks for its record. Each hero is named once.</summary>
    public void Hero(int roleId)
    {
        var heroes = Group(EN_NotifyType.NotifyType_Hero);
        if (!heroes.reptDataItem.Exists(item => item.iItemID == roleId))
            heroes.reptDataItem.Add(new TDataNotifyItem { iItemID = roleId });
    }

    /// <summary>A paid offer credited: the game asks again for the shelf that sold it.</summary>
    public void Charge(int saleId) => Group(EN_NotifyType.NotifyType_Charge).reptDataItem.Add(new TDataNotifyItem { iItemID = saleId, iItemCnt = 1 });

    public TDataNotify Push() => push;

    /// <summary>What has been said so far, for <see cref="Restore"/> when a step is undone.</summary>
    public TDataNotify Saved() => ProtoBuf.Serializer.DeepClone(push);

    public void Restore(TDataNotify saved) => push = saved;

    private TDataNotifyGroup Group(EN_NotifyType group)
    {
        var entries = push.reptDataGroup.Find(entry => entry.eNotifyType == group);
        if (entries == null)
        {
            entries = new TDataNotifyGroup { eNotifyType = group };
            push.reptDataGroup.Add(entries);
        }

        return entries;
    }

    private void Add(EN_NotifyType group, int id, long total, long gained = 0)
    {
        var entries = Group(group);
        var value = (int)Math.Clamp(total, int.MinValue, int.MaxValue);
        var item = entries.reptDataItem.Find(entry => entry.iItemID == id);
        if (item == null)
            entries.reptDataItem.Add(item = new TDataNotifyItem { iItemID = id, iTotalCnt = value });
        else
            item.iTotalCnt = value;
        item.iItemCnt = (int)Math.Clamp(item.iItemCnt + Math.Max(0, gained), 0, int.MaxValue);
    }
}
