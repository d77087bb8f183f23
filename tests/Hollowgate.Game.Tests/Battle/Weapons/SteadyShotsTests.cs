namespace Hollowgate.Game.Tests.Weapons;

public sealed class SteadyShotsTests : BulletTest
{
    [Fact]
    public void Once_warm_a_room_of_shots_that_end_on_a_wall_or_at_their_range_and_are_fired_again_allocates_nothing()
    {
        var shooter = Actor(Vector3.Zero);
        Wall(4);

        // Three shots a frame, all round: some 360 in flight, and as many coming back to the pool and fired again.
        long Allocated(int frames)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < frames; frame++)
            {
                for (var k = 0; k < 3; k++)
                    Fire(shooter, new Vector3(0, 1, 0), yaw: ((frame * 37) + (k * 120)) % 360);

                Host.Step();
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Allocated(1500);
        Assert.Equal(0, Allocated(1500));
    }
}
