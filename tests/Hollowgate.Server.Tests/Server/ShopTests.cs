/*
 * Walks the shop through a connection to a running test server: listing shelves, buying for
 * diamonds, and ordering and crediting money offers. Each test enters with a new account, sets its
 * currency in the database through PlayerState where it needs any, and checks both the reply and
 * what the account holds afterwards. Diamond offers take one request, Buy. Money offers take two,
 * Order and then Report, tied together by the order id that OrderId reads out of the first reply,
 * and they are credited only by a server opened with the development option. The test clock
 * decides the day's selection, the daily limits and the age of an order.
 */
using System.Net;
using System.Text.Json;
using Hollowgate.Contracts.GameClient;

namespace Hollowgate.Server.Tests;

/// <summary>The shop's shelves as a player sees them, what a buy is refused for, and the paid road of a development server.</summary>
public sealed class ShopTests
{
    /// <summary>
    /// These are sale ids, which are numbered apart from item ids: sale 201 is a diamond pack,
    /// while item 201 is a key.
    /// </summary>
    private const int FirstBag = 1000, DiamondPack = 201;

    [Fact]
    public async Task The_query_for_every_shelf_brings_each_as_the_player_may_buy_it_and_the_day_brings_the_same_selection_after_a_restart()
    {
        await using var server = TestServer.Open();
        var (game, account, _) = Players.NewInGame(server.Port);
        // Declared outside the block so that it outlives the first connection and can be compared
        // after the restart.
        TSaleItem[] selection;
        using (game)
        {
            var all = Shelves(game, EN_SALE_TYPE.EN_SALE_TYPE_ALL);
            // The numbers of the shelf types, in the order in which the reply must list them.
            Assert.Equal([2, 3, 4, 6, 7, 8, 9], all.Select(shelf => (int)shelf.eSaleType));

            var keys = Shelf(all, EN_SALE_TYPE.EN_SALE_TYPE_BOX_KEY);
            Assert.Equal([(201, 60), (202, 150), (203, 300)], keys.Select(key => (key.iItemId, key.iSaleMoney)));
            // Price type 2 means diamonds; the bag and the packs below, sold for money, have type
            // 1.
            Assert.All(keys, key => Assert.Equal(2, key.iPriceType));

            // Only the first-purchase bag, with no end, and no countdown while it is left.
            var bags = all.Single(shelf => shelf.eSaleType == EN_SALE_TYPE.EN_SALE_TYPE_LIMIT_ITEM);
            var bag = Assert.Single(bags.reptSaleItemList);
            Assert.Equal((FirstBag, 1, 0L, 0L), (bag.iSaleId, bag.iPriceType, bag.lSaleEndTime, bags.lCountDown));

            var packs = Shelf(all, EN_SALE_TYPE.EN_SALE_TYPE_DIAMON);
            Assert.Equal([201, 202, 203, 204, 205, 206], packs.Select(pack => pack.iSaleId));
            // The first pack costs 6 and still offers its first-purchase bonus of 60; once that is
            // used, both bonus fields are 0.
            Assert.Equal((1, 1, 60, 6), (packs[0].iPriceType, packs[0].iFirstSaleItem, packs[0].iFirstSaleItemNum, packs[0].iSaleMoney));

            selection = Shelf(all, EN_SALE_TYPE.EN_SALE_TYPE_DAY_SELECTION);
            Assert.Equal(6, selection.Length);
            // An offer ends with its day, so all six share the coming midnight as their end.
            Assert.All(selection, offer => Assert.Equal((2, NextMidnight), (offer.iPriceType, offer.lSaleEndTime)));

            // Each offer shows its price and, struck through beside it, the price before the discount (one whose row
            // names none shows its own price there), and the buys of its day, none made yet.
            Dictionary<int, (int, int, int)> shown = new()
            {
                [501] = (40, 60, 3),
                [502] = (100, 180, 1),
                [503] = (100, 150, 2),
                [504] = (200, 300, 1),
                [505] = (50, 80, 2),
                [506] = (120, 200, 1),
                [507] = (240, 400, 1),
                [508] = (30, 50, 3),
                [509] = (80, 150, 1),
                [510] = (180, 300, 1),
            };
            // The sale id is part of both sides, so a failure names the offer. An id outside the
            // table above fails on the lookup.
            Assert.All(selection, offer => Assert.Equal((offer.iSaleId, shown[offer.iSaleId]),
                (offer.iSaleId, (offer.iSaleMoney, offer.iRawSaleMoney, offer.iLimitBuyNum))));
            // The packs have no discount: the first is sold for 6 and shows 6 here too.
            Assert.Equal([6, 30, 68, 128, 328, 648], packs.Select(pack => pack.iRawSaleMoney));

            // One shelf comes alone, its type echoed; the discount and skin shelves are empty.
            var one = game.Ask<TQuerySaleItemListRsp>(MsgName.QuerySaleItemList, new TQuerySaleItemListReq { eSaleType = EN_SALE_TYPE.EN_SALE_TYPE_DIAMON });
            Assert.Equal(EN_SALE_TYPE.EN_SALE_TYPE_DIAMON, one.eSaleType);
            // Assert.Single also proves that no other shelf came along with the one asked for.
            Assert.Equal(EN_SALE_TYPE.EN_SALE_TYPE_DIAMON, Assert.Single(one.reptSaleItemList).eSaleType);
            // An empty shelf is still sent, with no items in it, rather than left out of the
            // reply.
            foreach (var empty in new[] { EN_SALE_TYPE.EN_SALE_TYPE_DISCOUNT, EN_SALE_TYPE.EN_SALE_TYPE_SKIN })
                Assert.Empty(Assert.Single(Shelves(game, empty)).reptSaleItemList);
        }

        // The restart needs a new connection. The account enters again with the access token from
        // its registration, which must therefore still be accepted.
        await server.Restart();
        using var again = server.Connect();
        Players.Enter(again, account.uUin, account.sOpenID, account.stTokenInfo!.strAccessToken);
        var after = Shelf(Shelves(again, EN_SALE_TYPE.EN_SALE_TYPE_DAY_SELECTION), EN_SALE_TYPE.EN_SALE_TYPE_DAY_SELECTION);
        // The clock is not advanced in this test, so the ids must be the same and in the same
        // order.
        Assert.Equal(selection.Select(offer => offer.iSaleId), after.Select(offer => offer.iSaleId));
    }

    [Fact]
    public async Task A_buy_is_refused_with_its_code_and_its_sale_id_and_changes_nothing()
    {
        await using var server = TestServer.Open();
        var (game, account, _) = Players.NewInGame(server.Port);
        using (game)
        {
            var selection = Shelf(Shelves(game, EN_SALE_TYPE.EN_SALE_TYPE_DAY_SELECTION), EN_SALE_TYPE.EN_SALE_TYPE_DAY_SELECTION);
            // The offer with the fewest buys left keeps the loop below short.
            var offer = selection.OrderBy(offer => offer.iLimitBuyNum).First();
            // Six of the ten ids are on the shelf, so at least four are not and First finds one.
            int notToday = Enumerable.Range(501, 10).First(id => selection.All(item => item.iSaleId != id));
            // One diamond below the offer's price, and no coins. The gold pack in the list below
            // must be beyond this amount too.
            PlayerState.SetPlayer(server, account.uUin, $"diamonds = {offer.iSaleMoney - 1}, coins = 0");

            foreach (var (saleId, code) in new[]
            {
                (offer.iSaleId, E_SVR_RET.E_SVR_RET_DIAMOND_NOT_ENOUGH), // too little currency
                (999, E_SVR_RET.E_SVR_RET_SALE_NOT_IN_SALE), // an offer that does not exist
                (notToday, E_SVR_RET.E_SVR_RET_SALE_NOT_IN_SALE), // not in today's selection
                (1001, E_SVR_RET.E_SVR_RET_SALE_NOT_IN_SALE), // the day's bags wait for the first one
                (FirstBag, E_SVR_RET.E_SVR_RET_SALE_CAN_NOT_CHARGE), // money offers are not bought here
                (DiamondPack, E_SVR_RET.E_SVR_RET_SALE_CAN_NOT_CHARGE),
                (103, E_SVR_RET.E_SVR_RET_DIAMOND_NOT_ENOUGH), // a gold pack
            })
            {
                var refused = Buy(game, saleId);
                // A refusal repeats the sale id that was asked for, even one that does not exist.
                Assert.Equal(((int)code, saleId), (refused.iRet, refused.iSaleId));
                Assert.Empty(refused.reptItemInfo);
            }

            // Checked once after all the refusals: had any of them taken diamonds, the sum would
            // be off.
            Assert.Equal((uint)(offer.iSaleMoney - 1), Basic(game).nDiamonds);

            // Within its limit the offer is bought, its items listed and its buys left counted down; past it: 357.
            PlayerState.SetPlayer(server, account.uUin, "diamonds = 100000");
            // left is what should remain after each buy: a limit of 3 gives 2, 1 and 0.
            for (int left = offer.iLimitBuyNum - 1; left >= 0; left--)
            {
                var bought = Buy(game, offer.iSaleId);
                Assert.Equal((0, offer.iSaleId), (bought.iRet, bought.iSaleId));
                // A bundle lists what is inside it rather than itself, so item 2211 is expected as
                // 201.
                Assert.Equal(Bundles.TryGetValue(offer.iItemId, out var bundled) ? bundled.Item : offer.iItemId, Assert.Single(bought.reptItemInfo).iItemId);
                var now = Shelf(Shelves(game, EN_SALE_TYPE.EN_SALE_TYPE_DAY_SELECTION), EN_SALE_TYPE.EN_SALE_TYPE_DAY_SELECTION);
                // Single requires the offer to stay on the shelf even when no buys are left.
                Assert.Equal(left, now.Single(item => item.iSaleId == offer.iSaleId).iLimitBuyNum);
            }

            long spent = (long)offer.iSaleMoney * offer.iLimitBuyNum;
            var limited = Buy(game, offer.iSaleId);
            Assert.Equal(((int)E_SVR_RET.E_SVR_RET_SALE_BUY_NUM_LIMIT, offer.iSaleId), (limited.iRet, limited.iSaleId));
            // Only the buys within the limit were paid for: an offer of 100 with a limit of 1
            // leaves 99900.
            Assert.Equal((uint)(100000 - spent), Basic(game).nDiamonds);
        }
    }

    [Fact]
    public async Task A_server_without_the_development_option_answers_no_pay_order_and_no_payment_report()
    {
        await using var server = TestServer.Open();
        var (game, _, _) = Players.NewInGame(server.Port);
        using (game)
        {
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_PAY_ORDER_SERVICE_FAIL, Order(game, DiamondPack).iRet);
            // The order id is made up. A development server answers an unknown id with another
            // code, so this one shows that the payment service itself is off.
            var report = game.Ask<TGetCurrencyRsp>(MsgName.GetCurrency, new TGetCurrencyReq { stTokenInfo = new TTokenInfo { strPayToken = "0123" } });
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_PAY_ORDER_SERVICE_FAIL, report.iRet);
            Assert.Equal(0u, Basic(game).nDiamonds);
        }

        // The development option may not be combined with listening on every network address.
        // Assert.Throws accepts only this exact exception type, so a start that failed for another
        // reason would not pass.
        Assert.Throws<ArgumentException>(() => GameServer.Start(new ServerOptions { DataFolder = server.Folder, Development = true, Host = IPAddress.Any }));
    }

    [Fact]
    public async Task A_development_server_credits_an_order_once_with_its_first_purchase_bonus_and_refuses_replayed_forged_and_late_ones()
    {
        await using var server = TestServer.Open(options => options with { Development = true });
        var (game, account, _) = Players.NewInGame(server.Port);
        // A second account, needed only to report an order that is not its own.
        var (other, _, _) = Players.NewInGame(server.Port);
        using (game)
        using (other)
        {
            var order = Order(game, DiamondPack);
            Assert.Equal((0, ""), (order.iRet, order.sNotifyUrl));
            // The order's parameters come as JSON text, and CpExtra in it is the id that Report
            // must send back.
            using var param = JsonDocument.Parse(order.sUrlParam);
            var id = param.RootElement.GetProperty("CpExtra").GetString()!;
            Assert.Equal(32, id.Length);
            // Both values are JSON strings; GetString would throw on a number.
            Assert.Equal(("6", account.uUin.ToString(System.Globalization.CultureInfo.InvariantCulture)),
                (param.RootElement.GetProperty("Amount").GetString(), param.RootElement.GetProperty("RoleId").GetString()));

            // The wrong reports come before the right one on purpose: they must not use up the
            // order, which is still credited below.
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_PAY_ODER_WRONG, Report(other, id).iRet); // another account's
            // Only the first four characters are replaced, so the id keeps its length of 32.
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_PAY_ODER_WRONG, Report(game, "ffff" + id[4..]).iRet); // forged
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_ERR_INVALIDPARAM, Report(game, "").iRet);

            game.Pushes.Clear();
            var credited = Report(game, id);
            Assert.Equal((0, 2, 120), (credited.iRet, credited.iItemID, credited.iCount)); // 60 and 60 for the first purchase
            Assert.Equal(120u, Basic(game).nDiamonds);
            // Collects the groups of all the pushes since the clearing and requires exactly one
            // about a charge, which names the sale and not the diamonds.
            var charge = game.Pushes.Select(push => push.Body).OfType<TDataNotify>().SelectMany(push => push.reptDataGroup)
                .Single(group => group.eNotifyType == EN_NotifyType.NotifyType_Charge);
            Assert.Equal(DiamondPack, Assert.Single(charge.reptDataItem).iItemID);

            // An order of the account's own that is closed or too old gives this code; one that is
            // unknown or belongs to another account gives the one above.
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_PAY_ODER_FAIL, Report(game, id).iRet); // replayed
            // The bonus is gone from the shelf once the first pack has been credited.
            var pack = Shelf(Shelves(game, EN_SALE_TYPE.EN_SALE_TYPE_DIAMON), EN_SALE_TYPE.EN_SALE_TYPE_DIAMON)[0];
            Assert.Equal((0, 0), (pack.iFirstSaleItem, pack.iFirstSaleItemNum));

            // The second pack brings no bonus; an order left for over half an hour is not credited.
            var second = Report(game, OrderId(Order(game, DiamondPack)));
            Assert.Equal((0, 60), (second.iRet, second.iCount));
            var late = OrderId(Order(game, DiamondPack));
            // Thirty minutes are already enough to make the order too late. The clock is still
            // hours from midnight, so the day's limits below are not reset.
            server.Clock.Advance(30 * 60);
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_PAY_ODER_FAIL, Report(game, late).iRet);
            // 120 from the first pack and 60 from the second; the late order added nothing.
            Assert.Equal(180u, Basic(game).nDiamonds);

            // Two orders for the first bag: the second finds it bought, and closes.
            var firstBag = OrderId(Order(game, FirstBag));
            // Both orders must be placed before either is reported, because a bought first bag can
            // no longer be ordered.
            var secondBag = OrderId(Order(game, FirstBag));
            Assert.Equal(0, Report(game, firstBag).iRet);
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_SALE_BUY_NUM_LIMIT, Report(game, secondBag).iRet);
            // The refusal above closed the order, so the same report now gives the code of a
            // closed one.
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_PAY_ODER_FAIL, Report(game, secondBag).iRet);
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_SALE_NOT_IN_SALE, Order(game, FirstBag).iRet);
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_SALE_NOT_IN_SALE, Order(game, 301).iRet); // keys are no money offer

            // Then the day's bags, each once a day; once all are bought the shelf counts down to the next day.
            foreach (var bag in new[] { 1001, 1002, 1003 })
                Assert.Equal(0, Report(game, OrderId(Order(game, bag))).iRet);
            // A day's bag that is used up is refused for its limit, unlike the first bag, which
            // leaves the sale for good.
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_SALE_BUY_NUM_LIMIT, Order(game, 1001).iRet);
            var bags = Assert.Single(Shelves(game, EN_SALE_TYPE.EN_SALE_TYPE_LIMIT_ITEM));
            // The countdown field holds the time of the next midnight itself, not the seconds
            // until then.
            Assert.Equal((0, NextMidnight), (bags.reptSaleItemList.Count, bags.lCountDown));
        }
    }

    // The day changes at midnight UTC+8, 16:00 UTC, four hours after the test clock's start.
    private const long NextMidnight = TestServer.Start + (4 * 3600);

    /// <summary>
    /// The reply is a list even for a single type, which then holds just that shelf.
    /// </summary>
    private static List<TSaleItemList> Shelves(WireClient game, EN_SALE_TYPE type) =>
        game.Ask<TQuerySaleItemListRsp>(MsgName.QuerySaleItemList, new TQuerySaleItemListReq { eSaleType = type }).reptSaleItemList;

    /// <summary>
    /// Single throws when the shelf is missing or comes twice; the offers keep the order in which
    /// they were sent.
    /// </summary>
    private static TSaleItem[] Shelf(List<TSaleItemList> shelves, EN_SALE_TYPE type) =>
        shelves.Single(shelf => shelf.eSaleType == type).reptSaleItemList.ToArray();

    // The selection's bundles, which give their contents: three silver keys, three spare wicks, two gold keys.
    private static readonly Dictionary<int, (int Item, int Count)> Bundles = new() { [2211] = (201, 3), [2212] = (210, 3), [2213] = (202, 2) };

    [Fact]
    public async Task A_bundle_of_the_selection_gives_its_contents()
    {
        await using var server = TestServer.Open();
        var (game, account, _) = Players.NewInGame(server.Port);
        using (game)
        {
            PlayerState.SetPlayer(server, account.uUin, "diamonds = 100000");
            // The days are tried lazily: First stops at the first day whose selection has a
            // bundle, and the clock stays there for the buy below. Building the whole list first
            // would move the clock on by 59 days and could take the bundle off the shelf. Day 0
            // looks at today without advancing, and 60 days without a bundle make First throw.
            var bundle = Enumerable.Range(0, 60).Select(day =>
            {
                server.Clock.Advance(day == 0 ? 0 : 86_400);
                return Shelf(Shelves(game, EN_SALE_TYPE.EN_SALE_TYPE_DAY_SELECTION), EN_SALE_TYPE.EN_SALE_TYPE_DAY_SELECTION)
                    .FirstOrDefault(offer => Bundles.ContainsKey(offer.iItemId));
            }).First(offer => offer != null)!;
            var bought = Buy(game, bundle.iSaleId);
            var (item, count) = Bundles[bundle.iItemId];
            // For bundle 2211 this expects one entry, item 201 with a count of 3.
            Assert.Equal((0, item, count), (bought.iRet, Assert.Single(bought.reptItemInfo).iItemId, Assert.Single(bought.reptItemInfo).iItemCount));
        }
    }

    /// <summary>
    /// off is added to the exact price, so 0 pays with the last diamond and -1 is one short.
    /// </summary>
    [Theory]
    [InlineData("selection", 0, 0)] // the day's first offer, for exactly its diamonds
    [InlineData("selection", -1, 205)] // a diamond short
    [InlineData("gold pack", 0, 0)] // 60 diamonds for the first bag of gold
    [InlineData("gold pack", -1, 205)]
    [InlineData("hero", 0, 0)] // the hero on the shelf, 480 diamonds
    [InlineData("hero", -1, 205)]
    [InlineData("chest", 0, 0)] // a silver chest opened without a key, 60 diamonds
    [InlineData("chest", -1, 205)]
    public async Task Each_diamond_price_of_the_shop_is_paid_with_exactly_it_and_refused_a_diamond_short(string road, int off, int code)
    {
        // 204 is an item id, 401 a sale id, and 1004 the role id under which the hero is stored
        // once bought.
        const int SilverChest = 204, SoldHeroSale = 401, SoldHero = 1004;
        await using var server = TestServer.Open();
        var (game, account, _) = Players.NewInGame(server.Port);
        using (game)
        {
            var selection = Shelf(Shelves(game, EN_SALE_TYPE.EN_SALE_TYPE_DAY_SELECTION), EN_SALE_TYPE.EN_SALE_TYPE_DAY_SELECTION)[0];
            // The selection's first offer depends on the day, so its price is read from the shelf;
            // the gold pack and the chest both cost 60.
            int price = road switch { "selection" => selection.iSaleMoney, "hero" => 480, _ => 60 };
            // Coins start at 0, so any found later came from the gold pack.
            PlayerState.SetPlayer(server, account.uUin, $"diamonds = {price + off}, coins = 0, level = 10");
            if (road == "chest")
            {
                // The chest has to be in the account's items before it can be opened.
                PlayerState.Execute(server, "INSERT INTO item (uin, item_id, count) VALUES ($uin, $item, 1)", ("$uin", account.uUin), ("$item", SilverChest));
                server.Clock.Advance(60); // the first free open is hours away: this one is paid
            }

            game.Pushes.Clear();
            // The roads answer with different reply types, and the shared interface is enough to
            // compare the code.
            IReply reply = road switch
            {
                "selection" => Buy(game, selection.iSaleId),
                "gold pack" => Buy(game, 101),
                "hero" => Buy(game, SoldHeroSale),
                _ => game.Ask<TOpenBoxRsp>(MsgName.UseOpenBox, new TOpenBoxReq { eBoxType = EN_BOX_TYPE.EN_BOX_TYPE_SILVER }),
            };
            Assert.Equal(code, reply.iRet);

            // Paid, no diamond is left, stored, answered and pushed alike; refused, all of them stay and nothing is given.
            long left = code == 0 ? 0 : price + off;
            Assert.Equal(left, Paid.Stored(server, "SELECT diamonds FROM player WHERE uin = $uin", account.uUin));
            Assert.Equal(left, Basic(game).nDiamonds);
            Assert.Equal(code == 0 ? "profile 10=0" : "", Paid.PushedProfile(game, EN_NotifySubType.NotifySubType_Diamon));
            // What each road gave, as text so that one comparison serves all four: the items
            // listed in the reply, the coins stored, or the number of rows for the hero or the
            // equipment.
            string given = road switch
            {
                "selection" => string.Join(" ", ((TBuySaleItemRsp)reply).reptItemInfo.Select(item => item.iItemId)),
                "gold pack" => Paid.Stored(server, "SELECT coins FROM player WHERE uin = $uin", account.uUin).ToString(System.Globalization.CultureInfo.InvariantCulture),
                "hero" => Paid.Stored(server, $"SELECT COUNT(*) FROM hero WHERE uin = $uin AND role_id = {SoldHero}", account.uUin).ToString(System.Globalization.CultureInfo.InvariantCulture),
                _ => Paid.Stored(server, "SELECT COUNT(*) FROM equipment WHERE uin = $uin", account.uUin).ToString(System.Globalization.CultureInfo.InvariantCulture),
            };
            // Which items the selection gives varies with the day, so its paid case takes them as
            // they are and leaves the check to the last assertion. The gold pack must bring 1200
            // coins, and the hero and the chest one row each.
            string expected = road switch
            {
                "selection" => code == 0 ? given : "",
                "gold pack" => code == 0 ? "1200" : "0",
                _ => code == 0 ? "1" : "0",
            };
            Assert.Equal(expected, given);
            if (road == "selection" && code == 0)
                Assert.NotEmpty(given);
        }
    }

    private static TBuySaleItemRsp Buy(WireClient game, int saleId) =>
        game.Ask<TBuySaleItemRsp>(MsgName.BuySaleItem, new TBuySaleItemReq { iSaleId = saleId });

    /// <summary>
    /// The sale id travels as text in sPayCount, written with the invariant culture so that the
    /// machine's settings cannot alter it.
    /// </summary>
    private static TPayGameOrderRsp Order(WireClient game, int saleId) =>
        game.Ask<TPayGameOrderRsp>(MsgName.PayOrder, new TPayGameOrderReq { iPlatType = 3, sPayCount = saleId.ToString(System.Globalization.CultureInfo.InvariantCulture) });

    /// <summary>
    /// Requires the order to be accepted first, so that a refused one fails here with its code and
    /// not while its parameters are read.
    /// </summary>
    private static string OrderId(TPayGameOrderRsp order)
    {
        Assert.Equal(0, order.iRet);
        using var param = JsonDocument.Parse(order.sUrlParam);
        return param.RootElement.GetProperty("CpExtra").GetString()!;
    }

    /// <summary>
    /// Reports a payment by sending the order id as the pay token.
    /// </summary>
    private static TGetCurrencyRsp Report(WireClient game, string orderId) =>
        game.Ask<TGetCurrencyRsp>(MsgName.GetCurrency, new TGetCurrencyReq { stTokenInfo = new TTokenInfo { strPayToken = orderId } });

    /// <summary>
    /// Asks the server at each call, so the balance includes whatever the step before it changed.
    /// </summary>
    private static TBasic Basic(WireClient game) =>
        game.Ask<TQueryUserBaseInfoRsp>(MsgName.QueryUserBaseInfo, new TQueryUserBaseInfoReq()).stBasicInfo!;
}
