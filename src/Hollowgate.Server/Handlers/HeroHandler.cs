using Hollowgate.Contracts.GameClient;
using Hollowgate.Server.Rules;
using Hollowgate.Server.Storage;

namespace Hollowgate.Server.Handlers;

/// <summary>
/// The heroes and the equipment pool, as stored; the current hero with its open battle, which a resume reads. A hero is
/// chosen from those owned, and one whose way is to be taken for free is taken once its condition holds.
/// </summary>
internal static class HeroHandler
{
    public static void Register(HandlerTable table)
    {
        table.Game(MsgName.GetHeroInfo, Heroes);
        table.Game(MsgName.QueryEquipment, Equipment);
        table.Game(MsgName.SelectHero, Select);
        table.Game(MsgName.UnlockHero, Unlock);
    }

    public static bool Owns(Request request, int roleId) =>
        Storage.Heroes.Owns(request.Db, request.Uin, roleId);

    /// <summary>A new hero, at level 1; the game asks for its record when the push names it.</summary>
    public static void Grant(Request request, int roleId)
    {
        Storage.Heroes.Grant(request.Db, request.Uin, roleId);
        request.Changes.Hero(roleId);
        request.Server.Log($"account {request.Uin} gets hero {roleId}");
    }

    private static TGetRoleInfoRsp Heroes(Request request)
    {
        var player = request.Player();
        var reply = new TGetRoleInfoRsp { iCurHeroID = player.CurHero };
        reply.reptHeroInfo.AddRange(Profile.Heroes(request));
        if (BattleResume.Fill(request, player, reply.reptHeroInfo) is { } open)
            (reply.iPlayerState, reply.iStageLevel, reply.iReviveCnt) = (open.State, open.Room, open.Revives);
        return reply;
    }

    private static TQueryEquipmentRsp Equipment(Request request)
    {
        var reply = new TQueryEquipmentRsp();
        reply.reptEquipmentItem.AddRange(Profile.Pool(request));
        return reply;
    }

    /// <summary>A battle is fought with the hero that it started with, so the choice waits until none is open.</summary>
    private static TSelectHeroRsp Select(Request request)
    {
        var roleId = request.Body<TSelectHeroReq>().iRoleID;
        if (HeroUnlock.Hero(request.Rules.Tables, roleId) is null)
            throw new Refusal(E_SVR_RET.E_SVR_RET_ROLE_CONF_NOT_FOUND);
        if (!Owns(request, roleId))
            throw new Refusal(E_SVR_RET.E_SVR_RET_ROLE_LOCK);
        if (Battle.Load(request.Db, request.Uin) is { IsOpen: true })
            throw new Refusal(E_SVR_RET.E_SVR_RET_ROLE_BUSY);

        var player = request.Player();
        player.CurHero = roleId;
        player.Save(request.Db);
        return new TSelectHeroRsp { iCurHeroID = roleId, stHeroInfo = Profile.Heroes(request).Find(hero => hero.iRoleID == roleId) };
    }

    private static TUnlockHeroRsp Unlock(Request request)
    {
        var roleId = request.Body<TUnlockHeroReq>().iRoleID;
        if (HeroUnlock.Hero(request.Rules.Tables, roleId) is not { } hero)
            throw new Refusal(E_SVR_RET.E_SVR_RET_ROLE_CONF_NOT_FOUND);
        if (HeroUnlock.Of(hero) is not { Way: HeroUnlock.WayGet } unlock)
            throw new Refusal(E_SVR_RET.E_SVR_RET_ERR_INVALIDPARAM);
        if (!unlock.Holds(request.Player()))
            throw new Refusal(E_SVR_RET.E_SVR_RET_ROLE_LOCK);
        if (Owns(request, roleId))
            throw new Refusal(E_SVR_RET.E_SVR_RET_ROLE_EXIST);

        Grant(request, roleId);
        return new TUnlockHeroRsp { iRoleID = roleId };
    }
}
