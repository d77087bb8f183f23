using Hollowgate.Contracts.GameClient;
using Hollowgate.Server.Rules;
using Hollowgate.Server.Storage;

namespace Hollowgate.Server.Handlers;

/// <summary>
/// Reviving the fallen hero, after the game has reported the fall. A battle allows its chapter's number of revives; each is paid by a free advert revive of
/// the day (type 1), by spare wicks (type 2) or by diamonds (type 3), the last two priced by the global table by the
/// number of revives used so far.
/// </summary>
internal static class BattleReviveHandler
{
    private const int ByAdvert = 1;
    private const int ByWicks = 2;
    private const int ByDiamonds = 3;

    public static void Register(HandlerTable table)
    {
        table.Game(MsgName.QueryRevive, Query);
        table.Game(MsgName.BattleRevive, Revive);
    }

    private static TQueryReviveStatusRsp Query(Request request)
    {
        var player = request.Player();

        // Without an open battle nothing may be revived.
        var battle = Battle.Load(request.Db, request.Uin) is { IsOpen: true } open ? open : null;
        return new TQueryReviveStatusRsp
        {
            iAdTimes = player.AdRevivesLeft,
            iRoundReviveTimes = battle == null ? 0 : Left(request, battle),
            iReviveCnt = battle?.Revives ?? 0,
        };
    }

    private static TBattleReviveRsp Revive(Request request)
    {
        // Only a fallen hero is revived, once for each fall: a second request for one fall pays nothing.
        var battle = BattleHandler.Open(request);
        if (battle.Phase != Battle.HeroDown)
            throw new Refusal(E_SVR_RET.E_SVR_RET_ROLE_REVIVE_FAIL);
        if (Left(request, battle) <= 0)
            throw new Refusal(E_SVR_RET.E_SVR_RET_ROLE_REVIVE_LIMIT);

        var player = request.Player();
        var rules = request.Rules;
        switch ((int)request.Body<TBattleReviveReq>().eType)
        {
            case ByAdvert:
                if (player.AdRevivesLeft <= 0)
                    throw new Refusal(E_SVR_RET.E_SVR_RET_NO_AD_REVIVE_FREE);
                player.AdRevivesLeft--;
                break;
            case ByWicks:
                var wicks = rules.WickPrice(battle.Revives);
                var held = Bag.Held(request.Db, request.Uin, BattleRules.SpareWick);
                if (held < wicks)
                    throw new Refusal(E_SVR_RET.E_SVR_RET_BAG_ITEM_NOT_ENOUGH);
                Bag.Take(request.Db, request.Uin, BattleRules.SpareWick, wicks);
                request.Changes.Item(BattleRules.SpareWick, held - wicks);
                break;
            case ByDiamonds:
                var diamonds = rules.DiamondPrice(battle.Revives);
                if (player.Diamonds < diamonds)
                    throw new Refusal(E_SVR_RET.E_SVR_RET_DIAMOND_NOT_ENOUGH);
                player.Diamonds -= diamonds;
                request.Changes.Profile(EN_NotifySubType.NotifySubType_Diamon, player.Diamonds);
                break;
            default:
                throw new Refusal(E_SVR_RET.E_SVR_RET_ERR_INVALIDPARAM);
        }

        battle.Revives++;
        battle.Phase = Battle.Fighting;
        battle.Save(request.Db);
        player.Save(request.Db);
        return new TBattleReviveRsp { iAdTimes = player.AdRevivesLeft, iRoundReviveTimes = Left(request, battle), iReviveCnt = battle.Revives };
    }

    private static int Left(Request request, Battle battle) => Math.Max(0, request.Rules.MaxRevives(battle.Chapter) - battle.Revives);
}
