using System.Diagnostics;
using Hollowgate.Playthroughs.Bot;

namespace Hollowgate.Soak;

/// <summary>
/// Battle after battle in one process: the pointer bot starts each from the main screen's start button and plays it until
/// it falls for good, in a later room each time, and the result leads home. Memory after the last must stay within a tenth
/// of what it was after the fifth.
/// </summary>
internal static class Battles
{
    private const int Baseline = 5;
    private const double Growth = 0.10;

    public static void Play(WholeGame game, int count)
    {
        var clock = new ShiftedClock();
        var server = SoakGame.Begin(game, clock);
        var watch = Stopwatch.StartNew();
        (double Managed, double Resident) first = default;
        for (var battle = 1; battle <= count; battle++)
        {
            var keys = PlayerModuleProxy.GetProxy().nVit;
            var page = Scene.FindAll<MainFightSection_Penal>().Single();
            if (!game.Host.RunUntil(() => SoakGame.Reachable(page.Button_Start.SceneObject), 20f))
            {
                for (var t = page.Button_Start.Transform; t != null; t = t.Parent)
                    if (t is UiRect r)
                        Console.Error.WriteLine($"{t.SceneObject.Name}: anchored {r.AnchoredPosition} rect {r.Rect} min {r.AnchorMin} max {r.AnchorMax} pivot {r.Pivot}");
                ScriptedUi.Reach(page.Button_Start.SceneObject);
            }
            game.Host.ClickOn(page.Button_Start.SceneObject);
            game.Await(() => App_Panel.IsWindowOpened(PanelType.WindowID_Battle));

            // A day passes for the server while the battle goes on: the keys that it spent have grown back at its end, and
            // the day's free revival by advert is there again.
            game.Await(() => PlayerModuleProxy.GetProxy().nVit < keys);
            clock.Ahead += TimeSpan.FromDays(1);

            using var bot = new PointerBot(game, PointerBot.RevivedRoom + 1 + (battle % (PointerBot.LastRoom - PointerBot.RevivedRoom - 1)));
            try
            {
                bot.Play();
            }
            catch (Exception)
            {
                Say($"battle {battle} stopped with {SoakGame.Describe()}");
                throw;
            }

            game.RunUntil(SoakGame.AtHome, 20f);
            var memory = Program.Memory();
            if (battle == Baseline)
                first = memory;
            Say($"battle {battle}: fell in room {bot.Room}, {bot.ChapterSeconds:F0} s of play, " +
                $"{watch.Elapsed.TotalSeconds:F0} s so far; managed {memory.Managed:F1} MB, resident {memory.Resident:F1} MB; " +
                $"{game.Lines.Count()} log lines, {Census.Take()}");
            if (battle == count && count >= Baseline)
            {
                Say($"after battle {count} against battle {Baseline}: managed {memory.Managed / first.Managed - 1:P1}, " +
                    $"resident {memory.Resident / first.Resident - 1:P1}");
                Assert.InRange(memory.Managed, 0, first.Managed * (1 + Growth));
                Assert.InRange(memory.Resident, 0, first.Resident * (1 + Growth));
            }
        }

        SoakGame.End(game, server);
    }

    // To the error stream as well, which a failed play shows.
    private static void Say(string line)
    {
        Console.WriteLine(line);
        Console.Error.WriteLine(line);
    }
}
