using System.Diagnostics;

namespace Hollowgate.Benchmarks;

/// <summary>
/// The built game's memory through all six chapters in one process: an account that has finished the tutorial and
/// opened every chapter starts a run of each in turn from the battle page, plays into its first fighting room, reads
/// its memory there, and leaves the run; then the battle page after the last.
/// </summary>
internal static partial class LaunchFigures
{
    private static readonly int Chapters = Quick.Pick(6, 1);
    private const double PrivateBudget = 250; // MB of the game's own, in the sixth chapter and on the battle page after
    private static readonly TimeSpan InRoom = TimeSpan.FromSeconds(Quick.Pick(20, 2));
    private static readonly TimeSpan OnMainScreen = TimeSpan.FromSeconds(Quick.Pick(15, 2));

    /// <param name="beside">The benchmarks of another build, whose game is measured first, in turns with this one.</param>
    public static bool MeasureChapters(string? beside)
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is null or "")
        {
            throw new CannotRun("launch chapters needs a display: run it under xvfb-run -a -s '-screen 0 1280x1400x24'.");
        }

        var builds = beside is null ? [(Name: "this build", Game: GameBeside(AppContext.BaseDirectory))] : new[]
        {
            (Name: "before", Game: GameBeside(Path.GetDirectoryName(beside)!)),
            (Name: "after", Game: GameBeside(AppContext.BaseDirectory)),
        };
        foreach (var (_, game) in builds)
        {
            if (!File.Exists(game))
            {
                throw new CannotRun($"Build the game first: {game} is missing.");
            }
        }

        var figures = new List<Memory[]>();
        foreach (var (name, game) in builds)
        {
            Console.WriteLine($"{name}: {game}");
            using var data = new Folder();
            PrepareAccount(game, data.Path);
            figures.Add(PlayChapters(game, data.Path));
        }

        Console.WriteLine();
        Console.WriteLine("Private dirty / proportional / resident (MB) at the end of 20 s in each chapter's first fighting room, " +
            $"all in one process, then on the battle page; {Load()}:");
        Console.WriteLine(beside is null ? "| | this build |" : "| | before | after |");
        Console.WriteLine(beside is null ? "|---|---|" : "|---|---|---|");
        for (var row = 0; row <= Chapters; row++)
        {
            var label = row < Chapters ? $"chapter {row + 1}" : "battle page after the run";
            Console.WriteLine($"| {label} | {string.Join(" | ", figures.Select(f =>
                $"{f[row].PrivateDirty:F0} / {f[row].Proportional:F0} / {f[row].Resident:F0}"))} |");
        }

        var ours = figures[^1];
        Console.WriteLine($"the game's own (private dirty) in battle at most {ours[..Chapters].Max(m => m.PrivateDirty):F0} MB, " +
            $"{ours[Chapters - 1].PrivateDirty:F0} MB in chapter {Chapters} and {ours[Chapters].PrivateDirty:F0} MB on the battle page after " +
            $"(budget {PrivateBudget} MB); resident in battle at most {ours[..Chapters].Max(m => m.Resident):F0} MB");
        return ours[Chapters - 1].PrivateDirty <= PrivateBudget && ours[Chapters].PrivateDirty <= PrivateBudget;
    }

    private static string GameBeside(string benchmarks) =>
        Path.Combine(benchmarks, "..", "..", "Hollowgate.Desktop", "release", "Hollowgate.Desktop");

    // A development build, for its testers' commands: a new account through the tutorial, and every chapter opened
    // unless asked not to.
    private static void PrepareAccount(string game, string data, bool openChapters = true)
    {
        using var run = new Run(game, data, "--dev");
        var window = OnlyWindow();
        run.WaitFor("Login_Control OnZoneListRsp");
        Thread.Sleep(500);
        Click(window, 360, 935); // "Play now"
        run.WaitFor("OnRegister : UIPanel/GameBattle_Control");
        Thread.Sleep(3000);
        Command(window, "One hit kills", null);
        if (openChapters)
        {
            Command(window, "Open a chapter", $"{Chapters}");
            run.WaitFor($"gives the command best chapter {Chapters}");
        }

        // The tutorial's rooms are cleared at once; the hero walks up through each door until the tutorial is done.
        // A level-up on the way takes the first skill.
        for (var walk = 0; run.Count("ParseGuideStepRsp :0,step:3") == 0; walk++)
        {
            if (walk == 30)
                throw new InvalidOperationException($"The tutorial does not end: see {Picture(window)}.");
            if (Shows(window, 40, 800, LevelUpCard))
                Click(window, 135, 860);
            else
                Walk(window, 0, -110, TimeSpan.FromSeconds(3));
        }

        Thread.Sleep(1000);
    }

    // The release build on that account, as a player has it: each chapter's run from the battle page, then the page.
    private static Memory[] PlayChapters(string game, string data)
    {
        using var run = new Run(game, data);
        var window = LogIn(run);

        var figures = new Memory[Chapters + 1];
        for (var chapter = 1; chapter <= Chapters; chapter++)
        {
            Choose(run, window, chapter);
            ToBattlePage(window);
            var levelUps = run.Count("OnRegister : UIPanel/SkillSelect_Control");
            Click(window, 360, 965); // "Start"
            run.WaitFor($"SendBattleStartReq nStage:{chapter},");
            Until(window, "the battle", () => Shows(window, 530, 58, Coin));
            Thread.Sleep(2000); // the hero lands
            Walk(window, 0, -110, TimeSpan.FromSeconds(5)); // through the start room's gate into the first fight

            var peak = 0.0;
            for (var watch = Stopwatch.StartNew(); watch.Elapsed < InRoom; Thread.Sleep(250))
                peak = Math.Max(peak, (figures[chapter - 1] = run.Memory()).PrivateDirty);
            Console.WriteLine($"chapter {chapter}: {figures[chapter - 1]} after {InRoom.TotalSeconds:F0} s in its first fighting room, " +
                $"private at most {peak:F0} MB; {Load()}");

            // Level-ups that came take a skill each, then the pause window leaves the run.
            for (var taken = 0; taken < 8 && Shows(window, 40, 800, LevelUpCard); taken++)
            {
                Click(window, 135, 860);
                Thread.Sleep(2500);
            }

            Click(window, 56, 58); // pause
            Thread.Sleep(1500);
            Click(window, 580, 1050); // "Leave"
            Thread.Sleep(1500);
            Click(window, 500, 824); // "OK"
            Until(window, "the battle page after the run", () => Shows(window, 250, 950, Start));
            Thread.Sleep(2000);
        }

        for (var watch = Stopwatch.StartNew(); watch.Elapsed < OnMainScreen; Thread.Sleep(250))
            figures[Chapters] = run.Memory();
        Console.WriteLine($"battle page after the run: {figures[Chapters]}; the process's high-water mark {run.HighWaterMegabytes():F0} MB; {Load()}");
        return figures;
    }

    // The account that the folder keeps, logged in again, and the battle page past the window that tells of the chapter
    // opened last.
    private static string LogIn(Run run)
    {
        var window = OnlyWindow();
        run.WaitFor("Login_Control OnZoneListRsp");
        Thread.Sleep(500);
        Click(window, 360, 1055); // "Account login", filled in
        Thread.Sleep(1500);
        Click(window, 360, 938); // "Log in"
        run.WaitFor("OnRegister : UIPanel/MainPanel_Control");
        Thread.Sleep(2000);
        ToBattlePage(window);
        return window;
    }

    // The chapter list opens on the chapter chosen last; a swipe that the list took for a tap is tried again.
    private static void Choose(Run run, string window, int chapter)
    {
        const string Chosen = "set mLevel_CurrentStage:";
        for (var attempt = 0; ; attempt++)
        {
            var shown = run.LastNumberAfter(Chosen) ?? Chapters;
            if (shown == chapter && attempt > 0)
                return;
            if (attempt == 4)
                throw new InvalidOperationException($"Chapter {chapter} cannot be chosen: see {Picture(window)}.");

            Click(window, 360, 720); // the battle page's island opens the chapter list
            Until(window, "the chapter list", () => Shows(window, 300, 1125, ChooseButton));
            for (; shown > chapter; shown--)
                Swipe(window, +360);
            for (; shown < chapter; shown++)
                Swipe(window, -360);
            var before = run.Count(Chosen);
            Click(window, 360, 1125); // "Choose"
            for (var watch = Stopwatch.StartNew(); run.Count(Chosen) == before && watch.Elapsed < TimeSpan.FromSeconds(5);)
                Thread.Sleep(100);
            ToBattlePage(window);
        }
    }

    // Colours that mark a screen: the battle page's Start, the chapter list's Choose and close button, the coin of a
    // battle in play, the edge of a level-up's cards.
    private const int Start = 0xFED152, ChooseButton = 0xFCC143, CloseButton = 0xDE4045, Coin = 0xF0921C, LevelUpCard = 0x4C9DF2;

    // The battle page, with any window over it tapped away.
    private static void ToBattlePage(string window)
    {
        for (var tap = 0; !Shows(window, 250, 950, Start); tap++)
        {
            if (tap == 10)
                throw new InvalidOperationException($"The battle page does not show: see {Picture(window)}.");
            if (Shows(window, 640, 200, CloseButton))
                Click(window, 663, 187); // the chapter list's close button
            else
                Click(window, 360, 1180);
            Thread.Sleep(1500);
        }
    }

    private static void Until(string window, string what, Func<bool> shows)
    {
        for (var watch = Stopwatch.StartNew(); !shows(); Thread.Sleep(200))
        {
            if (watch.Elapsed > Patience)
                throw new TimeoutException($"No {what} in {Patience.TotalSeconds} s: see {Picture(window)}.");
        }
    }

    /// <summary>Whether the window's pixel there is close to the colour, in 720 x 1280 from the top left.</summary>
    private static bool Shows(string window, int x, int y, int colour)
    {
        var text = Run.Output("import", "-window", window, "-crop", $"1x1+{x}+{y}", "-depth", "8", "txt:-");
        var hash = text.IndexOf(" #", StringComparison.Ordinal); // after the header's own "#"
        if (hash < 0 || !int.TryParse(text.AsSpan(hash + 2, 6), System.Globalization.NumberStyles.HexNumber, null, out var seen))
            return false;
        for (var shift = 0; shift <= 16; shift += 8)
        {
            var difference = ((seen >> shift) & 0xFF) - ((colour >> shift) & 0xFF);
            if (difference * difference > 24 * 24)
                return false;
        }

        return true;
    }

    // What the window showed when the walk lost its way.
    private static string Picture(string window)
    {
        var path = Path.Combine(Path.GetTempPath(), $"hollowgate-launch-{Environment.ProcessId}.png");
        Run.Output("import", "-window", window, path);
        return path;
    }

    // The window of the run before may still be going as the search looks at it, which fails the search: it is asked again.
    private static string OnlyWindow()
    {
        for (var watch = Stopwatch.StartNew(); ; Thread.Sleep(500))
        {
            try
            {
                return Xdotool("search", "--sync", "--onlyvisible", "--name", "^Hollowgate$").Trim().Split('\n')[0];
            }
            catch (InvalidOperationException) when (watch.Elapsed < Patience)
            {
                // Looked for again after a pause.
            }
        }
    }

    private static void Click(string window, int x, int y) => Xdotool("mousemove", "--window", window, $"{x}", $"{y}", "click", "1");

    // A finger down at the stick's place, dragged out and held: the hero walks that way.
    private static void Walk(string window, int dx, int dy, TimeSpan hold)
    {
        const int X = 360, Y = 1000;
        Xdotool("mousemove", "--window", window, $"{X}", $"{Y}", "mousedown", "1");
        for (var step = 1; step <= 4; step++)
        {
            Xdotool("mousemove", "--window", window, $"{X + dx * step / 4}", $"{Y + dy * step / 4}");
            Thread.Sleep(30);
        }

        Thread.Sleep(hold);
        Xdotool("mouseup", "1");
    }

    // Across the chapter list: a swipe to the right shows the chapter before, to the left the next.
    private static void Swipe(string window, int dx)
    {
        var from = 360 - dx / 2;
        // Slowly, so that the list does not fly on past the next chapter.
        const int Steps = 12;
        Xdotool("mousemove", "--window", window, $"{from}", "560", "mousedown", "1");
        for (var step = 1; step <= Steps; step++)
        {
            Xdotool("mousemove", "--window", window, $"{from + dx * step / Steps}", "560");
            Thread.Sleep(40);
        }

        Thread.Sleep(200);

        Xdotool("mouseup", "1");
        Thread.Sleep(1500);
    }

    private static void Erase(string window) => Xdotool(["key", "--window", window, .. Enumerable.Repeat("BackSpace", 30)]);

    // One of the development build's testers' commands, found by its name, with its parameter.
    private static void Command(string window, string name, string? parameter)
    {
        Click(window, 15, 715); // the GM button
        Thread.Sleep(1000);
        Click(window, 260, 212); // the search box, which keeps what was looked for last
        Erase(window);
        Xdotool("type", "--window", window, name);
        Thread.Sleep(500);
        Click(window, 260, 282); // the first command found
        Thread.Sleep(500);
        if (parameter is not null)
        {
            Click(window, 262, 753);
            Erase(window);
            Xdotool("type", "--window", window, parameter);
        }

        Click(window, 262, 815); // "Send"
        Thread.Sleep(1000);
        Click(window, 15, 715);
        Thread.Sleep(500);
    }
}
