using System.Net;
using System.Net.Sockets;
using Hollowgate.Contracts.GameClient;
using Hollowgate.Server.Net;

namespace Hollowgate.Server.Tests;

/// <summary>Which waiting connection makes room for a newcomer, over real sockets on loopback.</summary>
[Trait("Clock", "Real")]
public sealed class WaitingRoomTests
{
    private static Connection Accepted(TcpListener listener) => new(listener.AcceptTcpClient(), 64 * 1024, TimeSpan.FromSeconds(15), _ => { });

    // (what each connection's client did, oldest first; which goes)
    public static TheoryData<string[], int> Crowds() => new()
    {
        // A login sent at once whose bytes the server has not read yet is no idle socket.
        { ["sent unread", "silent", "silent"], 1 },
        { ["silent", "sent unread", "silent"], 0 },
        { ["spoken", "sent unread", "silent"], 2 },
        // Where every one has sent something, the one that has waited longest goes.
        { ["sent unread", "spoken", "sent unread"], 0 },
    };

    [Theory]
    [MemberData(nameof(Crowds))]
    public async Task The_longest_silent_connection_goes_and_one_whose_bytes_wait_unread_has_spoken(string[] crowd, int goes)
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        var clients = new List<TcpClient>();
        var connections = new List<Connection>();
        try
        {
            foreach (var what in crowd)
            {
                var client = new TcpClient();
                client.Connect(IPAddress.Loopback, port);
                clients.Add(client);
                var connection = Accepted(listener);
                connections.Add(connection);
                if (what != "silent")
                    client.GetStream().Write([1, 2, 3, 4]);
                if (what == "spoken")
                {
                    connection.Stream.ReadExactly(new byte[4]);
                    connection.Spoken = true;
                }
            }

            // The bytes written cross loopback before the server side can see them waiting: a read of no bytes waits for
            // them and takes none, as the server's own reader does.
            foreach (var (connection, what) in connections.Zip(crowd))
            {
                if (what == "sent unread")
                {
                    await connection.Stream.ReadAsync(Memory<byte>.Empty, TestContext.Current.CancellationToken)
                        .AsTask().WaitAsync(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken);
                }
            }

            Assert.Same(connections[goes], GameServer.LongestWaiting(connections));
        }
        finally
        {
            connections.ForEach(connection => connection.Dispose());
            clients.ForEach(client => client.Dispose());
        }
    }

    [Fact]
    public async Task A_login_being_read_off_the_socket_has_spoken_at_every_moment()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        using var player = new TcpClient();
        player.Connect(IPAddress.Loopback, port);
        using var login = Accepted(listener);
        using var idle = new TcpClient();
        idle.Connect(IPAddress.Loopback, port);
        using var silent = Accepted(listener);
        player.GetStream().Write(new WireClient.Frames().Frame(MsgName.Hello, new THelloReq { iSeq = 1 }));

        // The moment that its bytes have left the socket and the frame is not whole yet: the room must still be made by the
        // silent one, though the login is older.
        var chosen = new List<Connection?>();
        var probe = new Probe(login.Stream, () => chosen.Add(GameServer.LongestWaiting([login, silent])));
        using var frame = await new FrameReader(probe, new ServerOptions { DataFolder = "" }, TimeProvider.System, () => login.Spoken = true)
            .Next(entered: false, TestContext.Current.CancellationToken);

        Assert.NotNull(frame);
        Assert.NotEmpty(chosen);
        Assert.All(chosen, connection => Assert.Same(silent, connection));
    }

    /// <summary>A stream that looks on after each read that took bytes, before the reader sees them.</summary>
    private sealed class Probe(Stream inner, Action afterRead) : Stream
    {
        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default)
        {
            var read = await inner.ReadAsync(buffer, cancellationToken);
            if (read > 0)
                afterRead();
            return read;
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
