/*
 * Learns and forgets skills from a small table of its own, in which Sharp brings attributes,
 * effects and a buff, and Leech depends on Sharp. The tests check what learning adds, that
 * forgetting takes it back, and that event rewards reach the same skills and buffs. The
 * constructor loads the rows before a test spawns its actor.
 */
namespace Hollowgate.Game.Tests;

public sealed class LearntSkillTests : SkillTest
{
    private const int Regen = 2201;
    private const int Sharp = 7001;
    private const int Leech = 7002;

    public LearntSkillTests() => UseRows(
        [new() { iBuffID = Regen, iOverType = 0, iBuffNewType = 1, sEffects = "HPRecover + 1000/5" }],
        [
            new() { iSkillID = Sharp, sAttributes = "Attack + 10|Attack% + 5", sEffects = "1010|10010", sBuffs = $"{Regen}" },
            new() { iSkillID = Leech, iMainSkillID = Sharp, sEffects = "1011" },
        ],
        [new() { iSkillID = 1010, sArgs = "500" }, new() { iSkillID = 1011, sArgs = "300" }, new() { iSkillID = 10010 }]);

    [Fact]
    public void A_learnt_passive_skill_changes_its_owner_until_it_is_taken_back()
    {
        var e = Spawn();
        var a = e.m_EntityData.attribute;
        var (count, percent) = (a.AttackValue.ValueCount, a.AttackValue.ValuePercent);

        e.AddSkill(Sharp);
        // Learnt a second time on purpose: the attributes below must have risen once, not twice.
        e.AddSkill(Sharp);
        var skill = e.GetSkillByID(Sharp)!;
        // "Attack% + 5" is stored in hundredths of a percent, so it appears as 500. The flat 10 is
        // stored as it is.
        Assert.Equal((count + 10, percent + 500), (a.AttackValue.ValueCount, a.AttackValue.ValuePercent));
        Assert.Equal(500L, a.KillVampirePercent.ValuePercent);
        Assert.Equal([1010, 0], skill.effects.Select(static x => x.ClassID)); // 10010 has no class of its own.
        Assert.NotNull(e.GetBuffByID(Regen));

        e.AddSkill(Leech);
        Assert.Equal(300L, a.HitVampirePercent.ValuePercent);

        e.RemoveSkill(Sharp);
        Assert.Equal((count, percent, 0L), (a.AttackValue.ValueCount, a.AttackValue.ValuePercent, a.KillVampirePercent.ValuePercent));
        Assert.Null(e.GetBuffByID(Regen));
        Assert.Null(e.GetSkillByID(Leech)); // Forgotten with its main skill.
    }

    [Fact]
    public void A_sub_skill_needs_its_main_skill()
    {
        var e = Spawn();
        // Sharp is not known, so Leech is neither recorded nor is its effect installed.
        e.AddSkill(Leech);
        Assert.Null(e.GetSkillByID(Leech));
        Assert.Equal(0L, e.m_EntityData.attribute.HitVampirePercent.ValuePercent);
    }

    [Fact]
    public void An_event_reward_grants_a_skill_a_buff_or_nothing_and_always_tells_its_window()
    {
        AddTipLayers();
        var hero = Spawn();
        // A reward goes to GameLogic.Self, so the hero must be set before Apply.
        GameLogic.Release.Entity.SetSelf(hero);
        var told = 0;
        // Type 11 gives a buff and type 10 a skill; 99 is no known type, and the last 11 lacks its
        // argument. The callback must run for all four, hence the count of 4.
        foreach (var texts in new[] { new[] { "11", $"{Regen}" }, ["10", $"{Sharp}"], ["99"], ["11"] })
        {
            var reward = new EventEffectData();
            reward.Init(texts, () => told++);
            reward.Apply();
        }

        Assert.Equal(4, told);
        Assert.NotNull(hero.GetSkillByID(Sharp));
        // The buff counts as the hero's own, with him as its source.
        Assert.Same(hero, hero.GetBuffByID(Regen)!.Source);
    }
}
