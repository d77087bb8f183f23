/*
 * Plays a chapter's rooms of three tiles by one, where the goods on the map show which waves have
 * come. Build fills the tables, registers a Listener and creates the room, but no wave starts
 * until Arrive calls waveroom_start. From then on a wave follows when its timer runs out or when
 * waveroom_currentwave_clear is called. The Listener copies the wave updates into the shown list,
 * which the tests read through Shown beside the count of goods and waveroom_is_clear.
 */
namespace Hollowgate.Game.Tests.Goods;

/// <summary>A wave chapter whose rooms have a first layout and waves of stones, which are easy to count.</summary>
public sealed class WaveRoomTests : TableTest
{
    // A plain actor on the hero's side.
    private readonly EntityBase hero;
    private readonly List<BattleWaveUIData> shown = [];

    public WaveRoomTests()
    {
        Add<ReleaseManager>();
        hero = new SceneObject("hero").AddComponent<EntityBase>();
        hero.SetEntityType(EntityType.Hero);
        hero.m_EntityData = new EntityData { m_Entity = hero, CurrentHP = 100, MaxHP = 100 };
        GameLogic.Release.Entity.SetSelf(hero);
        hero.SetPosition(new Vector3(0, 0, -5));
    }

    /// <summary>
    /// Names the first string layer1 and those after it wave1, wave2 and so on, so two strings give
    /// a first layout and one wave. A string must hold three cells to match the width.
    /// </summary>
    private static string Map(params string[] layers) =>
        "<map width=\"3\" height=\"1\">" + string.Concat(layers.Select((cells, i) =>
            $"<layer name=\"{(i == 0 ? "layer1" : "wave" + i)}\"><data encoding=\"csv\">\n{cells}\n</data></layer>")) + "</map>";

    /// <summary>
    /// In the waves text the first number is the count of waves and the second the seconds between
    /// them. The map text is kept under its id before CreateMap asks for it, and the listener is
    /// registered before then too, so that no update is missed.
    /// </summary>
    private MapCreator Build(string waves, string map, CreateRoomBase.RoomType type = CreateRoomBase.RoomType.eNormal)
    {
        var tables = new TAllGameCfg
        {
            reptStage_Level_stagechapter = [new() { iID = 101, iTiledID = 1, iGameType = 1, sGameArgs = waves, sGoldRate = "1", sIntegralRate = "1" }],
            reptRoom_room = [new() { iRoomID = 1, sGoodsOffset = "0|0", sCameraRound = "0|0|0|0" }],
            reptGoods_Goods = [new() { iGoodID = 1001, iGoodsType = 1, iSizeX = 1, iSizeY = 1, sOffsetX = "0", sOffsetY = "0" }],
        };
        Use(tables);
        var creator = GameLogic.Release.MapCreatorCtrl;
        creator.AddTileSet("<tileset name=\"map_good\"><terraintypes><terrain name=\"1001\" tile=\"1\"/></terraintypes></tileset>", "test");
        creator.KeepMapText("Room01", map);
        Facade.RemoveCore(Facade.DEFAULT_KEY);
        Facade.Instance.RegisterMediator(new Listener(shown));
        creator.CreateMap(new MapCreator.Transfer { tmxid = "Room01", resourcesid = 1, roomtype = type });
        return creator;
    }

    /// <summary>
    /// Takes the values as they are at the moment of the update, so a sender that changes its
    /// object later cannot alter what was recorded.
    /// </summary>
    private static BattleWaveUIData Copy(BattleWaveUIData d) =>
        new() { showui = d.showui, currentwave = d.currentwave, maxwave = d.maxwave, lasttime = d.lasttime };

    /// <summary>
    /// Takes the Z to reach but passes on the distance to it: from -5, a walk to -1 moves the hero
    /// by 4.
    /// </summary>
    private void Walk(float z) => hero.SetPositionByInternal(new Vector3(0, 0, z - hero.position.Z));

    // The door has put the hero in the room.
    private static void Arrive(MapCreator map) => map.waveroom_start();

    [Fact]
    public void Waves_come_once_the_hero_is_in_the_room_wherever_he_stands_on_their_timer_or_as_soon_as_one_is_cleared()
    {
        // One stone in each wave, whichever order the waves are drawn in.
        var map = Build("3|20|1|0", Map("1,0,0", "0,1,0", "0,0,1", "1,0,0"));
        Assert.Single(map.Goods);

        // Built, the room waits for its door to put the hero in; where he walks meanwhile starts nothing.
        Walk(-1);
        Walk(2);
        Step(120);
        Assert.Single(map.Goods);

        Walk(-5);
        Arrive(map);
        Assert.Equal((true, 1, 3, 20), Shown(0));
        Step(60);
        Assert.Equal(2, map.Goods.Count);
        Assert.False(map.waveroom_is_clear());

        // With the 60 frames before it this makes 1260 since the arrival, past the 1200 of the 20
        // second timer, so the second wave comes though the first was not cleared.
        Step(20 * 60);
        Assert.Equal((true, 2, 3, 20), Shown(1));
        Step(60);

        map.waveroom_currentwave_clear();
        // The last wave turns the counter off, as nothing is left to wait for.
        Assert.Equal((false, 3, 3, 20), Shown(2));
        Assert.False(map.waveroom_is_clear(), "The last wave is still appearing.");
        Step(60);
        Assert.True(map.waveroom_is_clear());
        Assert.Equal(3, shown.Count);
    }

    [Fact]
    public void A_room_with_fewer_layers_than_waves_is_done_when_the_next_wave_finds_none()
    {
        var map = Build("3|20|1|0", Map("1,0,0", "0,1,0"));
        Arrive(map);
        Step(60);
        Assert.False(map.waveroom_is_clear());

        // Three waves are configured but only wave1 has a layer. Clearing it finds no second one,
        // so the room is done and no further update is sent.
        map.waveroom_currentwave_clear();

        Assert.True(map.waveroom_is_clear());
        Assert.Single(shown);
    }

    [Fact]
    public void One_wave_has_no_counter_and_no_timer()
    {
        var map = Build("1|20|1|0", Map("1,0,0", "0,1,0"));
        Arrive(map);
        Step(60);

        // The 20 seconds are still reported, but showui is false, and the room is clear without
        // waveroom_currentwave_clear being called.
        Assert.Equal((false, 1, 1, 20), Shown(0));
        Assert.True(map.waveroom_is_clear());
    }

    [Fact]
    public void An_event_room_after_a_cleared_fighting_room_brings_no_wave_and_its_door_may_open()
    {
        var map = Build("3|20|1|0", Map("1,0,0", "0,1,0"));
        Arrive(map);
        Step(60);
        map.waveroom_currentwave_clear();
        Assert.True(map.waveroom_is_clear());

        // The hero goes on from the far side of the fighting room into the event room and walks about in it.
        map.KeepMapText("Room03E", Map("0,1,0", "1,0,1"));
        map.CreateMap(new MapCreator.Transfer { tmxid = "Room03E", resourcesid = 1, roomtype = CreateRoomBase.RoomType.eEvent });
        Arrive(map);
        Walk(-2);
        Walk(2);
        // 25 seconds outlast the 20 second timer of the chapter. A wave here would add the two
        // stones of the second layer to the single one of the first.
        Step(25 * 60);

        Assert.Single(map.Goods);
        Assert.True(map.waveroom_is_clear());
        Assert.Single(shown);
    }

    [Fact]
    public void The_next_fighting_room_waits_for_the_hero_however_its_first_layout_is_cleared()
    {
        var map = Build("3|20|1|0", Map("1,0,0", "0,1,0"));
        Arrive(map);
        Step(60);
        map.waveroom_currentwave_clear();
        Assert.True(map.waveroom_is_clear());

        // The next room is built before the door puts the hero in; its first layout holds no one alive.
        Walk(2);
        map.KeepMapText("Room04", Map("1,0,0", "0,0,1"));
        map.CreateMap(new MapCreator.Transfer { tmxid = "Room04", resourcesid = 1, roomtype = CreateRoomBase.RoomType.eNormal });
        map.waveroom_currentwave_clear();
        Step(60);
        // WaveCurrent counts from 0 and is -1 before the first wave, while currentwave in the
        // updates counts from 1. Clearing the first layout must not move it before the hero
        // arrives.
        Assert.Equal(-1, map.WaveCurrent);
        Assert.Single(shown);

        Walk(-3);
        Arrive(map);
        Step(60);
        Assert.Equal(0, map.WaveCurrent);
        Assert.Equal(2, shown.Count);
    }

    private sealed class Listener(List<BattleWaveUIData> shown) : VqeControlBase(nameof(WaveRoomTests))
    {
        public override IEnumerable<string> ListNotificationInterests => [NotifyStrings.BattleUI.BattleUI_level_wave_update];

        public override void HandleNotification(INotification notification) => shown.Add(Copy((BattleWaveUIData)notification.Body!));
    }

    private (bool, int, int, int) Shown(int i) => (shown[i].showui, shown[i].currentwave, shown[i].maxwave, shown[i].lasttime);
}
