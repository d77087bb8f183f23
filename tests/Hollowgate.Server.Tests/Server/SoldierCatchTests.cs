using Hollowgate.Contracts.GameClient;

namespace Hollowgate.Server.Tests;

/// <summary>Capturing the courtyard's boss, whose row asks for a kill within 120 seconds, in its first boss room.</summary>
public sealed class SoldierCatchTests
{
    private const int Boss = 101404;
    private const int BossRoom = 20;

    [Fact]
    public async Task A_boss_beaten_in_time_in_the_room_being_played_is_granted_once()
    {
        await using var server = TestServer.Open();
        var game = InBossRoom(server.Port);

        // Not yet: a room other than the one being played, a plain room, a soldier that is no boss of the chapter.
        Assert.Equal(E_SVR_RET.E_SVR_RET_STAGE_LEVEL_ERR, Code(Catch(game, Boss, 1, BossRoom + 4, 30)));
        Assert.Equal(E_SVR_RET.E_SVR_RET_STAGE_CHAPTER_ERR, Code(Catch(game, Boss, 2, BossRoom, 30)));
        Assert.Equal(E_SVR_RET.E_SVR_RET_SLAVE_SOLDIER_CONF_NOT_FOUND, Code(Catch(game, 101111, 1, BossRoom, 30)));
        Assert.Equal(E_SVR_RET.E_SVR_RET_ERR_INVALIDPARAM, Code(Catch(game, Boss, 1, BossRoom, -1)));
        Assert.Equal(E_SVR_RET.E_SVR_RET_ERR_INVALIDPARAM,
            Code(game.Ask<TCatchSoldierRsp>(MsgName.CatcheSoldier, new TCatchSoldierReq { iStage = 1, iLevel = BossRoom })));
        Assert.Empty(Soldiers(game));

        // The fight clock runs on through a skill choice, so a time past the limit is the game's to judge.
        var caught = Catch(game, Boss, 1, BossRoom, 150);
        Assert.Equal((0, 1, BossRoom), (caught.iRet, caught.iStage, caught.iLevel));
        Assert.Equal(Boss, Assert.Single(caught.reptSlaveSoldierItemList).iID);

        // Asked again, it grants nothing more.
        Assert.Equal(E_SVR_RET.E_SVR_RET_SLAVE_SOLDIER_EXIST, Code(Catch(game, Boss, 1, BossRoom, 30)));
        Assert.Equal([Boss], Soldiers(game));
    }

    [Fact]
    public async Task A_capture_needs_an_open_battle_in_a_boss_room()
    {
        await using var server = TestServer.Open();
        var (game, _, _) = Players.NewInGame(server.Port);
        Assert.Equal(E_SVR_RET.E_SVR_RET_NOT_IN_BATTLE, Code(Catch(game, Boss, 1, BossRoom, 30)));

        Ok(game.Ask<TSetNewbieStepRsp>(MsgName.SetNewbieStep, new TSetNewbieStepReq { iStep = 3 }));
        Ok(game.Ask<TStartBattleRsp>(MsgName.BattleStart, new TStartBattleReq { iStage = 1 }));
        // A plain room being played, and the boss room before its doors are reached.
        Assert.Equal(E_SVR_RET.E_SVR_RET_STAGE_LEVEL_ERR, Code(Catch(game, Boss, 1, 1, 30)));
        Assert.Equal(E_SVR_RET.E_SVR_RET_STAGE_LEVEL_ERR, Code(Catch(game, Boss, 1, BossRoom, 30)));
        Assert.Empty(Soldiers(game));
    }

    // A player past the guide, in chapter 1 with the doors of rooms 1 to 19 confirmed.
    private static WireClient InBossRoom(int port)
    {
        var (game, _, _) = Players.NewInGame(port);
        Ok(game.Ask<TSetNewbieStepRsp>(MsgName.SetNewbieStep, new TSetNewbieStepReq { iStep = 3 }));
        Ok(game.Ask<TStartBattleRsp>(MsgName.BattleStart, new TStartBattleReq { iStage = 1 }));
        for (var room = 1; room < BossRoom; room++)
        {
            Ok(game.Ask<TBattleOverRsp>(MsgName.BattleOver,
                new TBattleOverReq { iStage = 1, iStageLevel = room, eGameResult = 1, sRoomId = $"Room{room:D2}N", stTmpAttr = new THeroTempAttr() }));
        }

        return game;
    }

    private static TCatchSoldierRsp Catch(WireClient game, int soldier, int stage, int room, int seconds)
    {
        var asked = new TCatchSoldierReq { iStage = stage, iLevel = room, iUseTime = seconds };
        asked.reptSoldierID.Add(soldier);
        return game.Ask<TCatchSoldierRsp>(MsgName.CatcheSoldier, asked);
    }

    private static List<int> Soldiers(WireClient game) =>
        [.. Ok(game.Ask<TQueryAllSlaveSoldierRsp>(MsgName.QueryAllSlaveSoldier, new TQueryAllSlaveSoldierReq())).reptSlaveSoldierItemList.Select(soldier => soldier.iID)];

    private static E_SVR_RET Code(IReply reply) => (E_SVR_RET)reply.iRet;

    private static T Ok<T>(T reply) where T : IReply
    {
        Assert.Equal(0, reply.iRet);
        return reply;
    }
}
