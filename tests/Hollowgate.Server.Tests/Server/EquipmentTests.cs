/*
 * Plays the equipment requests over a game connection against a running server: appraise, wear,
 * upgrade, take off, melt and clear the new mark. Seed and Exec write levels, gold, items and
 * pieces straight into the server's SQLite file after the player has entered, so the tests count
 * on the server seeing stored rows when a request comes. Pool, Gold and Held then read the result
 * back over the wire, while Snapshot reads it from the tables. Expected prices and yields are
 * looked up in the game tables through Step and Cost. The last test needs no server and calls
 * Equipment.Fit directly.
 */
using System.Globalization;
using Hollowgate.Contracts.GameClient;
using Hollowgate.Contracts.Tables;
using Hollowgate.Server.Rules;
using Microsoft.Data.Sqlite;

namespace Hollowgate.Server.Tests;

public sealed class EquipmentTests
{
    /// <summary>
    /// The hero that a new player already owns; the tests put pieces on it without granting it
    /// first.
    /// </summary>
    private const int Hero = 1001;
    /// <summary>
    /// The upgrade material of WornStaff, put into the bag by SQL where a case calls for it.
    /// </summary>
    private const int Shard = 30101;

    // A weapon of quality 4: two ordinary random lists and one special, and level 8 to wear.
    private const int RareStaff = 1010104;
    /// <summary>
    /// Can be worn by a player of level 1, as the bad requests need. It goes into position 1, the
    /// weapon slot.
    /// </summary>
    private const int WornStaff = 1010101;
    /// <summary>
    /// Fits position 16 or 32, the two ring slots. Positions are single bits, so 48 names both at
    /// once.
    /// </summary>
    private const int WornRing = 1050101;

    /// <summary>
    /// Loaded once and shared by the tests, which only look rows up in it.
    /// </summary>
    private static readonly TAllGameCfg Tables = GameRules.LoadTables(Path.Combine(ContentLocation.Find(), TAllGameCfg.FileName));

    /// <summary>
    /// Takes one rare staff through its whole life. Each step builds on the state left by the one
    /// before, so the order matters: appraise, wear, upgrade twice, take off, restart, melt.
    /// </summary>
    [Fact]
    public async Task A_piece_is_appraised_worn_upgraded_taken_off_and_melted_for_what_its_rows_promise_and_all_of_it_outlives_a_restart()
    {
        await using var server = TestServer.Open();
        var (game, account, _) = Players.NewInGame(server.Port);
        var uin = account.uUin;
        var row = Tables.reptEquip!.Single(piece => piece.iID == RareStaff);
        var (evaluation, group) = (row.iEvaluationCost, row.iUpgradeGroup);
        // A material cell reads item;count, so the part before the semicolon is the item to stock
        // up on.
        var stone = Cells.Int(Step(group, 0).sUpMaterials.Split(';')[0]);
        // Level 10 is above the 8 that the staff asks for, and 5000 gold has to cover the
        // appraisal and both upgrades.
        var staff = Seed(server, uin, level: 10, gold: 5000, shards: 0, RareStaff)[0];
        Exec(server, "INSERT INTO item (uin, item_id, count) VALUES ($uin, $item, 10)", ("$uin", uin), ("$item", stone));
        using (game)
        {
            var fresh = Pool(game).Single();
            // A piece starts at level 0, not appraised, marked as new and without attributes.
            Assert.Equal((staff, 0u, false, true, 0), (fresh.sUniqueID, fresh.nLevel, fresh.bEvaluation, fresh.bNew, fresh.reptProperties.Count));

            // Wearing waits for the appraisal.
            Assert.Equal(407, Wear(game, staff, RareStaff, 1).iRet);
            var appraised = Ok(game.Ask<TEvaluationEquipmentRsp>(MsgName.EvaluationEquipment,
                new TEvaluationEquipmentReq { iEquipID = RareStaff, sUniqID = staff })).stEquipmentItem!;
            Assert.True(appraised.bEvaluation);
            // The attributes are drawn at random, so the test asks whether each one stands in its
            // own list and not for a fixed value. The order counts: the first attribute comes from
            // the first list, and so on.
            string[] lists = [row.sRandomAttributes1, row.sRandomAttributes2, row.sRandomAttributes3];
            Assert.Equal(3, appraised.reptProperties.Count);
            for (var i = 0; i < 3; i++)
                Assert.Contains(Text(appraised.reptProperties[i]), Cells.Split(lists[i]));
            // The third list is the special one, and its attribute also gives the piece its
            // prefix.
            Assert.Equal(appraised.reptProperties[2].sPropName, appraised.sPrefixName);
            Assert.Equal(5000 - evaluation, Gold(game));

            var worn = Ok(Wear(game, staff, RareStaff, 1));
            Assert.Equal((staff, 1, Hero), (worn.sUniqID, worn.iPos, worn.iRoleID));

            // Two upgrades, each paying its level's row and adding the next level's attributes to one sum for each name.
            var gold = Gold(game);
            TEquipmentItem upgraded = appraised;
            // Here level is the one that the piece has before paying: the row for level 0 pays the
            // step from 0 to 1, the row for level 1 the step from 1 to 2.
            for (var level = 0; level < 2; level++)
            {
                upgraded = Ok(game.Ask<TUpgradeEquipmentRsp>(MsgName.UpgradeEquipment,
                    new TUpgradeEquipmentReq { iEquipID = RareStaff, sUniqID = staff, iUpgradeLvl = 1 })).stEquipmentItem!;
                gold -= Step(group, level).iUpCoins;
            }

            Assert.Equal(2u, upgraded.nLevel);
            Assert.Equal(gold, Gold(game));
            Assert.Equal(10 - Cost(group, 0) - Cost(group, 1), Held(game, stone));
            // Levels 1 and 2 give the same attributes, so each sum is twice one level's.
            Assert.Equal(Step(group, 1).sAttributesUp, Step(group, 2).sAttributesUp);
            // An attribute entry has three words: name, sign and value. Two levels of an entry
            // whose value is 5 must therefore show as one sum of 10 under its name.
            Assert.Equal(
                Cells.Split(Step(group, 1).sAttributesUp).Select(text => text.Split(' ')).Select(parts => (parts[0], E_PROPERTIES_OPER.E_PROPERTIES_OPER_ADD, 2 * Cells.Float(parts[2]))),
                upgraded.reptUpProperties.Select(up => (up.sPropName, up.oper, up.iPropValue)));

            // A worn piece is not melted; taken off, it melts for the row of its level: gold, then the material.
            var melt = new TSaleEquipmentBatchReq();
            // Built once and sent twice: refused here while the staff is worn, and accepted later
            // from the new connection.
            melt.reptEquipmentItemID.Add(new TEquipmentItemID { sUniqueID = staff, nEquipID = RareStaff });
            Assert.Equal(406, game.Ask<TSaleEquipmentBatchRsp>(MsgName.SaleEquipmentBatch, melt).iRet);
            Ok(game.Ask<TCancelEquipmentRsp>(MsgName.CancelEquipment, new TCancelEquipmentReq { iRoleID = Hero, iEquipID = RareStaff, iPos = 1 }));

            // The state is kept: across a restart the pool and the hero read as before.
            var before = Pool(game).Single();
            await server.Restart();
            // The restart ends the old connection, so the player comes in again with the same
            // account and token.
            using var again = server.Connect();
            Ok(Players.Enter(again, account.uUin, account.sOpenID, account.stTokenInfo!.strAccessToken));
            var after = Pool(again).Single();
            Assert.Equal(Describe(before), Describe(after));

            // The staff is at level 2 by now, so that row sets the price.
            var sell = Step(group, 2);
            var stones = Held(again, stone);
            var yielded = Ok(again.Ask<TSaleEquipmentBatchRsp>(MsgName.SaleEquipmentBatch, melt)).reptItemInfo;
            var material = Cells.Split(sell.sSellMaterials).Select(cell => cell.Split(';')).Select(parts => (Cells.Int(parts[0]), Cells.Int(parts[1])));
            // The order of the answer is checked too: gold first, then the materials as the cell
            // lists them.
            Assert.Equal([(Wallet.Gold, sell.iSellCoin), .. material], yielded.Select(item => (item.iItemId, item.iItemCount)));
            Assert.Empty(Pool(again));
            // Index 1 is the first material after the gold. The sum holds because melting gives
            // back the same item that the upgrades took.
            Assert.Equal(stones + yielded[1].iItemCount, Held(again, stone));
            // The client also has to be told by a push that the piece is gone, and once only.
            var removed = again.Pushes.Select(push => push.Body).OfType<TDataNotify>().SelectMany(push => push.reptDataGroup)
                .Where(entry => entry.eNotifyType == EN_NotifyType.NotifyType_EquipmentDel).SelectMany(entry => entry.reptDataItem);
            Assert.Equal([staff], removed.Select(item => item.sUinqID));
        }
    }

    /// <summary>
    /// Puts two staffs into the same slot and one ring into both ring slots in turn. The later
    /// request wins: the second staff pushes the first out, and the ring moves from 16 to 32
    /// without staying in both.
    /// </summary>
    [Fact]
    public async Task A_piece_fills_one_slot_of_one_hero_a_ring_takes_either_ring_slot_and_marks_clear_only_on_owned_pieces()
    {
        await using var server = TestServer.Open();
        var (game, account, _) = Players.NewInGame(server.Port);
        var pieces = Seed(server, account.uUin, level: 5, gold: 0, shards: 0, WornStaff, WornStaff, WornRing, appraised: true);
        using (game)
        {
            Ok(Wear(game, pieces[0], WornStaff, 1));
            Ok(Wear(game, pieces[1], WornStaff, 1));
            Ok(Wear(game, pieces[2], WornRing, 16));
            Ok(Wear(game, pieces[2], WornRing, 32));
            var hero = game.Ask<TGetRoleInfoRsp>(MsgName.GetHeroInfo, new TGetHeroInfoReq()).reptHeroInfo.Single();
            // Sorted by id and then position, so the order in which the hero lists its pieces does
            // not matter.
            Assert.Equal([(pieces[1], 1), (pieces[2], 32)], hero.reptEquipmentItem.Select(piece => (piece.sUniqueID, piece.iPos)).Order());

            // The slots are kept across a restart, as the entry tells them.
            await server.Restart();
            using var again = server.Connect();
            Ok(Players.Enter(again, account.uUin, account.sOpenID, account.stTokenInfo!.strAccessToken));
            hero = again.Ask<TGetRoleInfoRsp>(MsgName.GetHeroInfo, new TGetHeroInfoReq()).reptHeroInfo.Single();
            Assert.Equal([(pieces[1], 1), (pieces[2], 32)], hero.reptEquipmentItem.Select(piece => (piece.sUniqueID, piece.iPos)).Order());

            var marks = new TResetEquipmentStateReq();
            marks.reptEquipID.Add(new TEquipID { iEquipID = WornStaff, sUniqID = pieces[0] });
            // An id that the player does not own. The request still succeeds, and the answer
            // leaves this one out.
            marks.reptEquipID.Add(new TEquipID { iEquipID = WornStaff, sUniqID = "999999" });
            var cleared = Ok(again.Ask<TResetEquipmentStateRsp>(MsgName.ResetEquipmentState, marks)).reptEquipID;
            Assert.Equal([pieces[0]], cleared.Select(id => id.sUniqID));
            Assert.Equal([false, true, true], Pool(again).Select(piece => piece.bNew));

            // A list answers in its own order, each piece once.
            var more = new TResetEquipmentStateReq();
            // The list 2, 1, 2, 0 is answered as 2, 1, 0: the repeat is dropped, and the first
            // piece is named although its mark was cleared before. The ring is sent under the
            // staff's iEquipID and is still cleared, so the unique id decides.
            foreach (var listed in new[] { pieces[2], pieces[1], pieces[2], pieces[0] })
                more.reptEquipID.Add(new TEquipID { iEquipID = WornStaff, sUniqID = listed });
            Assert.Equal([pieces[2], pieces[1], pieces[0]], Ok(again.Ask<TResetEquipmentStateRsp>(MsgName.ResetEquipmentState, more)).reptEquipID.Select(id => id.sUniqID));
            Assert.Equal([false, false, false], Pool(again).Select(piece => piece.bNew));

            // An empty melt is answered and does nothing.
            Assert.Empty(Ok(again.Ask<TSaleEquipmentBatchRsp>(MsgName.SaleEquipmentBatch, new TSaleEquipmentBatchReq())).reptItemInfo);
            Assert.Equal(3, Pool(again).Count);
        }
    }

    /// <summary>
    /// Pairs each request with the code it must get. The texts are keys that the test's two
    /// switches match word for word, so a text changed here must be changed there too. An unknown
    /// one throws, unless it begins with upgrade: then it runs as a plain one-level upgrade.
    /// </summary>
    public static TheoryData<string, int> BadRequests => new()
    {
        { "wear a piece not owned", 404 },
        { "wear in two slots at once", 414 },
        { "wear a ring in the weapon slot", 414 },
        { "wear a piece not appraised", 407 },
        { "wear above the player's level", 409 },
        { "wear on a hero not owned", 802 },
        { "upgrade without gold", 204 },
        { "upgrade without material", 304 },
        { "upgrade to above the player's level", 403 },
        { "upgrade several levels at once", 16 },
        { "melt a worn piece", 406 },
        { "melt a piece listed twice", 404 },
        { "melt a piece not owned", 404 },
        { "appraise again", 408 },
        { "take off what the slot does not hold", 404 },
    };

    /// <summary>
    /// Sets up one scene that suits every case, sends the one bad request, and compares the stored
    /// rows from just before and just after it.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadRequests))]
    public async Task A_bad_request_gets_its_code_and_changes_nothing(string request, int code)
    {
        await using var server = TestServer.Open();
        var (game, account, _) = Players.NewInGame(server.Port);
        var uin = account.uUin;
        // An appraised staff worn in the weapon slot, a bag ring, a rare staff above the level and an unappraised staff.
        var pieces = Seed(server, uin, level: 1, gold: 100, shards: 0, WornStaff, WornRing, RareStaff, appraised: true);
        // The overload without the flag leaves the piece unappraised. It sets level and gold
        // again, to the same values as the line before.
        var raw = Seed(server, uin, level: 1, gold: 100, shards: 0, WornStaff)[0];
        using (game)
        {
            Ok(Wear(game, pieces[0], WornStaff, 1));
            // Holds material count, gold and player level. The level 0 is a signal and not a
            // level: Math.Max turns it into 1 for the player, and the check further down raises
            // the staff to level 1.
            var wallet = request switch
            {
                "upgrade without gold" => (5, 0L, 5),
                "upgrade without material" => (0, 5000L, 5),
                "upgrade to above the player's level" => (5, 5000L, 0),
                _ => (0, 100L, 1),
            };
            Exec(server, "UPDATE player SET coins = $gold, level = $level WHERE uin = $uin", ("$gold", wallet.Item2), ("$level", Math.Max(1, wallet.Item3)), ("$uin", uin));
            Exec(server, "INSERT INTO item (uin, item_id, count) VALUES ($uin, $item, $count)", ("$uin", uin), ("$item", Shard), ("$count", wallet.Item1));
            // With staff and player both at level 1, the next step would bring the staff to 2,
            // above the player, while gold and material suffice.
            if (wallet.Item3 == 0)
                Exec(server, "UPDATE equipment SET level = 1 WHERE row_id = $row", ("$row", pieces[0]));
            // Taken after the wearing and the seeding, so that a difference can come from the bad
            // request alone.
            var before = Snapshot(server, uin);
            // The arm for several levels must stand before the one that tests for the word
            // upgrade, which would otherwise take it and ask for a single level. The refused melts
            // name a good ring first, so a server that melted piece by piece before checking the
            // whole list would show up in the snapshot.
            IReply reply = request switch
            {
                "wear a piece not owned" => Wear(game, "424242", WornStaff, 1),
                "wear in two slots at once" => Wear(game, pieces[1], WornRing, 48),
                "wear a ring in the weapon slot" => Wear(game, pieces[1], WornRing, 1),
                "wear a piece not appraised" => Wear(game, raw, WornStaff, 1),
                "wear above the player's level" => Wear(game, pieces[2], RareStaff, 1),
                "wear on a hero not owned" => game.Ask<TSetEquipmentRsp>(MsgName.SetEquipment,
                    new TSetEquipmentReq { iRoleID = 4242, iEquipID = WornStaff, sUniqID = pieces[0], iPos = 1 }),
                "upgrade several levels at once" => Upgrade(game, pieces[0], levels: 2),
                _ when request.StartsWith("upgrade", StringComparison.Ordinal) => Upgrade(game, pieces[0], levels: 1),
                "melt a worn piece" => Melt(game, (pieces[1], WornRing), (pieces[0], WornStaff)),
                "melt a piece listed twice" => Melt(game, (pieces[1], WornRing), (pieces[1], WornRing)),
                "melt a piece not owned" => Melt(game, (pieces[1], WornRing), ("424242", WornRing)),
                "appraise again" => game.Ask<TEvaluationEquipmentRsp>(MsgName.EvaluationEquipment,
                    new TEvaluationEquipmentReq { iEquipID = WornRing, sUniqID = pieces[1] }),
                "take off what the slot does not hold" => game.Ask<TCancelEquipmentRsp>(MsgName.CancelEquipment,
                    new TCancelEquipmentReq { iRoleID = Hero, iEquipID = WornStaff, iPos = 2 }),
                _ => throw new ArgumentOutOfRangeException(nameof(request)),
            };

            Assert.Equal(code, reply.iRet);
            Assert.Equal(before, Snapshot(server, uin));

            // A refusal pushes nothing: the next answer comes with no data push before it.
            game.Pushes.Clear();
            game.Ask<TQueryEquipmentRsp>(MsgName.QueryEquipment, new TQueryEquipmentReq());
            Assert.DoesNotContain(game.Pushes, push => push.Body is TDataNotify);
        }
    }

    /// <summary>
    /// Seeds exactly the price, or one less of gold or material, to pin the border between enough
    /// and too little.
    /// </summary>
    [Theory]
    [InlineData("upgrade", 0, 0, 0)] // exactly the level's gold and material
    [InlineData("upgrade", -1, 0, 204)] // a coin short
    [InlineData("upgrade", 0, -1, 304)] // a material short
    [InlineData("appraise", 0, 0, 0)] // exactly the appraisal's gold
    [InlineData("appraise", -1, 0, 204)]
    public async Task An_upgrade_or_an_appraisal_is_paid_with_exactly_its_price_and_refused_one_short(string request, int goldOff, int materialOff, int code)
    {
        await using var server = TestServer.Open();
        var (game, account, _) = Players.NewInGame(server.Port);
        var uin = account.uUin;
        var row = Tables.reptEquip!.Single(piece => piece.iID == WornStaff);
        var step = Step(row.iUpgradeGroup, 0);
        var (material, count) = (Cells.Int(step.sUpMaterials.Split(';')[0]), Cost(row.iUpgradeGroup, 0));
        bool upgrade = request == "upgrade";
        long price = upgrade ? step.iUpCoins : row.iEvaluationCost;
        // Guards the test itself: with a price of 0, paying exactly would prove nothing and one
        // short would be a negative amount.
        Assert.True(price > 0 && count > 0);
        // An upgrade needs a piece that is already appraised, an appraisal one that is not.
        var piece = Seed(server, uin, 5, price + goldOff, 0, [WornStaff], appraised: upgrade)[0];
        // The material is stocked for the appraisal as well, which must leave it alone.
        Exec(server, "INSERT INTO item (uin, item_id, count) VALUES ($uin, $item, $count)", ("$uin", uin), ("$item", material), ("$count", count + materialOff));
        using (game)
        {
            // Drops what was pushed on entry, so that the later check sees just what this request
            // caused.
            game.Pushes.Clear();
            var reply = upgrade ? (IReply)Upgrade(game, piece, levels: 1)
                : game.Ask<TEvaluationEquipmentRsp>(MsgName.EvaluationEquipment, new TEvaluationEquipmentReq { iEquipID = WornStaff, sUniqID = piece });
            Assert.Equal(code, reply.iRet);

            // Paid: nothing left of the price, stored, answered and pushed alike, and the piece a level up or appraised.
            long goldLeft = code == 0 ? 0 : price + goldOff, materialLeft = code == 0 && upgrade ? 0 : count + materialOff;
            // Read from the database here and over the wire on the next line: both must tell the
            // same.
            Assert.Equal((goldLeft, materialLeft), (Paid.Stored(server, "SELECT coins FROM player WHERE uin = $uin", uin), Paid.Held(server, uin, material)));
            Assert.Equal((goldLeft, materialLeft), (Gold(game), Held(game, material)));
            // An upgrade reports the used-up material and then the gold; an appraisal touches gold
            // alone.
            string pushed = !upgrade ? "profile 12=0" : $"item {material}=0, profile 12=0";
            Assert.Equal(code == 0 ? pushed : "", Paid.Pushed(game, EN_NotifySubType.NotifySubType_Coin));
            var after = Pool(game).Single();
            // When refused, the piece stays as seeded: level 0, and appraised only in the upgrade
            // cases, which is why upgrade itself stands as the expected flag.
            Assert.Equal(code == 0 ? (upgrade ? (1u, true) : (0u, true)) : (0u, upgrade), (after.nLevel, after.bEvaluation));
        }
    }

    /// <summary>
    /// Names WornStaff whatever the uid, so it suits that piece alone; the rare staff's upgrades
    /// build their own request.
    /// </summary>
    private static TUpgradeEquipmentRsp Upgrade(WireClient game, string uid, int levels) =>
        game.Ask<TUpgradeEquipmentRsp>(MsgName.UpgradeEquipment, new TUpgradeEquipmentReq { iEquipID = WornStaff, sUniqID = uid, iUpgradeLvl = levels });

    /// <summary>
    /// Returns the answer unchecked, so that a caller can either wrap it in Ok or compare a refusal
    /// code. The hero is fixed; a request for another hero has to be built by hand.
    /// </summary>
    private static TSetEquipmentRsp Wear(WireClient game, string uid, int equipId, int pos) =>
        game.Ask<TSetEquipmentRsp>(MsgName.SetEquipment, new TSetEquipmentReq { iRoleID = Hero, iEquipID = equipId, sUniqID = uid, iPos = pos });

    /// <summary>
    /// Keeps the order and the repeats of its arguments, which the case of a piece listed twice
    /// relies on.
    /// </summary>
    private static TSaleEquipmentBatchRsp Melt(WireClient game, params (string Uid, int EquipId)[] pieces)
    {
        var melt = new TSaleEquipmentBatchReq();
        foreach (var (uid, id) in pieces)
            melt.reptEquipmentItemID.Add(new TEquipmentItemID { sUniqueID = uid, nEquipID = (uint)id });
        return game.Ask<TSaleEquipmentBatchRsp>(MsgName.SaleEquipmentBatch, melt);
    }

    private static List<TEquipmentItem> Pool(WireClient game) =>
        Ok(game.Ask<TQueryEquipmentRsp>(MsgName.QueryEquipment, new TQueryEquipmentReq())).reptEquipmentItem;

    private static long Gold(WireClient game) =>
        Ok(game.Ask<TQueryUserBaseInfoRsp>(MsgName.QueryUserBaseInfo, new TQueryUserBaseInfoReq())).stBasicInfo!.nCoins;

    /// <summary>
    /// An item without an entry in the bag counts as 0, so a used-up item reads the same whether
    /// its entry is gone or stays at zero.
    /// </summary>
    private static long Held(WireClient game, int item) =>
        Ok(game.Ask<TGetItemsInfoRsp>(MsgName.GetItemInfo, new TGetItemsInfoReq())).vecItemInfo.SingleOrDefault(entry => entry.iItemId == item)?.iItemCount ?? 0;

    /// <summary>
    /// A row's id is the group times 100 plus the level: group 3 at level 2 is row 302. Single
    /// fails the test if that row is missing.
    /// </summary>
    private static TEquipUpgrade Step(int group, int level) => Tables.reptEquipUpgrade!.Single(row => row.iID == (group * 100) + level);

    /// <summary>
    /// The part after the semicolon: a cell of 30101;4 gives 4. Only the first material of a cell
    /// is counted.
    /// </summary>
    private static int Cost(int group, int level) => Cells.Int(Step(group, level).sUpMaterials.Split(';')[1]);

    /// <summary>
    /// Spells an attribute as the table's random lists do, so that it can be looked up among their
    /// entries.
    /// </summary>
    private static string Text(TProperty property) => property.sPropName + " + " + Cells.Show(property.iPropValue);

    /// <summary>
    /// Flattens a piece and its two attribute lists into one text, because the message objects from
    /// two answers are different instances and are to be compared by content.
    /// </summary>
    private static string Describe(TEquipmentItem piece) => string.Join(";",
        piece.sUniqueID, piece.nEquipID, piece.nLevel, piece.bEvaluation, piece.sPrefixName, piece.iPos, piece.bNew,
        string.Join(",", piece.reptProperties.Select(Text)), string.Join(",", piece.reptUpProperties.Select(Text)));

    /// <summary>Gives the player a level, gold, shards and new pieces, as stored; returns the pieces' unique ids.</summary>
    private static List<string> Seed(TestServer server, long uin, int level, long gold, int shards, params int[] equipIds) =>
        Seed(server, uin, level, gold, shards, equipIds, appraised: false);

    /// <summary>
    /// Lets a call list three pieces and then name the flag; the overload with a params array has
    /// no place for it.
    /// </summary>
    private static List<string> Seed(TestServer server, long uin, int level, long gold, int shards, int first, int second, int third, bool appraised) =>
        Seed(server, uin, level, gold, shards, [first, second, third], appraised);

    /// <summary>
    /// Level and gold are set, not added to, so a second call overrides the first. Pieces go in at
    /// level 0 and marked as new.
    /// </summary>
    private static List<string> Seed(TestServer server, long uin, int level, long gold, int shards, int[] equipIds, bool appraised)
    {
        Exec(server, "UPDATE player SET level = $level, coins = $gold WHERE uin = $uin", ("$level", level), ("$gold", gold), ("$uin", uin));
        if (shards > 0)
            Exec(server, "INSERT INTO item (uin, item_id, count) VALUES ($uin, $item, $count)", ("$uin", uin), ("$item", Shard), ("$count", shards));
        // RETURNING hands back the generated row id, whose text is the unique id that the client
        // uses. The inserts run in the order of equipIds, so the result at an index belongs to the
        // argument at that index.
        return
        [
            .. equipIds.Select(id => Exec(server,
                "INSERT INTO equipment (uin, equip_id, level, appraised, is_new) VALUES ($uin, $equip, 0, $appraised, 1) RETURNING row_id",
                ("$uin", uin), ("$equip", id), ("$appraised", appraised ? 1 : 0))!.ToString()!),
        ];
    }

    /// <summary>
    /// Returns the first column of the first row, or null for a statement that yields no rows, so
    /// one helper serves both plain updates and inserts with RETURNING.
    /// </summary>
    private static object? Exec(TestServer server, string sql, params (string, object)[] values)
    {
        // Opens a connection of its own beside the running server's. Without pooling the file is
        // let go as soon as the connection is disposed, and a restart finds no leftover handle.
        using var db = new SqliteConnection($"Data Source={Path.Combine(server.Folder, ServerOptions.DatabaseName)};Pooling=False");
        db.Open();
        using var command = db.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in values)
            command.Parameters.AddWithValue(name, value);
        return command.ExecuteScalar();
    }

    /// <summary>Every stored fact that a request may change: the pieces, the player's totals and the bag.</summary>
    private static string Snapshot(TestServer server, long uin)
    {
        // Opened for reading alone, so that taking the snapshot cannot change what it measures.
        using var db = new SqliteConnection($"Data Source={Path.Combine(server.Folder, ServerOptions.DatabaseName)};Mode=ReadOnly;Pooling=False");
        db.Open();
        var lines = new List<string>();
        // The rows are ordered by id so that equal contents give equal text. A new column that a
        // request can change has to be added here, or its change would go unnoticed.
        foreach (var sql in new[]
        {
            "SELECT row_id, equip_id, level, role_id, pos, appraised, props, up_props, prefix, is_new FROM equipment WHERE uin = $uin ORDER BY row_id",
            "SELECT level, exp, coins, diamonds FROM player WHERE uin = $uin",
            "SELECT item_id, count FROM item WHERE uin = $uin ORDER BY item_id",
        })
        {
            using var command = db.CreateCommand();
            command.CommandText = sql;
            command.Parameters.AddWithValue("$uin", uin);
            using var reader = command.ExecuteReader();
            while (reader.Read())
                lines.Add(string.Join("|", Enumerable.Range(0, reader.FieldCount).Select(i => Convert.ToString(reader.GetValue(i), CultureInfo.InvariantCulture))));
        }

        return string.Join("\n", lines);
    }

    /// <summary>
    /// Hands the reply back, so that a call can be checked and read in one expression.
    /// </summary>
    private static T Ok<T>(T reply) where T : IReply
    {
        Assert.Equal(0, reply.iRet);
        return reply;
    }

    /// <summary>
    /// A rule is a kind and an id parted by a bar: kind 1 names a profession, kind 2 a hero. So
    /// 2|1001 lets hero 1001 in whatever the profession, and turns 1002 away with the hero's own
    /// code. An unknown kind such as 3 is refused with the profession code, even where the number
    /// after the bar equals the hero's profession.
    /// </summary>
    [Theory]
    [InlineData("", 2, 1001, 0)] // no rule: anyone
    [InlineData("0", 2, 1001, 0)]
    [InlineData("1|2", 2, 1001, 0)] // profession 2 only
    [InlineData("1|2", 3, 1001, (int)E_SVR_RET.E_SVR_RET_EQUIPMENT_PROFESSION_ERR)]
    [InlineData("2|1001", 3, 1001, 0)] // hero 1001 only
    [InlineData("2|1001", 3, 1002, (int)E_SVR_RET.E_SVR_RET_EQUIPMENT_ROLE_ERR)]
    [InlineData("1|x", 2, 1001, (int)E_SVR_RET.E_SVR_RET_EQUIPMENT_PROFESSION_ERR)] // a rule that cannot be read fits nobody
    [InlineData("3|2", 2, 1001, (int)E_SVR_RET.E_SVR_RET_EQUIPMENT_PROFESSION_ERR)]
    public void A_piece_fits_the_heroes_that_its_rule_names(string rule, int profession, int heroId, int code) =>
        Assert.Equal((E_SVR_RET)code, Equipment.Fit(new TEquip { sProfession = rule }, new TCharacter_Char { iID = heroId, iProfession = profession }));
}
