namespace Hollowgate.Game.Tests;

/// <summary>What the red dots read from the offline award module.</summary>
public sealed class OfflineAwardDotTests : GameTest
{
    // No module of an earlier test may be left in the app shell.
    public OfflineAwardDotTests() => Facade.RemoveCore(Facade.DEFAULT_KEY);

    [Theory]
    [InlineData(0L, 1, true, true), InlineData(long.MaxValue, 2, false, false)]
    public void The_offline_award_dots_follow_the_award_module(long timeCanDraw, int stepStatus, bool award, bool progress)
    {
        new RedPoint_Module().OnRegister();
        var steps = new List<TSoldierCollectInfo> { new() { iProgress = 1, iStatus = stepStatus } };
        Facade.Instance.RegisterProxy(new OfflineAwardModuleProxy(new() { timeCanDraw = timeCanDraw, progresses = steps }));

        OfflineAwardModuleProxy.InitializeRedPoints();

        Assert.Equal(award, RedPoint_Module.RedPointState(RedPointType.CanGetOfflineAward));
        Assert.Equal(progress, RedPoint_Module.RedPointState(RedPointType.CanGetOfflineProgressAward));
    }
}
