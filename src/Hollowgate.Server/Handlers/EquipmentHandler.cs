/*
 * Handles the requests on a player's pieces of equipment. Wear, Unwear, Upgrade and Appraise each
 * find one piece, check it against the rule tables and the player, then write the piece back; Melt
 * and ResetMarks take lists and check them against the player's whole pool. A failed check throws
 * a Refusal, and these checks stand ahead of the writes. A piece is worn when it carries a hero
 * and a slot, and both are 0 when it lies in the bag. Payments and gains go through Wallet.Add,
 * after which the player must be saved as well as the piece.
 */
using Hollowgate.Contracts.GameClient;
using Hollowgate.Contracts.Tables;
using Hollowgate.Server.Rules;
using Hollowgate.Server.Storage;

namespace Hollowgate.Server.Handlers;

/// <summary>
/// Wearing, taking off, upgrading, appraising and melting pieces of equipment, and clearing their "new" marks. Each
/// request is checked whole before anything changes; a refusal carries its code and changes nothing.
/// </summary>
internal static class EquipmentHandler
{
    public static void Register(HandlerTable table)
    {
        table.Game(MsgName.SetEquipment, Wear);
        table.Game(MsgName.CancelEquipment, Unwear);
        table.Game(MsgName.UpgradeEquipment, Upgrade);
        table.Game(MsgName.EvaluationEquipment, Appraise);
        table.Game(MsgName.SaleEquipmentBatch, Melt, work: Work.Batch);
        // The extra function runs ahead of the handler and leaves its result in the request's
        // Prework: the listed row ids matched against those the player holds. An id that does not
        // parse becomes -1 and is dropped.
        table.Game(MsgName.ResetEquipmentState, ResetMarks, async (server, connection, body) => Listed.Matching(
            ((TResetEquipmentStateReq)body).reptEquipID.Select(listed => Piece.RowOf(listed.sUniqID) ?? -1).Where(row => row >= 0),
            await server.Read(session => Piece.RowIds(session, connection.EnteredUin))), Work.Batch);
    }

    private static TSetEquipmentRsp Wear(Request request)
    {
        var ask = request.Body<TSetEquipmentReq>();
        var rules = request.Rules;
        // The type must match as well as the id, so a character row that is not a hero is refused
        // as unknown.
        var hero = rules.Tables.reptCharacter_Char?.Find(row => row.iID == ask.iRoleID && row.iTypeID == GameRules.HeroType)
            ?? throw new Refusal(E_SVR_RET.E_SVR_RET_ROLE_CONF_NOT_FOUND);
        if (!Heroes.Owns(request.Db, request.Uin, hero.iID))
            throw new Refusal(E_SVR_RET.E_SVR_RET_ROLE_LOCK);

        var piece = Owned(request, ask.sUniqID, ask.iEquipID);
        var row = rules.Row(piece.EquipId) ?? throw new Refusal(E_SVR_RET.E_SVR_RET_NO_EQUIPMENT_CONF);
        if (!piece.Appraised)
            throw new Refusal(E_SVR_RET.E_SVR_RET_EQUIPMENT_NEED_EVALUATION);
        // The piece's position is a bit mask of the slots it fits, while the request must name one
        // entry of Slots. With a mask of 6, slots 2 and 4 pass the mask test and slot 1 fails it;
        // the Slots test stops a combined value that is not itself a slot.
        if (Array.IndexOf(Equipment.Slots, ask.iPos) < 0 || (row.iPosition & ask.iPos) == 0)
            throw new Refusal(E_SVR_RET.E_SVR_RET_EQUIPMENT_GRID_POS_ERR);
        var player = request.Player();
        if (player.Level < row.iLevelLimit)
            throw new Refusal(E_SVR_RET.E_SVR_RET_EQUIPMENT_REQUIRE_MORE_USERLEVEL);
        // Fit returns a result code, and one other than success is passed on as the refusal.
        if (Equipment.Fit(row, hero) is var fit and not E_SVR_RET.E_SVR_RET_SUCC)
            throw new Refusal(fit);

        // What filled the slot goes back to the bag; the piece leaves whatever slot it held, on whichever hero.
        if (Piece.Worn(request.Db, request.Uin, hero.iID, ask.iPos) is { } before && before.RowId != piece.RowId)
        {
            (before.RoleId, before.Pos) = (0, 0);
            // The old piece is saved out of the slot before the new one is saved into it, so the
            // two are not stored in the same slot.
            before.Save(request.Db);
        }

        // Marks the hero who loses the piece as changed. This has to precede the assignment below,
        // which overwrites the former hero's id; a move between two slots of one hero needs no
        // mark.
        if (piece.IsWorn && piece.RoleId != hero.iID)
            request.Changes.Hero(piece.RoleId);
        (piece.RoleId, piece.Pos) = (hero.iID, ask.iPos);
        piece.Save(request.Db);
        request.Server.Log($"account {request.Uin} wears piece {piece.RowId} ({piece.EquipId}) on hero {hero.iID} in slot {ask.iPos}");
        return new TSetEquipmentRsp { iEquipID = piece.EquipId, sUniqID = piece.UniqueId, iPos = piece.Pos, iRoleID = hero.iID };
    }

    private static TCancelEquipmentRsp Unwear(Request request)
    {
        var ask = request.Body<TCancelEquipmentReq>();
        // Slot 0 is refused because bag pieces carry hero 0 and slot 0, so a request for those
        // values could otherwise name a piece that is not worn. The equipment id must also match
        // what the slot holds.
        if (Piece.Worn(request.Db, request.Uin, ask.iRoleID, ask.iPos) is not { } piece || piece.EquipId != ask.iEquipID || ask.iPos == 0)
            throw new Refusal(E_SVR_RET.E_SVR_RET_EQUIPMENT_NOT_EXIST);

        (piece.RoleId, piece.Pos) = (0, 0);
        piece.Save(request.Db);
        return new TCancelEquipmentRsp { iEquipID = piece.EquipId, iPos = ask.iPos, iRoleID = ask.iRoleID };
    }

    private static TUpgradeEquipmentRsp Upgrade(Request request)
    {
        var ask = request.Body<TUpgradeEquipmentReq>();
        var rules = request.Rules;
        // One request raises a piece by exactly one level.
        if (ask.iUpgradeLvl != 1)
            throw new Refusal(E_SVR_RET.E_SVR_RET_ERR_INVALIDPARAM);

        var piece = Owned(request, ask.sUniqID, ask.iEquipID);
        var row = rules.Row(piece.EquipId) ?? throw new Refusal(E_SVR_RET.E_SVR_RET_NO_EQUIPMENT_CONF);
        if (!piece.Appraised)
            throw new Refusal(E_SVR_RET.E_SVR_RET_EQUIPMENT_NEED_EVALUATION);
        if (piece.Level >= rules.MaxLevel(row.iUpgradeGroup))
            throw new Refusal(E_SVR_RET.E_SVR_RET_EQUIPMENT_MAX_LEVEL);
        var player = request.Player();
        // A piece may reach the player's level but not pass it: at player level 10, a piece of
        // level 9 can go to 10 and one of level 10 is refused.
        if (piece.Level >= player.Level)
            throw new Refusal(E_SVR_RET.E_SVR_RET_UPGRADE_EQUIP_LVL_LIMIT);
        // The row of the current level holds the price of leaving it. Going from 4 to 5 pays by
        // row 4, while the attributes gained below come from row 5.
        var step = rules.Upgrade(row.iUpgradeGroup, piece.Level) ?? throw new Refusal(E_SVR_RET.E_SVR_RET_EQUIPMENT_UPGRADE_CONF_NOT_FOUND);

        (int Item, int Count)? material = null;
        // Empty text means that no material is needed; text that is present but cannot be read as
        // an item and count is refused, so that the upgrade is not given without its material.
        if (!string.IsNullOrEmpty(step.sUpMaterials))
            material = Equipment.Amount(step.sUpMaterials) ?? throw new Refusal(E_SVR_RET.E_SVR_RET_EQUIPMENT_UPGRADE_CONF_NOT_FOUND);
        // The pattern matches only when a material is set, so a null skips the check here and the
        // payment below.
        if (material is var (item, count) && Held(request, item) < count)
            throw new Refusal(E_SVR_RET.E_SVR_RET_BAG_ITEM_NOT_ENOUGH);
        if (player.Coins < step.iUpCoins)
            throw new Refusal(E_SVR_RET.E_SVR_RET_GOLD_NOT_ENOUGH);

        // Both balances have been checked by now, so a shortage of gold cannot surface after the
        // material is spent.
        if (material is var (paidItem, paidCount))
            Wallet.Add(request.Db, player, paidItem, -paidCount, rules, request.Changes);
        Wallet.Add(request.Db, player, Wallet.Gold, -step.iUpCoins, rules, request.Changes);
        player.Save(request.Db);

        // Raised before the lookup that follows, which therefore reads the new level's row. Its
        // gains are added to those the piece has already collected.
        piece.Level++;
        foreach (var gain in Cells.Split(rules.Upgrade(row.iUpgradeGroup, piece.Level)?.sAttributesUp))
            PieceProperties.AddUp(piece.UpProps, gain);
        piece.Save(request.Db);
        request.Server.Log($"account {request.Uin} upgrades piece {piece.RowId} ({piece.EquipId}) to level {piece.Level}");
        return new TUpgradeEquipmentRsp { stEquipmentItem = piece.ToWire() };
    }

    private static TEvaluationEquipmentRsp Appraise(Request request)
    {
        var ask = request.Body<TEvaluationEquipmentReq>();
        var piece = Owned(request, ask.sUniqID, ask.iEquipID);
        var row = request.Rules.Row(piece.EquipId) ?? throw new Refusal(E_SVR_RET.E_SVR_RET_NO_EQUIPMENT_CONF);
        // A piece is appraised once; a second try would charge again and redraw its properties.
        if (piece.Appraised)
            throw new Refusal(E_SVR_RET.E_SVR_RET_EQUIPMENT_DUPLICATE_EVALUATION);
        var player = request.Player();
        if (player.Coins < row.iEvaluationCost)
            throw new Refusal(E_SVR_RET.E_SVR_RET_GOLD_NOT_ENOUGH);

        Wallet.Add(request.Db, player, Wallet.Gold, -row.iEvaluationCost, request.Rules, request.Changes);
        player.Save(request.Db);
        piece.Appraised = true;
        // The properties are drawn first because the prefix is worked out from them.
        piece.Props = Equipment.Draw(row, request.Server.Random);
        piece.Prefix = request.Rules.Prefix(piece.Props);
        piece.Save(request.Db);
        return new TEvaluationEquipmentRsp { stEquipmentItem = piece.ToWire() };
    }

    /// <summary>
    /// Melts a batch: gold first, then the materials in the order in which they first appear, as the melt window
    /// previews them. The pieces leave by a removal push.
    /// </summary>
    private static TSaleEquipmentBatchRsp Melt(Request request)
    {
        var ask = request.Body<TSaleEquipmentBatchReq>();
        var rules = request.Rules;
        var pool = Pool(request);
        var pieces = new List<Piece>();
        // Serves twice: it catches repeated entries here and later names the rows to delete.
        var listedOnce = new HashSet<long>();
        foreach (var listed in ask.reptEquipmentItemID)
        {
            // A piece listed twice would be melted once and paid twice.
            if (Piece.RowOf(listed.sUniqueID) is not { } rowId || !pool.TryGetValue(rowId, out var piece)
                || piece.EquipId != listed.nEquipID || !listedOnce.Add(rowId))
                throw new Refusal(E_SVR_RET.E_SVR_RET_EQUIPMENT_NOT_EXIST);
            // A worn piece must be taken off first; one such piece refuses the whole batch.
            if (piece.IsWorn)
                throw new Refusal(E_SVR_RET.E_SVR_RET_EQUIPMENT_SETUP);
            pieces.Add(piece);
        }

        // Gold is entered with 0 so that it keeps first place even if a material is counted before
        // it. If it stays at 0, the filter below leaves it out.
        var yield = new List<(int Item, long Count)> { (Wallet.Gold, 0) };
        foreach (var piece in pieces)
        {
            // A piece without an equipment row or a row for its level adds nothing to the yield,
            // yet stays in the batch and is removed with the others.
            if (rules.Row(piece.EquipId) is not { } row || rules.Upgrade(row.iUpgradeGroup, piece.Level) is not { } step)
                continue;

            // Sums run over the batch: two pieces worth 50 gold each make one entry of 100, and so
            // one wallet change and one reply line.
            Gain(yield, Wallet.Gold, step.iSellCoin);
            foreach (var cell in Cells.Split(step.sSellMaterials))
            {
                if (Equipment.Amount(cell) is var (item, count))
                    Gain(yield, item, count);
            }
        }

        var reply = new TSaleEquipmentBatchRsp();
        // An empty list is a success with an empty reply, and nothing is written or logged.
        if (pieces.Count == 0)
            return reply;

        var player = request.Player();
        foreach (var (item, count) in yield.Where(entry => entry.Count > 0))
        {
            Wallet.Add(request.Db, player, item, count, rules, request.Changes);
            // The wallet is given the full long count; only the number in the reply is capped to
            // fit an int.
            reply.reptItemInfo.Add(new TItemInfo { iItemId = item, iItemCount = (int)Math.Min(int.MaxValue, count) });
        }

        player.Save(request.Db);
        Piece.Delete(request.Db, request.Uin, listedOnce);
        // One removal is recorded for each piece, by the unique id that the client knows it by.
        foreach (var piece in pieces)
            request.Changes.EquipmentRemoved(piece.UniqueId);

        request.Server.Log($"account {request.Uin} melts {pieces.Count} pieces");
        return reply;
    }

    private static TResetEquipmentStateRsp ResetMarks(Request request)
    {
        var reply = new TResetEquipmentStateRsp();
        var pool = Pool(request);
        // The matched ids were read before this handler ran, so they are checked again against the
        // present pool, and a piece gone since then is skipped. The reply names just the pieces
        // whose marks are cleared.
        var cleared = ((List<long>)request.Prework!).Where(pool.ContainsKey).Select(rowId => pool[rowId]).ToList();
        reply.reptEquipID.AddRange(cleared.Select(piece => new TEquipID { iEquipID = piece.EquipId, sUniqID = piece.UniqueId }));
        Piece.ClearNew(request.Db, request.Uin, [.. cleared.Select(piece => piece.RowId)]);
        return reply;
    }

    /// <summary>
    /// The player's pieces by row, read in one statement. A melt stops at the first listed entry that is not a piece of
    /// the pool listed once, so that it looks at no more entries than the pool holds pieces.
    /// </summary>
    private static Dictionary<long, Piece> Pool(Request request) => Piece.All(request.Db, request.Uin).ToDictionary(piece => piece.RowId);

    /// <summary>The player's piece of that unique id and equipment id, else code 404.</summary>
    private static Piece Owned(Request request, string uniqueId, long equipId) =>
        Piece.Find(request.Db, request.Uin, uniqueId) is { } piece && piece.EquipId == equipId
            ? piece
            : throw new Refusal(E_SVR_RET.E_SVR_RET_EQUIPMENT_NOT_EXIST);

    private static long Held(Request request, int item) =>
        Bag.Held(request.Db, request.Uin, item);

    /// <summary>
    /// Adds to the item's entry, or appends one if it has none. A known item keeps its place, which
    /// preserves the order of first appearance.
    /// </summary>
    private static void Gain(List<(int Item, long Count)> yield, int item, long count)
    {
        var index = yield.FindIndex(entry => entry.Item == item);
        if (index < 0)
            yield.Add((item, count));
        else
            yield[index] = (item, yield[index].Count + count);
    }
}
