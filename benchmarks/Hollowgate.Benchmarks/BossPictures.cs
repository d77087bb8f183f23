using Hollowgate.Desktop;
using Hollowgate.Desktop.Drawing;
using Hollowgate.Engine;
using Hollowgate.Game;

namespace Hollowgate.Benchmarks;

/// <summary>
/// Pictures of a chapter's bosses in play: the battle goes from door to door up to each boss room, where the boss plays
/// its own script against the hero for a few seconds, both kept standing, and the room is drawn at 540 x 960 as the
/// desktop draws it. The hero stands at the room's foot, as he comes in. Of the frames drawn, the one with the most of
/// the boss's side's shots in flight is kept, one picture per boss.
/// </summary>
internal static class BossPictures
{
    private const int Width = 540;
    private const int Height = 960;
    private const float Settle = 1.5f;
    private const float Watch = 8f;
    private const float Every = 0.25f;

    /// <returns>Whether every boss of the chapter was drawn.</returns>
    public static bool Take(string folder, int chapter = 1)
    {
        using var battle = new BattleLoad.Battle(chapter);
        using var window = GameWindow.Open(hidden: true);
        using var device = new GlDevice(window.Gl);
        RoomFrames.Aim();
        Directory.CreateDirectory(folder);
        battle.Host.Run(5f); // The hero's landing.
        var rooms = battle.Driver.RoomGenerate ?? throw new InvalidOperationException("the battle has no rooms");
        var taken = new HashSet<int>();
        for (var layer = 1; layer <= 30; layer++)
        {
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
            if (bosses.Count > 0 && GameLogic.Release.Entity.Self is { } hero)
                hero.SetPosition(map.GetWorldPosition(5, map.height - 2));

            Run(battle, Settle);
            foreach (var id in bosses)
            {
                var (best, shots) = (Array.Empty<byte>(), -1);
                for (var t = 0f; t < Watch; t += Every)
                {
                    Run(battle, Every);
                    var flying = Scene.FindAll<BulletBase>().Count(bullet =>
                        bullet.bInit && bullet.SceneObject.ActiveInHierarchy && bullet.m_Entity is { IsSelf: false });
                    if (flying <= shots)
                        continue;

                    device.DrawOffscreen(Width, Height);
                    (best, shots) = (device.Capture().EncodePng(), flying);
                }

                File.WriteAllBytes(Path.Combine(folder, $"{id}.png"), best);
                Console.WriteLine($"room {layer} ({rooms.GetCurrentRoomTmxId()}): boss {id}, {shots} shots in flight");
                taken.Add(id);
            }
        }

        // Every boss whose id names the chapter, as 1024xx does the second.
        var expected = Cfg_Local_MgrManager.Instance.Character_Char.GetAllBeans()
            .Count(row => row.TypeID == 21 && row.CharID / 1000 == 100 + chapter);
        return taken.Count == expected;
    }

    // The hero and every monster are healed each frame: the boss's script runs on, and nobody falls. The rig keeps to
    // the hero's depth, as the battle camera follows him.
    private static void Run(BattleLoad.Battle battle, float seconds)
    {
        var rig = Scene.Find("CameraManager")!.Transform;
        for (var left = seconds; left > 0f; left -= 1f / 60f)
        {
            battle.Refill(monsters: true);
            battle.Host.Step();
            if (GameLogic.Release.Entity.Self is { } hero)
                rig.Position = new Vector3(0f, 0f, hero.position.Z);
        }
    }
}
