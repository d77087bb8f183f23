using Hollowgate.Desktop;
using Hollowgate.Desktop.Drawing;
using Hollowgate.Engine;
using Hollowgate.Game;

namespace Hollowgate.Benchmarks;

/// <summary>
/// The battle view of each chapter's first room as the camera frames it, drawn at 540 x 960 as the desktop draws it: the
/// hero at the gate and at the room's foot, each after he has stood there long enough for the rig to catch up with him
/// as far as the room lets it. One picture per chapter and place, "1-gate.png", "1-foot.png" and so on.
/// </summary>
internal static class FramingPictures
{
    private const int Width = 540;
    private const int Height = 960;
    private const float Stand = 1.5f;

    /// <returns>Whether every chapter was drawn.</returns>
    public static bool Take(string folder)
    {
        Directory.CreateDirectory(folder);
        using var window = GameWindow.Open(hidden: true);
        using var device = new GlDevice(window.Gl);
        for (var chapter = 1; chapter <= 6; chapter++)
        {
            using var battle = new BattleLoad.Battle(chapter);

            RoomFrames.AimInRoom(battle);
            RoomWalk.To(battle, new RoomWalk.RoomName(chapter, ""));
            RoomWalk.Run(battle, 5f); // The hero's landing.
            var map = GameLogic.Release.MapCreatorCtrl;
            foreach (var (place, row) in new[] { ("gate", 0), ("foot", map.height - 1) })
            {
                if (GameLogic.Release.Entity.Self is not { } hero)
                    throw new CannotRun($"chapter {chapter}'s first room has no hero");

                hero.SetPosition(map.GetWorldPosition(map.width / 2, row));
                RoomWalk.Run(battle, Stand);
                device.DrawOffscreen(Width, Height);
                File.WriteAllBytes(Path.Combine(folder, $"{chapter}-{place}.png"), device.Capture().EncodePng());
                Console.WriteLine($"chapter {chapter}, {GameLogic.Release.Mode.RoomGenerate?.GetCurrentRoomTmxId()}: the hero at the {place}");
            }
        }

        return true;
    }
}
