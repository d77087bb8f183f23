/*
 * Checks the chest rules by talking to a running test server as a game client does. Each test
 * opens its own server, enters a new player, writes the holdings it needs straight into the stored
 * state, then sends requests. Results are checked twice: in the reply's code and contents, and in
 * what later queries report. The clock stands where the test puts it, so a free open falls due
 * only when the test advances the time.
 */
using Hollowgate.Contracts.GameClient;

namespace Hollowgate.Server.Tests;

/// <summary>Opening the shop's chests: what pays for an open, what it gives, and what it is refused for.</summary>
public sealed class BoxTests
{
    /// <summary>
    /// The item ids name what is held, while requests name a chest by its EN_BOX_TYPE.
    /// SilverSeconds is the wait between free opens, and SilverKeyPrice is what an open costs in
    /// diamonds when no key is held.
    /// </summary>
    private const int SilverBox = 204, SilverKey = 201, GoldBox = 205, SilverSeconds = 14400, SilverKeyPrice = 60;

    [Fact]
    public async Task An_open_is_paid_by_the_free_open_when_due_then_by_a_key_then_by_diamonds_and_gives_one_piece_each_time()
    {
        await using var server = TestServer.Open();
        var (game, account, _) = Players.NewInGame(server.Port);
        using (game)
        {
            // Four chests cover the three opens and leave one to look for after the restart.
            Give(server, account.uUin, SilverBox, 4);
            Give(server, account.uUin, SilverKey, 1);
            // 65 diamonds pay for one open and leave 5, so a charge made too early or twice would
            // show in the balance.
            PlayerState.SetPlayer(server, account.uUin, $"diamonds = {SilverKeyPrice + 5}");

            // A new player's first free open comes one period after the account began.
            server.Clock.Advance(SilverSeconds);
            // The free open, a key and enough diamonds are all at hand here, so this open shows
            // which is used first: a chest goes, but the key and the 65 diamonds stay.
            var free = Open(game, EN_BOX_TYPE.EN_BOX_TYPE_SILVER);
            Assert.Equal((0, EN_BOX_TYPE.EN_BOX_TYPE_SILVER, 0, SilverSeconds), (free.iRet, free.eBoxType, free.iFreeTimes, free.iNextFreeTM));
            Assert.Equal((3, 1, SilverKeyPrice + 5), (Held(game, SilverBox), Held(game, SilverKey), Diamonds(game)));

            // The free open is used up and both other means remain, so the key must go before any
            // diamond does.
            var byKey = Open(game, EN_BOX_TYPE.EN_BOX_TYPE_SILVER);
            Assert.Equal((0, 0), (byKey.iRet, byKey.iFreeTimes));
            Assert.Equal((2, 0, SilverKeyPrice + 5), (Held(game, SilverBox), Held(game, SilverKey), Diamonds(game)));

            // With no free open and no key left, 60 of the 65 diamonds are taken.
            var byDiamonds = Open(game, EN_BOX_TYPE.EN_BOX_TYPE_SILVER);
            Assert.Equal(0, byDiamonds.iRet);
            Assert.Equal((1, 5), (Held(game, SilverBox), Diamonds(game)));

            // Each open gave exactly one plain piece, pushed as a new piece of the pool.
            var pieces = new[] { free, byKey, byDiamonds }.Select(reply => Assert.Single(reply.reptItemInfo)).ToList();
            Assert.All(pieces, piece => Assert.Equal(1, piece.iItemCount));
            Assert.All(pieces, piece => Assert.InRange(piece.iItemId % 100, 1, 2));
            var pushed = game.Pushes.Select(push => push.Body).OfType<TDataNotify>().SelectMany(push => push.reptDataGroup)
                .Where(group => group.eNotifyType == EN_NotifyType.NotifyType_EquipmentAdd).SelectMany(group => group.reptDataItem);
            // Compared in order: the pushes must name the same pieces as the replies, in the
            // sequence of the opens.
            Assert.Equal(pieces.Select(piece => piece.iItemId), pushed.Select(item => item.iItemID));
            var pool = game.Ask<TQueryEquipmentRsp>(MsgName.QueryEquipment, new TQueryEquipmentReq()).reptEquipmentItem;
            // The pool's order is not part of the rule, so both sides are sorted. Pieces with
            // other ids are filtered out, but a repeated id must still appear as often as it was
            // given.
            Assert.Equal(pieces.Select(piece => piece.iItemId).Order(), pool.Select(item => (int)item.nEquipID).Where(pieces.Select(p => p.iItemId).Contains).Order());

            // The state query tells the same: no free open yet, and how long until the next.
            server.Clock.Advance(100);
            var state = game.Ask<TQueryBoxStateRsp>(MsgName.QueryBoxState, new TQueryBoxStateReq()).reptBoxStateItem.Single(box => box.iBoxId == SilverBox);
            Assert.Equal((0, SilverSeconds - 100), (state.iFreeTimes, state.iNextFreeTM));
        }

        // After a restart the chests, the keys and the time of the next free open are as they were.
        await server.Restart();
        // The first connection is closed by now, so the player enters on a new one with the token
        // held from before the restart.
        using var again = server.Connect();
        Players.Enter(again, account.uUin, account.sOpenID, account.stTokenInfo!.strAccessToken);
        Assert.Equal(1, Held(again, SilverBox));
        var kept = again.Ask<TQueryBoxStateRsp>(MsgName.QueryBoxState, new TQueryBoxStateReq()).reptBoxStateItem.Single(box => box.iBoxId == SilverBox);
        // The clock has not moved since the last query, so the wait is still 14400 - 100 = 14300
        // seconds.
        Assert.Equal(SilverSeconds - 100, kept.iNextFreeTM);
    }

    [Fact]
    public async Task Each_refusal_has_its_code_and_changes_nothing()
    {
        await using var server = TestServer.Open();
        var (game, account, _) = Players.NewInGame(server.Port);
        using (game)
        {
            // At 59 diamonds the player is one short of an open, and also holds no chest. The
            // missing chest must be the reason reported, so it is checked ahead of the payment.
            PlayerState.SetPlayer(server, account.uUin, $"diamonds = {SilverKeyPrice - 1}");
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_BOX_NOT_ENOUGH, Open(game, EN_BOX_TYPE.EN_BOX_TYPE_SILVER).iRet); // no chest held

            // The clock has not been advanced, so no free open is due to pay for this chest.
            Give(server, account.uUin, SilverBox, 1);
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_DIAMOND_NOT_ENOUGH, Open(game, EN_BOX_TYPE.EN_BOX_TYPE_SILVER).iRet); // no key, too few diamonds
            // Kinds just outside the accepted range must be refused as a bad parameter, even
            // though the player could not pay either.
            foreach (var kind in new[] { (EN_BOX_TYPE)0, (EN_BOX_TYPE)4 })
                Assert.Equal((int)E_SVR_RET.E_SVR_RET_ERR_INVALIDPARAM, Open(game, kind).iRet);
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_BOX_NOT_ENOUGH, Open(game, EN_BOX_TYPE.EN_BOX_TYPE_GOLD).iRet); // a silver chest opens no gold one

            Assert.Equal((1, SilverKeyPrice - 1), (Held(game, SilverBox), Diamonds(game)));
            Assert.Empty(game.Ask<TQueryEquipmentRsp>(MsgName.QueryEquipment, new TQueryEquipmentReq()).reptEquipmentItem);
        }
    }

    [Fact]
    public async Task Chests_come_from_chapter_chests_and_are_held_up_to_ten_past_which_the_chest_waits_with_nothing_taken()
    {
        // The same number is the stored box_id and the iStageLevel of the claim.
        const int Layer20Chest = 101_020;
        await using var server = TestServer.Open();
        var (game, account, _) = Players.NewInGame(server.Port);
        using (game)
        {
            // Puts the chapter chest in the state from which it can be claimed, without playing up
            // to it.
            PlayerState.Execute(server, "INSERT INTO chapter_box (uin, box_id, state) VALUES ($uin, $box, 1)", ("$uin", account.uUin), ("$box", Layer20Chest));
            Give(server, account.uUin, SilverBox, 10);
            long gold = Gold(game);
            var full = game.Ask<TBoxAwardRsp>(MsgName.BoxAward, new TBoxAwardReq { iStageLevel = Layer20Chest });
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_BAG_ITEM_FULL, full.iRet);
            // The chapter chest also pays gold, so unchanged gold shows that the refusal held back
            // the whole reward and not just the chest that had no room.
            Assert.Equal((10, gold), (Held(game, SilverBox), Gold(game)));

            // With room again, the same chest gives its shop chest with the rest.
            Give(server, account.uUin, SilverBox, 9);
            // The row is not written again, so this succeeds only if the refused claim left the
            // chapter chest claimable. 9 + 1 = 10 also shows that the limit itself is allowed.
            var claimed = game.Ask<TBoxAwardRsp>(MsgName.BoxAward, new TBoxAwardReq { iStageLevel = Layer20Chest });
            Assert.Equal(0, claimed.iRet);
            Assert.Contains(claimed.reptItemInfo, item => (item.iItemId, item.iItemCount) == (SilverBox, 1));
            Assert.Equal(10, Held(game, SilverBox));
            Assert.True(Gold(game) > gold);
        }
    }

    /// <summary>
    /// Sets the count and does not add to it: giving 9 to a player who holds 10 leaves 9.
    /// </summary>
    private static void Give(TestServer server, long uin, int item, int count) => PlayerState.Execute(server,
        "INSERT INTO item (uin, item_id, count) VALUES ($uin, $item, $count) ON CONFLICT (uin, item_id) DO UPDATE SET count = excluded.count",
        ("$uin", uin), ("$item", item), ("$count", count));

    private static TOpenBoxRsp Open(WireClient game, EN_BOX_TYPE kind) =>
        game.Ask<TOpenBoxRsp>(MsgName.UseOpenBox, new TOpenBoxReq { eBoxType = kind });

    /// <summary>
    /// An item missing from the list counts as 0, and an item listed twice makes SingleOrDefault
    /// throw.
    /// </summary>
    private static int Held(WireClient game, int item) =>
        game.Ask<TGetItemsInfoRsp>(MsgName.GetItemInfo, new TGetItemsInfoReq()).vecItemInfo.SingleOrDefault(entry => entry.iItemId == item)?.iItemCount ?? 0;

    private static long Gold(WireClient game) =>
        game.Ask<TQueryUserBaseInfoRsp>(MsgName.QueryUserBaseInfo, new TQueryUserBaseInfoReq()).stBasicInfo!.nCoins;

    private static long Diamonds(WireClient game) =>
        game.Ask<TQueryUserBaseInfoRsp>(MsgName.QueryUserBaseInfo, new TQueryUserBaseInfoReq()).stBasicInfo!.nDiamonds;
}
