/*
 * Runs four skill effects on live entities and checks both what they do and that removing the
 * skill undoes it. The constructor loads one buff and four skills, whose argument cells are split
 * at the bars. Each test then adds a skill and drives it through an event, simulated time or
 * reported movement.
 */
namespace Hollowgate.Game.Tests;

public sealed class SkillEffectTests : SkillTest
{
    private const int Dodge = 1, Grace = 2, Strike = 3, Trail = 4;
    private const int Haste = 2401;

    public SkillEffectTests() => UseRows(
        [new() { iBuffID = Haste, iOverType = 0, iBuffNewType = 1 }],
        [
            new() { iSkillID = Dodge, sEffects = "1002", sArgs = $"{Haste}" },
            new() { iSkillID = Grace, sEffects = "1053", sArgs = "0.5" },
            new() { iSkillID = Strike, sEffects = "1042", sArgs = "1|0.5|3" },
            new() { iSkillID = Trail, sEffects = "1014", sArgs = "1.5|2" },
        ],
        [new() { iSkillID = 1002 }, new() { iSkillID = 1053 }, new() { iSkillID = 1042 }, new() { iSkillID = 1014 }]);

    [Fact]
    public void A_dodge_buffs_the_owner_and_the_grace_time_between_hits_is_given_back_on_uninstall()
    {
        var e = Spawn();
        e.AddSkill(Dodge);
        e.OnMiss?.Invoke();
        Assert.Same(e, e.GetBuffByID(Haste)!.Source);
        e.RemoveSkill(Dodge);
        Assert.Null(e.OnMiss);

        e.m_EntityData.HittedInterval = 0.2f;
        e.AddSkill(Grace);
        // The argument of 0.5 is added to the entity's own 0.2 and not put in its place, so
        // removal has to subtract it again.
        Assert.Equal(0.7f, e.m_EntityData.HittedInterval, 4);
        e.RemoveSkill(Grace);
        Assert.Equal(0.2f, e.m_EntityData.HittedInterval, 4);
        Assert.Null(e.OnHitted);
    }

    [Fact]
    public void The_interval_strike_hurts_only_an_enemy_strictly_within_its_range_and_stops_when_forgotten()
    {
        GameLogic.InGame = true;
        var owner = Spawn();
        owner.m_Type = EntityType.Hero;
        owner.m_EntityData.ExcuteAttributes("Attack", 100);
        GameLogic.Release.Entity.SetSelf(owner);
        // Stands exactly 3 away, the range in the skill's last argument, and so must never be hit.
        var edge = Spawn(at: new Vector3(3, 0, 0));
        GameLogic.Release.Entity.Add(edge);
        owner.AddSkill(Strike);
        Host.Run(1.1f);
        Assert.Equal(1000, Hp(edge));

        // Joins after the first strike, so the next second holds just one strike for it: 1000 -
        // 0.5 * 100 = 950.
        var near = Spawn(at: new Vector3(0, 0, 2));
        GameLogic.Release.Entity.Add(near);
        Host.Run(1f);
        ExpectError("config id [0] is null"); // The test row has no hit effect.
        Assert.Equal(950, Hp(near)); // Half the owner's base attack of 100.
        Assert.Equal(1000, Hp(edge));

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
        // Eight moves of 0.5 make 4. A drop at 1.5 and another at 3 leave 1 over.
        for (var i = 0; i < 8; i++)
            ctrl.OnPositionBy(new Vector3(0.5f, 0, 0));

        Assert.Equal(1f, ctrl.currentdis, 4);
        ctrl.currentdis = 0f;
        // A single move of 4 spans two steps but pays for one drop: 4 - 1.5 = 2.5. The next small
        // move pays for another: 2.6 - 1.5 = 1.1.
        ctrl.OnPositionBy(new Vector3(0, 0, 4f));
        Assert.Equal(2.5f, ctrl.currentdis, 4);
        ctrl.OnPositionBy(new Vector3(0, 0, 0.1f));
        Assert.Equal(1.1f, ctrl.currentdis, 4);
        e.RemoveSkill(Trail);
    }
}
