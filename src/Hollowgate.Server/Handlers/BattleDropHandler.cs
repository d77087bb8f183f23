using Hollowgate.Contracts.GameClient;
using Hollowgate.Contracts.Tables;
using Hollowgate.Server.Rules;
using Hollowgate.Server.Storage;

namespace Hollowgate.Server.Handlers;

/// <summary>
/// Monster deaths and what they drop. The server rolls the drops of the room's layer for each death, up to the layer's
/// count of dropping deaths a room, and echoes chapter, room and index so that the game places them. A death reported
/// again gets the same drops and is granted once. Only the room after the last one confirmed drops: one already
/// confirmed drops nothing more, and neither does a room further on.
/// </summary>
internal static class BattleDropHandler
{
    // Deaths of one room beyond this index are not kept: no room holds that many monsters.
    private const int MostDeathsPerRoom = 1000;

    public static void Register(HandlerTable table)
    {
        table.Game(MsgName.MonsterDie, MonsterDie);
        table.Game(MsgName.BoxAward, BoxAward);
    }

    private static TMonsterDieEventRsp MonsterDie(Request request)
    {
        var asked = request.Body<TMonsterDieEventReq>();
        var reply = new TMonsterDieEventRsp { ichapter = asked.ichapter, iLevel = asked.iLevel, iIndex = asked.iIndex };
        var room = asked.iLevel;
        if (Battle.Load(request.Db, request.Uin) is not { IsOpen: true } battle || asked.ichapter != battle.Chapter
            || !BattleHandler.IsCurrentRoom(request, battle, room) || asked.iIndex < 0 || asked.iIndex >= MostDeathsPerRoom
            || BattleHandler.PaysNothing(battle, Player.Load(request.Db, request.Uin)!))
            return reply;

        if (battle.AddDeath(request.Db, room, asked.iIndex))
        {
            if (battle.DroppingDeaths(request.Db, room) < request.Rules.DropCap(battle.Chapter, room))
            {
                foreach (var drop in request.Rules.RoomDrops(battle.Chapter, room, request.Server.Random))
                {
                    // Equipment comes one piece at a time, whatever count the row names.
                    var count = drop.Type == PropType.eEquip ? 1 : drop.Count;
                    battle.AddLoot(request.Db, new Loot(room, asked.iIndex, (int)drop.Type, drop.Id, count));
                }
            }
        }

        reply.reptDropInfo.AddRange(battle.LootOfDeath(request.Db, room, asked.iIndex)
            .Select(loot => new TDropItem { iType = loot.Kind, iID = loot.ItemId, iCount = loot.Count }));
        return reply;
    }

    private static TBoxAwardRsp BoxAward(Request request)
    {
        var boxId = request.Body<TBoxAwardReq>().iStageLevel;
        var box = request.Rules.ChapterBoxById(boxId) ?? throw new Refusal(E_SVR_RET.E_SVR_RET_BOX_CONF_NOT_FOUND);
        var state = ChapterBoxes.State(request.Db, request.Uin, boxId);
        if (state == ChapterBoxes.Claimed)
            throw new Refusal(E_SVR_RET.E_SVR_RET_BOX_ALREADY_RECEIVE);
        if (state != ChapterBoxes.Earned)
            throw new Refusal(E_SVR_RET.E_SVR_RET_BOX_NOT_FOUND);

        ChapterBoxes.Claim(request.Db, request.Uin, boxId);
        var player = request.Player();
        var reply = new TBoxAwardRsp { iStageLevel = boxId };
        foreach (var reward in Cells.Split(box.sReward).Select(RolledDrop.Parse).Where(reward => reward.Count > 0 && reward.Id > 0))
        {
            if (reward.Type == PropType.eEquip)
            {
                for (var i = 0; i < reward.Count; i++)
                    Equipment.Grant(request, reward.Id);
            }
            else
            {
                Wallet.Add(request.Db, player, reward.Id, reward.Count, request.Rules, request.Changes);
            }

            reply.reptItemInfo.Add(new TItemInfo { iItemId = reward.Id, iItemCount = reward.Count });
        }

        player.Save(request.Db);
        return reply;
    }
}
