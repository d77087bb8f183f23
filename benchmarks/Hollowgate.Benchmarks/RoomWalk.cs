using System.Globalization;
using Hollowgate.Engine;
using Hollowgate.Game;

namespace Hollowgate.Benchmarks;

/// <summary>
/// Into a room of a chapter as a player reaches it: door after door from the start room. A room is named by its map, as
/// "Room05B" in chapter 1 or "3/Room10B" in chapter 3; the rooms on the way are those the game draws, and the named one
/// takes the place of its layer's. In a boss room the hero stands at its foot, where he comes in, with the boss in play.
/// </summary>
internal static class RoomWalk
{
    private const float Settle = 1.5f;

    /// <summary>The first courtyard room of chapter 1, which the benchmarks take when they are named no room.</summary>
    public static readonly RoomName Courtyard = new(1, "");

    /// <summary>A room of a chapter by its map; an empty map stands for whatever the first layer draws.</summary>
    internal readonly record struct RoomName(int Chapter, string Map)
    {
        public override string ToString() => Map.Length == 0 ? $"{Chapter}/first" : $"{Chapter}/{Map}";

        /// <summary>"Room05B" or "3/Room10B"; null for what names no room.</summary>
        public static RoomName? Parse(string text)
        {
            var slash = text.IndexOf('/');
            var chapter = 1;
            if (slash >= 0 && !int.TryParse(text[..slash], NumberStyles.None, CultureInfo.InvariantCulture, out chapter))
                return null;

            var map = text[(slash + 1)..];
            return chapter is >= 1 and <= 6 && map.StartsWith("Room", StringComparison.Ordinal) ? new RoomName(chapter, map) : null;
        }
    }

    /// <summary>Walks the battle, which is in its start room, to the room, and reports its layer.</summary>
    public static int To(BattleLoad.Battle battle, RoomName room)
    {
        if (room.Map.Length == 0)
        {
            battle.Driver.EnterDoor(false);
            return 1;
        }

        var rooms = battle.Driver.RoomGenerate ?? throw new InvalidOperationException("the battle has no rooms");
        var layer = LayerOf(room.Map, rooms.MaxRoomID)
            ?? throw new ArgumentException($"no layer of chapter {room.Chapter} is built from the map {room.Map}");
        battle.Host.Run(5f); // The hero's landing.
        for (var at = 1; at <= layer; at++)
        {
            if (at == layer)
                (rooms.GetRoom(at) ?? throw new InvalidOperationException($"layer {at} has no room yet")).SetTmx(room.Map);

            Enter(battle, at);
        }

        if (rooms.GetCurrentRoomTmxId() != room.Map)
            throw new InvalidOperationException($"the walk ended in {rooms.GetCurrentRoomTmxId()}, not in {room.Map}");

        return layer;
    }

    /// <summary>
    /// Every room of the battle's chapter in turn, door after door; for each the layer and the ids of its bosses, none for
    /// an ordinary room. A boss room is in play when it is handed out.
    /// </summary>
    public static IEnumerable<(int Layer, string Map, List<int> Bosses)> Rooms(BattleLoad.Battle battle)
    {
        var rooms = battle.Driver.RoomGenerate ?? throw new InvalidOperationException("the battle has no rooms");
        battle.Host.Run(5f);
        for (var layer = 1; layer <= rooms.MaxRoomID; layer++)
        {
            var bosses = Enter(battle, layer);
            yield return (layer, rooms.GetCurrentRoomTmxId(), bosses);
        }
    }

    /// <summary>
    /// Steps the battle by the game's clock, the hero and every monster healed each frame so that the boss's script runs
    /// on and nobody falls; the camera's rig keeps to the hero's depth as far as the room's bounds let it, as the battle
    /// camera follows him.
    /// </summary>
    public static void Run(BattleLoad.Battle battle, float seconds, Action? everyFrame = null)
    {
        var rig = Scene.Find("CameraManager")!.Transform;
        for (var left = seconds; left > 0f; left -= 1f / 60f)
        {
            battle.Refill(monsters: true);
            battle.Host.Step();
            Follow(rig);
            everyFrame?.Invoke();
        }
    }

    /// <summary>
    /// The camera's rig at the hero's depth as far as the room's bounds let it, where the battle camera comes to rest
    /// behind him; with no <see cref="CameraManager"/> on the rig, at his depth whatever the room.
    /// </summary>
    public static void Follow(Transform rig)
    {
        if (GameLogic.Release.Entity.Self is not { } hero)
            return;

        rig.Position = new Vector3(0f, 0f, hero.position.Z);
        rig.SceneObject.GetComponent<CameraManager>()?.SetCameraRound();
    }

    /// <summary>The monsters' shots in flight: the boss's side's, not the hero's.</summary>
    public static int EnemyShots() => Scene.FindAll<BulletBase>().Count(bullet =>
        bullet.bInit && bullet.SceneObject.ActiveInHierarchy && bullet.m_Entity is { IsSelf: false });

    // Through the door into the layer; a boss room is brought into play.
    private static List<int> Enter(BattleLoad.Battle battle, int layer)
    {
        var rooms = battle.Driver.RoomGenerate!;
        if (layer == 1)
            battle.Driver.EnterDoor(false);
        else
            rooms.EnterDoor();

        var map = GameLogic.Release.MapCreatorCtrl;
        if (rooms.GetCurrentRoomTmxId().EndsWith('B') && GameLogic.Release.Entity.Self is { } walker)
        {
            // In a wave chapter the boss comes only once the hero has walked past the middle of the room.
            walker.SetPosition(map.GetWorldPosition(5, (map.height / 2) - 1));
            walker.SetPositionBy(Vector3.Zero);
            Run(battle, Settle);
        }

        var bosses = BattleLoad.Battle.LiveMonsters().OfType<EntityBossBase>().Select(boss => boss.ClassID).Distinct().Order().ToList();
        if (bosses.Count == 0)
            return bosses;

        if (GameLogic.Release.Entity.Self is { } hero)
            hero.SetPosition(map.GetWorldPosition(5, map.height - 2));

        Run(battle, Settle);
        return bosses;
    }

    private static int? LayerOf(string map, int layers)
    {
        var stage = GameLogic.Hold.BattleData.Level_CurrentStage;
        for (var layer = 1; layer <= layers; layer++)
        {
            if (GameLogic.Hold.BattleData.mModeData.GetTmxIds(layer, LocalSave.Instance.SaveExtra.GetLayerCount(stage, layer)).Contains(map))
                return layer;
        }

        return null;
    }
}
