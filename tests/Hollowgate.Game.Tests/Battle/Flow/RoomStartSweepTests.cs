using System.Globalization;
using Hollowgate.Game.Tests.Rooms;

namespace Hollowgate.Game.Tests;

/// <summary>
/// Every room of every chapter, on the shipped tables, entered through its door as the room of its own number, with the
/// hero standing still where the door puts him: the room starts for him there. A fighting room brings its creatures (a
/// wave chapter's first wave), a boss room its boss and the boss's fight (its dialogue or its bar), an event room its
/// event objects, all within a few seconds. A room that waits for the hero to walk up stands empty and shut.
/// </summary>
public sealed class RoomStartSweepTests : BattleTest
{
    // A wave's warning and its appearing, the fight's start after the door, and a little more.
    private const float Start = 3f;

    // The plane, the fall and the wait after the landing.
    private const float DropIn = 4.6f;

    private readonly List<string> posted = [];

    public RoomStartSweepTests()
    {
        BossRoomScreen.AddWindowRoots();
        Facade.Instance.RegisterMediator(new Listener(posted));
    }

    public static TheoryData<int, string> Rooms() =>
    [
        .. Directory.EnumerateFiles(Path.Combine(Architecture.SourceTree.Root, "content", "maps", "Resource", "Map", "Tiled", "eLevel"),
                "Room*.tmx", SearchOption.AllDirectories)
            .Select(static path => (Chapter: int.Parse(Path.GetFileName(Path.GetDirectoryName(path))!.AsSpan(4), CultureInfo.InvariantCulture),
                Room: Path.GetFileNameWithoutExtension(path)))
            .Order(),
    ];

    [Theory]
    [MemberData(nameof(Rooms))]
    public void Every_room_starts_for_a_hero_that_stands_where_the_door_puts_him(int chapter, string room)
    {
        ChapterStand.Enter(chapter);
        // An account past its tutorial, whose battles are the chapter's own.
        Login_Module.Account!._enterGameRsp!.reptNewbieFinishedStep.Add(3);
        StartBattle();
        var hero = GameLogic.Self!;
        hero.m_EntityData.Modify_Invincible(true);
        Host.Run(DropIn);
        var number = int.Parse(room.AsSpan(4, 2), CultureInfo.InvariantCulture);
        var rooms = Driver.RoomGenerate!;
        while (Room < number)
        {
            rooms.GetRoom(Room + 1)?.SetTmx(room);
            var from = Room;
            Driver.EnterDoor(false);
            if (from > 0)
                Receive(MsgName.BattleOver, new TBattleOverRsp { iRet = 0 });
            Assert.Equal(from + 1, Room);
        }

        Assert.Equal(room, rooms.GetCurrentRoomTmxId());
        var map = GameLogic.Release.MapCreatorCtrl;
        var landed = hero.position;
        posted.Clear();
        var seen = new HashSet<EntityMonsterBase>();
        for (var now = 0f; now < Start; now += 0.1f)
        {
            Host.Run(0.1f);
            seen.UnionWith(ChapterStand.Alive());
        }

        var stood = $"{room} of chapter {chapter}, the hero standing at {map.GetRoomXY(landed)} where he came in, after {Start} s";
        // Shots and bodies may push him a little; he never walks up.
        Assert.True(Vector3.Distance(landed, hero.position) < 2.5f, $"{stood}: the hero was moved to {hero.position}");
        switch (rooms.GetRoom(Room)!.RoomType)
        {
            case CreateRoomBase.RoomType.eNormal:
                Assert.True(seen.Count > 0, $"{stood}: no creature has come, the gate open {rooms.IsDoorOpen()}, wave {map.WaveCurrent + 1}");
                break;
            case CreateRoomBase.RoomType.eBoss:
                Assert.True(seen.Any(static m => m.m_Type == EntityType.Boss),
                    $"{stood}: no boss has come, only {string.Join(", ", seen.Select(static m => m.ClassID))}, wave {map.WaveCurrent + 1}");
                Assert.True(App_Panel.IsWindowOpened(PanelType.WindowID_BossDialog) || posted.Contains(NotifyStrings.BattleUI.BATTLE_BOSS_HPBAR_SHOW),
                    $"{stood}: the boss's fight has not begun, neither its dialogue nor its bar");
                break;
            default:
                var events = EventCells(map);
                Assert.True(events > 0, $"{room} of chapter {chapter} places no event object");
                Assert.True(map.Goods.Count(static goods => goods.Exists() && MapCreator.GetGoodType(GoodsId(goods)) == MapCreator.MapGoodType.Event) >= events,
                    $"{stood}: its {events} event object(s) are not all in the room: " + string.Join(", ", map.Goods.Select(static g => g.Name)));
                break;
        }
    }

    // The cells of the room's layout that place an event object.
    private static int EventCells(MapCreator map)
    {
        var count = 0;
        for (var x = 0; x < map.width; x++)
        {
            for (var y = 0; y < map.height; y++)
            {
                if (MapCreator.GetGoodType(map.GetGoodID(x, y)) == MapCreator.MapGoodType.Event)
                    count++;
            }
        }

        return count;
    }

    // A goods object is named after the template of its id.
    private static int GoodsId(SceneObject goods) =>
        int.TryParse(goods.Name.AsSpan(0, goods.Name.TakeWhile(char.IsAsciiDigit).Count()), CultureInfo.InvariantCulture, out var id) ? id : 0;

    private sealed class Listener(List<string> posted) : VqeControlBase(nameof(RoomStartSweepTests))
    {
        public override IEnumerable<string> ListNotificationInterests => [NotifyStrings.BattleUI.BATTLE_BOSS_HPBAR_SHOW];

        public override void HandleNotification(INotification notification) => posted.Add(notification.Name);
    }
}
