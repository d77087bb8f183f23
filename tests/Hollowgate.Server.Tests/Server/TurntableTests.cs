/*
 * Spins the prize wheel of a running server through a client socket and checks the order of the
 * pools, the payouts, the daily count and the refusals. The first test takes its expected values
 * from the real tables; the second writes a small set of its own to a temporary file and starts
 * the server on that. Both judge a payout by Wealth, which asks the server anew for what the
 * player holds, before and after the spins. Replies that must succeed pass through Ok, while
 * refused ones are asked bare so that their code can be compared.
 */
using Hollowgate.Contracts.GameClient;
using Hollowgate.Contracts.Tables;
using Hollowgate.Server.Rules;

namespace Hollowgate.Server.Tests;

public sealed class TurntableTests
{
    /// <summary>
    /// Shared by the class and only read: the test that needs other rows loads a copy of its own
    /// before changing it.
    /// </summary>
    private static readonly TAllGameCfg Tables = GameRules.LoadTables(Path.Combine(ContentLocation.Find(), TAllGameCfg.FileName));

    [Fact]
    public async Task Spins_take_the_pools_in_turn_pay_the_row_won_and_stop_at_the_daily_count_until_the_next_day()
    {
        await using var server = TestServer.Open();
        var (game, _, _) = Players.NewInGame(server.Port);
        using (game)
        {
            var pools = Tables.reptAdvertising_table!.Select(row => row.iPoolID).Distinct().Order().ToList();
            var spins = int.Parse(Tables.reptGlobal!.Single(row => row.iID == 97).sParam1, System.Globalization.CultureInfo.InvariantCulture);
            // With a single pool the next would equal the current one, and with no more spins than
            // pools the wheel would never be seen coming round to the first pool again.
            Assert.True(pools.Count > 1 && spins > pools.Count);
            Assert.All(pools, pool => Assert.Equal(8, Tables.reptAdvertising_table!.Count(row => row.iPoolID == pool)));

            var panel = Ok(game.Ask<TGGZPPanelRsp>(MsgName.GgzpPanel, new TGGZPPanelReq()));
            Assert.Equal((pools[0], 0), (panel.iCurPoolID, panel.iDrawCount));

            var before = Wealth(game);
            var won = new Dictionary<int, long>();
            for (var spin = 0; spin < spins; spin++)
            {
                var reply = Ok(game.Ask<TGGZPRsp>(MsgName.Ggzp, new TGGZPReq()));
                var row = Tables.reptAdvertising_table!.Single(row => row.iID == reply.iAwardID);
                // With three pools, spin 4 (counted from 0) draws from pools[1], names pools[2] as
                // next and reports 5 draws. The last pair checks that the row won belongs to the
                // pool that the reply names.
                Assert.Equal((pools[spin % pools.Count], pools[(spin + 1) % pools.Count], spin + 1, reply.iCurPoolID),
                    (reply.iCurPoolID, reply.iNextPoolID, reply.iDrawCount, row.iPoolID));
                // A cell reads kind, id, count, so "3|1010101|2" adds 2 under 1010101. Counts are
                // summed because one item can be won on several spins.
                var item = Cells.Ints(row.sItem);
                won[item[1]] = won.GetValueOrDefault(item[1]) + item[2];
            }

            var after = Wealth(game);
            Assert.All(won, pair => Assert.Equal(before.GetValueOrDefault(pair.Key) + pair.Value, after.GetValueOrDefault(pair.Key)));
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_AD_DRAW_COUNT_LIMIT, game.Ask<TGGZPRsp>(MsgName.Ggzp, new TGGZPReq()).iRet);
            // The refused spin must leave the holdings as they were, compared entry by entry.
            Assert.Equal(after, Wealth(game));

            // The test's clock stands at 20:00 in the day zone: four hours on, the day's spins are back, and the
            // wheel goes on with the pool that was next.
            server.Clock.Advance(4 * 3600);
            panel = Ok(game.Ask<TGGZPPanelRsp>(MsgName.GgzpPanel, new TGGZPPanelReq()));
            // Only the count starts again at 0; the pool carries on. Five spins over three pools
            // would leave pools[2] as the next.
            Assert.Equal((pools[spins % pools.Count], 0), (panel.iCurPoolID, panel.iDrawCount));
            Assert.Equal(1, Ok(game.Ask<TGGZPRsp>(MsgName.Ggzp, new TGGZPReq())).iDrawCount);
        }
    }

    [Fact]
    public async Task A_won_piece_of_equipment_is_pushed_and_a_row_the_wheel_cannot_pay_is_refused_without_using_a_spin()
    {
        // Pool 1 pays two pieces of equipment; pool 2 holds only rows that cannot be paid: an unknown kind, and an
        // equipment id given as a bag item.
        var tables = GameRules.LoadTables(Path.Combine(ContentLocation.Find(), TAllGameCfg.FileName));
        tables.reptAdvertising_table =
        [
            new TAdvertising_table { iID = 1, iPoolID = 1, sItem = "3|1010101|2", iCalcRate = 1 },
            new TAdvertising_table { iID = 2, iPoolID = 2, sItem = "7|1|5", iCalcRate = 1 },
            new TAdvertising_table { iID = 3, iPoolID = 2, sItem = "1|1000001|1", iCalcRate = 1 },
        ];
        var path = Path.Combine(Path.GetTempPath(), $"hollowgate-turntable-tables-{Guid.NewGuid():N}.pb");
        // The server reads its tables from a file, so the changed ones are encoded and written
        // before it starts.
        File.WriteAllBytes(path, TableCodec.Encode(tables));
        await using var server = TestServer.Open(options => options with { TablesFile = path });
        var (game, _, _) = Players.NewInGame(server.Port);
        using (game)
        {
            // Pool 1 has one row, so the first spin can only win that one.
            Assert.Equal(1, Ok(game.Ask<TGGZPRsp>(MsgName.Ggzp, new TGGZPReq())).iAwardID);
            var pool = Ok(game.Ask<TQueryEquipmentRsp>(MsgName.QueryEquipment, new TQueryEquipmentReq())).reptEquipmentItem
                .Where(piece => piece.nEquipID == 1010101).ToList();
            // Pushes are gathered only while a reply is awaited, so this must come after the
            // equipment query, which also picks up a push sent behind the spin's reply.
            var pushed = game.Pushes.Select(push => push.Body).OfType<TDataNotify>().SelectMany(push => push.reptDataGroup)
                .Where(group => group.eNotifyType == EN_NotifyType.NotifyType_EquipmentAdd).SelectMany(group => group.reptDataItem).ToList();
            Assert.Equal(2, pool.Count);
            // Each piece has a unique id of its own and is pushed as a separate item with a count
            // of 0, in the order in which the query lists them.
            Assert.Equal(pool.Select(piece => (piece.sUniqueID, 1010101, 0)), pushed.Select(item => (item.sUinqID, item.iItemID, item.iItemCnt)));

            var before = Wealth(game);
            // Whichever of pool 2's two rows comes up, the answer is the same code, and the wheel
            // stays on that pool for the next try.
            for (var spin = 0; spin < 4; spin++)
                Assert.Equal((int)E_SVR_RET.E_SVR_RET_GET_CFG_FAIL, game.Ask<TGGZPRsp>(MsgName.Ggzp, new TGGZPReq()).iRet);
            Assert.Equal(before, Wealth(game));
            // The pattern always matches and merely names the reply, so that two of its fields can
            // be compared. The count is still 1, from the paid spin alone.
            Assert.Equal((2, 1), Ok(game.Ask<TGGZPPanelRsp>(MsgName.GgzpPanel, new TGGZPPanelReq())) is var panel ? (panel.iCurPoolID, panel.iDrawCount) : default);
        }

        File.Delete(path);
    }

    // Gold, diamonds, vitality, the bag and the pieces of equipment, by item id.
    private static Dictionary<int, long> Wealth(WireClient game)
    {
        var basic = Ok(game.Ask<TQueryUserBaseInfoRsp>(MsgName.QueryUserBaseInfo, new TQueryUserBaseInfoReq())).stBasicInfo!;
        var wealth = new Dictionary<int, long> { [Wallet.Gold] = basic.nCoins, [Wallet.Diamond] = basic.nDiamonds, [Wallet.VitalityItem] = basic.nVit };
        foreach (var item in Ok(game.Ask<TGetItemsInfoRsp>(MsgName.GetItemInfo, new TGetItemsInfoReq())).vecItemInfo)
            wealth[item.iItemId] = item.iItemCount;
        // Equipment comes as one entry per piece, so pieces are counted up: two of 1010101 give 2.
        // Bag items above arrive with their count.
        foreach (var piece in Ok(game.Ask<TQueryEquipmentRsp>(MsgName.QueryEquipment, new TQueryEquipmentReq())).reptEquipmentItem)
            wealth[(int)piece.nEquipID] = wealth.GetValueOrDefault((int)piece.nEquipID) + 1;
        return wealth;
    }

    /// <summary>
    /// Hands the reply back, so a call can be checked and read in one expression.
    /// </summary>
    private static T Ok<T>(T reply) where T : IReply
    {
        Assert.Equal(0, reply.iRet);
        return reply;
    }
}
