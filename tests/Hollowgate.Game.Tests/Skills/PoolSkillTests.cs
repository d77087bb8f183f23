/*
 * Checks skills by teaching them to a hero in a small world and watching attributes, buffs,
 * monsters and gold. One theory runs through the whole id range for errors and leftovers, and the
 * other tests look at the particular effect of single skills or pairs. Each places the hero first,
 * as the skills and the Mushroom monsters need the world around it, reads the starting values, and
 * then calls AddSkill or RemoveSkill, running the host where an effect takes time.
 */
using Hollowgate.Game.Tests.Hero;

namespace Hollowgate.Game.Tests;

/// <summary>The level-up pool's later skills on the shipped rows: each does what its text says and goes when forgotten.</summary>
public sealed class PoolSkillTests : HeroTest
{
    private const int Rooted = 100104;

    /// <summary>
    /// The second number is a count, so the ids run from 1000025 to 1000055 inclusive.
    /// </summary>
    public static TheoryData<int> Pool => [.. Enumerable.Range(1000025, 31)];

    [Theory]
    [MemberData(nameof(Pool))]
    public void A_pool_skill_is_learnt_and_forgotten_without_error_and_leaves_the_hero_as_it_was(int id)
    {
        var hero = PlaceHero(new Vector3(0, 0, -3));
        Mushroom(2, -3); // Something for the rings, sparks and lines to reach.
        Host.Run(0.1f);
        Assert.NotNull(Cfg_Local_MgrManager.Instance.Skill_slotin.GetAllBeans().FirstOrDefault(r => r.SkillID == id));
        Assert.NotNull(SpriteManager.GetSkillIcon(id));
        var before = Attrs(hero);
        var buffs = hero.GetController<BuffCtrl>()!.mBuffs.Keys.ToHashSet();

        hero.AddSkill(id);
        Host.Run(1.5f);
        hero.RemoveSkill(id);
        // The longer run after forgetting gives buffs and lines already under way time to end
        // before the comparison.
        Host.Run(3f);

        Assert.Equal(before, Attrs(hero));
        // The first argument is the larger set: no buff may be left that was not there before,
        // though one that ran out meanwhile is allowed.
        Assert.Subset(buffs, hero.GetController<BuffCtrl>()!.mBuffs.Keys.ToHashSet());
        Assert.DoesNotContain(Scene.FindAll<HeralthLine_Panel>(), line => line.IsDrawing);
    }

    [Theory]
    [InlineData(1000025, 1010)]
    [InlineData(1000026, 1012)]
    [InlineData(1000027, 1014)]
    [InlineData(1000028, 1040)]
    [InlineData(1000053, 1010)]
    [InlineData(1000053, 1012)]
    public void A_ring_reaches_an_enemy_within_three_units_and_not_one_further_off(int skill, int spread)
    {
        var hero = PlaceHero(new Vector3(0, 0, -3));
        // With the hero at (0, -3), this one stands 2.5 away and the other √(25 + 36) = 7.8 away,
        // on either side of the reach of three.
        var near = Mushroom(2.5f, -3);
        var far = Mushroom(-5, 3);
        var got = new List<EntityBase>();
        // The listeners are attached before the skill is learnt, so that the first buff is not
        // missed. Buffs with another id are noted as null, which affects neither check below.
        foreach (var m in new[] { near, far })
            m.GetController<BuffCtrl>()!.OnBuffAdd += b => got.Add(b.BuffID == spread ? m : null!);

        hero.AddSkill(skill);
        Host.Run(1.2f);
        Assert.Contains(near, got);
        Assert.DoesNotContain(far, got);
    }

    /// <summary>
    /// The last row names Attack twice because that skill lowers no other percentage; its price is
    /// checked on the maximum health instead.
    /// </summary>
    [Theory]
    [InlineData(1000036, "AttackSpeed", 3000, "Attack", -1000)]
    [InlineData(1000037, "Attack", 4000, "AttackSpeed", -1500)]
    [InlineData(1000049, "Attack", 6000, "Attack", 6000)]
    public void A_trade_off_raises_one_attribute_and_lowers_the_other(int skill, string up, long upBy, string down, long downBy)
    {
        var hero = PlaceHero(new Vector3(0, 0, -3));
        var a = hero.m_EntityData.attribute;
        long Percent(string key) => key == "Attack" ? a.AttackValue.ValuePercent : a.AttackSpeed.ValuePercent;
        var (u, d) = (Percent(up), Percent(down));
        var hp = hero.m_EntityData.MaxHP;
        hero.AddSkill(skill);
        Assert.Equal(u + upBy, Percent(up));
        if (down != up)
            Assert.Equal(d + downBy, Percent(down));
        else
            Assert.True(hero.m_EntityData.MaxHP < hp); // The glass cannon pays in health.
    }

    [Fact]
    public void Deep_frost_shots_slow_what_they_hit_and_the_mastery_makes_burning_hurt_half_as_much_again()
    {
        var hero = PlaceHero(new Vector3(0, 0, -3));
        hero.AddSkill(1000031);
        // 1008 has to be in the hero's own list of debuffs to reach what the shots hit; the ice
        // test below sends the same buff by hand.
        Assert.Contains(1008, hero.GetDebuffList());

        var fire = hero.m_EntityData.attribute.Att_Fire_AddPercent.Value;
        hero.AddSkill(1000032);
        Assert.Equal(fire + 0.5f, hero.m_EntityData.attribute.Att_Fire_AddPercent.Value, 3);
    }

    [Fact]
    public void Ice_heart_freezes_a_slowed_enemy_after_two_seconds_for_one_and_the_sharpener_doubles_its_damage()
    {
        var hero = PlaceHero(new Vector3(0, 0, -3));
        hero.AddSkill(1000055);
        // The times are in milliseconds: two seconds from slowing to freezing, one second frozen,
        // three seconds before the next.
        Assert.Equal((2000, 1000, 3000), (hero.m_EntityData.mIceExtraData.mInterval, hero.m_EntityData.mIceExtraData.mDizzyTime,
            hero.m_EntityData.mIceExtraData.mCD));

        GameLogic.SendBuff(hero, 4000, []);
        // The level is multiplied by 0, so the formula gives 40 at any level, which is the damage
        // looked for at the end.
        Assert.Equal("(40 + 0 * Lv):", hero.m_EntityData.mIceExtraData.mFormuStr);

        var monster = Mushroom(-6, 6);
        Host.Run(3.1f); // The monster's stun cooldown counts from the start of the battle.
        var frozenAt = new List<float>();
        var hurt = new List<long>();
        monster.OnHitted += (_, real) => hurt.Add(Math.Abs(real));
        GameLogic.SendBuff(monster, hero, 1008, []);
        var start = Updater.AliveTime;
        // Samples every 0.05 s for 3.5 s. The freeze lasts from about 2 to 3 s and the cooldown
        // keeps a second one out of this span, so the first and last samples belong to the same
        // freeze.
        for (var t = 0f; t < 3.5f; t += 0.05f)
        {
            if (monster.m_EntityData.IsDizzy())
                frozenAt.Add(Updater.AliveTime - start);

            Host.Run(0.05f);
        }

        Assert.NotEmpty(frozenAt);
        Assert.InRange(frozenAt[0], 1.95f, 2.1f);
        Assert.InRange(frozenAt[^1] - frozenAt[0], 0.85f, 1.05f);
        Assert.Contains(40L, hurt);
    }

    [Fact]
    public void Fortune_raises_the_gold_that_a_monster_leaves_and_goes_when_forgotten()
    {
        var hero = PlaceHero(new Vector3(0, 0, -3));
        GameLogic.Release.Entity.SetSelf(hero);
        var monster = Mushroom(-6, 6);
        GameLogic.Release.Game.SetRunning();
        // Reads the monster's list anew at each call, so the effect of learning and forgetting
        // shows on one living monster. Half as much again is rounded up: 5 would become 8.
        int Gold() => monster.goodsList.Where(g => g.type == FoodType.eGold).Sum(g => (int)g.data!);

        var plain = Gold();
        hero.AddSkill(1000054);
        Assert.Equal(KfMath.CeilToInt(plain * 1.5f), Gold());
        hero.RemoveSkill(1000054);
        Assert.Equal(plain, Gold());
    }

    [Fact]
    public void Bloodthirst_heals_on_a_kill_from_the_moment_it_is_learnt_until_it_is_forgotten()
    {
        var hero = PlaceHero(new Vector3(0, 0, -3));
        var data = hero.m_EntityData;
        var heal = KfMath.FloorToInt(0.03f * data.attribute.GetHPBase());
        // Makes room for the heal, which could not show at full health.
        data.CurrentHP -= 200;
        hero.AddSkill(1000014);
        // Read after the skill is learnt, so that just the kill is measured. ExcuteKillAdd reports
        // a kill without any monster having to die.
        var hurt = data.CurrentHP;
        data.ExcuteKillAdd();
        Assert.Equal(hurt + heal, data.CurrentHP);

        hero.RemoveSkill(1000014);
        data.ExcuteKillAdd();
        Assert.Equal(hurt + heal, data.CurrentHP);
    }

    /// <summary>
    /// The first two rows swap the same pair, so each skill is once the first to be forgotten. The
    /// buff is looked for on the hero: 1009 here, where the ring test sees 1010 on the enemy for
    /// the same skill.
    /// </summary>
    [Theory]
    [InlineData(1000021, 1000048, 1105)]
    [InlineData(1000048, 1000021, 1105)]
    [InlineData(1000025, 1000053, 1009)]
    [InlineData(1000053, 1000026, 1011)]
    public void A_buff_that_two_skills_give_stays_until_both_are_forgotten(int first, int second, int buff)
    {
        var hero = PlaceHero(new Vector3(0, 0, -3));
        hero.AddSkill(first);
        hero.AddSkill(second);
        Assert.NotNull(hero.GetBuffByID(buff));

        hero.RemoveSkill(second);
        Assert.NotNull(hero.GetBuffByID(buff));
        hero.RemoveSkill(first);
        Assert.Null(hero.GetBuffByID(buff));
    }

    /// <summary>
    /// The creation data has x and y for the ground plane, so the world's z goes into y.
    /// </summary>
    private static EntityMonsterBase Mushroom(float x, float z) =>
        (EntityMonsterBase)GameLogic.Release.MapCreatorCtrl.CreateEntityOneWorld(new() { entityid = Rooted, x = x, y = z })!;

    /// <summary>
    /// Joins the attributes into one text, so a single comparison covers them and a failure shows
    /// both sides. Buffs are not part of it and are checked separately.
    /// </summary>
    private static string Attrs(EntityBase e)
    {
        var a = e.m_EntityData.attribute;
        return string.Join(' ', a.AttackValue.ValueCount, a.AttackValue.ValuePercent, a.AttackSpeed.ValuePercent, e.m_EntityData.MaxHP,
            a.Att_Fire_AddPercent.Value, a.Damage_Resistance.Value);
    }
}
