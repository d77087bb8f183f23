using Hollowgate.Contracts.GameClient;
using Hollowgate.Server.Storage;

namespace Hollowgate.Server.Rules;

/// <summary>Where an item id lands: gold, diamonds, experience and vitality in the profile, everything else in the bag.</summary>
internal static class Wallet
{
    public const int Gold = 1;
    public const int Diamond = 2;
    public const int Experience = 5;
    public const int VitalityItem = 11;

    /// <summary>Equipment ids start here; they belong to the equipment pool, not to the bag.</summary>
    public const int FirstEquipment = 1_000_000;

    public static void Add(Session session, Player player, int itemId, long count, GameRules rules, Changes changes)
    {
        switch (itemId)
        {
            case Gold:
                player.Coins += count;
                changes.Profile(EN_NotifySubType.NotifySubType_Coin, player.Coins, count);
                break;
            case Diamond:
                player.Diamonds += count;
                changes.Profile(EN_NotifySubType.NotifySubType_Diamon, player.Diamonds, count);
                break;
            case Experience:
                AccountLevels.Gain(session, player, count, rules, changes);
                break;
            case VitalityItem:
                player.Vit = (int)Math.Min(int.MaxValue, player.Vit + count);
                changes.Profile(EN_NotifySubType.NotifySubType_Vit, player.Vit);
                break;
            case >= FirstEquipment:
                throw new ArgumentOutOfRangeException(nameof(itemId), itemId, "Equipment goes into the equipment pool.");
            default:
                // A bag item is held up to its heap size; more is refused, and the caller's whole change with it.
                var heap = rules.Tables.reptItem?.Find(row => row.iID == itemId)?.iHeapSize ?? 0;
                var held = session.Long("SELECT count FROM item WHERE uin = $uin AND item_id = $item", ("$uin", player.Uin), ("$item", itemId)) ?? 0;
                if (heap > 0 && held + count > heap)
                    throw new Refusal(E_SVR_RET.E_SVR_RET_BAG_ITEM_FULL);
                session.Execute(
                    "INSERT INTO item (uin, item_id, count) VALUES ($uin, $item, $count) " +
                    "ON CONFLICT (uin, item_id) DO UPDATE SET count = count + excluded.count",
                    ("$uin", player.Uin), ("$item", itemId), ("$count", count));
                changes.Item(itemId, session.Long("SELECT count FROM item WHERE uin = $uin AND item_id = $item",
                    ("$uin", player.Uin), ("$item", itemId)) ?? 0);
                break;
        }
    }
}
