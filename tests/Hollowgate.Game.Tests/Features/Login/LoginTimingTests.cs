/*
 * Steps the login screen's verify-code countdown and frame clip player through time by hand, then
 * compares their state with the callbacks gathered in local lists and counters.
 */
namespace Hollowgate.Game.Tests;

public sealed class LoginTimingTests : GameTest
{
    [Fact]
    public void A_verify_code_wait_counts_down_by_the_second_and_a_failed_send_ends_it_at_the_next_tick()
    {
        var shown = new List<int>();
        int ended = 0;
        var countdown = new VerifyCountdown(Add<Owner>(), shown.Add, () => ended++);

        countdown.Start();
        // Three values within 2.5 seconds mean that the first tick comes at the start: 119 at 0 s,
        // 118 at 1 s and 117 at 2 s.
        Host.Run(2.5f);
        Assert.Equal([119, 118, 117], shown);
        Assert.True(countdown.IsRunning);

        countdown.OnSendResult(false);
        Host.Run(1f);
        Assert.Equal((1, VerifyCountdown.Full, false), (ended, countdown.Value, countdown.IsRunning));

        countdown.Start();
        // By the same count, 1 is reached at 118 s and the end comes at 119 s, so it falls inside
        // the next one-second run.
        Host.Run(118.5f);
        Assert.Equal((1, 1), (ended, shown[^1]));
        Host.Run(1f);
        Assert.Equal(2, ended);

        // A failure told after the wait has run out must not hold the button: no tick is left to free it.
        countdown.OnSendResult(false);
        Host.Run(2f);
        Assert.Equal((VerifyCountdown.Full, false), (countdown.Value, countdown.IsRunning));
    }

    [Fact]
    public void The_frame_clip_passes_over_frames_on_a_long_step_and_tells_each_loop()
    {
        var player = Add<FrameVideoPlayer>();
        player.frames = [new Texture(1, 1), new Texture(1, 1), new Texture(1, 1)];
        player.framesPerSecond = 10f;
        int loops = 0;
        player.loopPointReached += _ => loops++;
        player.Play();

        // At 10 frames a second, 0.25 s is 2.5 frames and shows frame 2. The half frame is kept,
        // so 0.1 s more makes 3.5, which wraps to frame 0 and counts one loop.
        player.Advance(0.25f);
        Assert.Equal((2, 0), (player.frame, loops));
        player.Advance(0.1f);
        Assert.Equal((0, 1), (player.frame, loops));
        Assert.Same(player.frames[0], player.texture);

        player.isLooping = false;
        // Ten frames run far past the end; without looping the clip stops on its last frame, and
        // the loop event still comes once.
        player.Advance(1f);
        Assert.Equal((false, 2, 2), (player.isPlaying, player.frame, loops));
    }

    private sealed class Owner : Component;
}
