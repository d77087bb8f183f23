using Hollowgate.Desktop;
using Hollowgate.Desktop.Drawing;
using Hollowgate.Game;

namespace Hollowgate.Benchmarks;

/// <summary>
/// Pictures of a chapter's bosses in play: the battle goes from door to door up to each boss room, where the boss plays
/// its own script against the hero for a few seconds, both kept standing, and the room is drawn at 540 x 960 as the
/// desktop draws it, framed by the battle camera's own rig as in play. The hero stands at the room's foot, as he comes
/// in. Of the frames drawn, the one with the most of the boss's side's shots in flight is kept, one picture per boss.
/// </summary>
internal static class BossPictures
{
    private const int Width = 540;
    private const int Height = 960;
    private static readonly float Watch = Quick.Pick(8f, 0.5f);
    private const float Every = 0.25f;

    /// <returns>Whether every boss of the chapter was drawn.</returns>
    public static bool Take(string folder, int chapter = 1)
    {
        using var battle = new BattleLoad.Battle(chapter);
        using var window = GameWindow.Open(hidden: true);
        using var device = new GlDevice(window.Gl);
        RoomFrames.AimInRoom(battle);
        Directory.CreateDirectory(folder);
        var taken = new HashSet<int>();
        foreach (var (layer, map, bosses) in RoomWalk.Rooms(battle))
        {
            foreach (var id in bosses)
            {
                var (best, shots) = (Array.Empty<byte>(), -1);
                for (var t = 0f; t < Watch; t += Every)
                {
                    RoomWalk.Run(battle, Every);
                    var flying = RoomWalk.EnemyShots();
                    if (flying <= shots)
                        continue;

                    device.DrawOffscreen(Width, Height);
                    (best, shots) = (device.Capture().EncodePng(), flying);
                }

                File.WriteAllBytes(Path.Combine(folder, $"{id}.png"), best);
                Console.WriteLine($"room {layer} ({map}): boss {id}, {shots} shots in flight");
                taken.Add(id);
            }
        }

        // Every boss whose id names the chapter, as 1024xx does the second.
        var expected = Cfg_Local_MgrManager.Instance.Character_Char.GetAllBeans()
            .Count(row => row.TypeID == 21 && row.CharID / 1000 == 100 + chapter);
        return taken.Count == expected;
    }
}
