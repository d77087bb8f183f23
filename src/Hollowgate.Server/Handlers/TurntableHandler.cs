using Hollowgate.Contracts.GameClient;
using Hollowgate.Contracts.Tables;
using Hollowgate.Server.Rules;
using Hollowgate.Server.Storage;

namespace Hollowgate.Server.Handlers;

/// <summary>
/// The advert turntable: a few spins a day (global row 97), each for a video. A spin draws one row of the current pool
/// of the advertising table by its <c>iCalcRate</c>, pays it at once, and hands the wheel to the next pool; after the
/// last pool comes the first again. The count starts again with the day, and the pool goes on where it was.
/// </summary>
internal static class TurntableHandler
{
    private const int CurrencyAward = 1, ItemAward = 2, EquipmentAward = 3;

    public static void Register(HandlerTable table)
    {
        table.Game(MsgName.GgzpPanel, Panel);
        table.Game(MsgName.Ggzp, Spin);
    }

    private static TGGZPPanelRsp Panel(Request request)
    {
        var player = request.Player();
        return new TGGZPPanelRsp { iCurPoolID = CurrentPool(request.Rules, player), iDrawCount = player.Spins };
    }

    private static TGGZPRsp Spin(Request request)
    {
        var player = request.Player();
        if (player.Spins >= request.Rules.TurntableSpins)
            throw new Refusal(E_SVR_RET.E_SVR_RET_AD_DRAW_COUNT_LIMIT);

        var pool = CurrentPool(request.Rules, player);
        var rows = (request.Rules.Tables.reptAdvertising_table ?? []).Where(row => row.iPoolID == pool).ToList();
        var weights = rows.Exists(row => row.iCalcRate > 0) ? (Func<TAdvertising_table, int>)(row => Math.Max(0, row.iCalcRate)) : _ => 1;
        if (Weighted.Pick(rows, weights, BattleRules.Range(request.Server.Random)) is not { } won
            || Cells.Split(won.sItem) is not [var kindText, var idText, var countText, ..]
            || !Cells.TryInt(kindText, out var kind) || !Cells.TryInt(idText, out var id) || !Cells.TryInt(countText, out var count)
            || !Payable(kind, id))
            throw new Refusal(E_SVR_RET.E_SVR_RET_GET_CFG_FAIL);

        Pay(request, player, kind, id, count);
        player.Spins++;
        player.AdPool = NextPool(request.Rules, pool);
        player.Save(request.Db);
        request.Server.Log($"account {request.Uin} spins the advert turntable ({player.Spins} today) and wins row {won.iID}");
        return new TGGZPRsp { iCurPoolID = pool, iNextPoolID = player.AdPool, iDrawCount = player.Spins, iAwardID = won.iID };
    }

    // A row that the client could not show, or that would land in the wrong place, is refused before anything is paid.
    private static bool Payable(int kind, int id) => kind switch
    {
        CurrencyAward or ItemAward => id > 0 && id < Wallet.FirstEquipment,
        EquipmentAward => id > 0,
        _ => false,
    };

    private static void Pay(Request request, Player player, int kind, int id, int count)
    {
        if (count <= 0)
            return;

        if (kind == EquipmentAward)
        {
            // Each piece is pushed as it is made, so that the pool has it without a new login.
            for (var i = 0; i < count; i++)
                Equipment.Grant(request, id);
        }
        else
        {
            Wallet.Add(request.Db, player, id, count, request.Rules, request.Changes);
        }
    }

    /// <summary>The player's pool while the table still has it, else the first.</summary>
    private static int CurrentPool(GameRules rules, Player player) =>
        rules.TurntablePools.Contains(player.AdPool) ? player.AdPool : rules.TurntablePools.FirstOrDefault();

    private static int NextPool(GameRules rules, int pool)
    {
        var pools = rules.TurntablePools;
        var index = pools.ToList().IndexOf(pool);
        return pools.Count == 0 ? 0 : pools[(index + 1) % pools.Count];
    }
}
