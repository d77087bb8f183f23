/*
 * Checks that heartbeats are spaced by elapsed time and not by the device's clock. The send proxy
 * records the sequence number of each hello while the wall clock is moved between runs.
 */
namespace Hollowgate.Game.Tests;

public sealed class HeartbeatClockTests : GameTest
{
    [Fact]
    public void Hellos_keep_their_interval_when_the_device_clock_is_set_back_or_forward()
    {
        var hellos = new List<int>();
        ProtoController.sendProxy = (name, body) =>
        {
            if (name == MsgName.Hello)
                hellos.Add(((THelloReq)body!).iSeq);
        };
        Login_Control.IsLogined = true;
        Add<HeartbeatMgr>().startHeartbeat();
        Step();
        Assert.Equal([1], hellos);

        Host.Time.Set(WallClock.UtcNow - TimeSpan.FromHours(1));
        // Nothing is due after 34 seconds, but the second hello has gone by 36, despite the hour
        // set back.
        Host.Run(34);
        Assert.Equal([1], hellos);
        Host.Run(2);
        Assert.Equal([1, 2], hellos);

        Host.Time.Set(WallClock.UtcNow + TimeSpan.FromDays(1));
        // A day's jump forward must not make the next hello due at once.
        Host.Run(1);
        Assert.Equal([1, 2], hellos);
        Host.Run(35);
        Assert.Equal([1, 2, 3], hellos);
    }
}
