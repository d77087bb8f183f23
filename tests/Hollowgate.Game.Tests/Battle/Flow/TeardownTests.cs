using Hollowgate.Engine.Tweening;
using Hollowgate.Game.Tests.Rooms;

namespace Hollowgate.Game.Tests;

/// <summary>
/// A battle torn down as its window closes, at any moment: none of its tweens or timers runs on after it, so nothing of
/// it reaches into the next battle or the main screen.
/// </summary>
public sealed class TeardownTests : BattleTest
{
    private const float AfterCompaction = 3.5f;

    public TeardownTests() => BossRoomScreen.AddWindowRoots();

    // Seconds into the drop-in: the plane, the fall, and the wait after the landing before the battle runs.
    [Theory]
    [InlineData(1f)]
    [InlineData(3.2f)]
    [InlineData(4.2f)]
    public void A_battle_left_during_the_drop_in_leaves_no_drop_in_to_finish(float at)
    {
        var before = Tweens.LiveCount;
        StartBattle();
        Host.Run(at);
        Assert.NotEqual(CreateRoomState.Runing, GameLogic.Release.Game.RoomState);

        GameLogic.Release.Release();
        Host.Run(AfterCompaction);

        Assert.Equal(before, Tweens.LiveCount);
        // The next battle's manager would take the state over.
        Assert.NotEqual(CreateRoomState.Runing, GameLogic.Release.Game.RoomState);
    }

    // Rooms in full play: creatures and bosses shooting, a wave room's clock, the drops and pickups of their deaths.
    [Theory]
    [InlineData(1, "Room05B")]
    [InlineData(2, "Room04N")]
    [InlineData(4, "Room01N")]
    [InlineData(4, "Room06B")]
    [InlineData(6, "Room30B")]
    public void A_battle_left_in_the_middle_of_a_fight_leaves_nothing_running(int chapter, string room)
    {
        ChapterStand.Enter(chapter);
        Login_Module.Account!._enterGameRsp!.reptNewbieFinishedStep.Add(3);
        var before = Tweens.LiveCount;
        StartBattle();
        Host.Run(4.6f);
        GameLogic.Self!.m_EntityData.Modify_Invincible(true);
        Driver.RoomGenerate!.GetRoom(1)!.SetTmx(room);
        Driver.EnterDoor(false);
        Host.Run(6f);
        Assert.True(Tweens.LiveCount > before + 2, "nothing was running to be left");

        GameLogic.Release.Release();

        // The battle's last unloading leaves the heap's compaction to run a little later, out of the battle.
        Host.Run(AfterCompaction);
        Assert.Equal(before, Tweens.LiveCount);
    }
}
