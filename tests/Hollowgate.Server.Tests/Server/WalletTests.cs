/*
 * Runs single gains through Wallet.Add against a temporary database and compares the answer code,
 * the resulting balance and the pushed changes with a table of cases. Gold, diamonds and vitality
 * are held on a Player object in memory, while the bag item lives in the database, so the starting
 * amount and the result are set and read in different places. Balance and pushes are folded into
 * one text, which each case spells out.
 */
using Hollowgate.Contracts.GameClient;
using Hollowgate.Contracts.Tables;
using Hollowgate.Server.Rules;
using Hollowgate.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Hollowgate.Server.Tests;

/// <summary>Where a gain lands, what the push says of it, and the bounds that refuse it whole.</summary>
public sealed class WalletTests
{
    private static readonly GameRules Rules = new(GameRules.LoadTables(Path.Combine(ContentLocation.Find(), TAllGameCfg.FileName)));

    private const long Most = Wallet.MostHeld;
    private const int Uin = 7, Shard = 204; // a bag item that heaps up to 10

    /// <summary>
    /// The bounds are inclusive: Most - 5 takes 5 and stands exactly at Most, but 6 is refused
    /// whole. Likewise 0 + 10 shards fit a heap of 10, and 9 + 2 do not.
    /// </summary>
    public static TheoryData<int, long, long, int, string> Gains => new()
    {
        // item, held before, gained: the code, and the held count and push after it
        { Wallet.Gold, 10, 5, 0, "15 | profile 12=15" },
        { Wallet.Gold, Most - 5, 5, 0, $"{Most} | profile 12={Most}" },
        { Wallet.Gold, Most - 5, 6, (int)E_SVR_RET.E_SVR_RET_BASIC_UP_TO_HOLD_LIMIT, $"{Most - 5} | " },
        { Wallet.Diamond, 0, 40, 0, "40 | profile 10=40" },
        { Wallet.Diamond, Most, 1, (int)E_SVR_RET.E_SVR_RET_BASIC_UP_TO_HOLD_LIMIT, $"{Most} | " },
        { Wallet.VitalityItem, 10, 30, 0, "40 | profile 3=40" }, // keys go past the cap of 40 as well
        { Wallet.VitalityItem, 35, 30, 0, "65 | profile 3=65" },
        { Shard, 0, 10, 0, "10 | item 204=10" },
        { Shard, 4, 3, 0, "7 | item 204=7" },
        { Shard, 9, 2, (int)E_SVR_RET.E_SVR_RET_BAG_ITEM_FULL, "9 | " },
    };

    [Theory]
    [MemberData(nameof(Gains))]
    public void A_gain_lands_in_its_balance_and_is_pushed_with_the_new_total_or_is_refused_whole(int itemId, long held, long gained, int code, string after)
    {
        var folder = Path.Combine(Path.GetTempPath(), "hollowgate-wallet-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var database = new Database(Path.Combine(folder, "test.db"));
            database.Execute("PRAGMA foreign_keys = OFF"); // a bag without the account and player rows around it
            var player = new Player { Uin = Uin, Level = 1, Coins = itemId == Wallet.Gold ? held : 0, Diamonds = itemId == Wallet.Diamond ? held : 0 };
            player.Vit = itemId == Wallet.VitalityItem ? (int)held : 0;
            var changes = new Changes();
            var answered = database.InTransactionNow(session =>
            {
                // Goes through the same session as the gain, so Wallet.Add finds these shards
                // already in the bag.
                if (itemId == Shard && held > 0)
                    Bag.Add(session, Uin, Shard, held);
                try
                {
                    Wallet.Add(session, player, itemId, gained, Rules, changes);
                    return 0;
                }
                catch (Refusal refusal)
                {
                    // Caught inside the callback, which thus ends normally: the shards added just
                    // before are still there to be read, as the refused case with 9 held expects.
                    return (int)refusal.Code;
                }
            });
            var balance = itemId switch
            {
                Wallet.Gold => player.Coins,
                Wallet.Diamond => player.Diamonds,
                Wallet.VitalityItem => player.Vit,
                _ => database.ReadNow(session => Bag.Held(session, Uin, itemId)),
            };
            // Gives "profile 12=15" for 10 gold and 5 more: the total after the gain, not the
            // amount gained. With nothing pushed, the text ends after the bar.
            var pushed = changes.Push().reptDataGroup.SelectMany(group => group.reptDataItem.Select(item =>
                $"{(group.eNotifyType == EN_NotifyType.NotifyType_Profile ? "profile" : "item")} {item.iItemID}={item.iTotalCnt}"));
            Assert.Equal((code, after), (answered, $"{balance} | {string.Join(", ", pushed)}"));
        }
        finally
        {
            // Pooled connections can keep the database file open after the database is disposed,
            // which would stop the folder from being deleted on Windows.
            SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }
}
