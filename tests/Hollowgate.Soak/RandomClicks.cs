using System.Diagnostics;

namespace Hollowgate.Soak;

/// <summary>
/// Bursts of random taps and drags on whatever the screen shows, half of them on a button that a tap would reach, for so
/// many minutes of game time; after each burst the main screen must be reachable by tapping.
/// </summary>
internal static class RandomClicks
{
    private const float BurstSeconds = 30f;

    public static void Play(WholeGame game, int minutes)
    {
        var server = SoakGame.Begin(game, new ShiftedClock());
        var random = new Random(7);
        var watch = Stopwatch.StartNew();
        var start = Clock.Frame;
        var (taps, drags, bursts) = (0, 0, 0);
        var seen = new SortedSet<string>();
        while ((Clock.Frame - start) * Clock.Step < minutes * 60)
        {
            bursts++;
            for (var end = Clock.Frame + (int)(BurstSeconds * 60); Clock.Frame < end;)
            {
                foreach (var window in GamePanelList.windowClass.Keys.Where(App_Panel.IsWindowOpened))
                    seen.Add(window.ToString());
                var size = Screen.Size;
                Vector2 Anywhere() => new(random.NextSingle() * size.X, random.NextSingle() * size.Y);
                var buttons = random.Next(2) == 0 ? SoakGame.ReachableButtons() : [];
                var at = buttons.Count > 0 ? ScriptedUi.Reach(buttons[random.Next(buttons.Count)].SceneObject) : Anywhere();
                if (random.Next(3) == 0)
                {
                    game.Host.Drag(at, Anywhere(), 5 + random.Next(40));
                    drags++;
                }
                else
                {
                    game.Host.Click(at);
                    taps++;
                }

                game.Host.Step(1 + random.Next(20));
            }

            SoakGame.GoHome(game, random);
        }

        var memory = Program.Memory();
        Console.WriteLine($"{bursts} bursts, {taps} taps and {drags} drags in {(Clock.Frame - start) * Clock.Step / 60:F1} min of game time " +
            $"and {watch.Elapsed.TotalSeconds:F0} s of real time; home after each; managed {memory.Managed:F1} MB, resident {memory.Resident:F1} MB");
        Console.WriteLine($"windows met: {string.Join(' ', seen)}");
        SoakGame.End(game, server);
    }
}
