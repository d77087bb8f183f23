using System.Net;

namespace Hollowgate.Server.Tests;

/// <summary>One-key registrations from one address within a sliding minute.</summary>
public sealed class RegistrationLimitTests
{
    [Fact]
    public void An_address_registers_its_share_in_any_minute_and_the_first_refusal_of_each_run_is_told()
    {
        var limit = new Security.RegistrationLimit(3);
        var start = DateTimeOffset.FromUnixTimeSeconds(TestServer.Start);

        // seconds from the start, the address: let through, and the first refusal since it was last let through
        (int Seconds, string Address, bool Let, bool First)[] takes =
        [
            (0, "10.2.0.1", true, false),
            (10, "10.2.0.1", true, false),
            (20, "10.2.0.1", true, false),
            (30, "10.2.0.1", false, true),
            (30, "10.2.0.2", true, false), // another address has a share of its own
            (40, "10.2.0.1", false, false),
            (59, "10.2.0.1", false, false),
            (60, "10.2.0.1", true, false), // the one at 0 is a minute old
            (61, "10.2.0.1", false, true),
            (70, "10.2.0.1", true, false),
            (200, "10.2.0.1", true, false),
            // A registration counted while the clock stood ahead counts as made when the clock came back; one made
            // before that keeps its own time. Two days ahead, then back, then back by five seconds more:
            (172_800, "10.2.0.3", true, false),
            (330, "10.2.0.3", true, false),
            (340, "10.2.0.3", true, false),
            (341, "10.2.0.3", false, true),
            (335, "10.2.0.3", false, false), // the one at 340 counts from 335
            (390, "10.2.0.3", true, false), // the two at 330 are a minute old
            (395, "10.2.0.3", true, false), // and the one counted from 335
            (396, "10.2.0.3", true, false),
            (397, "10.2.0.3", false, true),
        ];
        foreach (var (seconds, from, let, first) in takes)
        {
            var taken = limit.TryTake(IPAddress.Parse(from), start.AddSeconds(seconds), out var told);
            Assert.Equal((seconds, from, let, first), (seconds, from, taken, told));
        }
    }
}
