using System.CommandLine;
using Hollowgate.Desktop.Drawing;
using Hollowgate.Engine;
using Hollowgate.Engine.Device;
using Hollowgate.Game;
using SDL;
using static SDL.SDL3;

namespace Hollowgate.Desktop;

internal static class Program
{
    private const int BoxTries = 5;
    private static readonly TimeSpan BoxRetryPause = TimeSpan.FromMilliseconds(200);

    [STAThread]
    private static int Main(string[] args)
    {
        var data = new Option<string>("--data")
        {
            Description = "The folder for saves, preferences and logs. One copy of the game can use it at a time.",
            HelpName = "DIR",
            DefaultValueFactory = _ => DataFolder.Usual,
        };
        var verbose = new Option<bool>("--verbose") { Description = "Print the whole log, not only errors." };
        var dev = new Option<bool>("--dev")
        {
            Description = $"Run as a development build, whatever {Settings.FileName} says: the GM window, on a development server of its own.",
        };
        var server = new Option<string?>("--server")
        {
            Description = "Play on the server at this address instead of the one that the game starts for itself.",
            HelpName = "HOST:PORT",
        };
        var command = new RootCommand("Hollowgate. The mouse is your finger.") { data, verbose, dev, server };
        command.SetAction(options =>
            Play(options.GetRequiredValue(data), options.GetValue(verbose), options.GetValue(dev), options.GetValue(server)));
        return command.Parse(args).Invoke();
    }

    private static int Play(string dataPath, bool verbose, bool dev, string? serverAddress)
    {
        Action<LogEntry> print = entry =>
        {
            if (verbose || entry.Level >= LogLevel.Error)
            {
                Console.Error.WriteLine(entry);
            }
        };
        Log.Received += print;
        string? dataFolder = null;
        try
        {
            using var data = new DataFolder(dataPath);
            dataFolder = data.Path;

            // While the window opens, another thread makes ready what the settings are read with.
            _ = Task.Run(Settings.PrepareReader);
            using var window = GameWindow.Open();
            using var drawing = new GlDevice(window.Gl);
            using var sound = new SoundDevice();
            using var host = new DesktopHost(data.Path);

            // A development build plays on a development server of its own, which takes the testers' commands.
            var development = dev || Settings.Load().BuildMode == BuildMode.Dev;
            using var server = OwnServer.StartUnless(serverAddress, data.Path, development);
            new GameLoop(window, drawing, sound).Run(settings =>
                (dev ? settings with { BuildMode = BuildMode.Dev } : settings).WithServer(server.Address));
            return 0;
        }
        catch (Exception exception) when (exception is StartupException or DrawingException or SettingsException)
        {
            Log.Received -= print;
            Refuse(exception.Message, dataFolder);
            return 1;
        }
    }

    /// <summary>
    /// Says why the game does not start: on the terminal, in the day's log of the data folder that it could hold, and in
    /// a message box, for a player who started it from a launcher and sees no terminal.
    /// </summary>
    private static unsafe void Refuse(string reason, string? dataFolder)
    {
        Console.Error.WriteLine(reason);
        if (dataFolder != null)
        {
            // The game's own host may never have been made, or be gone already; the log takes its time from one.
            using var host = new DesktopHost(dataFolder);
            if (Diagnostic.logFileName.Length == 0)
            {
                Diagnostic.logFileName = FrameConfig.LogFolderIn(dataFolder);
            }

            Diagnostic.Error(reason);
            Diagnostic.CloseLogFile();
        }

        // Without a display there is nowhere to show it, and the terminal has it. The box breaks no line of itself. Its
        // own connection to a display that the window has just let go can fail for a moment on a busy machine: it is
        // asked again before the game gives up on it.
        for (var tries = 1; !SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, $"{App.Name} cannot start",
                 Wrap(reason, 80), null) && tries < BoxTries && GameWindow.HasDisplayVariable(); tries++)
        {
            Thread.Sleep(BoxRetryPause);
        }
    }

    /// <summary>The text in lines of at most so many characters where its spaces allow.</summary>
    private static string Wrap(string text, int width)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' '))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > width)
            {
                lines.Add(line);
                line = word;
            }
            else
            {
                line = line.Length == 0 ? word : $"{line} {word}";
            }
        }

        lines.Add(line);
        return string.Join('\n', lines);
    }
}
