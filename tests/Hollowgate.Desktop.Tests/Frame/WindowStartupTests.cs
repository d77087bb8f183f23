using System.Collections.Concurrent;
using System.Diagnostics;

namespace Hollowgate.Desktop.Tests.Frame;

public sealed class WindowStartupTests
{
    private const string LastStep = "SystemManager :stageRunner.Initialize";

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
            Assert.Equal(order, lines.SelectMany(line => order.Where(line.Contains)));
            Assert.DoesNotContain(lines, line => line.StartsWith("[Error]", StringComparison.Ordinal)
                || line.StartsWith("[Exception]", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    // The game beside this test's own build, under a virtual screen, until it logs the line; then it is stopped.
    private static List<string> RunUntil(string last, string data)
    {
        var build = new DirectoryInfo(AppContext.BaseDirectory);
        var game = Path.Combine(build.Parent!.Parent!.FullName, "Hollowgate.Desktop", build.Name, "Hollowgate.Desktop.dll");
        var start = new ProcessStartInfo("/usr/bin/xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            ArgumentList = { "-a", "-s", "-screen 0 1280x800x24", "dotnet", game, "--data", data, "--verbose" },
        };
        var lines = new ConcurrentQueue<string>();
        using var reached = new ManualResetEventSlim();
        using var process = Process.Start(start)!;
        DataReceivedEventHandler take = (_, e) =>
        {
            if (e.Data is not { } line)
                return;

            lines.Enqueue(line);
            if (line.Contains(last, StringComparison.Ordinal))
                reached.Set();
        };
        process.OutputDataReceived += take;
        process.ErrorDataReceived += take;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            // A few more frames, so that what follows the last step is heard too.
            if (reached.Wait(Patience))
                Thread.Sleep(TimeSpan.FromSeconds(2));
        }
        finally
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit(TimeSpan.FromSeconds(30));
        }

        Assert.True(reached.IsSet, $"The window never logged \"{last}\":\n{string.Join('\n', lines)}");
        return [.. lines];
    }
}
