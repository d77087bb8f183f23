using System.Diagnostics;
using System.Text.Json;

namespace Hollowgate.Game.Testing;

// The game keeps its state in statics and starts threads, so each play gets a process of its own.
public sealed partial class WholeGame
{
    internal const string Switch = "--play";

    private const int LinesShown = 25;

    /// <summary>
    /// Starts the game in another process, runs the script there and quits the game in order. Fails if the script throws
    /// or an error is logged that it did not expect. The script may capture numbers, texts, enumerations and arrays of
    /// them, by copy; anything else that it captures is null.
    /// </summary>
    /// <returns>What the script wrote to the console.</returns>
    public static string Play(Action<WholeGame> script, PlayOptions? options = null)
    {
        using var fresh = new TempFolder();
        using var progress = new TempFolder();
        options ??= new();
        var frames = Path.Combine(progress.Path, "frames");
        using var process = Spawn(script, options with { DataFolder = options.DataFolder ?? fresh.Path }, frames);
        var (output, failure) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());

        // However slowly a busy machine plays it, a play hangs only when its frames stop.
        var (lastFrame, since) = ("", Stopwatch.StartNew());
        while (!process.WaitForExit(TimeSpan.FromSeconds(1)))
        {
            var frame = File.Exists(frames) ? File.ReadAllText(frames) : "";
            if (frame != lastFrame)
                (lastFrame, since) = (frame, Stopwatch.StartNew());
            else if (since.Elapsed > options.Timeout)
            {
                process.Kill(entireProcessTree: true);
                Assert.Fail($"The game hung for {options.Timeout} at frame {lastFrame}.\n{failure.Result}");
            }
        }

        Assert.True(process.ExitCode == 0, failure.Result);
        return output.Result;
    }

    /// <summary>As <see cref="Play"/>, for a test that talks to the process or kills it. Give it a data folder.</summary>
    public static Process Spawn(Action<WholeGame> script, PlayOptions options) => Spawn(script, options, null);

    private static Process Spawn(Action<WholeGame> script, PlayOptions options, string? frames)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet")
            start.ArgumentList.Add(typeof(WholeGame).Assembly.Location);

        start.ArgumentList.Add(Switch);
        start.ArgumentList.Add(JsonSerializer.Serialize(new Order(options, PackedScript.Of(script), frames)));
        return Process.Start(start)!;
    }

    internal static int RunHere(string json)
    {
        var order = JsonSerializer.Deserialize<Order>(json)!;
        var game = new WholeGame(order.Options);
        if (order.Frames is { } frames)
            TellFrames(frames);
        var faults = new List<object>();
        try
        {
            if (order.Options.Start)
                game.Start();

            order.Script.Unpack()(game);
            Engine.Device.Host.Quit();
        }
        catch (Exception e)
        {
            faults.Add(e);
        }

        faults.AddRange(game.errors.Take(5).Select(entry => $"Logged and not expected: {entry}"));
        if (faults.Count > 0)
            Console.Error.WriteLine(
                $"{string.Join("\n\n", faults)}\n\nThe log ended with:\n{string.Join('\n', game.Lines.TakeLast(LinesShown))}");

        // A thread that the game left running must not keep the test waiting.
        Environment.Exit(faults.Count);
        return faults.Count;
    }

    // Writes the frame that the play has reached to the file, once a second, for the test that waits for the play.
    private static void TellFrames(string file) => new Thread(() =>
    {
        for (var told = -1; ; Thread.Sleep(1000))
        {
            if (Clock.Frame == told)
                continue;
            File.WriteAllText(file + ".new", $"{told = Clock.Frame}");
            File.Move(file + ".new", file, overwrite: true);
        }
    })
    { IsBackground = true, Name = "frames told" }.Start();

    private sealed record Order(PlayOptions Options, PackedScript Script, string? Frames);
}
