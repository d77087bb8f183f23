namespace Hollowgate.Game.Tests;

/// <summary>The two modes of the battle page's buttons, played through their rooms by the room flow.</summary>
public sealed class ModeBattleTests : ModeBattleTest
{
    [Fact]
    public void The_bomber_trial_walks_ten_shut_rooms_each_opened_by_its_clearing_and_the_last_door_ends_it()
    {
        GameLogic.Hold.BattleData.Challenge_UpdateMode((int)GameModeType.eBomberman);
        Driver.Init();
        Assert.IsType<CreateRoomChallenge_101>(Driver.RoomGenerate);
        Assert.Equal(10, Cfg_Local_MgrManager.Instance.Stage_Level_activitylevel.GetMaxLayer());
        Driver.EnterDoor(false);

        var foes = new List<int>();
        for (var room = 1; room <= 10; room++)
        {
            Assert.Equal(room, Room);
            Host.Run(1.5f);
            Assert.False(Driver.RoomGenerate!.IsDoorOpen());
            Assert.Equal($"Trial{room:D2}", Driver.RoomGenerate.GetCurrentRoomTmxId());
            // The chapter's dialogue of its room of this number is not the trial's.
            Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_BossDialog));
            foes.Add(Foes);
            var seen = string.Join(" ", GameLogic.Release.Entity.m_EntityList.Select(e => $"{e.ClassID}:{e.Type}"));
            KillAll();
            Host.Run(2f);
            Assert.True(Driver.RoomGenerate.IsDoorOpen(), $"room {room} stays shut once cleared: " + seen);

            // The hero's step into the door: the last room's ends the battle instead.
            if (!Driver.RoomGenerate.IsBattleLoad())
                break;
            Driver.EnterDoor(false);
            Receive(MsgName.BattleOver, new TBattleOverRsp { iRet = 0 });
        }

        // Nine doors confirmed, then the end of the battle as won from room 10.
        Assert.Equal(10, Room);
        Assert.Equal(10, SentCount(MsgName.BattleOver));
        var end = Assert.IsType<TBattleOverReq>(Sent.Last(sent => sent.Name == MsgName.BattleOver).Body);
        Assert.Equal((10, GameBattle_Module.E_GAME_RESULT_WIN), (end.iStageLevel, end.eGameResult));

        // Harder room by room, and the last a crowd.
        Assert.True(foes.Zip(foes.Skip(1)).All(pair => pair.First <= pair.Second), string.Join(' ', foes));
        Assert.True(foes[^1] * 2 >= foes[^2] * 3, string.Join(' ', foes));
    }

    [Fact]
    public void Bomb_dodge_holds_the_smaller_hero_in_one_shut_room_with_the_dunes_bombers_until_the_last_is_down()
    {
        GameLogic.Hold.BattleData.Challenge_UpdateMode((int)GameModeType.eBombDodge);
        Driver.Init();
        Host.Run(1.5f);
        Assert.IsType<CreateRoomBombDodge>(Driver.RoomGenerate);
        Assert.Matches("^bombdodge0[12]$", Driver.RoomGenerate!.GetCurrentRoomTmxId());
        var kinds = GameLogic.Release.Entity.m_EntityList.OfType<EntityMonsterBase>().Select(m => m.ClassID).ToHashSet();
        Assert.Superset(new HashSet<int> { 102203, 102107 }, kinds);
        Assert.False(Driver.RoomGenerate.IsDoorOpen());

        // With the last bomber down nothing is left to dodge: the battle is won, once, and the door stays shut.
        KillAll();
        Host.Run(3f);
        Assert.Equal(0, Room);
        Assert.False(Driver.RoomGenerate.IsDoorOpen());
        Assert.True(GameLogic.Hold.BattleData.Win);
        var end = Assert.IsType<TBattleOverReq>(Assert.Single(Sent, sent => sent.Name == MsgName.BattleOver).Body);
        Assert.Equal(GameBattle_Module.E_GAME_RESULT_WIN, end.eGameResult);
    }
}
