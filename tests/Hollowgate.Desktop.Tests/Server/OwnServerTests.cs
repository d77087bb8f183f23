/*
 * Checks how the desktop game comes by its server: a given address is parsed and used as it
 * stands, while null starts a server on loopback with its database in the given folder. Refusals
 * are recognised by the wording of their StartupException messages, so changing those texts breaks
 * these tests. The last test starts a server twice on one folder and spoils the database file in
 * between.
 */
using System.Net.Sockets;
using Hollowgate.Game;

namespace Hollowgate.Desktop.Tests;

public sealed class OwnServerTests
{
    [Theory]
    [InlineData("127.0.0.1:9000", "127.0.0.1", 9000)]
    [InlineData("play.example.org:8081", "play.example.org", 8081)]
    [InlineData("[::1]:9000", "::1", 9000)]
    public void A_named_server_is_used_as_it_is_given(string address, string host, int port)
    {
        using var server = OwnServer.StartUnless(address, Path.GetTempPath());
        Assert.Equal(new ServerAddress(host, (ushort)port), server.Address);
    }

    [Theory]
    [InlineData("127.0.0.1"), InlineData("127.0.0.1:"), InlineData(":9000"), InlineData("host:0"), InlineData("host:70000"), InlineData("host:-1")]
    public void An_address_without_host_and_port_is_refused_with_an_example(string address) =>
        Assert.Contains("HOST:PORT", Assert.Throws<StartupException>(() => OwnServer.Parse(address)).Message);

    [Fact]
    public void Without_a_named_server_the_game_starts_its_own_on_loopback_with_its_database_in_the_data_folder_but_not_on_a_damaged_one()
    {
        // The folder is only named here, not created, so the start has to make it. The GUID keeps
        // parallel runs apart.
        var folder = Path.Combine(Path.GetTempPath(), "hollowgate-own-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var server = OwnServer.StartUnless(null, folder))
            {
                Assert.Equal("127.0.0.1", server.Address.Host);
                using var socket = new TcpClient();
                socket.Connect(server.Address.Host, server.Address.Port);
            }

            var database = Path.Combine(folder, Server.ServerOptions.DatabaseName);
            Assert.True(File.Exists(database));

            // A damaged page stops the start, with the file's name and what to do.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            using (var file = File.OpenWrite(database))
            {
                // Bytes 4096 to 8191 are overwritten and the first 4096 stay whole. SQLite's
                // header is among those, so the file still passes for a database and only its body
                // is damaged.
                file.Position = 4096;
                file.Write(Enumerable.Repeat((byte)0xA5, 4096).ToArray());
            }

            // The start goes on beside the game's own; asking for the address is what waits for it and hears why.
            using var damaged = OwnServer.StartUnless(null, folder);
            var refusal = Assert.Throws<StartupException>(() => damaged.Address).Message;
            Assert.Contains(Path.GetFullPath(database), refusal, StringComparison.Ordinal);
            Assert.Contains("Put back a copy", refusal, StringComparison.Ordinal);
        }
        finally
        {
            // Pooled connections can keep the database file open after they are disposed, which
            // may stop the delete. The servers are already disposed here, because leaving the try
            // block ends their scope first.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }
}
