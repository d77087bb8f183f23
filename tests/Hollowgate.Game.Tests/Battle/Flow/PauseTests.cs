namespace Hollowgate.Game.Tests;

public sealed class PauseTests : GameTest
{
    [Fact]
    public void Pauses_are_counted_and_a_release_with_none_held_cannot_cancel_the_next_pause()
    {
        GameLogic.SetPause(true);
        GameLogic.SetPause(true);
        GameLogic.SetPause(false);
        Assert.Equal((true, 0f), (GameLogic.Paused, Clock.Scale));

        GameLogic.SetPause(false);
        Assert.Equal((false, 1f), (GameLogic.Paused, Clock.Scale));

        // A window that gives back a pause it never took leaves the next window's pause whole.
        GameLogic.SetPause(false);
        GameLogic.SetPause(true);
        Assert.Equal((true, 0f), (GameLogic.Paused, Clock.Scale));
    }
}
