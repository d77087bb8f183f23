/*
 * Checks single skill effects on live entities, from a buff on a dodge to storm and fire clouds.
 * The constructor supplies the rows, where a skill id used only here names one effect in sEffects
 * and tunes it through sArgs. A test then spawns an entity, adds the skill, raises one of the
 * entity's events or runs the clock, and reads back HP, buffs, event handlers or pooled objects.
 * The damage tests rest on a base attack of 100 against 1000 HP, so a strike for half the attack
 * shows as a step of 50.
 */
namespace Hollowgate.Game.Tests;

public sealed class SkillEffectTests : SkillTest
{
    private const int Dodge = 1, Grace = 2, Strike = 3, Trail = 4, Storm = 5, Blaze = 6, Squall = 7;
    private const int Haste = 2401;

    /// <summary>
    /// Storm and Squall share effect 1003 and differ only in sArgs, where Squall stops after two of
    /// the four values. Each effect id used in a skill row also has its own row in the third list.
    /// </summary>
    public SkillEffectTests() => UseRows(
        [new() { iBuffID = Haste, iOverType = 0, iBuffNewType = 1 }],
        [
            new() { iSkillID = Dodge, sEffects = "1002", sArgs = $"{Haste}" },
            new() { iSkillID = Grace, sEffects = "1053", sArgs = "0.5" },
            new() { iSkillID = Strike, sEffects = "1042", sArgs = "1|0.5|3" },
            new() { iSkillID = Trail, sEffects = "1014", sArgs = "1.5|2" },
            new() { iSkillID = Storm, sEffects = "1003", sArgs = "5|1|0.5|4" },
            new() { iSkillID = Blaze, sEffects = "1012", sArgs = "5|3|0.5" },
            new() { iSkillID = Squall, sEffects = "1003", sArgs = "5|1" },
        ],
        [new() { iSkillID = 1012 }, new() { iSkillID = 1003 }, new() { iSkillID = 1002 }, new() { iSkillID = 1053 }, new() { iSkillID = 1042 }, new() { iSkillID = 1014 }],
        weapons: [new() { iWeaponID = 1056, sSpeed = "0", sDistance = "20", sRandomAngle = "0", sModelScale = "1", sAttackSpeed = "1", sBackRatio = "1", sRotateSpeed = "0" }]);

    [Fact]
    public void A_dodge_buffs_the_owner_and_the_grace_time_between_hits_is_given_back_on_uninstall()
    {
        var e = Spawn();
        e.AddSkill(Dodge);
        // Raising the event by hand stands for a dodged attack, so no attacker or bullet is
        // needed. Once the skill is removed the event must be null again, which proves the effect
        // took its handler off.
        e.OnMiss?.Invoke();
        Assert.Same(e, e.GetBuffByID(Haste)!.Source);
        e.RemoveSkill(Dodge);
        Assert.Null(e.OnMiss);

        // Starting from 0.2 rather than zero shows that the effect adds its 0.5 to the present
        // value (0.7) and subtracts it later, instead of overwriting the interval and resetting
        // it.
        e.m_EntityData.HittedInterval = 0.2f;
        e.AddSkill(Grace);
        Assert.Equal(0.7f, e.m_EntityData.HittedInterval, 4);
        e.RemoveSkill(Grace);
        Assert.Equal(0.2f, e.m_EntityData.HittedInterval, 4);
        Assert.Null(e.OnHitted);
    }

    [Fact]
    public void A_grace_shield_copy_that_cannot_release_itself_is_named_and_goes_back_to_the_pool()
    {
        var e = Spawn();
        e.AddSkill(Grace);
        // A copy in the pool under the shield's name without the part that takes it away again.
        var bare = new SceneObject("Resource/CreateSkill/CreateSkill_1053");
        // EffectCache files the object under its own name, so the next request for the shield's
        // path is served this bare copy instead of a fresh one from the template.
        GameLogic.EffectCache(bare);

        // A hit with no attacker and a change of -10 HP is what brings up the shield, and with it
        // the pooled copy.
        e.OnHitted!(null, -10);

        ExpectError("the shield template has no AutoRelease");
        Assert.False(bare.ActiveSelf);
        Assert.NotSame(e.Transform, bare.Transform.Parent);
    }

    [Fact]
    public void The_interval_strike_hurts_only_an_enemy_strictly_within_its_range_and_stops_when_forgotten()
    {
        GameLogic.InGame = true;
        var owner = Spawn();
        owner.m_Type = EntityType.Hero;
        owner.m_EntityData.ExcuteAttributes("Attack", 100);
        GameLogic.Release.Entity.SetSelf(owner);
        // This enemy stands exactly 3 units from the owner at the origin, equal to the range in
        // the row, so it must keep its 1000 HP through every strike.
        var edge = Spawn(at: new Vector3(3, 0, 0));
        GameLogic.Release.Entity.Add(edge);
        owner.AddSkill(Strike);
        Host.Run(1.1f);
        Assert.Equal(1000, Hp(edge));

        // At 2 units this one is inside the range. It joins after the first second has passed, so
        // the next run of one second brings it a single strike.
        var near = Spawn(at: new Vector3(0, 0, 2));
        GameLogic.Release.Entity.Add(near);
        Host.Run(1f);
        ExpectError("config id [0] is null"); // The test row has no hit effect.
        Assert.Equal(950, Hp(near)); // Half the owner's base attack of 100.
        Assert.Equal(1000, Hp(edge));

        // The HP is kept before the removal, and the two seconds that follow would hold two more
        // strikes if the timer outlived the skill.
        var after = Hp(near);
        owner.RemoveSkill(Strike);
        Host.Run(2f);
        Assert.Equal(after, Hp(near));
    }

    [Fact]
    public void A_trail_drops_at_most_once_per_step_and_carries_the_rest_of_the_distance_over()
    {
        var e = Spawn();
        e.AddSkill(Trail);
        var ctrl = ((CreateSkill_1014)e.GetSkillByID(Trail)!.effects[0]).ctrl;
        // Eight moves of 0.5 make 4 units. Each time 1.5 is reached a drop takes 1.5 off, so two
        // drops leave 4 - 3 = 1.
        for (var i = 0; i < 8; i++)
            ctrl.OnPositionBy(new Vector3(0.5f, 0, 0));

        Assert.Equal(1f, ctrl.currentdis, 4);
        // One move of 4 units covers two drop distances but pays for one only: 4 - 1.5 = 2.5. The
        // next small move makes 2.6, which still exceeds 1.5, so a second drop leaves 1.1.
        ctrl.currentdis = 0f;
        ctrl.OnPositionBy(new Vector3(0, 0, 4f));
        Assert.Equal(2.5f, ctrl.currentdis, 4);
        ctrl.OnPositionBy(new Vector3(0, 0, 0.1f));
        Assert.Equal(1.1f, ctrl.currentdis, 4);
        e.RemoveSkill(Trail);
    }

    [Fact]
    public void A_drag_mark_calls_back_once_after_its_delay_frees_its_actor_and_stays_where_a_torn_down_actor_was()
    {
        var e = Spawn(at: new Vector3(2, 0, 1));
        var mark = new SceneObject("mark", e.Transform).AddComponent<DragMarkMono>();
        var called = new List<EntityBase?>();
        // Recording the entity inside the callback shows that the mark still holds its actor at
        // that moment. The actor's own DragMark is checked after the run, when it must be cleared.
        mark.SetTrigCb(m => called.Add(m.GetEntity()));
        mark.SetEntity(e);
        e.DragMark = mark;
        mark.SetDelayTrigTime(0.5f);
        Host.Run(0.3f);
        Assert.Empty(called);
        Host.Run(0.3f);
        Assert.Equal([e], called);
        Assert.Null(e.DragMark);
        Host.Run(1f);
        Assert.Single(called);

        var other = new SceneObject("mark2", e.Transform).AddComponent<DragMarkMono>();
        other.SetEntity(e);
        // The mark was parented to the actor at (2, 0, 1). Leaving has to move it out from under
        // that parent while keeping its world position, or it would vanish with the actor or jump.
        other.LeaveEntity(e);
        Assert.Null(other.GetEntity());
        Assert.NotSame(e.Transform, other.Transform.Parent);
        AssertNear(new Vector3(2, 0, 1), other.Transform.Position);
    }

    // The hero of a running battle, with an attack of 100, three units below the room's middle.
    private static EntityBase HeroInBattle()
    {
        GameLogic.InGame = true;
        var owner = Spawn(at: new Vector3(0, 0, -3));
        owner.m_Type = EntityType.Hero;
        owner.m_EntityData.ExcuteAttributes("Attack", 100);
        GameLogic.Release.Entity.SetSelf(owner);
        return owner;
    }

    [Fact]
    public void A_storm_cloud_over_a_fallen_monster_strikes_once_a_second_and_is_gone_after_its_life_or_at_the_door()
    {
        var owner = HeroInBattle();
        var fallen = Spawn(at: new Vector3(6, 0, -3));
        // It stands at the origin, 3 units from the hero and so inside the range of 4, while the
        // fallen monster that brings the cloud lies 6 units from the hero.
        var near = Spawn();
        GameLogic.Release.Entity.Add(near);
        owner.AddSkill(Storm); // Lives 5 s and strikes every second, for half the base attack, within 4 units of its owner.
        var cloud = (CreateSkill_1003)owner.GetSkillByID(Storm)!.effects[0];

        owner.OnMonsterDeadAction?.Invoke(fallen);
        Assert.IsType<SkillCreate1003>(Assert.Single(cloud.mClouds));
        // Strikes at 1 s and 2 s take 50 each, hence 900. The next run takes the total to 5.5 s,
        // past the cloud's life of 5 s.
        Host.Run(2.5f);
        Assert.Equal(900, Hp(near));
        Host.Run(3f);
        Assert.Empty(cloud.mClouds);
        Assert.InRange(Hp(near), 750, 800); // Whether the strike at the end of its life lands is left open.
        // Four or five strikes may have landed, so the count is worked out from the HP lost, for
        // example (1000 - 800) / 50 = 4. It is used below to expect one missing hit effect for
        // each strike.
        var strikes = (int)((1000 - Hp(near)) / 50);

        // Two deaths make two clouds side by side. No time passes before the room changes, so they
        // add no strikes to the count above.
        owner.OnMonsterDeadAction?.Invoke(fallen);
        owner.OnMonsterDeadAction?.Invoke(fallen);
        Assert.Equal(2, cloud.mClouds.Count);
        Driver().RaiseGotoNextRoom(new CreateRoomBase.Room());
        Assert.Empty(cloud.mClouds);
        owner.RemoveSkill(Storm);
        for (var i = 0; i < strikes; i++)
            ExpectError("config id [0] is null"); // The test row has no hit effect.
    }

    [Fact]
    public void A_cloud_that_its_row_cannot_set_up_goes_back_to_the_pool()
    {
        var owner = HeroInBattle();
        owner.AddSkill(Squall); // Its row lacks the strikes' share of the attack and their range.
        var clouds = (CreateSkill_1003)owner.GetSkillByID(Squall)!.effects[0];

        // The exception reaches whoever raises the death event, so the cloud must already have
        // been handed back by the time it is caught.
        Assert.Throws<IndexOutOfRangeException>(() => owner.OnMonsterDeadAction?.Invoke(Spawn(at: new Vector3(6, 0, -3))));

        Assert.Empty(clouds.mClouds);
        var cloud = Assert.Single(Scene.FindAll<SkillCreate1003>(includeInactive: true));
        Assert.False(cloud.SceneObject.ActiveSelf);
        // Being inactive does not prove that the cloud was pooled. Getting the very same object
        // back under the effect's path does.
        Assert.Same(cloud.SceneObject, GameLogic.EffectGet("Resource/CreateSkill/CreateSkill_1003"));
        owner.RemoveSkill(Squall);
    }

    [Fact]
    public void A_storm_bolt_copy_without_its_line_is_named_and_goes_back_to_the_pool()
    {
        var owner = HeroInBattle();
        var near = Spawn();
        GameLogic.Release.Entity.Add(near);
        owner.AddSkill(Storm);
        // A copy in the pool under the bolt's name without the line that shows it.
        var bare = new SceneObject("Resource/CreateSkill/CreateSkill_1042_One");
        GameLogic.EffectCache(bare);

        owner.OnMonsterDeadAction?.Invoke(Spawn(at: new Vector3(6, 0, -3)));
        // Just over one second gives a single strike. The damage must land even though the bolt
        // that should show it cannot be drawn.
        Host.Run(1.1f);

        Assert.Equal(950, Hp(near));
        ExpectError("config id [0] is null"); // The test row has no hit effect.
        ExpectError("[SkillCreate1003] Resource/CreateSkill/CreateSkill_1042_One has no Lighting_Panel");
        Assert.False(bare.ActiveSelf);
        owner.RemoveSkill(Storm);
    }

    [Fact]
    public void A_fire_cloud_given_a_beam_of_another_class_names_it_and_ends_it()
    {
        GameLogic.InGame = true;
        var owner = Spawn();
        owner.AddSkill(Blaze);
        // A shot of another class waiting in the pool under the beam's id, as a template that lost its class would give.
        var other = Scene.Instantiate(ResourceManager.Load<SceneObject>("Resource/CreateBullet/CreateBullet_1001")!);
        Assert.IsNotType<Bullet1056>(other.GetComponent<BulletBase>());
        // Caching under 1056 makes the pool hand this object out when the fire cloud asks for its
        // beam, whatever class it carries.
        GameLogic.Release.Bullet.Cache(1056, other);

        owner.OnMonsterDeadAction?.Invoke(Spawn(at: new Vector3(4, 0, 0)));

        ExpectError("[SkillCreate1012] bullet 1056 is not a Bullet1056");
        Assert.False(other.ActiveSelf);
        owner.RemoveSkill(Blaze);
    }

    private static ReleaseModeManager Driver() => GameLogic.Release.Mode;
}
