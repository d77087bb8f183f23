/*
 * Checks how many pictures are shown and how long each lasts, first through a headless host and
 * then by reporting times directly to Pictures.
 */
using Hollowgate.Engine.Device;

namespace Hollowgate.Engine.Tests;

public sealed class PicturesTests : EngineTest
{
    [Theory]
    [InlineData(60, 60, 1f / 60)]
    [InlineData(30, 30, 1f / 30)]
    [InlineData(0, 60, 1f / 60)]
    [InlineData(-1, 60, 1f / 60)]
    public void A_headless_host_shows_as_many_pictures_as_the_target_rate_lets_a_window_show(int target, int shown, float delta)
    {
        // One second's worth of steps is run, so the count equals the rate; a target of 0 or less
        // counts as 60 here.
        using var host = new HeadlessHost();
        App.TargetFrameRate = target;

        host.Step(Clock.StepsPerSecond);

        Assert.Equal(shown, Pictures.Count);
        Assert.Equal(delta, Pictures.Delta, 4);
    }

    [Fact]
    public void Each_picture_is_timed_by_the_clock_that_the_host_reports_and_a_failing_listener_spares_the_others()
    {
        var seen = new List<float>();
        Pictures.Shown += () => throw new InvalidOperationException("broken readout");
        Pictures.Shown += () => seen.Add(Pictures.Delta);

        // The first report has no earlier one to measure from and lasts one clock step.
        Pictures.Report(10);
        Pictures.Report(10.05);
        Pictures.Report(10.30);

        Assert.Equal([Clock.Step, 0.05f, 0.25f], seen, (a, b) => MathF.Abs(a - b) < 1e-4f);
        // The broken listener fails on each of the three reports, so three errors are logged.
        for (int i = 0; i < 3; i++)
        {
            ExpectError("broken readout");
        }
    }
}
