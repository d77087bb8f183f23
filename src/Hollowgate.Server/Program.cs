/*
 * Defines the server's command line, checks the values that parsing alone lets through, then
 * starts a GameServer from them and holds it open until the command is cancelled. The options feed
 * one ServerOptions object inside the action, so nothing is opened before the checks pass. The
 * action's result becomes the process exit code: 0 after a cancelled run, 1 after a refused value
 * or a caught failure, whose message goes to standard error.
 */
using System.CommandLine;
using System.Net;
using Hollowgate.Server;

var port = new Option<int>("--port") { Description = "The port for logins and games; 0 takes a free one.", DefaultValueFactory = _ => 9000 };
var data = new Option<string>("--data") { Description = "The folder for the database.", HelpName = "DIR", Required = true };
var host = new Option<string>("--host")
{
    Description = "The address to listen on. Only this machine can reach the default.",
    DefaultValueFactory = _ => IPAddress.Loopback.ToString(),
};
// Read only for its two limits, so that the options' defaults follow ServerOptions; the server
// gets a separate object.
var defaults = new ServerOptions { DataFolder = "" };
var waiting = new Option<int>("--waiting-connections")
{
    Description = "The most connections at once that have not entered the game; past it the longest waiting is closed.",
    DefaultValueFactory = _ => defaults.WaitingConnections,
};
var registrations = new Option<int>("--registrations-per-minute")
{
    Description = "One-key registrations that one address may make in a minute.",
    DefaultValueFactory = _ => defaults.RegistrationsPerMinute,
};
var development = new Option<bool>("--dev")
{
    Description = "A development server: it answers pay orders and payment reports without any payment, and takes the testers' commands, on loopback only.",
};
// Nullable, so that leaving the option out (null) stays distinct from 0, which asks for a free
// port.
var httpPort = new Option<int?>("--http-port")
{
    Description = "Opens the file endpoint, which serves the downloads folder of the data folder, on this port; 0 takes a free one.",
};
var downloadUrl = new Option<string?>("--download-url")
{
    Description = "Hands out this address, followed by the file's path, for downloads: a web server holding a copy of the downloads folder.",
    HelpName = "BASE",
};
var command = new RootCommand("The Hollowgate login and game server.")
{
    port, data, host, waiting, registrations, development, httpPort, downloadUrl,
};
command.SetAction(async (options, cancel) =>
{
    if (!IPAddress.TryParse(options.GetRequiredValue(host), out var address))
    {
        Console.Error.WriteLine($"\"{options.GetValue(host)}\" is not an IP address.");
        return 1;
    }

    if (options.GetValue(waiting) < 1 || options.GetValue(registrations) < 1)
    {
        Console.Error.WriteLine("--waiting-connections and --registrations-per-minute take a number of at least 1.");
        return 1;
    }

    try
    {
        // Disposal runs on leaving the try block, before the catch below, so a listed exception
        // thrown while stopping also ends in exit code 1.
        await using var server = GameServer.Start(
            new ServerOptions
            {
                Host = address,
                Port = options.GetValue(port),
                DataFolder = options.GetRequiredValue(data),
                WaitingConnections = options.GetValue(waiting),
                RegistrationsPerMinute = options.GetValue(registrations),
                Development = options.GetValue(development),
                HttpPort = options.GetValue(httpPort),
                DownloadUrl = options.GetValue(downloadUrl),
            },
            log: line => Console.WriteLine($"{DateTime.UtcNow:HH:mm:ss} {line}"));
        // Asks the server, not the option, because a requested port of 0 says nothing of the port
        // taken.
        var files = server.HttpPort is { } filePort ? $", files on port {filePort}" : "";
        Console.WriteLine(server.Options.Development
            ? $"Listening on {server.EndPoint}{files}, a development server: pay orders are answered without any payment, and the testers' commands are taken."
            : $"Listening on {server.EndPoint}{files}.");
        // The endless delay can end only by cancellation. The empty continuation completes
        // normally, so the await does not throw an OperationCanceledException, which the filter
        // below would not catch, and 0 is returned.
        await Task.Delay(Timeout.Infinite, cancel).ContinueWith(_ => { }, TaskScheduler.Default);
        return 0;
    }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException)
    {
        Console.Error.WriteLine(e.Message);
        return 1;
    }
});
return await command.Parse(args).InvokeAsync();

/// <summary>The entry point stays within this program: others that reference it have their own.</summary>
internal sealed partial class Program;
