using System.CommandLine;
using Hollowgate.Desktop.Drawing;
using Hollowgate.Engine;
using Hollowgate.Game;

namespace Hollowgate.Desktop;

internal static class Program
{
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
        Log.Received += entry =>
        {
            if (verbose || entry.Level >= LogLevel.Error)
            {
                Console.Error.WriteLine(entry);
            }
        };

        try
        {
            using var data = new DataFolder(dataPath);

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
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }
}
