/*
 * Starts the built game as a separate process under a virtual X screen and judges its start-up by
 * the lines it writes. RunUntil gathers both output streams into one queue, while events set from
 * the reader callbacks tell the waiting test thread how far the game has come. GameUnder then
 * finds the game's process below the xvfb-run script so that it can be sent SIGTERM, and the test
 * checks the returned lines for order and errors.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Hollowgate.Desktop.Tests.Frame;

public sealed class WindowStartupTests
{
    private const string LastStep = "SystemManager :stageRunner.Initialize";

    // The login window's answer from the server: the end of what start-up does.
    private const string LoginReady = "Login_Control OnZoneListRsp";

    /// <summary>
    /// Applies to each wait separately, so a slow run can take several times this long.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    [Fact]
    public void In_the_window_start_up_runs_in_order_and_logs_no_error()
    {
        Assert.SkipUnless(File.Exists("/usr/bin/xvfb-run"), "xvfb-run is not installed (Debian and Ubuntu: xvfb).");
        var data = Directory.CreateTempSubdirectory("hollowgate-window-").FullName;
        try
        {
            var lines = RunUntil(LastStep, data);

            string[] order =
            [
                "set-up begins", "set-up ends", "waiting for the asset cache", "the asset cache is ready",
                ":assetService.Initialize", ":sceneLoader.Initialize", "Raw Resolution: ", LastStep,
            ];
            // Each line yields the steps it contains, in log order, so a missing, misplaced or
            // repeated step fails: "set-up ends" logged twice gives nine entries against eight.
            Assert.Equal(order, lines.SelectMany(line => order.Where(line.Contains)));
            Assert.DoesNotContain(lines, line => line.StartsWith("[Error]", StringComparison.Ordinal)
                || line.StartsWith("[Exception]", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    // The game beside this test's own build, under a virtual screen, until it logs the line and start-up has ended in
    // the login window with the server's zone list; then it is asked to end, and all that it wrote until then is heard.
    private static List<string> RunUntil(string last, string data)
    {
        var build = new DirectoryInfo(AppContext.BaseDirectory);
        // From X/Hollowgate.Desktop.Tests/debug this leads to X/Hollowgate.Desktop/debug, so the
        // game must be built in the same configuration as the tests.
        var game = Path.Combine(build.Parent!.Parent!.FullName, "Hollowgate.Desktop", build.Name, "Hollowgate.Desktop.dll");
        var start = new ProcessStartInfo("/usr/bin/xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            ArgumentList = { "-a", "-s", "-screen 0 1280x800x24", "dotnet", game, "--data", data, "--verbose" },
        };
        var lines = new ConcurrentQueue<string>();
        using var reached = new ManualResetEventSlim();
        using var ready = new ManualResetEventSlim();
        // One count for each redirected stream, signalled by the null Data that marks its end.
        using var closed = new CountdownEvent(2);
        using var process = Process.Start(start)!;
        DataReceivedEventHandler take = (_, e) =>
        {
            if (e.Data is not { } line)
            {
                closed.Signal();
                return;
            }

            lines.Enqueue(line);
            if (line.Contains(last, StringComparison.Ordinal))
                reached.Set();
            // The login answer counts only once the awaited line has been seen, so ready implies
            // reached.
            if (reached.IsSet && line.Contains(LoginReady, StringComparison.Ordinal))
                ready.Set();
        };
        process.OutputDataReceived += take;
        process.ErrorDataReceived += take;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var ended = false;
        try
        {
            if (ready.Wait(Patience) && GameUnder(process.Id) is { } pid)
            {
                using var ask = Process.Start("kill", ["-TERM", $"{pid}"]);
                ask.WaitForExit(Patience);
                // WaitForExit with a time limit does not wait for redirected output to drain,
                // hence the second wait, without which the last lines could be missing.
                ended = process.WaitForExit(Patience) && closed.Wait(Patience);
            }
        }
        finally
        {
            // The game runs below the script, so killing the script alone could leave it running.
            if (!ended)
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit(Patience);
            }
        }

        var log = string.Join('\n', lines);
        Assert.True(reached.IsSet, $"The window never logged \"{last}\":\n{log}");
        Assert.True(ready.IsSet, $"The login window never had its zone list:\n{log}");
        Assert.True(ended && process.ExitCode == 0, $"Asked to end, the game did not end cleanly:\n{log}");
        return [.. lines];
    }

    // The game's own process under the virtual screen's script.
    private static int? GameUnder(int parent)
    {
        // Searches depth first through descendants only: the starting script's own command line
        // names the dll too and must not be taken for the game.
        foreach (var child in File.ReadAllText($"/proc/{parent}/task/{parent}/children").Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var pid = int.Parse(child, System.Globalization.CultureInfo.InvariantCulture);
            if (File.ReadAllText($"/proc/{pid}/cmdline").Contains("Hollowgate.Desktop.dll", StringComparison.Ordinal))
                return pid;
            if (GameUnder(pid) is { } below)
                return below;
        }

        return null;
    }
}
