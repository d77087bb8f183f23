using Hollowgate.Contracts.GameClient;
using Hollowgate.Server.Rules;
using Hollowgate.Server.Storage;

namespace Hollowgate.Server.Handlers;

/// <summary>
/// A battle's road: its start for a key of vitality, each door confirmed, the hero's fall, the end, and giving up. A new
/// player's first entry runs the tutorial battle straight from the login window; it costs nothing, and only the
/// account's first one that is settled pays. Doors are answered in any order the game may send them: a door already
/// confirmed, or a report that the guide's rooms leave out, is accepted, and confirms nothing twice. The server keeps
/// what it confirmed, so a battle is resumed from it. The modes that start without asking report doors, deaths and an
/// end that belong to no battle: they are answered, and change nothing.
/// </summary>
internal static class BattleHandler
{

    private const int TutorialChapter = 1;

    private const int Won = 1;
    private const int Lost = 2;

    public static void Register(HandlerTable table)
    {
        table.Game(MsgName.BattleStart, Start);
        table.Game(MsgName.BattleOver, Over);
        table.Game(MsgName.HeroDie, HeroDie);
        table.Game(MsgName.BattleCancel, Cancel);
        table.Game(MsgName.SelectStage, SelectStage);
    }

    /// <summary>
    /// The game runs the tutorial until it reports the guide's last step, which is the only step that it reports. Steps
    /// below it, which only another client sends, keep nobody in the guide.
    /// </summary>
    public static bool NeedsGuide(Request request) => !GuideHandler.Steps(request).Contains(GuideHandler.LastStep);

    /// <summary>
    /// A tutorial battle after the account's first one was settled: still free and without door checks, since the game
    /// starts the guided battle again when the guide's last step was lost on the way, but it drops, earns and pays nothing.
    /// </summary>
    public static bool PaysNothing(Battle battle, Player player) => battle.Tutorial && player.TutorialSettled;

    /// <summary>The open battle; refused when there is none.</summary>
    public static Battle Open(Request request) =>
        Battle.Load(request.Db, request.Uin) is { IsOpen: true } battle ? battle : throw new Refusal(E_SVR_RET.E_SVR_RET_NOT_IN_BATTLE);

    /// <summary>
    /// The room that the hero can be in: the one after the last confirmed, as no other door goes unchecked, or the start
    /// room, whose door needs no confirmation, until the first door is confirmed. The guide's rooms are not checked, so
    /// in the tutorial battle it is any room after the last confirmed.
    /// </summary>
    public static bool IsCurrentRoom(Request request, Battle battle, int room) =>
        room <= request.Rules.LastRoom(battle.Chapter) && (battle.Tutorial
            ? room > battle.Room
            : room == battle.Room + 1 || (room == 0 && battle.Room == 0));

    private static TStartBattleRsp Start(Request request)
    {
        var asked = request.Body<TStartBattleReq>();
        var player = request.Player();

        // A battle that ended without its settlement is paid now, before the new one replaces it.
        BattleSettlement.SettleLeftOver(request, player);

        // The layer that a start names is the last battle's, whatever this one is: only the chapter counts.
        var tutorial = asked.iStage == TutorialChapter && NeedsGuide(request);
        if (!tutorial)
        {
            if (!request.Rules.HasChapter(asked.iStage) || asked.iStage > player.MaxChapter || request.Rules.LastRoom(asked.iStage) == 0)
                throw new Refusal(E_SVR_RET.E_SVR_RET_STAGE_CHAPTER_ERR);

            // A chapter whose rooms have no maps yet is open on paper only: the game could not build its first room.
            if (!request.Rules.HasMaps(asked.iStage))
                throw new Refusal(E_SVR_RET.E_SVR_RET_STAGE_NOT_FOUND);

            var cost = request.Rules.VitalityCost;
            if (player.Vit < cost)
                throw new Refusal(E_SVR_RET.E_SVR_RET_BASIC_DEC_OVER_HOLD_CNT);

            // Regrowth starts from now once vitality falls below its cap.
            if (player.Vit >= request.Rules.VitalityCap)
                player.VitTime = request.Now;
            player.Vit -= cost;
            request.Changes.Profile(EN_NotifySubType.NotifySubType_Vit, player.Vit);
            request.Changes.Profile(EN_NotifySubType.NotifySubType_Vit_Resume_TIME, Vitality.NextPoint(player, request.Rules));
        }

        player.StageChapter = asked.iStage;
        See(player, asked.iStage);
        player.Save(request.Db);
        new Battle
        {
            Uin = request.Uin,
            Chapter = asked.iStage,
            Tutorial = tutorial,
            Phase = Battle.Fighting,

            // A hero resumed before its first door starts at the first level.
            HeroLevel = 1,
            Started = request.Now,
        }.Begin(request.Db);
        request.Server.Log($"account {request.Uin} starts chapter {asked.iStage}{(tutorial ? " (tutorial)" : "")}");
        return new TStartBattleRsp { lServerTime = request.Now, iStage = asked.iStage, iStageLevel = asked.iStageLevel };
    }

    private static TBattleOverRsp Over(Request request)
    {
        var asked = request.Body<TBattleOverReq>();
        var reply = new TBattleOverRsp { iStage = asked.iStage, iStageLevel = asked.iStageLevel };
        var battle = Battle.Load(request.Db, request.Uin);

        // An end reported again, before or after its settlement, is taken already; and the test modes, which start
        // without asking, still report their doors. Nothing is confirmed, and the door opens.
        if (battle is not { IsOpen: true })
            return reply;
        if (!battle.Tutorial && asked.iStage != battle.Chapter)
            throw new Refusal(E_SVR_RET.E_SVR_RET_STAGE_CHAPTER_ERR);

        var lastRoom = request.Rules.LastRoom(battle.Chapter);
        switch (asked.eGameResult)
        {
            case Won when asked.iStageLevel >= lastRoom:
                // The last room's end: every room before it has had its door, unless the guide left them unchecked.
                if (!battle.Tutorial && battle.Room < lastRoom - 1)
                    throw new Refusal(E_SVR_RET.E_SVR_RET_STAGE_LEVEL_ERR);
                End(battle, Won, lastRoom, asked);
                EarnBox(request, battle, lastRoom, reply);
                break;
            case Won:
                Door(request, battle, asked, reply);
                break;
            case Lost:
                // The layer of a fall is the last room left behind, which the server has confirmed.
                var ceiling = battle.Tutorial ? lastRoom : battle.Room;
                End(battle, Lost, Math.Clamp(asked.iStageLevel, 0, ceiling), asked);
                break;
            default:
                throw new Refusal(E_SVR_RET.E_SVR_RET_ERR_INVALIDPARAM);
        }

        battle.Save(request.Db);
        return reply;
    }

    private static void Door(Request request, Battle battle, TBattleOverReq asked, TBattleOverRsp reply)
    {
        var room = asked.iStageLevel;
        if (room < 0 || (!battle.Tutorial && room > battle.Room + 1))
            throw new Refusal(E_SVR_RET.E_SVR_RET_STAGE_LEVEL_ERR);
        if (room <= battle.Room)
            return;

        battle.Room = room;
        Keep(battle, asked);
        EarnBox(request, battle, room, reply);
    }

    // A chapter box is earned the first time that its room is cleared.
    private static void EarnBox(Request request, Battle battle, int room, TBattleOverRsp reply)
    {
        if (request.Rules.ChapterBox(battle.Chapter, room) == null || PaysNothing(battle, Player.Load(request.Db, request.Uin)!))
            return;

        var boxId = BattleRules.BoxId(battle.Chapter, room);
        if (ChapterBoxes.Earn(request.Db, request.Uin, boxId))
        {
            reply.iBoxChapterId = boxId;
            reply.eAwardState = ChapterBoxes.Earned;
        }
    }

    private static void End(Battle battle, int result, int layer, TBattleOverReq asked)
    {
        battle.Phase = Battle.Over;
        battle.Result = result;
        battle.Layer = layer;
        Keep(battle, asked);
    }

    // The hero as it left the room, for a resumed battle.
    private static void Keep(Battle battle, TBattleOverReq asked)
    {
        if (asked.sRoomId.Length > 0)
            battle.MapId = asked.sRoomId.Length <= 64 ? asked.sRoomId : throw new Refusal(E_SVR_RET.E_SVR_RET_ERR_INVALIDPARAM);
        if (asked.stTmpAttr is not { } hero)
            return;
        if (hero.reptLevelUpSkill.Count > 1000)
            throw new Refusal(E_SVR_RET.E_SVR_RET_ERR_INVALIDPARAM);

        (battle.HeroLevel, battle.HeroExp, battle.HeroHp, battle.HeroMaxHp) = (hero.nLvl, hero.iExp, hero.iHp, hero.iMaxHp);
        battle.Skills = [.. hero.reptLevelUpSkill];
    }

    // A fall in a mode that started without asking, or reported again after the end, belongs to no open battle: it is
    // answered, and changes nothing.
    private static THeroDieEventRsp HeroDie(Request request)
    {
        if (Battle.Load(request.Db, request.Uin) is { IsOpen: true } battle)
        {
            battle.Phase = Battle.HeroDown;
            battle.Save(request.Db);
        }

        return new THeroDieEventRsp();
    }

    // The player gives the battle up: what it granted is forfeit. The game waits for no answer.
    // Answered even without an open battle: the game waits for an answer to each request it sends.
    private static TCancelBattleRsp Cancel(Request request)
    {
        if (Battle.Load(request.Db, request.Uin) is { IsOpen: true } battle)
        {
            battle.Phase = Battle.Closed;
            battle.Save(request.Db);
            request.Server.Log($"account {request.Uin} gives up chapter {battle.Chapter} in room {battle.Room}");
        }

        return new TCancelBattleRsp();
    }

    private static TSelectStageRsp SelectStage(Request request)
    {
        var chapter = request.Body<TSelectStageReq>().iStage;
        var player = request.Player();
        if (!request.Rules.HasChapter(chapter) || chapter > player.MaxChapter)
            throw new Refusal(E_SVR_RET.E_SVR_RET_STAGE_CHAPTER_ERR);

        player.StageChapter = chapter;
        See(player, chapter);
        player.Save(request.Db);
        return new TSelectStageRsp { iStage = chapter };
    }

    /// <summary>True while the best chapter has opened and the player has not yet gone into it: the game celebrates it once.</summary>
    public static bool IsNewChapter(Player player) => player.MaxChapter > player.ChapterSeen;

    // Choosing a chapter, or starting it, goes into it: the best one is new no longer.
    private static void See(Player player, int chapter)
    {
        if (chapter >= player.MaxChapter)
            player.ChapterSeen = Math.Max(player.ChapterSeen, chapter);
    }
}
