using System.Net;
using System.Net.Sockets;

namespace Hollowgate.Playthroughs;

/// <summary>
/// The line between the game and its server, which a test may cut as a network drops: from <see cref="Hold"/> on, what
/// the server sends is lost on the way; <see cref="Cut"/> closes the line at both ends. The game's next connection
/// passes again. The server names its own port as the zone's address; the line names its own instead, so that the game
/// connection goes over it too.
/// </summary>
internal sealed class CutLine : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly int serverPort;
    private readonly List<TcpClient> ends = [];
    private readonly Lock endsLock = new();
    private volatile bool holding;

    public CutLine(int serverPort)
    {
        this.serverPort = serverPort;
        listener.Start();
        _ = Task.Run(Accept);
    }

    public ushort Port => (ushort)((IPEndPoint)listener.LocalEndpoint).Port;

    /// <summary>What the server sends from now on is lost.</summary>
    public void Hold() => holding = true;

    /// <summary>Closes every open line; the next ones pass whatever the server sends.</summary>
    public void Cut()
    {
        lock (endsLock)
        {
            foreach (var end in ends)
                end.Dispose();
            ends.Clear();
            holding = false;
        }
    }

    public void Dispose()
    {
        listener.Stop();
        Cut();
    }

    private async Task Accept()
    {
        while (true)
        {
            TcpClient game;
            try
            {
                game = await listener.AcceptTcpClientAsync();
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                return;
            }

            var server = new TcpClient();
            await server.ConnectAsync(IPAddress.Loopback, serverPort);
            lock (endsLock)
                ends.AddRange([game, server]);
            _ = Pump(game, server);
            _ = PumpFrames(server, game);
        }
    }

    // What the server sends, frame by frame (a length that counts itself, then the message), with its port named in an
    // endpoint (field 2, a varint) named as the line's.
    private async Task PumpFrames(TcpClient from, TcpClient to)
    {
        var (theirs, ours) = (Endpoint(serverPort), Endpoint(Port));
        Assert.Equal(theirs.Length, ours.Length);
        var pending = new List<byte>();
        var buffer = new byte[16 * 1024];
        try
        {
            while (await from.GetStream().ReadAsync(buffer) is var read and > 0)
            {
                pending.AddRange(buffer.AsSpan(0, read));
                while (pending.Count >= 4 && (pending[0] << 24 | pending[1] << 16 | pending[2] << 8 | pending[3]) is var length
                    && length >= 4 && pending.Count >= length)
                {
                    var frame = pending.GetRange(0, length).ToArray();
                    pending.RemoveRange(0, length);
                    for (var at = frame.AsSpan().IndexOf(theirs); at >= 0; at = frame.AsSpan().IndexOf(theirs))
                        ours.CopyTo(frame, at);
                    if (!holding)
                        await to.GetStream().WriteAsync(frame);
                }
            }
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException or InvalidOperationException)
        {
        }

        from.Dispose();
        to.Dispose();
    }

    private static byte[] Endpoint(int port)
    {
        var bytes = new List<byte> { 0x10 };
        for (var value = (uint)port; ; value >>= 7)
        {
            if (value < 0x80)
            {
                bytes.Add((byte)value);
                return [.. bytes];
            }

            bytes.Add((byte)(value | 0x80));
        }
    }

    private static async Task Pump(TcpClient from, TcpClient to)
    {
        var buffer = new byte[16 * 1024];
        try
        {
            while (await from.GetStream().ReadAsync(buffer) is var read and > 0)
            {
                await to.GetStream().WriteAsync(buffer.AsMemory(0, read));
            }
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException or InvalidOperationException)
        {
        }

        from.Dispose();
        to.Dispose();
    }
}
