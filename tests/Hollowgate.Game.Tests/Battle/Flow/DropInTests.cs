/*
 * Runs a started battle through time to check how the hero drops in, how his dust clears and what
 * happens when he cannot be created. The runs within a test add up from StartBattle, so changing
 * one shifts the moment that every later check looks at.
 */
namespace Hollowgate.Game.Tests;

public sealed class DropInTests : BattleTest
{
    [Fact]
    public void Without_a_plane_the_hero_still_falls_in_on_time_lands_at_the_end_and_a_pause_holds_the_fall()
    {
        StartBattle();
        var hero = GameLogic.Self!;
        var game = GameLogic.Release.Game;
        Assert.False(hero.SceneObject.ActiveSelf);

        Host.Run(2.6f);
        Assert.False(hero.SceneObject.ActiveSelf);
        // The hero appears between 2.6 and 2.9 seconds, already in mid-air.
        Host.Run(0.3f);
        Assert.True(hero.SceneObject.ActiveSelf);
        Assert.InRange(hero.position.Y, 10f, 20f);

        GameLogic.SetPause(true);
        var held = hero.position.Y;
        Host.Run(2f);
        Assert.Equal(held, hero.position.Y);
        GameLogic.SetPause(false);

        // The paused two seconds do not count: 2.6 + 0.3 + 1.1 puts the landing within 4 seconds,
        // and the room runs by 4.7.
        Host.Run(1.1f);
        Assert.Equal(0f, hero.position.Y);
        Assert.NotEqual(CreateRoomState.Runing, game.RoomState);
        Assert.False(Driver.GetMoveJoy()!.ActiveSelf);

        Host.Run(0.7f);
        Assert.Equal(CreateRoomState.Runing, game.RoomState);
        Assert.True(Driver.GetMoveJoy()!.ActiveSelf);
    }

    [Fact]
    public void The_dust_the_hero_runs_up_fades_within_the_room_and_none_follows_him_through_the_door()
    {
        StartBattle();
        Host.Run(4.6f);
        var hero = (EntityHero)GameLogic.Self!;
        var pool = CommonGameObj.m_PoolParent;
        // Counts active children only, since a faded puff may remain in the pool switched off.
        int Puffs() => Enumerable.Range(0, pool.ChildCount).Select(pool.GetChild)
            .Count(static child => child.SceneObject.ActiveSelf && child.SceneObject.Name.Contains("RunBubble", StringComparison.Ordinal));

        for (var step = 0; step < 4; step++)
            hero.DoRunBubble(2f);
        Assert.Equal(4, Puffs());

        Driver.EnterDoor(false);
        Host.Run(1f);
        Assert.Equal(0, Puffs());
    }

    [Fact]
    public void A_hero_template_without_its_hero_is_reported_and_leaves_no_copy_in_the_battle()
    {
        var template = ResourceManager.Load<SceneObject>(ReleaseModeManager.PlayerPath)!;
        // Removed from the loaded template itself and at once, so the copy that CreatePlayer makes
        // next has no hero either.
        Scene.DestroyNow(template.GetComponent<EntityHero>());
        Driver.CreatePlayer();
        Step();

        ExpectError(ReleaseModeManager.PlayerPath + " holds no hero");
        Assert.Null(GameLogic.Self);
        Assert.Equal(0, CommonGameObj.m_Battle.Transform.ChildCount);
    }
}
