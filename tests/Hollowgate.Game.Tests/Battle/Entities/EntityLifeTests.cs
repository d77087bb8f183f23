/*
 * Follows an actor built from the shared character template through hits, revival and death, and
 * checks the animation control that drives its states. Each test spawns its own actors, deals
 * damage through Hit or ChangeHP and then advances the battle by hand with Host.Step and Host.Run.
 * Checks that depend on a clip read its length first and run the host a little past it, so they
 * hold when a clip is replaced by a longer or shorter one.
 */
namespace Hollowgate.Game.Tests;

public sealed class EntityLifeTests : EntityTest
{
    [Fact]
    public void An_actor_is_built_moved_killed_and_cleared_away_after_its_death_clip()
    {
        var e = Spawn(at: new Vector3(1, 0, 1));
        Registry.Add(e);
        Assert.Equal((100L, 100L), (e.m_EntityData.CurrentHP, e.m_EntityData.MaxHP));
        Assert.NotNull(e.m_Body);
        Assert.True(e.mAniCtrlBase!.IsCurrentState("Idle"));
        Assert.Equal(3, e.Transform.Children.ToArray().Count(c => c.SceneObject.Name.StartsWith("Entity2", StringComparison.Ordinal)));
        Assert.StartsWith("Entity_Soldier_3001_", e.SceneObject.Name);

        // The move is relative: (1, 0, 1) plus (2, 0, 0) gives (3, 0, 1).
        e.SetPositionBy(new Vector3(2, 0, 0));
        Assert.Equal(new Vector3(3, 0, 1), e.position);

        Hit(e, -60);
        Assert.Equal(40L, e.m_EntityData.CurrentHP);
        Host.Run(1f); // Past the hit interval, which is 0 here anyway.
        // 40 - 60 would be -20, but the hp stops at 0, and a further hit on the dead actor leaves
        // it there.
        Hit(e, -60);
        Assert.True(e.GetIsDead());
        Assert.True(e.mAniCtrlBase.IsCurrentState("Dead"));
        Assert.False(e.GetColliderEnable());

        Hit(e, -10);
        Assert.Equal(0L, e.m_EntityData.CurrentHP);

        // One step takes the dead actor out of the registry and empties its control list, while
        // its scene object lives on for the death clip.
        Host.Step();
        Assert.Empty(Registry.GetEntities());
        Assert.Empty(e.ctrlsList);
        Assert.True(e.Exists());

        // The model goes at about 80 % of the clip. The first run stops 0.05 s short of that mark
        // and the second ends 0.15 s past it, so both sides of the limit are checked.
        var dead = e.m_Body.ani!["Dead"]!.Length;
        Host.Run((dead * 0.8f) - 0.05f);
        Assert.True(e.Exists(), "The model stays while most of the death clip plays.");
        Host.Run(0.2f);
        Assert.False(e.Exists());
    }

    [Fact]
    public void A_revival_lifts_the_actor_from_0_hp_with_a_slow_motion_that_a_pause_holds_at_0()
    {
        var e = Spawn();
        // The blow of 500 uses up this one revival, so the actor comes out of the same hit alive
        // with 30 hp. The equal blow at the end of the test then kills.
        e.m_EntityData.attribute.RebornCount.UpdateValueCount(1);
        e.m_EntityData.attribute.RebornHP.UpdateValueCount(30);

        Hit(e, -500);

        Assert.False(e.GetIsDead());
        Assert.Equal(30L, e.m_EntityData.CurrentHP);
        Host.Step(20);
        Assert.InRange(Clock.Scale, 0f, 0.99f);
        // The pause wins over the slow motion for as long as it lasts. Once it is lifted the scale
        // is back at 1 within two steps, with nothing of the slow motion left to play.
        GameLogic.SetPause(true);
        Host.Step(3);
        Assert.Equal(0f, Clock.Scale);
        Host.Run(2f);
        Assert.Equal(0f, Clock.Scale);
        GameLogic.SetPause(false);
        Host.Step(2);
        Assert.Equal(1f, Clock.Scale);

        Hit(e, -500);
        Assert.True(e.GetIsDead(), "There was only one revival.");
    }

    [Fact]
    public void A_revival_without_any_hp_to_give_still_leaves_1_and_the_kill_is_counted_once()
    {
        var (killer, e) = (Spawn(), Spawn());
        e.m_EntityData.attribute.RebornCount.UpdateValueCount(1);
        var kills = 0;
        killer.OnKillAction += (_, _) => kills++;

        // RebornHP is left unset, so the floor of 1 hp applies. A blow that a revival absorbs is
        // no kill; the count rises with the second blow, which finds no revival left.
        e.ChangeHP(killer, -500);

        Assert.Equal((1L, 0), (e.m_EntityData.CurrentHP, kills));
        e.ChangeHP(killer, -500);
        Assert.Equal(1, kills);
    }

    [Fact]
    public void The_animation_control_plays_each_of_its_eleven_states_by_the_clip_of_that_name()
    {
        var e = Spawn();
        var ctrl = e.mAniCtrlBase!;
        // Dead has to stay last, because the check after the loop relies on the control still
        // being in it.
        string[] states = ["Idle", "Run", "Hitted", "AttackPrev", "AttackEnd", "Call", "Skill", "Continuous", "Dizzy", "SkillEnd", "Dead"];
        foreach (var state in states)
        {
            ctrl.Reborn();
            ctrl.SendEvent(state, true);
            Host.Step();
            Assert.True(ctrl.IsCurrentState(state), state);
            Assert.True(ctrl.ani![state]!.IsPlaying, state);
        }

        ctrl.SendEvent("Idle", true);
        Assert.True(ctrl.IsCurrentState("Dead"), "Nothing but a revival leaves Dead.");
    }

    [Fact]
    public void A_wind_up_fires_when_its_clip_ends_unless_running_breaks_it_off()
    {
        var e = Spawn();
        var ctrl = e.mAniCtrlBase!;
        var attacks = 0;
        e.Event_OnAttack += () => attacks++;

        ctrl.SendEvent("AttackPrev");
        ctrl.SendEvent("Idle", true);
        Assert.True(ctrl.IsCurrentState("AttackPrev"), "A forced Idle does not cut a wind-up short.");
        // The attack is raised at the end of the wind-up clip, and the control then moves on to
        // AttackEnd by itself.
        Host.Run(ctrl.GetAnimationTime("AttackPrev") + 0.05f);
        Assert.Equal(1, attacks);
        Assert.True(ctrl.IsCurrentState("AttackEnd"));

        // The follow-through runs out first, so that a second wind-up can start. Run then replaces
        // it, and although the wind-up's full time passes, the count stays at 1.
        Host.Run(ctrl.GetAnimationTime("AttackEnd") + 0.05f);
        ctrl.SendEvent("AttackPrev");
        ctrl.SendEvent("Run");
        Host.Run(ctrl.GetAnimationTime("AttackPrev") + 0.05f);
        Assert.Equal(1, attacks);
        Assert.True(ctrl.IsCurrentState("Run"));
    }

    [Fact]
    public void Attack_speed_buffs_undo_exactly_and_a_state_without_its_clip_is_refused()
    {
        var ctrl = Spawn().mAniCtrlBase!;
        var length = ctrl.GetAnimationTime("AttackPrev");

        // The buff acts on the time, not on the speed: 1 / (1 - 0.5) gives 2.
        ctrl.UpdateWeaponSpeed(0.5f);
        Assert.Equal(2f, ctrl.GetAnimationSpeed("AttackPrev"), 4);
        ctrl.UpdateWeaponSpeed(-0.5f);
        Assert.Equal(length, ctrl.GetAnimationTime("AttackPrev"), 4);
        // At 1 the same division would have 0 below the line. The speed must stay finite, and
        // taking the buff off must still restore the old length.
        ctrl.UpdateWeaponSpeed(1f);
        Assert.True(float.IsFinite(ctrl.GetAnimationSpeed("AttackPrev")), "A buff of 100 % would make it infinite.");
        ctrl.UpdateWeaponSpeed(-1f);
        Assert.Equal(length, ctrl.GetAnimationTime("AttackPrev"), 3);

        // A cleared state ignores its event, so the control stays in Idle until a value is set for
        // that state again.
        ctrl.SetAnimationClear("Hitted");
        ctrl.SendEvent("Hitted");
        Assert.True(ctrl.IsCurrentState("Idle"));
        ctrl.SetAnimationValue("Hitted", "");
        ctrl.SendEvent("Hitted");
        Assert.True(ctrl.IsCurrentState("Hitted"));
    }
}
