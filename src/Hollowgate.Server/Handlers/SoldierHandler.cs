using Hollowgate.Contracts.GameClient;
using Hollowgate.Server.Rules;
using Hollowgate.Server.Storage;

namespace Hollowgate.Server.Handlers;

/// <summary>
/// The captured soldiers, their collection, and the offline award that they gather. The award is collected once the
/// soldiers have made a first batch since the last collection, and at the earliest the least offline time (global row
/// 94) after it; it counts at most the time of row 93. Before the first catch nothing is made, and nothing is collected.
/// </summary>
internal static class SoldierHandler
{
    /// <summary>The collection time while the soldiers make nothing: one that never comes.</summary>
    public const long NeverDrawn = long.MaxValue;

    public static void Register(HandlerTable table)
    {
        table.Game(MsgName.QueryAllSlaveSoldier, Soldiers);
        table.Game(MsgName.QueryOfflineAward, OfflineAwardNow);
        table.Game(MsgName.DrawOfflineAward, DrawOfflineAward);
        table.Game(MsgName.QueryCollectProgress, Collection);
        table.Game(MsgName.DrawCollectAward, ClaimStep);
    }

    /// <summary>The award may be collected once there is something in it, and the least offline time has passed.</summary>
    public static long NextOfflineDraw(Request request, Player player) =>
        OfflineAward.FirstBatchSeconds(request.Rules.Tables, Caught(request), request.Rules.OfflineLeastSeconds) is { } seconds
            ? player.OfflineDrawn + seconds
            : NeverDrawn;

    private static int Caught(Request request) =>
        Storage.Soldiers.Count(request.Db, request.Uin);

    private static TQueryAllSlaveSoldierRsp Soldiers(Request request)
    {
        var reply = new TQueryAllSlaveSoldierRsp();
        reply.reptSlaveSoldierItemList.AddRange(Storage.Soldiers.All(request.Db, request.Uin)
            .Select(soldier => new TSlaveSoldierItem { iID = soldier.Id, lCatchTM = soldier.Caught }));
        return reply;
    }

    private static List<(int Item, long Count)> Produced(Request request, Player player) =>
        OfflineAward.Production(request.Rules.Tables, Caught(request), request.Now - player.OfflineDrawn, request.Rules.OfflineMostSeconds);

    private static TQueryOfflineAwardRsp OfflineAwardNow(Request request)
    {
        var player = request.Player();
        var reply = new TQueryOfflineAwardRsp
        {
            lLastDrawAwardTM = player.OfflineDrawn,
            lNextDrawAwardTM = NextOfflineDraw(request, player),
        };
        reply.reptItemInfo.AddRange(Produced(request, player).Select(Wire));
        return reply;
    }

    private static TDrawOfflineAwardRsp DrawOfflineAward(Request request)
    {
        if (request.Body<TDrawOfflineAwardReq>().iDrawType != (int)EN_DRAW_OFFLIEN_AWARD_TYPE.EN_DRAW_OFFLIEN_AWARD_TYPE_NORMAL)
            throw new Refusal(E_SVR_RET.E_SVR_RET_ERR_INVALIDPARAM);

        var player = request.Player();
        if (request.Now < NextOfflineDraw(request, player))
            throw new Refusal(E_SVR_RET.E_SVR_RET_SLAVE_SOLDIER_DRAW_TIME_ERROR);

        var produced = Produced(request, player);
        foreach (var (item, count) in produced)
            Pay(request, player, item, count);
        player.OfflineDrawn = request.Now;
        player.Save(request.Db);
        request.Server.Log($"account {request.Uin} collects the offline award: {string.Join(", ", produced.Select(entry => $"{entry.Count} of {entry.Item}"))}");

        var reply = new TDrawOfflineAwardRsp { lLastDrawAwardTM = player.OfflineDrawn, lNextDrawAwardTM = NextOfflineDraw(request, player) };
        reply.reptItemInfo.AddRange(produced.Select(Wire));
        return reply;
    }

    private static HashSet<int> ClaimedSteps(Request request) => Storage.Soldiers.ClaimedSteps(request.Db, request.Uin);

    private static TQueryCollectProgressRsp Collection(Request request)
    {
        int caught = Caught(request);
        var claimed = ClaimedSteps(request);
        var reply = new TQueryCollectProgressRsp();
        reply.reptCollectInfo.AddRange((request.Rules.Tables.reptSoldier_collect ?? []).Select(step => new TSoldierCollectInfo
        {
            iProgress = step.iProgress,
            iStatus = OfflineAward.State(step, caught, claimed.Contains(step.iProgress)),
        }));
        return reply;
    }

    /// <summary>The cage asks for claimed steps too; only a reached step that is not claimed yet pays.</summary>
    private static TDrawCollectAwardRsp ClaimStep(Request request)
    {
        var progress = request.Body<TDrawCollectAwardReq>().iProgress;
        if (request.Rules.Tables.reptSoldier_collect?.Find(row => row.iProgress == progress) is not { } step)
            throw new Refusal(E_SVR_RET.E_SVR_RET_SLAVE_SOLDIER_NO_COLLECT_AWARD);

        switch (OfflineAward.State(step, Caught(request), ClaimedSteps(request).Contains(progress)))
        {
            case OfflineAward.Unreached:
                throw new Refusal(E_SVR_RET.E_SVR_RET_SLAVE_SOLDIER_COLLECT_NOT_FINISH);
            case OfflineAward.Claimed:
                throw new Refusal(E_SVR_RET.E_SVR_RET_SLAVE_SOLDIER_COLLECT_ALREADY_RECEIVE);
        }

        var player = request.Player();
        var award = OfflineAward.Award(step);
        foreach (var (item, count) in award)
            Pay(request, player, item, count);
        player.Save(request.Db);
        Storage.Soldiers.Claim(request.Db, request.Uin, progress, request.Now);
        request.Server.Log($"account {request.Uin} claims collection step {progress}");

        var reply = new TDrawCollectAwardRsp { iProgress = progress };
        reply.reptItemInfo.AddRange(award.Select(entry => Wire((entry.Item, entry.Count))));
        return reply;
    }

    /// <summary>Items only: the tables give no equipment for soldiers, and an item id there would be a table fault.</summary>
    private static void Pay(Request request, Player player, int item, long count)
    {
        if (item >= Wallet.FirstEquipment)
            throw new InvalidDataException($"A soldier award names equipment {item}; it may name items only.");
        Wallet.Add(request.Db, player, item, count, request.Rules, request.Changes);
    }

    private static TItemInfo Wire((int Item, long Count) entry) =>
        new() { iItemId = entry.Item, iItemCount = (int)Math.Min(int.MaxValue, entry.Count) };
}
