/*
 * Builds rooms from map files through MapCreator and checks the kind, the goods, the resource id
 * and the path that come out. Most tests make a creator of their own and hand it a Transfer. Where
 * a map is missing, the errors it logs are part of the expected result and are named by
 * ExpectError after the call.
 */
namespace Hollowgate.Game.Tests.Rooms;

/// <summary>Whole builds from the shipped maps of chapter 1.</summary>
public sealed class CreateMapTests : GameTest
{
    private static MapCreator.Transfer Transfer(string tmxid, bool delay = false) =>
        new() { tmxid = tmxid, resourcesid = 2, delay = delay };

    [Fact]
    public void A_room_takes_its_kind_from_the_map_id_unless_it_is_given_one()
    {
        var map = new MapCreator();

        map.CreateMap(Transfer("Room04E"));
        Assert.Equal((CreateRoomBase.RoomType.eEvent, new Vector2(-5, 7)), (map.RoomType, map.CombineOffset));

        // The same id with a kind given: eBoss wins over the event kind that the id alone led to.
        map.CreateMap(new() { tmxid = "Room04E", resourcesid = 2, roomtype = CreateRoomBase.RoomType.eBoss });
        Assert.Equal(CreateRoomBase.RoomType.eBoss, map.RoomType);
    }

    [Fact]
    public void A_missing_map_is_reported_and_the_first_room_is_built_instead()
    {
        var map = new MapCreator();

        map.CreateMap(Transfer("Nowhere"));

        ExpectError("Resource/Map/Tiled/eLevel/Main1/Nowhere");
        ExpectError("readTileMap [Nowhere]");
        Assert.Equal("firstroom", map.MapID);
        Assert.Equal(8, map.Goods.Count);
    }

    [Fact]
    public void A_delayed_room_fills_after_its_warning_and_not_at_all_once_the_battle_has_ended()
    {
        var map = new MapCreator();
        map.CreateMap(Transfer("firstroom", delay: true));

        // The goods come between 0.8 and 1 second after the call. In the second half Deinit falls
        // within that wait, and two seconds, well past it, still bring none.
        Host.Run(0.8f);
        Assert.Empty(map.Goods);
        Host.Run(0.2f);
        Assert.Equal(8, map.Goods.Count);

        map.CreateMap(Transfer("firstroom", delay: true));
        map.Deinit();
        Host.Run(2f);
        Assert.Empty(map.Goods);
    }

    [Fact]
    public void A_room_is_made_by_the_height_of_its_map_and_a_missing_map_counts_as_square()
    {
        var map = new MapCreator();

        Assert.True(map.HaveTmx("Room01N"));
        Assert.Equal((2, 2, 2), (map.GetRoomResourceID("Room01N"), map.GetRoomResourceID("Room03N"), map.GetRoomResourceID("Room02N")));
        Assert.False(map.HaveTmx("Nowhere"));
        ExpectError("ResourceManager.Load[Resource/Map/Tiled/eLevel/Main1/Nowhere] is null!");
        // A missing map gets 3, the same id as a room of 11 rows. The lookup logs two errors of
        // its own, besides the one from HaveTmx.
        Assert.Equal(3, map.GetRoomResourceID("Nowhere"));
        ExpectError("Nowhere");
        ExpectError("source : [GetRoomResourceID] the tmxpath:[Nowhere] is not found!");

        // Only rooms of 11 and 15 rows have rooms of their own; every other height takes the long one.
        Assert.Equal([1, 1, 3, 1, 2, 1, 1], new[] { 0, 9, 11, 12, 15, 21, 64 }.Select(MapCreator.ResourceIdOfHeight));
    }

    /// <summary>
    /// Ordinary rooms lie in a folder named after the mode, with Main1 below it for eLevel and 1
    /// for the other modes shown. The ids firstroom and emptyroom2 lie directly under Tiled.
    /// </summary>
    [Theory]
    [InlineData(GameModeType.eLevel, "Room01N", "Resource/Map/Tiled/eLevel/Main1/Room01N")]
    [InlineData(GameModeType.eChallenge101, "Room01N", "Resource/Map/Tiled/eChallenge101/1/Room01N")]
    [InlineData(GameModeType.eBombDodge, "bombdodge01", "Resource/Map/Tiled/eBombDodge/1/bombdodge01")]
    [InlineData(GameModeType.eBombDodge, "firstroom", "Resource/Map/Tiled/firstroom")]
    [InlineData(GameModeType.eGold1, "emptyroom2", "Resource/Map/Tiled/emptyroom2")]
    public void A_map_lies_in_the_folder_of_the_battles_mode(GameModeType mode, string tmxid, string path)
    {
        GameLogic.Hold.BattleData.SetMode(mode, GameBattleType.eWorld);

        Assert.Equal(path, new MapCreator().GetTmxPath(tmxid));
    }
}
