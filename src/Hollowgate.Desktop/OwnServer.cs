using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Hollowgate.Engine;
using Hollowgate.Game;
using Hollowgate.Server;

namespace Hollowgate.Desktop;

/// <summary>
/// The server that the game plays on: by default its own, in this process on a free loopback port. Its own starts on a
/// thread of its own, while the game loads its first content; the first to ask for its address waits for it.
/// </summary>
internal sealed class OwnServer : IDisposable
{
    private readonly Task<GameServer>? starting;
    private ServerAddress? address;
    private bool told;

    private OwnServer(ServerAddress address) => this.address = address;

    private OwnServer(Task<GameServer> starting) => this.starting = starting;

    /// <summary>Where the game connects; for its own server, once it has started.</summary>
    /// <exception cref="StartupException">The own server cannot start.</exception>
    public ServerAddress Address
    {
        get
        {
            try
            {
                return address ??= AddressOf(Started());
            }
            catch (StartupException)
            {
                told = true;
                throw;
            }
        }
    }

    /// <summary>
    /// Starts the game's own server with its database in the data folder, unless another one is named; a development
    /// one for a development build.
    /// </summary>
    /// <exception cref="StartupException">The address is not HOST:PORT.</exception>
    public static OwnServer StartUnless(string? address, string dataFolder, bool development = false)
    {
        if (address != null)
            return new OwnServer(Parse(address));

        // Its file endpoint hands out downloads on a free loopback port beside the game port.
        var options = new ServerOptions { DataFolder = dataFolder, HttpPort = 0, Development = development };
        return new OwnServer(Task.Factory.StartNew(
            () => GameServer.Start(options, log: line => Log.Info("Server: " + line)),
            CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default));
    }

    public static ServerAddress Parse(string address)
    {
        var colon = address.LastIndexOf(':');
        if (colon > 0
            && ushort.TryParse(address.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var port)
            && port != 0)
            return new ServerAddress(address[..colon].Trim('[', ']'), port);

        throw new StartupException($"\"{address}\" is not a server address; write it as HOST:PORT, such as 127.0.0.1:9000.");
    }

    public void Dispose()
    {
        if (starting == null)
            return;

        GameServer server;
        try
        {
            server = Started();
        }
        catch (StartupException refusal)
        {
            // Something else stopped the game before it asked for the address.
            if (!told)
                Log.Warn(refusal.Message);
            return;
        }

        if (!server.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(15)))
            Log.Warn("The server took too long to stop.");
    }

    private static ServerAddress AddressOf(GameServer server) => new(IPAddress.Loopback.ToString(), (ushort)server.Port);

    private GameServer Started()
    {
        try
        {
            return starting!.GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is SocketException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"Hollowgate cannot start its server ({e.Message.TrimEnd('.')}).");
        }
    }
}
