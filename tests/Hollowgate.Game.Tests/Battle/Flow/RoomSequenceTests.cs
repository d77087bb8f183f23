/*
 * Checks how rooms are picked, furnished, opened and reported, mostly on single parts rather than
 * a played battle. Only the tests of the hp report and of the boss's shield start a battle; the
 * others make a generator, room control, gate or map creator by hand and read what it returns or
 * leaves in the scene. The two cloud tests share a hand-built room, and the challenge test reads
 * the door state through a small subclass.
 */
namespace Hollowgate.Game.Tests;

public sealed class RoomSequenceTests : BattleTest
{
    [Fact]
    public void A_map_list_whose_maps_are_all_missing_ends_in_the_empty_id()
    {
        var rooms = new CreateRoomChallenge_101();

        Assert.Equal("", rooms.RandomTmx(["Nowhere1", "Nowhere2"]));

        // Two missing names lead to five errors: four that name a map, then one for the list as a
        // whole.
        ExpectError("Nowhere");
        ExpectError("Nowhere");
        ExpectError("Nowhere");
        ExpectError("Nowhere");
        ExpectError("no tmx is can use");
    }

    [Fact]
    public void A_map_is_not_chosen_twice_while_others_remain()
    {
        var rooms = new CreateRoomChallenge_101();
        string[] maps = ["Room01N", "Room02N", "Room03N"];

        // The draws must come from one generator, which remembers what it chose. Their order is
        // random, so they are sorted before being compared with the list, itself written in order.
        var chosen = new[] { rooms.RandomTmx(maps), rooms.RandomTmx(maps), rooms.RandomTmx(maps) };

        Assert.Equal(maps, chosen.Order());
    }

    [Fact]
    public void Hp_beyond_the_wire_field_is_reported_at_its_largest_value_not_wrapped()
    {
        StartBattle();
        // More than an int holds (2,147,483,647): a plain cast would wrap it to -1,794,967,296.
        GameLogic.Self!.m_EntityData.CurrentHP = 2_500_000_000;

        GameBattle_Module.GetProxy()!.SendRoundOverReq(1, 1, 1, "Room01N", false, null);

        var sent = Assert.IsType<TBattleOverReq>(Sent.Last(s => s.Name == MsgName.BattleOver).Body);
        Assert.Equal(int.MaxValue, sent.stTmpAttr!.iHp);
    }

    // A room with the wall, gate and layer parts that the room's control looks up.
    private static SceneObject RoomWithWall()
    {
        // The names and the nesting matter, since the control finds these parts by them; the
        // clouds are left to each test, and must be there before Init.
        var room = new SceneObject("Room");
        var wall = new SceneObject("WallUp", room.Transform);
        new SceneObject("gate", wall.Transform);
        var layer = new SceneObject("Layer", wall.Transform);
        new SceneObject("Map_LayerIcon", layer.Transform);
        new SceneObject("BossParent", layer.Transform);
        return room;
    }

    [Fact]
    public void Clouds_in_a_room_too_low_for_their_distance_are_still_placed()
    {
        var room = RoomWithWall();
        var control = room.AddComponent<CreateRoomControl>();
        var cloud = new SceneObject("Cloud", control.Transform);
        new SceneObject("cloud01", cloud.Transform);
        new SceneObject("cloud02", cloud.Transform);
        var low = new CreateRoomBase.Room { RoomHeight = 5 };

        control.Init(new CreateRoomControlBase.Mode_LevelData { room = low });

        // The height is drawn at random, so only its bounds can be checked: 5 / 2.2, about 2.27
        // either side of the middle.
        Assert.InRange(control.RandomCloudY(0f), -5f / 2.2f, 5f / 2.2f);
    }

    [Fact]
    public void The_second_cloud_keeps_its_depth_when_its_first_shortened_pass_ends_and_takes_a_new_one_after_each_full_pass()
    {
        var room = RoomWithWall();
        var clouds = new SceneObject("Cloud", room.Transform);
        new SceneObject("cloud01", clouds.Transform);
        var cloud = new SceneObject("cloud02", clouds.Transform).Transform;
        var control = room.AddComponent<CreateRoomControl>();
        control.Init(new CreateRoomControlBase.Mode_LevelData { room = new CreateRoomBase.Room { RoomHeight = 40 } });

        // Holds the depth at the start and after each of three passes: the first two must be
        // equal, and each later one must differ from the one before.
        var depths = new List<float> { cloud.LocalPosition.Z };
        var lastX = cloud.LocalPosition.X;
        // Ends after three passes, or after 400 seconds if the cloud never comes round, which the
        // count below then reports.
        for (var second = 0; second < 400 && depths.Count < 4; second++)
        {
            Host.Run(1f);
            // The cloud drifts towards smaller X, so a larger X than a second ago means that it
            // was set back to begin a new pass.
            if (cloud.LocalPosition.X > lastX)
                depths.Add(cloud.LocalPosition.Z);
            lastX = cloud.LocalPosition.X;
        }

        Assert.Equal(4, depths.Count);
        Assert.Equal(depths[0], depths[1]);
        Assert.NotEqual(depths[1], depths[2]);
        Assert.NotEqual(depths[2], depths[3]);
    }

    [Fact]
    public void A_gate_makes_each_door_sill_effect_once_however_often_its_doors_switch_between_them()
    {
        var gate = new SceneObject("gate").AddComponent<CreateRoomGateCtrl>();
        gate.gata1 = gate.SceneObject.AddComponent<SpriteRenderer>();

        // Each kind of door comes up at least twice, so an effect made anew at each switch would
        // show as a third child.
        foreach (var boss in new[] { false, true, false, true, false })
        {
            gate.OpenDoor(false, boss);
            gate.OpenDoor(true, boss);
            Assert.Equal(boss, gate.IsBossEffect());
        }

        var effects = Enumerable.Range(0, gate.Transform.ChildCount).Select(i => gate.Transform.GetChild(i))
            .Where(child => child.SceneObject.Name.Contains("doorsill_effect", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, effects.Count);
        // Both effects stay under the gate, and only the one of the last opened door is shown.
        Assert.Single(effects, effect => effect.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_boss_before_the_last_room_gives_the_hero_its_kill_shield_and_leaves_an_event()
    {
        StartBattle();
        while (Driver.RoomGenerate!.GetRoom(Room) is not { IsBossRoom: true })
        {
            Driver.EnterDoor(false);
            // The report of the room left is answered only once the hero is past room 0.
            if (Room > 0)
                Receive(MsgName.BattleOver, new TBattleOverRsp());
        }

        var hero = GameLogic.Self!.m_EntityData;
        // Read before the attributes are added, as the percentage is taken of the base health.
        var hpBase = hero.attribute.GetHPBase();
        hero.attribute.Excute("KillBossShield + 30");
        hero.attribute.Excute("KillBossShield% + 10");
        var before = hero.Shield_CurrentHitValue;

        Driver.RoomGenerate.ShowBossDeadEvent();

        // The flat 30 and the share add up, the share rounded up: a base of 1005 would give 30 +
        // 101 = 131.
        Assert.Equal(before + 30 + (long)MathF.Ceiling(0.1f * hpBase), hero.Shield_CurrentHitValue);
    }

    [Fact]
    public void A_challenge_room_entered_open_is_shut_and_may_open_again_when_it_is_cleared()
    {
        var rooms = new ChallengeProbe();
        rooms.OpenDoorDelay(0f);
        Assert.Equal(0, rooms.Opened);

        rooms.DoorChanged();

        // -1 stands for no door opened; without this return to it the room could not count as
        // opened anew by its clearing.
        Assert.Equal(-1, rooms.Opened);
        rooms.OpenDoorDelay(0f);
        Assert.Equal(0, rooms.Opened);
    }

    [Theory]
    [InlineData(GameModeType.eLevel, "Room01N", "eLevel/Main1/Room01N")]
    [InlineData(GameModeType.eBombDodge, "bombdodge01", "eBombDodge/1/bombdodge01")]
    [InlineData(GameModeType.eBomberman, "firstroom", "firstroom")]
    public void A_map_lies_in_the_folder_of_its_mode(GameModeType mode, string tmxid, string path)
    {
        // The mode has to be set first, since the map creator is handed only the map's id. The
        // last case shows that "firstroom" lies outside the mode folders.
        GameLogic.Hold.BattleData.SetMode(mode, GameBattleType.eWorld);

        Assert.Equal("Resource/Map/Tiled/" + path, new MapCreator().GetTmxPath(tmxid));
    }

    /// <summary>
    /// Opens the generator's protected door index and its after-entry step to the test, so that no
    /// room has to be built or walked through.
    /// </summary>
    private sealed class ChallengeProbe : CreateRoomChallenge_101
    {
        public int Opened => opendoorIndex;

        public void DoorChanged() => OnEnterDoorAfter();
    }
}
