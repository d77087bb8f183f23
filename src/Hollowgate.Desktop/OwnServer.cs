using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Hollowgate.Engine;
using Hollowgate.Game;
using Hollowgate.Server;

namespace Hollowgate.Desktop;

/// <summary>The server that the game plays on: by default its own, in this process on a free loopback port.</summary>
internal sealed class OwnServer : IDisposable
{
    private readonly GameServer? server;

    private OwnServer(ServerAddress address, GameServer? server) => (Address, this.server) = (address, server);

    public ServerAddress Address { get; }

    /// <summary>
    /// Starts the game's own server with its database in the data folder, unless another one is named; a development
    /// one for a development build.
    /// </summary>
    /// <exception cref="StartupException">The address is not HOST:PORT, or the own server cannot start.</exception>
    public static OwnServer StartUnless(string? address, string dataFolder, bool development = false)
    {
        if (address != null)
            return new OwnServer(Parse(address), null);

        try
        {
            // Its file endpoint hands out downloads on a free loopback port beside the game port.
            var server = GameServer.Start(new ServerOptions { DataFolder = dataFolder, HttpPort = 0, Development = development }, log: line => Log.Info("Server: " + line));
            return new OwnServer(new ServerAddress(IPAddress.Loopback.ToString(), (ushort)server.Port), server);
        }
        catch (Exception e) when (e is SocketException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"Hollowgate cannot start its server ({e.Message.TrimEnd('.')}).");
        }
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
        if (server != null && !server.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(15)))
            Log.Warn("The server took too long to stop.");
    }
}
