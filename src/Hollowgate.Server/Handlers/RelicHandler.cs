using Hollowgate.Contracts.GameClient;
using Hollowgate.Contracts.Tables;
using Hollowgate.Server.Rules;
using Hollowgate.Server.Storage;

namespace Hollowgate.Server.Handlers;

/// <summary>
/// The relics that the player has learnt, how far each kind of draw has gone, and the draws themselves. The n-th draw of
/// a kind is governed by the n-th draw-limit row of that kind: its level, its cost, its pool and the length of a round,
/// whose last draw is sure to bring a rare or exclusive relic while one can still be drawn.
/// </summary>
internal static class RelicHandler
{
    private const int RareQuality = 2;

    public static void Register(HandlerTable table)
    {
        table.Game(MsgName.QueryAllNatural, Relics);
        table.Game(MsgName.QueryNaturalState, DrawState);
        table.Game(MsgName.DrawNatural, Draw);
    }

    private static TQueryAllNaturalRsp Relics(Request request)
    {
        var reply = new TQueryAllNaturalRsp();
        reply.reptNatural.AddRange(Owned(request).Select(pair => new TNatural { iID = pair.Key, iLvl = pair.Value }));
        return reply;
    }

    private static TQueryNaturalStateRsp DrawState(Request request)
    {
        var type = request.Body<TQueryNaturalStateReq>().eDrawType;
        if (!Enum.IsDefined(type))
            throw new Refusal(E_SVR_RET.E_SVR_RET_ERR_INVALIDPARAM);

        var counts = Counts.Load(request, type);
        var next = NextOf(request.Rules.Tables, type, counts.Total);
        return new TQueryNaturalStateRsp
        {
            eDrawType = type,
            iDrawRound = counts.Rounds,
            iDrawTimes = counts.Times,
            iTotalTimes = counts.Total,
            iFixTimes = next.FixTimes,
            iCostCoin = next.Coins,
            iCostDiamon = next.Diamonds,
        };
    }

    private static TDrawNaturalRsp Draw(Request request)
    {
        var type = request.Body<TDrawNaturalReq>().eDrawType;
        if (!Enum.IsDefined(type))
            throw new Refusal(E_SVR_RET.E_SVR_RET_ERR_INVALIDPARAM);

        var tables = request.Rules.Tables;
        var counts = Counts.Load(request, type);
        if (RowsOf(tables, type).ElementAtOrDefault(counts.Total) is not { } limit)
            throw new Refusal(E_SVR_RET.E_SVR_RET_MAX_TIMES_LIMIT);

        // The level is read from the row whose id follows the draws made, as the game reads it to show the limit.
        var player = request.Player();
        if (tables.reptSkill_slotoutlimit?.Find(row => row.iID == counts.Total + 1) is { } levelRow && player.Level < levelRow.iLvlLimit)
            throw new Refusal(E_SVR_RET.E_SVR_RET_TIMES_LEVEL_LIMIT);

        bool diamonds = type == E_DRAW_NATURAL_TYPE.E_DRAW_NATURAL_TYPE_PACKAGE;
        if ((diamonds ? player.Diamonds : player.Coins) < limit.iCostItemNum)
            throw new Refusal(diamonds ? E_SVR_RET.E_SVR_RET_DIAMOND_NOT_ENOUGH : E_SVR_RET.E_SVR_RET_GOLD_NOT_ENOUGH);

        var owned = Owned(request);
        var drawable = Pool(tables, limit).Where(relic => relic.iStageLimit <= player.MaxChapter
            && owned.GetValueOrDefault(relic.iGroupID) < Math.Max(1, relic.iLevelLimit)).ToList();
        bool lastOfRound = counts.Times + 1 >= limit.iFixTimes;
        if (lastOfRound && drawable.Exists(relic => relic.iQuality >= RareQuality))
            drawable.RemoveAll(relic => relic.iQuality < RareQuality);
        var weights = drawable.Exists(relic => relic.iCalcRate > 0) ? (Func<TSkill_slotout, int>)(relic => Math.Max(0, relic.iCalcRate)) : _ => 1;
        if (Weighted.Pick(drawable, weights, BattleRules.Range(request.Server.Random)) is not { } won)
            throw new Refusal(E_SVR_RET.E_SVR_RET_NO_NATURAL_CONF);

        if (diamonds)
        {
            player.Diamonds -= limit.iCostItemNum;
            request.Changes.Profile(EN_NotifySubType.NotifySubType_Diamon, player.Diamonds);
        }
        else
        {
            player.Coins -= limit.iCostItemNum;
            request.Changes.Profile(EN_NotifySubType.NotifySubType_Coin, player.Coins);
        }

        player.Save(request.Db);
        int level = owned.GetValueOrDefault(won.iGroupID) + 1;
        Storage.Relics.Raise(request.Db, request.Uin, won.iGroupID);
        counts = lastOfRound ? counts with { Rounds = counts.Rounds + 1, Times = 0, Total = counts.Total + 1 } : counts with { Times = counts.Times + 1, Total = counts.Total + 1 };
        counts.Save(request, type);
        request.Server.Log($"account {request.Uin} draws relic {won.iGroupID} at level {level} ({type}, draw {counts.Total})");

        var next = NextOf(tables, type, counts.Total);
        return new TDrawNaturalRsp
        {
            eDrawType = type,
            stNatural = new TNatural { iID = won.iGroupID, iLvl = level },
            iDrawRound = counts.Rounds,
            iDrawTimes = counts.Times,
            iTotalTimes = counts.Total,
            iFixTimes = next.FixTimes,
            iCostCoin = next.Coins,
            iCostDiamon = next.Diamonds,
        };
    }

    /// <summary>The draw-limit rows of a kind, in id order.</summary>
    private static List<TSkill_slotoutlimit> RowsOf(TAllGameCfg tables, E_DRAW_NATURAL_TYPE type) =>
        [.. (tables.reptSkill_slotoutlimit ?? []).Where(row => row.iType == (int)type).OrderBy(row => row.iID)];

    /// <summary>
    /// The round length and the cost of the next draw of the kind; once none is left, the last row's round length and
    /// no cost.
    /// </summary>
    private static (int FixTimes, int Coins, int Diamonds) NextOf(TAllGameCfg tables, E_DRAW_NATURAL_TYPE type, int total)
    {
        var rows = RowsOf(tables, type);
        if (rows.ElementAtOrDefault(total) is not { } next)
            return (rows.Count > 0 ? rows[^1].iFixTimes : 0, 0, 0);

        return type == E_DRAW_NATURAL_TYPE.E_DRAW_NATURAL_TYPE_PACKAGE ? (next.iFixTimes, 0, next.iCostItemNum) : (next.iFixTimes, next.iCostItemNum, 0);
    }

    /// <summary>The relics of the row's pool, or every relic when it names none.</summary>
    private static IEnumerable<TSkill_slotout> Pool(TAllGameCfg tables, TSkill_slotoutlimit limit)
    {
        var relics = tables.reptSkill_slotout ?? [];
        var pool = Cells.Ints(limit.sPool);
        return pool.Length == 0 ? relics : relics.Where(relic => pool.Contains(relic.iGroupID));
    }

    private static Dictionary<int, int> Owned(Request request) => Storage.Relics.Owned(request.Db, request.Uin);

    /// <summary>The rounds finished, the draws of the round under way, and all draws made, of one kind.</summary>
    private sealed record Counts(int Rounds, int Times, int Total)
    {
        public static Counts Load(Request request, E_DRAW_NATURAL_TYPE type) =>
            Storage.Relics.Draws(request.Db, request.Uin, (int)type) is var (rounds, times, total) ? new Counts(rounds, times, total) : new Counts(0, 0, 0);

        public void Save(Request request, E_DRAW_NATURAL_TYPE type) => Storage.Relics.SaveDraws(request.Db, request.Uin, (int)type, Rounds, Times, Total);
    }
}
