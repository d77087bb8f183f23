/*
 * Sends the testers' commands over a real client connection and judges them by the reply code and
 * by what later queries tell. Each test opens a server of its own and brings a new player into the
 * game, so no balance carries over from one test to another. State folds the player's holdings
 * into one string, and two equal strings around a run of commands show that nothing in it moved.
 * Within a test the order matters: the development test first grants, then tries refusals that
 * lean on those grants, then empties the bag; the bound test fills the balances before it tries to
 * pass them.
 */
using Hollowgate.Contracts.GameClient;

namespace Hollowgate.Server.Tests;

/// <summary>The testers' commands: refused by an ordinary server, carried out by a development one.</summary>
public sealed class GmTests
{
    /// <summary>
    /// Four ids that take different ways through the server: Staff becomes an equipment piece,
    /// Shard a bag item, Relic a natural and Soldier a slave soldier. The state checks below rely
    /// on Staff not showing up in the bag.
    /// </summary>
    private const int Staff = 1010101, Shard = 30101, Relic = 101, Soldier = 100101;

    /// <summary>
    /// Ask needs the reply type at compile time and each command has its own, so the name picks the
    /// type and the common iRet comes back. A name not listed is read as a soldier reply, so a new
    /// command needs its own arm here and an entry in EveryCommand.
    /// </summary>
    private static int Ret(WireClient game, string name, object body) => name switch
    {
        MsgName.AddItemCount => game.Ask<TGMAddItemRsp>(name, body).iRet,
        MsgName.ClearBag => game.Ask<TGMClearBagRsp>(name, body).iRet,
        MsgName.AddNatural => game.Ask<TGMAddNaturalSkillRsp>(name, body).iRet,
        MsgName.SetStage => game.Ask<TSetStageRsp>(name, body).iRet,
        MsgName.AddOfflineTm => game.Ask<TGMAddOfflineTmRsp>(name, body).iRet,
        _ => game.Ask<TGMAddSoldierRsp>(name, body).iRet,
    };

    private static TGMAddSoldierReq Catch(params int[] ids)
    {
        var request = new TGMAddSoldierReq();
        request.reptSoldierID.AddRange(ids);
        return request;
    }

    /// <summary>
    /// The development test gets code 0 for these same commands, so a refusal of them comes from
    /// the missing right and not from a bad parameter. AddItemCount stands twice, once for a
    /// currency and once for a piece. The bodies are built anew at each read.
    /// </summary>
    private static (string Name, object Body)[] EveryCommand =>
    [
        (MsgName.AddItemCount, new TGMAddItemReq { iItemID = 1, iItemCount = 500 }),
        (MsgName.AddItemCount, new TGMAddItemReq { iItemID = Staff, iItemCount = 3 }),
        (MsgName.ClearBag, new TGMClearBagReq()),
        (MsgName.AddNatural, new TGMAddNaturalSkillReq { iID = Relic, iLvl = 2 }),
        (MsgName.SetStage, new TSetStageReq { iStageId = 3 }),
        (MsgName.AddOfflineTm, new TGMAddOfflineTmReq { lOfflineTm = 3600 }),
        (MsgName.GmAddSolider, Catch(Soldier)),
    ];

    /// <summary>
    /// Six queries put into one line for comparing. Only what is written here is compared: a
    /// holding left out could change without a test noticing. The checks below match its labels,
    /// spaces and bars exactly, so a change of format must be carried over to them.
    /// </summary>
    private static string State(WireClient game)
    {
        var basic = game.Ask<TQueryUserBaseInfoRsp>(MsgName.QueryUserBaseInfo, new TQueryUserBaseInfoReq()).stBasicInfo!;
        var bag = game.Ask<TGetItemsInfoRsp>(MsgName.GetItemInfo, new TGetItemsInfoReq()).vecItemInfo.Select(item => $"{item.iItemId}x{item.iItemCount}");
        var pieces = game.Ask<TQueryEquipmentRsp>(MsgName.QueryEquipment, new TQueryEquipmentReq()).reptEquipmentItem.Select(piece => $"{piece.nEquipID}@{piece.nLevel}");
        var relics = game.Ask<TQueryAllNaturalRsp>(MsgName.QueryAllNatural, new TQueryAllNaturalReq()).reptNatural.Select(relic => $"{relic.iID}@{relic.iLvl}");
        var soldiers = game.Ask<TQueryAllSlaveSoldierRsp>(MsgName.QueryAllSlaveSoldier, new TQueryAllSlaveSoldierReq()).reptSlaveSoldierItemList.Select(soldier => soldier.iID);
        // This is the moment of the last draw, not a length of time: more time offline makes the
        // number smaller.
        var offline = game.Ask<TQueryOfflineAwardRsp>(MsgName.QueryOfflineAward, new TQueryOfflineAwardReq()).lLastDrawAwardTM;
        return $"gold {basic.nCoins} diamonds {basic.nDiamonds} level {basic.nLevel} chapter {basic.nMaxChapter} offline {offline} | "
            + $"bag {string.Join(",", bag)} | pieces {string.Join(",", pieces)} | relics {string.Join(",", relics)} | soldiers {string.Join(",", soldiers)}";
    }

    [Fact]
    public async Task A_server_without_the_development_option_refuses_every_command_and_changes_nothing()
    {
        await using var server = TestServer.Open();
        var (game, _, _) = Players.NewInGame(server.Port);
        using (game)
        {
            var before = State(game);
            // The name goes into both tuples so that a failed check tells which command it was.
            foreach (var (name, body) in EveryCommand)
                Assert.Equal((name, (int)E_SVR_RET.E_SVR_RET_NOT_GM_RIGHT), (name, Ret(game, name, body)));
            Assert.Equal(before, State(game));
        }
    }

    [Fact]
    public async Task A_development_server_carries_out_each_command_and_keeps_it()
    {
        await using var server = TestServer.Open(options => options with { Development = true });
        var (game, _, _) = Players.NewInGame(server.Port);
        using (game)
        {
            var added = game.Ask<TGMAddItemRsp>(MsgName.AddItemCount, new TGMAddItemReq { iItemID = 1, iItemCount = 500 });
            Assert.Equal((0, 1, 500), (added.iRet, added.iItemID, added.iItemCount));
            // Read after the grant, since a new player may already own gold. The commands that
            // follow must leave it as it is, whereas the 70 diamonds expected below also say that
            // a new player starts with none.
            var gold = game.Ask<TQueryUserBaseInfoRsp>(MsgName.QueryUserBaseInfo, new TQueryUserBaseInfoReq()).stBasicInfo!.nCoins;
            Assert.Equal(0, Ret(game, MsgName.AddItemCount, new TGMAddItemReq { iItemID = 2, iItemCount = 70 }));
            Assert.Equal(0, Ret(game, MsgName.AddItemCount, new TGMAddItemReq { iItemID = Shard, iItemCount = 5 }));
            Assert.Equal(0, Ret(game, MsgName.AddItemCount, new TGMAddItemReq { iItemID = Staff, iItemCount = 3 }));
            Assert.Equal(0, Ret(game, MsgName.AddItemCount, new TGMAddItemReq { iItemID = Staff, iItemCount = 9999 })); // at most its top level
            Assert.Equal(0, Ret(game, MsgName.AddNatural, new TGMAddNaturalSkillReq { iID = Relic, iLvl = 2 }));
            Assert.Equal(0, Ret(game, MsgName.SetStage, new TSetStageReq { iStageId = 3 }));
            Assert.Equal(0, Ret(game, MsgName.AddOfflineTm, new TGMAddOfflineTmReq { lOfflineTm = 3600 }));
            var caught = game.Ask<TGMAddSoldierRsp>(MsgName.GmAddSolider, Catch(Soldier, 100102));
            Assert.Equal(0, caught.iRet);
            Assert.Equal([Soldier, 100102], caught.reptSlaveSoldierItemList.Select(soldier => soldier.iID));

            var state = State(game);
            Assert.Contains($"gold {gold} diamonds 70 ", state);
            // An hour granted puts the last draw 3600 seconds before now, which matches to the
            // second only while the server's clock stands still between the command and this line.
            Assert.Contains($"chapter 3 offline {server.Clock.Now - 3600} |", state);
            // The bar straight after x5 makes the shard the last entry, so neither piece granted
            // after it was put in the bag.
            Assert.Contains($"bag {Shard}x5 |", state);
            // For a piece the count is its level: 3 gave Staff@3, and the second grant added
            // another piece instead of raising the first. Its level is left open as \d+ because it
            // depends on the tables, and .* lets other pieces stand before the two.
            Assert.Matches($@"pieces .*{Staff}@3,{Staff}@\d+ \|", state);
            Assert.DoesNotContain($"{Staff}@9999", state);
            Assert.Contains($"relics {Relic}@2 |", state);
            Assert.Contains($"soldiers {Soldier},100102", state);

            // Refusals change nothing.
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_ERR_INVALIDPARAM, Ret(game, MsgName.AddItemCount, new TGMAddItemReq { iItemID = 1, iItemCount = 0 }));
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_GET_CFG_FAIL, Ret(game, MsgName.AddItemCount, new TGMAddItemReq { iItemID = 987, iItemCount = 1 }));
            // 987 and 1999999 lie on either side of a million, the latter in the region of Staff's
            // id, so an unknown id is tried for both kinds.
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_GET_CFG_FAIL, Ret(game, MsgName.AddItemCount, new TGMAddItemReq { iItemID = 1999999, iItemCount = 1 }));
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_NO_NATURAL_CONF, Ret(game, MsgName.AddNatural, new TGMAddNaturalSkillReq { iID = 999, iLvl = 1 }));
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_ERR_INVALIDPARAM, Ret(game, MsgName.AddNatural, new TGMAddNaturalSkillReq { iID = Relic, iLvl = 0 }));
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_STAGE_CHAPTER_ERR, Ret(game, MsgName.SetStage, new TSetStageReq { iStageId = 0 }));
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_STAGE_CHAPTER_ERR, Ret(game, MsgName.SetStage, new TSetStageReq { iStageId = 99 }));
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_ERR_INVALIDPARAM, Ret(game, MsgName.AddOfflineTm, new TGMAddOfflineTmReq { lOfflineTm = -1 }));
            // Soldier is already held and 42 is unknown; the unknown id decides the code, and the
            // request as a whole is refused.
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_SLAVE_SOLDIER_CONF_NOT_FOUND, Ret(game, MsgName.GmAddSolider, Catch(Soldier, 42)));
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_SLAVE_SOLDIER_EXIST, Ret(game, MsgName.GmAddSolider, Catch(Soldier)));
            Assert.Equal(state, State(game));

            // The bag empties; currencies and pieces stay, and the push names the item with none left.
            game.Pushes.Clear();
            Assert.Equal(0, Ret(game, MsgName.ClearBag, new TGMClearBagReq()));
            // With no items the join yields nothing, which leaves the two spaces between "bag" and
            // the bar.
            Assert.Equal(state.Replace($"bag {Shard}x5 |", "bag  |"), State(game));
            // Read after State has made its queries, so that a push sent behind the command's
            // answer has come in too.
            var emptied = game.Pushes.Select(push => push.Body).OfType<TDataNotify>().SelectMany(push => push.reptDataGroup)
                .Where(group => group.eNotifyType == EN_NotifyType.NotifyType_Item).SelectMany(group => group.reptDataItem);
            Assert.Contains(emptied, item => item.iItemID == Shard && item.iTotalCnt == 0);
        }
    }

    /// <summary>
    /// Every balance stops at the largest count that every field carrying it holds, the data push's 32-bit totals: a
    /// tester's grant, a mail gift or an exchange that would pass it is refused with the hold-limit code and changes
    /// nothing, and the entry, the push and the database tell the same balance.
    /// </summary>
    [Fact]
    public async Task Every_balance_stops_at_the_bound_of_the_wire_and_a_gain_past_it_is_refused_with_the_hold_limit_code()
    {
        await using var server = TestServer.Open(options => options with { Development = true });
        var (game, account, _) = Players.NewInGame(server.Port);
        using (game)
        {
            // Gold, diamonds and keys; every bag item of the tables has a heap size below the bound.
            Assert.All(server.Server.Rules.Tables.reptItem!.Where(row => row.iID is > 11 and < 1_000_000), row => Assert.InRange(row.iHeapSize, 1, int.MaxValue));
            foreach (var item in new[] { 1, 2, 11 })
            {
                var held = Held(game, item);
                // Held returns a long and the difference must fit the request's int: with 500
                // held, 2147483147 are added. The player must start below the bound, because a
                // count of 0 is refused as an invalid parameter.
                Assert.Equal(0, Add(game, item, (int)(int.MaxValue - held)));
                Assert.Equal((item, (int)E_SVR_RET.E_SVR_RET_BASIC_UP_TO_HOLD_LIMIT), (item, Add(game, item, 1)));
                // Asked again from the server, to show that the refused single unit neither
                // wrapped the balance round nor lowered it.
                Assert.Equal((item, (long)int.MaxValue), (item, Held(game, item)));
            }

            // Pushes were not cleared in this test, so several gold totals may be waiting; the
            // last one is the balance after the fill.
            var pushed = game.Pushes.Select(push => push.Body).OfType<TDataNotify>().SelectMany(push => push.reptDataGroup)
                .Where(group => group.eNotifyType == EN_NotifyType.NotifyType_Profile).SelectMany(group => group.reptDataItem)
                .Last(entry => entry.iItemID == (int)EN_NotifySubType.NotifySubType_Coin).iTotalCnt;
            // Entering a second time with the token from registration makes the server tell the
            // balances through the entry reply, a different message from the query that Held uses.
            var entered = Players.Enter(game, account.uUin, account.sOpenID, account.stTokenInfo!.strAccessToken).stAccountInfo!.stBasic!;
            Assert.Equal((int.MaxValue, (uint)int.MaxValue, (uint)int.MaxValue), (pushed, entered.nCoins, entered.nDiamonds));

            // The welcome gift's gold would pass the bound: the take is refused, and the gift stays to take.
            var taking = game.Ask<TBatchGetMailAccessoryRsp>(MsgName.BatgetMailaccessory, new TBatchGetMailAccessoryReq { iMailType = 2 });
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_BASIC_UP_TO_HOLD_LIMIT, taking.iRet);
            var mails = game.Ask<TGetMailListRsp>(MsgName.GetMailList, new TGetMailListReq { iMailType = 2, iPageId = 1, iPageSize = 100 }).reptMailList;
            Assert.Contains(mails, mail => mail.reptAccessoryData.Count > 0 && mail.iStatus < 2);

            // An exchange of diamonds into gold: refused, and the diamonds stay.
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_BASIC_UP_TO_HOLD_LIMIT,
                game.Ask<TExchangeDiamonRsp>(MsgName.ExchangeDiamon, new TExchangeDiamonReq { iDiamonNum = 1 }).iRet);
            Assert.Equal((long)int.MaxValue, Held(game, 2));
        }
    }

    private static int Add(WireClient game, int item, int count) =>
        game.Ask<TGMAddItemRsp>(MsgName.AddItemCount, new TGMAddItemReq { iItemID = item, iItemCount = count }).iRet;

    /// <summary>
    /// Asks the server each time and keeps nothing, so it can be called before and after a change.
    /// Only the three balances kept in the basic info are known here; another id throws instead of
    /// passing for an empty balance.
    /// </summary>
    private static long Held(WireClient game, int item)
    {
        var basic = game.Ask<TQueryUserBaseInfoRsp>(MsgName.QueryUserBaseInfo, new TQueryUserBaseInfoReq()).stBasicInfo!;
        return item switch
        {
            1 => basic.nCoins,
            2 => basic.nDiamonds,
            11 => basic.nVit,
            _ => throw new ArgumentOutOfRangeException(nameof(item)),
        };
    }
}
