/*
 * Checks which cached endpoint IpPollManager offers after Init has named a server and the cache
 * file. One test saves through the manager and reads back through new ones; the other writes the
 * file by hand, without naming the server an entry belongs to.
 */
namespace Hollowgate.Game.Tests;

public sealed class EndpointCacheTests : GameTest
{
    private const string Login = "login.example";
    private const string Zone = "zone.example";

    private string CacheFile => Path.Combine(Host.DataFolder, "poll.conf");

    [Fact]
    public void An_endpoint_is_offered_only_for_the_server_that_it_was_saved_for()
    {
        var poll = new IpPollManager();
        poll.Init(Login, 8081, null, CacheFile, true);
        poll.SaveIpPortToCache(new IpPort { ip = "10.0.0.1", port = 8081 });
        poll.Init(Zone, 9000, null, CacheFile, true);
        poll.SaveIpPortToCache(new IpPort { ip = "10.0.0.2", port = 9000 });

        // After a logout the login connection must not go to the zone's server, nor the reverse.
        foreach (var (host, port, cached) in new[] { (Login, 8081, "10.0.0.1"), (Zone, 9000, "10.0.0.2"), (Zone, 8081, "") })
        {
            // A new manager has nothing in memory, so its answer must come from the file. The last
            // row pairs the zone's host with the login port: both must match.
            var again = new IpPollManager();
            again.Init(host, port, null, CacheFile, true);
            Assert.Equal(cached, again.GetCacheMatchIpPort().ip);
        }
    }

    [Fact]
    public void A_cache_file_without_the_servers_offers_each_entry_for_its_own_endpoint_only()
    {
        using (var writer = new BinaryWriter(File.Create(CacheFile)))
        {
            // Order and types must fit the manager's reader. The entry holds its own address and
            // port, the current time and the network type.
            writer.Write(1);
            writer.Write("10.0.0.1");
            writer.Write(8081);
            writer.Write(TimeUtil.GetLocationTimeStamp());
            writer.Write(0);
            writer.Write(Native.GetNetWorkType());
        }

        var poll = new IpPollManager();
        poll.Init(Login, 8081, null, CacheFile, true);
        Assert.True(poll.GetCacheMatchIpPort().IsEmpty);

        // With no server recorded, the entry matches when the server asked for is its own address
        // and port.
        poll.Init("10.0.0.1", 8081, null, CacheFile, true);
        Assert.Equal("10.0.0.1", poll.GetCacheMatchIpPort().ip);
    }
}
