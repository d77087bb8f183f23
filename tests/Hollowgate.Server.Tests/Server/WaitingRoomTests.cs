using System.Net;
using System.Net.Sockets;
using Hollowgate.Server.Net;

namespace Hollowgate.Server.Tests;

/// <summary>Which waiting connection makes room for a newcomer, over real sockets on loopback.</summary>
public sealed class WaitingRoomTests
{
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
    public void The_longest_silent_connection_goes_and_one_whose_bytes_wait_unread_has_spoken(string[] crowd, int goes)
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
                var connection = new Connection(listener.AcceptTcpClient());
                connections.Add(connection);
                if (what != "silent")
                    client.GetStream().Write([1, 2, 3, 4]);
                if (what == "spoken")
                {
                    connection.Stream.ReadExactly(new byte[4]);
                    connection.Spoken = true;
                }
            }

            // The bytes written cross loopback before the server side can see them waiting.
            var deadline = DateTime.UtcNow.AddSeconds(5);
            while (DateTime.UtcNow < deadline && connections.Where((_, i) => crowd[i] == "sent unread").Any(c => !c.HasUnread))
                Thread.Sleep(10);

            Assert.Same(connections[goes], GameServer.LongestWaiting(connections));
        }
        finally
        {
            connections.ForEach(connection => connection.Dispose());
            clients.ForEach(client => client.Dispose());
        }
    }
}
