using Hollowgate.Contracts.GameClient;
using Hollowgate.Contracts.Tables;
using Hollowgate.Server.Rules;
using Hollowgate.Server.Storage;

namespace Hollowgate.Server.Handlers;

/// <summary>
/// The angel, the turntable and the demon. The server draws the event of a room (and the turntable's slot) once; asked
/// again, it names the same, with the choices booked so far, so that a game taken up after a kill knows which of them
/// it never saw answered. A choice grants the option's items, gold among them as item 1, and its attribute changes.
/// The angel and the demon are chosen once, and the same choice again is answered alike without paying twice; the
/// turntable's extra spins repeat the same slot, and each is granted.
/// </summary>
internal static class BattleEventHandler
{
    public static void Register(HandlerTable table)
    {
        table.Game(MsgName.RequestRandomEvent, RequestEvent);
        table.Game(MsgName.ChooseEventOption, Choose);
    }

    private static TRequestRandomEventRsp RequestEvent(Request request)
    {
        var asked = request.Body<TRequestRandomEventReq>();
        var battle = BattleHandler.Open(request);
        CheckRoom(request, battle, asked.iRoomId, asked.eEventType);

        if (BattleEvents.Find(request.Db, request.Uin, asked.iRoomId, asked.eEventType) is { } known)
            return new TRequestRandomEventRsp { iEventID = known.EventId, iChooseOption = known.Option, iChooseCount = known.Choices };

        var player = request.Player();
        var (eventId, option) = request.Rules.DrawEvent(asked.eEventType, battle.Chapter, player.CurHero, request.Server.Random)
            ?? throw new Refusal(E_SVR_RET.E_SVR_RET_GET_CFG_FAIL);
        BattleEvents.Draw(request.Db, request.Uin, asked.iRoomId, asked.eEventType, eventId, option);
        return new TRequestRandomEventRsp { iEventID = eventId, iChooseOption = option };
    }

    private static TChooseEventOptionRsp Choose(Request request)
    {
        var asked = request.Body<TChooseEventOptionReq>();
        var battle = BattleHandler.Open(request);
        CheckRoom(request, battle, asked.iRoomId, asked.eEventType);
        var drawn = BattleEvents.Find(request.Db, request.Uin, asked.iRoomId, asked.eEventType);
        if (drawn is not { } known || known.EventId != asked.iEventId)
            throw new Refusal(E_SVR_RET.E_SVR_RET_ERR_INVALIDPARAM);

        // The turntable's extra spins land on its slot again, and each pays. The angel and the demon are chosen once:
        // the same choice again, after an answer that was lost, gets the same answer and nothing more.
        var turntable = asked.eEventType == BattleRules.TurntableEvent;
        var again = !turntable && known.Choices > 0;
        if (turntable ? asked.iChooseOption != known.Option || known.Choices >= BattleRules.TurntableSlots
                : again && asked.iChooseOption != known.Option)
            throw new Refusal(E_SVR_RET.E_SVR_RET_ERR_INVALIDPARAM);

        var records = request.Rules.EventEffects(asked.eEventType, known.EventId, asked.iChooseOption)
            ?? throw new Refusal(E_SVR_RET.E_SVR_RET_ERR_INVALIDPARAM);
        var reply = new TChooseEventOptionRsp();
        var room = asked.iRoomId % 1000;
        var paid = !BattleHandler.PaysNothing(battle, Player.Load(request.Db, request.Uin)!);
        foreach (var record in records)
        {
            switch (record is [var type, ..] ? Cells.IntOrZero(type) : 0)
            {
                case 1 or 2 when paid && record.Length >= 3 && Cells.TryInt(record[1], out var id) && Cells.TryInt(record[2], out var count)
                                 && count > 0 && request.Rules.Grantable(new RolledDrop(PropType.eItem, id, count)):
                    if (!again)
                        battle.AddLoot(request.Db, new Loot(room, Loot.FromEvent, (int)PropType.eItem, id, count));
                    reply.reptDropInfo.Add(new TDropItem { iType = (int)PropType.eItem, iID = id, iCount = count });
                    break;
                case 12 when record.Length >= 2 && BattleRules.Property(record[1]) is { } property:
                    reply.reptProperties.Add(property);
                    break;
                default:
                    // Skills and buffs are the hero's own, applied by the game.
                    break;
            }
        }

        BattleEvents.Choose(request.Db, request.Uin, asked.iRoomId, asked.eEventType, asked.iChooseOption, counted: !again);
        return reply;
    }

    // Room keys are 100000 + chapter × 1000 + room, of the battle's chapter and the room that the hero is in.
    private static void CheckRoom(Request request, Battle battle, int roomKey, int type)
    {
        if (type is not (BattleRules.AngelEvent or BattleRules.TurntableEvent or BattleRules.DemonEvent))
            throw new Refusal(E_SVR_RET.E_SVR_RET_ERR_INVALIDPARAM);
        if (roomKey < BattleRules.RoomKeyBase || roomKey / 1000 % 100 != battle.Chapter % 100
            || !BattleHandler.IsCurrentRoom(request, battle, roomKey % 1000))
            throw new Refusal(E_SVR_RET.E_SVR_RET_NOT_IN_THIS_STAGE_LEVEL);
    }
}
