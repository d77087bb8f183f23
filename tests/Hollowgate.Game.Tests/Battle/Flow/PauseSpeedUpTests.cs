namespace Hollowgate.Game.Tests;

/// <summary>What the pause reads from the developers' tool module.</summary>
public sealed class PauseSpeedUpTests : GameTest
{
    // No module of an earlier test may be left in the app shell.
    public PauseSpeedUpTests() => Facade.RemoveCore(Facade.DEFAULT_KEY);

    [Theory]
    [InlineData(BuildMode.Dev, 2f, true, 2f), InlineData(BuildMode.Dev, 5f, false, 5f), InlineData(BuildMode.Dev, 1f, true, 0f)]
    [InlineData(BuildMode.Release, 2f, true, 0f)]
    public void A_development_speed_up_replaces_the_time_scale_at_each_pause_change(BuildMode mode, float speedUp, bool pause, float scale)
    {
        Settings.Current = Settings.Current with { BuildMode = mode };
        Facade.Instance.RegisterProxy(new GMToolProxy(new GMToolProxy.Transfer { mSpeedUp = speedUp }));

        GameLogic.SetPause(pause);

        Assert.Equal(scale, Clock.Scale);
    }
}
