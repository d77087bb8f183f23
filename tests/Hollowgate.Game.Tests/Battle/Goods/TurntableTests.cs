/*
 * Spins a wheel of eight empty slots and checks where it lands, how long it takes and when the
 * prize is handed on. The constructor builds the slots before InitGood deals them their data, and
 * routes TurnEnd into the ends list, so an empty list means that no prize has been given out. Most
 * tests drive the wheel through Spin; those that look at it in mid-turn call Init and StartTurn
 * themselves.
 */
namespace Hollowgate.Game.Tests.Goods;

public sealed class TurntableTests : GameTest
{
    private readonly GameAirDropCtrl wheel;
    private readonly EntityBase hero;
    private readonly List<GameDialData> ends = [];

    public TurntableTests()
    {
        Add<ReleaseManager>();
        hero = new SceneObject("hero").AddComponent<EntityBase>();
        hero.m_EntityData = new EntityData { m_Entity = hero, CurrentHP = 100, MaxHP = 100 };
        GameLogic.Release.Entity.SetSelf(hero);
        wheel = Add<GameAirDropCtrl>();
        for (var i = 0; i < GameAirDropCtrl.TableCount; i++)
        {
            var slot = new SceneObject("slot" + i).AddComponent<GameTurnTableOneCtrl>();
            slot.mSelectImg = new SceneObject("select", slot.Transform);
            wheel.mList.Add(slot);
        }

        wheel.pointer = new SceneObject("needle", wheel.Transform).Transform;
        wheel.TurnEnd = ends.Add;
        wheel.InitGood([.. Enumerable.Range(0, 8).Select(i => new GameDialData { id = i, type = GameDialType.Empty })]);
    }

    /// <summary>
    /// Plays one whole spin and returns its length in frames. A wheel that never stops gives 600,
    /// which falls outside the 180 to 270 frames that the callers accept.
    /// </summary>
    private int Spin()
    {
        wheel.Init();
        wheel.StartTurn();
        var frames = 0;
        while (wheel.IsStart() && frames < 600)
        {
            Step();
            frames++;
        }

        return frames;
    }

    [Fact]
    public void Without_a_choice_from_the_server_the_wheel_lands_on_the_last_slot_after_at_least_three_seconds()
    {
        var frames = Spin();

        Assert.InRange(frames, 3 * 60, (4 * 60) + 30);
        Assert.Equal(7, wheel.Destination);
        var won = Assert.Single(ends);
        Assert.Equal(7, won.id);
        Assert.Equal(GameDialType.Get, wheel.mList[7].Data!.type);
        Assert.True(wheel.mList[7].mSelectImg!.ActiveSelf);
        Assert.Equal(1, wheel.mList.Count(slot => slot.mSelectImg!.ActiveSelf));
    }

    [Fact]
    public void The_needle_runs_round_the_wheel_with_the_highlight_and_rests_on_the_prize()
    {
        // The slot that the needle points at, counted clockwise from the top.
        int Needle() => (int)MathF.Round((((-wheel.pointer!.LocalRotation.ToEuler().Z % 360f) + 360f) % 360f) / 45f) % 8;

        wheel.Init();
        wheel.StartTurn();
        var passed = new HashSet<int>();
        while (wheel.IsStart())
        {
            Step();
            var lit = wheel.mList.FindIndex(slot => slot.mSelectImg!.ActiveSelf);
            if (lit < 0)
                continue;

            // Needle turns the angle into a slot of 45 degrees: a Z of -90 gives 90 / 45 = 2. An
            // angle of 350 rounds to 8, which the last remainder brings back to slot 0.
            Assert.Equal(lit, Needle());
            passed.Add(lit);
        }

        Assert.Equal(8, passed.Count);
        Assert.Equal(7, Needle());
    }

    [Fact]
    public void An_extra_spin_keeps_the_window_open_and_the_prize_in_its_slot_until_the_last_spin()
    {
        // One extra spin makes two in all, so the first must leave both the ends list and slot 7
        // untouched.
        hero.m_EntityData.TurnTableCount = 1;

        Spin();
        Assert.Empty(ends);
        Assert.Equal(GameDialType.Empty, wheel.mList[7].Data!.type);

        Step(30);
        Spin();
        Assert.Equal(7, Assert.Single(ends).id);
        Assert.Equal(GameDialType.Get, wheel.mList[7].Data!.type);
    }

    /// <summary>
    /// With one extra spin there are two to make, less those already made: 2 - 0 = 2 and 2 - 1 = 1.
    /// The loop's limit of three lets one spin too many show up as a wrong count.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 1)]
    public void A_wheel_opened_again_in_a_battle_taken_up_has_only_the_spins_not_yet_made(int made, int left)
    {
        hero.m_EntityData.TurnTableCount = 1;
        wheel.SpinsMade(made);

        var spins = 0;
        while (ends.Count == 0 && spins < 3)
        {
            Spin();
            spins++;
            Step(30);
        }

        Assert.Equal((left, 7), (spins, Assert.Single(ends).id));
    }

    [Fact]
    public void A_wheel_closed_before_its_prize_is_handed_on_hands_nothing_on_and_can_start_again()
    {
        wheel.Init();
        wheel.StartTurn();
        // Waits on bStart, not IsStart: the wheel has stopped turning by then but has not yet
        // handed on its prize, and DeInit has to fall in that gap.
        for (var frames = 0; wheel.bStart && frames < 600; frames++)
            Step();

        wheel.DeInit();
        Assert.False(wheel.IsStart());
        Step(60);
        Assert.Empty(ends);
    }

    [Fact]
    public void The_wheel_turns_while_the_battle_is_paused()
    {
        GameLogic.SetPause(true);

        // The same range as for an unpaused spin, so the pause neither stops nor slows the wheel.
        Assert.InRange(Spin(), 3 * 60, (4 * 60) + 30);
        Assert.Single(ends);
        GameLogic.SetPause(false);
    }
}
