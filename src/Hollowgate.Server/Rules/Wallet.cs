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

    /// <summary>
    /// The most that a player holds of any balance: gold, diamonds, keys or a bag item. It is the largest count that every
    /// field carrying a balance holds; the data push's 32-bit totals are the narrowest of them.
    /// </summary>
    public const long MostHeld = int.MaxValue;

    /// <summary>A balance after a change; a gain that would take it past <see cref="MostHeld"/> is refused, and the caller's whole change with it.</summary>
    /// <exception cref="Refusal">The gain would pass the bound.</exception>
    public static long Within(long held, long change) =>
        change > 0 && held + change > MostHeld ? throw new Refusal(E_SVR_RET.E_SVR_RET_BASIC_UP_TO_HOLD_LIMIT) : held + change;

    public static void Add(Session session, Player player, int itemId, long count, GameRules rules, Changes changes)
    {
        switch (itemId)
        {
            case Gold:
                player.Coins = Within(player.Coins, count);
                changes.Profile(EN_NotifySubType.NotifySubType_Coin, player.Coins, count);
                break;
            case Diamond:
                player.Diamonds = Within(player.Diamonds, count);
                changes.Profile(EN_NotifySubType.NotifySubType_Diamon, player.Diamonds, count);
                break;
            case Experience:
                AccountLevels.Gain(session, player, count, rules, changes);
                break;
            case VitalityItem:
                player.Vit = (int)Within(player.Vit, count);
                changes.Profile(EN_NotifySubType.NotifySubType_Vit, player.Vit);
                break;
            case >= FirstEquipment:
                throw new ArgumentOutOfRangeException(nameof(itemId), itemId, "Equipment goes into the equipment pool.");
            default:
                // A bag item is held up to its heap size; more is refused, and the caller's whole change with it.
                var heap = rules.Tables.reptItem?.Find(row => row.iID == itemId)?.iHeapSize ?? 0;
                var held = Bag.Held(session, player.Uin, itemId);
                if (heap > 0 && held + count > heap)
                    throw new Refusal(E_SVR_RET.E_SVR_RET_BAG_ITEM_FULL);
                Within(held, count);
                Bag.Add(session, player.Uin, itemId, count);
                changes.Item(itemId, Bag.Held(session, player.Uin, itemId));
                break;
        }
    }
}
