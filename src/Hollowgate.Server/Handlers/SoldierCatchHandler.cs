using Hollowgate.Contracts.GameClient;
using Hollowgate.Contracts.Tables;
using Hollowgate.Server.Storage;

namespace Hollowgate.Server.Handlers;

/// <summary>
/// A boss captured in battle becomes the player's soldier. The game asks once the boss room is cleared; the server takes
/// it only for the room that the open battle is in, a boss room of its chapter, a boss of that chapter whose soldier row
/// allows a capture. A soldier is granted once. The kill-time limit is judged by the game, which alone sees the pauses
/// of its windows: its fight clock runs on through a skill choice, so the time it reports may pass a limit that its
/// countdown kept.
/// </summary>
internal static class SoldierCatchHandler
{
    // The character table's type of a boss.
    private const int BossType = 21;

    // The seventh character of a boss room's map id.
    private const int MapKindAt = 6;
    private const char BossMap = 'B';

    public static void Register(HandlerTable table) => table.Game(MsgName.CatcheSoldier, Catch);

    private static TCatchSoldierRsp Catch(Request request)
    {
        var asked = request.Body<TCatchSoldierReq>();
        var battle = BattleHandler.Open(request);
        if (!battle.Tutorial && asked.iStage != battle.Chapter)
            throw new Refusal(E_SVR_RET.E_SVR_RET_STAGE_CHAPTER_ERR);
        if (!BattleHandler.IsCurrentRoom(request, battle, asked.iLevel) || !IsBossRoom(request.Rules.Tables, battle.Chapter, asked.iLevel))
            throw new Refusal(E_SVR_RET.E_SVR_RET_STAGE_LEVEL_ERR);
        if (asked.reptSoldierID is not [var soldier] || asked.iUseTime < 0)
            throw new Refusal(E_SVR_RET.E_SVR_RET_ERR_INVALIDPARAM);
        if (Condition(request.Rules.Tables, battle.Chapter, soldier) is null)
            throw new Refusal(E_SVR_RET.E_SVR_RET_SLAVE_SOLDIER_CONF_NOT_FOUND);

        if (!Soldiers.Catch(request.Db, request.Uin, soldier, request.Now))
            throw new Refusal(E_SVR_RET.E_SVR_RET_SLAVE_SOLDIER_EXIST);

        request.Server.Log($"account {request.Uin} captures {soldier} in chapter {battle.Chapter} room {asked.iLevel} after {asked.iUseTime} s");
        var reply = new TCatchSoldierRsp { iStage = asked.iStage, iLevel = asked.iLevel };
        reply.reptSlaveSoldierItemList.Add(new TSlaveSoldierItem { iID = soldier, lCatchTM = request.Now });
        return reply;
    }

    /// <summary>A room that may be built from a boss map.</summary>
    private static bool IsBossRoom(TAllGameCfg tables, int chapter, int room)
    {
        var layers = tables.Layers(chapter);
        if (room < 1 || room > layers.Count)
            return false;

        return Cells.Split(layers[room - 1].sRoomIDs).Any(map => map.Length > MapKindAt && map[MapKindAt] == BossMap);
    }

    /// <summary>
    /// The parsed condition of a boss of the chapter (its id's thousands and ten-thousands digits) that can be captured;
    /// null for any other soldier.
    /// </summary>
    private static List<(ECatchCondType Kind, string Value)>? Condition(TAllGameCfg tables, int chapter, int soldier)
    {
        if (soldier / 1000 % 100 != chapter || tables.reptCharacter_Char?.Find(row => row.iID == soldier) is not { iTypeID: BossType })
            return null;
        if (tables.reptSoldier_soldier?.Find(row => row.iCharID == soldier) is not { sCatchCond.Length: > 0 } row)
            return null;

        return CatchConditions.Parse(row.sCatchCond);
    }
}
