/*
 * Plays several battle modes from start to finish on a simulated clock. Each test starts an
 * activity by its number, checks which room class now drives the battle, then alternates between
 * letting time run and killing whatever stands, using the inherited helpers. Progress is read from
 * the door, the room number or a wave counter, depending on which of them the mode moves. The
 * waits are part of the checks: a creature needs time to appear before it can be counted, and a
 * door needs time in which it could have opened wrongly.
 */
namespace Hollowgate.Game.Tests;

/// <summary>The gold, chest, challenge and defence modes, each started through its activity row and played to its end.</summary>
public sealed class WaveModeTests : ModeBattleTest
{
    /// <summary>
    /// Asks the current room driver anew at every read, so it may only be used once StartActivity
    /// has set one up.
    /// </summary>
    private static bool DoorOpen => Driver.RoomGenerate!.IsDoorOpen();

    [Fact]
    public void Gold_rooms_built_empty_open_only_once_every_wave_came_and_died()
    {
        StartActivity(1010);
        var gold = Assert.IsType<CreateRoomGold1>(Driver.RoomGenerate);
        // The battle begins in a room before the first vault; this walk makes the room number 1,
        // where the loop starts.
        Assert.True(WalkOn());

        for (var room = 1; room <= 4; room++)
        {
            Assert.Equal(room, Room);
            Assert.Matches("^Vault[12]$", gold.GetCurrentRoomTmxId());
            var wave = gold.Wave!;
            Host.Run(1.5f);
            Assert.Equal(1, wave.currentWave);
            Assert.True(Foes > 0);

            // The first wave dead while others are still to come: the vault stays shut.
            KillAll();
            // Two seconds give a door that reacts to any empty room the time to open; checked
            // right after the kill, this would prove little.
            Host.Run(2f);
            Assert.False(DoorOpen, $"room {room} opened before its last wave");

            // The remaining waves come without further kills. Reaching the last number is not
            // enough, so another 1.5 s let its creatures appear before they are counted.
            Host.RunUntil(() => wave.currentWave == wave.maxWave, 30f);
            Host.Run(1.5f);
            Assert.True(Foes > 0);
            Assert.False(DoorOpen);

            // The waves' maps hold no stones, yet the vault's stand on: the walking grid still goes around them.
            var map = GameLogic.Release.MapCreatorCtrl;
            // Only solid, active colliders on the stone layer count, each reduced to the grid cell
            // under its centre.
            var stones = Scene.FindAll<Collider>()
                .Where(c => c.SceneObject.Layer == LayerManager.Stone && !c.IsTrigger && c.SceneObject.ActiveInHierarchy)
                .Select(c => map.GetRoomXY(c.Bounds.Center)).ToList();
            // Assert.All passes on an empty list, so without this line a vault that had lost its
            // stones would go unnoticed.
            Assert.NotEmpty(stones);
            Assert.All(stones, cell => Assert.NotEqual(0, map.GetFindPathRect()[cell.x, cell.y]));
            KillAll();
            Host.Run(2f);
            Assert.True(DoorOpen, $"room {room} stays shut after its waves");
            // Compares the final wave with the count in this room's level row, since the loop
            // above only measured the wave object against its own maximum.
            Assert.Equal(int.Parse(GameLogic.Hold.BattleData.GetActiveLevelData(room)!.Args[0]), wave.currentWave);
            // WalkOn moves the hero and also tells whether there was a further room, so the last
            // vault ends the loop here.
            if (!WalkOn())
                break;
        }

        AssertWon(4);
    }

    /// <summary>
    /// The three wheel results are played in consecutive rooms of one battle, so the order of the
    /// array is the order of the rooms.
    /// </summary>
    [Fact]
    public void A_chest_room_opens_at_once_on_equipment_and_only_after_the_guards_that_a_monster_slot_calls()
    {
        StartActivity(1020);
        var rooms = Assert.IsType<CreateRoomChest1>(Driver.RoomGenerate);
        Assert.True(WalkOn());

        // What the wheel hands back when its window closes: a monster slot has called the guards first.
        foreach (var (result, guarded) in new[] { (GameDialType.Boss, true), (GameDialType.BigEquip, false), (GameDialType.Hitted, false) })
        {
            Host.Run(1f);
            Assert.Equal("0_0001", rooms.GetCurrentRoomTmxId());
            Assert.Single(Scene.FindAll<GameCommonEnvet_Panel>(), chest => chest.SceneObject.ActiveInHierarchy);
            Assert.False(DoorOpen);
            var args = Assert.IsType<string[]>(Facade.Instance.RetrieveProxy(GameEventChestOne_Module.NAME)!.Data);
            Assert.Equal(["3901", "3902", "1"], args);
            Assert.Equal(1, rooms.GetEvent(CreateRoomChest1.GetEvent_TurnTable_DropID, null));

            // The monster slot's event goes out before the window closes. Closing with the Boss
            // result then leaves the door shut, while the other two results open it within 0.2 s.
            if (guarded)
                rooms.SendEvent(CreateRoomChest1.Event_TurnTable_Boss, null);
            rooms.EventClose(new CreateRoomBase.EventCloseTransfer { windowid = (int)PanelType.WindowID_EventChect1, data = result });
            Host.Run(0.2f);
            Assert.Equal(!guarded, DoorOpen);
            if (guarded)
            {
                Host.Run(1.5f);
                Assert.True(Foes > 0);
                // The guards bring a layout of their own, Guard01 to Guard12: Guard09 and Guard12
                // match, Guard00 and Guard13 do not.
                Assert.Matches("^Guard(0[1-9]|1[0-2])$", GameLogic.Release.MapCreatorCtrl.MapID);
                KillAll();
                Host.Run(2f);
                Assert.True(DoorOpen);
            }

            Assert.True(WalkOn());
        }

        // Entered at room 1 and walked on three times, once for each result: 1 + 3 = 4.
        Assert.Equal(4, Room);
        Assert.Throws<InvalidOperationException>(() => rooms.SendEvent(NotifyStrings.Mode_Adventure.CreateNextWave, null));
    }

    /// <summary>
    /// By the waits of the rows, wave 1 comes at about 3 s, wave 2 at 15 s and wave 5 at 3 + 4 × 12
    /// = 51 s. The checks at 2, 4 and 16 s fall between those moments.
    /// </summary>
    [Fact]
    public void Timed_waves_come_on_their_clock_whatever_lives_and_the_last_cleared_wins()
    {
        StartActivity(2102);
        var rooms = Assert.IsType<CreateRoomChallenge_102>(Driver.RoomGenerate);
        Host.Run(2f);
        Assert.Equal(0, rooms.WaveID);
        Assert.False(DoorOpen);

        // Row 0 waits 3 s, every later row 12 s, none waiting for a kill.
        Host.Run(2f);
        Assert.Equal(1, rooms.WaveID);
        Assert.True(Foes > 0);
        Host.Run(12f);
        Assert.Equal(2, rooms.WaveID);

        Host.RunUntil(() => rooms.WaveID == 5, 50f);
        Host.Run(1.5f);
        // The last wave has come but still lives, so the battle must not have been reported as
        // over.
        Assert.Equal(0, SentCount(MsgName.BattleOver));
        KillAll();
        // Longer than one 12 s interval, so a sixth wave would have shown itself by now.
        Host.Run(13f);
        Assert.Equal(5, rooms.WaveID);
        Assert.Equal(0, Room);
        Assert.False(DoorOpen);
        AssertWon(0);
        Assert.Equal(1, SentCount(MsgName.BattleOver));
    }

    [Fact]
    public void Kill_driven_waves_follow_each_clearing_by_half_a_second_until_the_rows_run_out()
    {
        StartActivity(2103);
        var rooms = Assert.IsType<CreateRoomChallenge_103>(Driver.RoomGenerate);
        // Slightly more than the half second after which a wave is due.
        Host.Run(0.7f);
        Assert.Equal(1, rooms.WaveID);

        for (var wave = 1; wave <= 5; wave++)
        {
            Host.Run(1f);
            Assert.True(Foes > 0);
            // With the second before it, the wave lives for 4 s and the counter must not move:
            // only a kill brings the next one.
            Host.Run(3f);
            Assert.Equal(wave, rooms.WaveID);
            KillAll();
            Host.Run(0.7f);
            Assert.False(DoorOpen);
        }

        Assert.Equal(5, rooms.WaveID);
        AssertWon(0);
    }

    [Fact]
    public void The_halls_are_walked_one_after_another_each_opened_by_its_clearing()
    {
        StartActivity(2104);
        Assert.IsType<CreateRoomChallenge_104>(Driver.RoomGenerate);
        Assert.True(WalkOn());
        for (var room = 1; room <= 5; room++)
        {
            Assert.Equal(room, Room);
            // D2 pads the number to two digits, so room 1 is expected to be Hall01.
            Assert.Equal($"Hall{room:D2}", Driver.RoomGenerate!.GetCurrentRoomTmxId());
            Host.Run(1f);
            Assert.False(DoorOpen);
            KillAll();
            Host.Run(2f);
            if (!WalkOn())
                break;
        }

        AssertWon(5);
        Assert.Throws<InvalidOperationException>(() => Driver.RoomGenerate!.SendEvent(NotifyStrings.Mode_Adventure.CreateNextWave, null));
    }

    [Theory]
    [InlineData(2103)]
    [InlineData(3101)]
    public void A_wave_killed_the_moment_it_appears_still_brings_the_next(int activity)
    {
        StartActivity(activity);
        // The two modes count differently: the kill-driven challenge has its own WaveID, while the
        // defence counts its waves in the room number.
        int Wave() => Driver.RoomGenerate is CreateRoomChallenge_103 rooms ? rooms.WaveID : Room;

        // Stops as soon as a creature is counted, so that the kill lands at the earliest possible
        // moment; a fixed wait would miss the case.
        Host.RunUntil(() => Foes > 0, 10f);
        var first = Wave();
        // Cleared before the wave has settled: no later death asks again, so the room must.
        KillAll();
        Host.Run(2.5f);
        Assert.Equal(first + 1, Wave());
        Assert.True(Foes > 0);
    }

    [Fact]
    public void The_defence_counts_its_waves_in_the_room_id_and_is_won_when_the_last_is_down()
    {
        StartActivity(3101);
        Assert.IsType<CreateRoomMatchDefenceTime>(Driver.RoomGenerate);
        Host.Run(2.5f);
        Assert.Equal(0, Room);
        Assert.Equal(0, Foes);

        // Brings the clock to 4.5 s, when the first wave stands. From there 1.2 s after each
        // clearing is enough for the next.
        Host.Run(2f);
        for (var wave = 1; wave <= 5; wave++)
        {
            Assert.Equal(wave, Room);
            Assert.True(Foes > 0);
            Assert.False(DoorOpen);
            AssertNoBlockedCellWithoutGoods();
            KillAll();
            Host.Run(1.2f);
        }

        Assert.Equal(5, Room);
        AssertWon(5);
        // The adventure's next-wave call is taken and changes nothing; any other name is a mistake.
        Driver.RoomGenerate!.SendEvent(NotifyStrings.Mode_Adventure.CreateNextWave, null);
        Assert.Throws<InvalidOperationException>(() => Driver.RoomGenerate.SendEvent("Event_TurnTable_Boss", null));
    }

    [Fact]
    public void A_fallen_defender_is_offered_no_revival_and_the_defence_display_ends_the_battle_as_lost()
    {
        StartActivity(3101);
        var hud = Scene.Instantiate(ResourceManager.Load<SceneObject>("UIPanel/BattleUI/BattleMatchDefenceTime")!)
            .GetComponentInChildren<BattleUIPanel>(includeInactive: true)!;
        Host.Run(4.5f);
        var hero = GameLogic.Self!;
        // Takes away any invincibility left from the start, so that the blow below can kill.
        hero.m_EntityData.InvincibleCount = 0;
        var heard = new List<string>();
        Facade.Instance.RegisterMediator(new Listener(heard));

        hero.ChangeHPMust(null, -hero.m_EntityData.MaxHP * 10);
        Host.Run(2f);
        // Exactly one notice of the death goes out, and the death by itself sends no battle
        // result.
        Assert.Equal([NotifyStrings.MatchDefenceTime.me_dead], heard);
        Assert.Equal(0, SentCount(MsgName.BattleOver));

        // The notice is handed to the display directly; its handler marks the battle lost and
        // sends the one result checked below.
        hud.OnHandleNotification(new Notification(NotifyStrings.MatchDefenceTime.me_dead));
        Assert.False(GameLogic.Hold.BattleData.Win);
        var end = Assert.IsType<TBattleOverReq>(Assert.Single(Sent, sent => sent.Name == MsgName.BattleOver).Body);
        Assert.Equal(GameBattle_Module.E_GAME_RESULT_FAIL, end.eGameResult);
    }

    // Each wave of the defence clears the goods of the one before: the walking grid blocks only what stands now.
    private static void AssertNoBlockedCellWithoutGoods()
    {
        var map = GameLogic.Release.MapCreatorCtrl;
        var grid = map.GetFindPathRect();
        // Tuples compare by value, so a grid position can be looked up directly.
        var covered = new HashSet<(int, int)>();
        foreach (var goods in map.Goods.Where(g => g.Exists()))
        {
            var cell = map.GetRoomXY(goods.Transform.Position);
            covered.Add((cell.x, cell.y));
        }

        for (var x = 0; x < grid.GetLength(0); x++)
        {
            for (var y = 0; y < grid.GetLength(1); y++)
            {
                // The check runs one way: a blocked cell needs goods on it, but goods may stand on
                // a cell that is free to walk.
                if (grid[x, y] != 0)
                    Assert.Contains((x, y), covered);
            }
        }
    }

    /// <summary>
    /// Writes into the list passed by the test, which can therefore assert on it without asking the
    /// listener.
    /// </summary>
    private sealed class Listener(List<string> heard) : VqeControlBase("DefenceListener")
    {
        public override IEnumerable<string> ListNotificationInterests => [NotifyStrings.MatchDefenceTime.me_dead];

        public override void HandleNotification(INotification notification) => heard.Add(notification.Name);
    }
}
