using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Hollowgate.Desktop.Tests.Frame;

/// <summary>A game that cannot start says why where a player who started it from a launcher looks: a box, and the day's log.</summary>
public sealed class StartupRefusalTests
{
    private const int ScreenWidth = 1280;

    // Under a virtual screen: the game, the box that it shows (its place, size and mean brightness, then dismissed with
    // Return as a player would), and how the game ended.
    private const string Script = """
        dotnet "$1" --data "$2" 2>"$2.err" &
        game=$!
        for _ in $(seq 300); do
          info=$(xwininfo -name 'Hollowgate cannot start' 2>/dev/null) && break
          kill -0 $game 2>/dev/null || break
          sleep 0.2
        done
        if [[ -n $info ]]; then
          x=$(awk '/Absolute upper-left X/{print $4}' <<<"$info"); y=$(awk '/Absolute upper-left Y/{print $4}' <<<"$info")
          w=$(awk '/Width:/{print $2}' <<<"$info"); h=$(awk '/Height:/{print $2}' <<<"$info")
          # A box is mapped before it is painted, and on a busy machine its first paint can take seconds.
          for _ in $(seq 40); do
            sleep 0.5
            import -window root "$2.png"
            mean=$(convert "$2.png" -crop ${w}x${h}+${x}+${y} -colorspace gray -format '%[fx:mean]' info:)
            awk -v m="$mean" 'BEGIN { exit !(m > 0.5) }' && break
          done
          echo "box $x $y $w $h $mean"
          xdotool mousemove $((x + w / 2)) $((y + h / 2)) key Return
        fi
        wait $game
        echo "ended $?"
        """;

    [Fact]
    public void A_faulty_settings_file_and_an_empty_database_are_told_in_a_box_and_in_the_days_log()
    {
        foreach (var tool in new[] { "/usr/bin/xvfb-run", "/usr/bin/xwininfo", "/usr/bin/xdotool", "/usr/bin/import" })
            Assert.SkipUnless(File.Exists(tool), $"{Path.GetFileName(tool)} is not installed (Debian and Ubuntu: xvfb, x11-utils, xdotool, imagemagick).");

        // (what the data folder holds, words of the reason)
        var cases = new (string File, string Content, string Words)[]
        {
            ("settings.jsonc", "{ \"nonsense\": 3 }", "\"nonsense\" is not a setting"),
            ("server.db", "", "is damaged (the file is empty)"),
        };
        foreach (var (file, content, words) in cases)
        {
            var data = Directory.CreateTempSubdirectory("hollowgate-refusal-").FullName;
            try
            {
                File.WriteAllText(Path.Combine(data, file), content);
                var said = Run(data);

                var box = said.SingleOrDefault(line => line.StartsWith("box ", StringComparison.Ordinal))?.Split(' ');
                Assert.True(box != null, $"{file}: no box came:\n{string.Join('\n', said)}");
                var (x, width, brightness) = (int.Parse(box[1], CultureInfo.InvariantCulture), int.Parse(box[3], CultureInfo.InvariantCulture),
                    double.Parse(box[5], CultureInfo.InvariantCulture));
                Assert.True(x >= 0 && x + width <= ScreenWidth, $"{file}: the box spans {x} to {x + width} of {ScreenWidth} pixels");
                Assert.True(brightness > 0.5, $"{file}: the box's mean brightness is {brightness}");
                Assert.Contains("ended 1", said);

                // The terminal has the reason on one line, and the day's log has it as a record.
                var terminal = File.ReadAllLines(data + ".err");
                Assert.Contains(words, Assert.Single(terminal), StringComparison.Ordinal);
                // The day's folder is named by the date when the game wrote to it, which a run at midnight may have
                // left behind: the fresh data folder's logs, of whatever day.
                var logs = Directory.GetFiles(Path.Combine(data, "KfFrame_Logs"), "*", SearchOption.AllDirectories)
                    .Select(file => Encoding.UTF8.GetString(File.ReadAllBytes(file)));
                Assert.Contains(logs, log => log.Contains(terminal[0] + "\n", StringComparison.Ordinal));
            }
            finally
            {
                Directory.Delete(data, recursive: true);
                File.Delete(data + ".err");
                File.Delete(data + ".png");
            }
        }
    }

    private static string[] Run(string data)
    {
        var build = new DirectoryInfo(AppContext.BaseDirectory);
        var game = Path.Combine(build.Parent!.Parent!.FullName, "Hollowgate.Desktop", build.Name, "Hollowgate.Desktop.dll");
        var start = new ProcessStartInfo("/usr/bin/xvfb-run")
        {
            RedirectStandardOutput = true,
            ArgumentList = { "-a", "-s", $"-screen 0 {ScreenWidth}x800x24", "bash", "-c", Script, "refusal", game, data },
            Environment = { ["SDL_AUDIO_DRIVER"] = "dummy" },
        };
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
        if (!process.WaitForExit(TimeSpan.FromSeconds(120)))
            process.Kill(entireProcessTree: true);
        return output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
