using Hollowgate.Game.Tests.Hero;

namespace Hollowgate.Game.Tests.Weapons;

/// <summary>Every skill whose effect acts by itself, learnt by the hero among monsters on the shipped tables and forgotten again.</summary>
public sealed class SkillEffectSweepTests : HeroTest
{
    private const int Rooted = 100104;

    public static TheoryData<int> Skills() => [.. Enumerable.Range(1100101, 34)];

    [Theory]
    [MemberData(nameof(Skills))]
    public void A_skill_learnt_in_a_fight_and_forgotten_leaves_the_hero_as_it_was(int skillId)
    {
        GameLogic.InGame = true; // Game-time timers run only in a fight.
        var hero = PlaceHero(new Vector3(0, 0, -3));
        var monster = (EntityMonsterBase)GameLogic.Release.MapCreatorCtrl.CreateEntityOneWorld(new() { entityid = Rooted, x = 0, y = 2 })!;
        var d = hero.m_EntityData;
        var before = (d.attribute.AttackValue.Value, d.MaxHP, d.HittedInterval, d.Shield_Count, d.attribute.Shield.Value);
        var effects = Cfg_Local_MgrManager.Instance.Skill_skill.GetBeanById(skillId)!.Effects;

        hero.AddSkill(skillId);
        Assert.Equal(effects, hero.GetSkillByID(skillId)!.effects.Select(static e => e.m_Data!.SkillID));
        ArsenalSweep.RaiseOwnerEvents(hero, monster);
        Host.Run(2f);

        hero.RemoveSkill(skillId);
        Assert.Null(hero.GetSkillByID(skillId));
        Assert.Equal(before, (d.attribute.AttackValue.Value, d.MaxHP, d.HittedInterval, d.Shield_Count, d.attribute.Shield.Value));
        Host.Run(6f); // Clouds, goods and delayed steps run out without their skill.
    }

}
