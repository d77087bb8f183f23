/*
 * Runs the level-up pool's skills on a real hero in a running battle, with the shipped tables. A
 * typical test places the hero, adds a monster where one is needed, reads a figure, learns the
 * skill, lets the host run, and compares. PlaceHero must come first because the skills are learnt
 * on its result, and baselines are read before AddSkill so that each check measures only the
 * skill's own change. Mushroom supplies a rooted monster at a known distance, and Attrs condenses
 * a hero's main figures into one comparable string.
 */
using Hollowgate.Game.Tests.Hero;

namespace Hollowgate.Game.Tests;

/// <summary>The level-up pool's later skills on the shipped rows: each does what its text says and goes when forgotten.</summary>
public sealed class PoolSkillTests : HeroTest
{
    private const int Rooted = 100104;

    /// <summary>
    /// Covers the 31 consecutive ids 1000025 to 1000055. A skill added after the last one needs the
    /// count raised.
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
        // 1.5 s gives periodic effects time to act, and the 3 s after forgetting let anything
        // already in flight or timed run out before the comparison.
        Host.Run(1.5f);
        hero.RemoveSkill(id);
        Host.Run(3f);

        Assert.Equal(before, Attrs(hero));
        // Subset takes the allowed set first: the hero may have lost a buff that ran out
        // meanwhile, but may hold none that it lacked before.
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
        // The hero stands at (0, -3) on the ground. This monster is 2.5 units away, and the other,
        // at (-5, 3), is about 7.8 away, the root of 25 + 36.
        var near = Mushroom(2.5f, -3);
        var far = Mushroom(-5, 3);
        var got = new List<EntityBase>();
        // Listens before the skill is learnt so that the first buff is not missed. Buffs other
        // than the expected spread are recorded as null, which neither assertion looks for.
        foreach (var m in new[] { near, far })
            m.GetController<BuffCtrl>()!.OnBuffAdd += b => got.Add(b.BuffID == spread ? m : null!);

        hero.AddSkill(skill);
        Host.Run(1.2f);
        Assert.Contains(near, got);
        Assert.DoesNotContain(far, got);
    }

    /// <summary>
    /// Both changes are differences in ValuePercent, where 3000 is added and -1000 taken away. A
    /// row naming the same attribute twice marks a skill whose price is max HP, and its last number
    /// is then not compared.
    /// </summary>
    [Theory]
    [InlineData(1000036, "AttackSpeed", 3000, "Attack", -1000)]
    [InlineData(1000037, "Attack", 4000, "AttackSpeed", -1500)]
    [InlineData(1000049, "Attack", 6000, "Attack", 6000)]
    public void A_trade_off_raises_one_attribute_and_lowers_the_other(int skill, string up, long upBy, string down, long downBy)
    {
        var hero = PlaceHero(new Vector3(0, 0, -3));
        var a = hero.m_EntityData.attribute;
        // Any key but "Attack" reads attack speed, so a row on a third attribute needs its own
        // case here.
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
        // The debuff list holds what the hero's shots pass on, so the slow shows there without a
        // shot being fired.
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
        // The times are in milliseconds: slowed for 2000, frozen for 1000, then 3000 before the
        // next freeze.
        Assert.Equal((2000, 1000, 3000), (hero.m_EntityData.mIceExtraData.mInterval, hero.m_EntityData.mIceExtraData.mDizzyTime,
            hero.m_EntityData.mIceExtraData.mCD));

        // This buff rewrites the ice damage formula. 40 + 0 * Lv is 40 at any level, which is the
        // exact hit looked for at the end.
        GameLogic.SendBuff(hero, 4000, []);
        Assert.Equal("(40 + 0 * Lv):", hero.m_EntityData.mIceExtraData.mFormuStr);

        var monster = Mushroom(-6, 6);
        Host.Run(3.1f); // The monster's stun cooldown counts from the start of the battle.
        var frozenAt = new List<float>();
        var hurt = new List<long>();
        // Takes the size of the change whatever its sign, so the check does not depend on how
        // damage is signed.
        monster.OnHitted += (_, real) => hurt.Add(Math.Abs(real));
        GameLogic.SendBuff(monster, hero, 1008, []);
        var start = Updater.AliveTime;
        // Samples the stun every 0.05 s, so the measured start and length can be off by about a
        // step and the ranges below allow for it. The 3.5 s end before the 3 s cooldown could
        // allow a second freeze, which would stretch the measured length.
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
        // Reads goodsList afresh on each call, so the same living monster shows the loot as the
        // hero's skills stand at that moment.
        int Gold() => monster.goodsList.Where(g => g.type == FoodType.eGold).Sum(g => (int)g.data!);

        var plain = Gold();
        hero.AddSkill(1000054);
        // The rise is rounded up on the whole sum: 5 gold would become 7.5 and so 8.
        Assert.Equal(KfMath.CeilToInt(plain * 1.5f), Gold());
        hero.RemoveSkill(1000054);
        Assert.Equal(plain, Gold());
    }

    [Fact]
    public void Bloodthirst_heals_on_a_kill_from_the_moment_it_is_learnt_until_it_is_forgotten()
    {
        var hero = PlaceHero(new Vector3(0, 0, -3));
        var data = hero.m_EntityData;
        // The expected heal is 3% of the base HP, rounded down, and not of the current or missing
        // HP.
        var heal = KfMath.FloorToInt(0.03f * data.attribute.GetHPBase());
        // Makes room below the maximum, so that the heal is not cut off by a full health bar.
        data.CurrentHP -= 200;
        hero.AddSkill(1000014);
        var hurt = data.CurrentHP;
        // Raises the kill event directly, so no monster has to die. After forgetting, the same
        // call must leave HP where the first heal put it.
        data.ExcuteKillAdd();
        Assert.Equal(hurt + heal, data.CurrentHP);

        hero.RemoveSkill(1000014);
        data.ExcuteKillAdd();
        Assert.Equal(hurt + heal, data.CurrentHP);
    }

    /// <summary>
    /// The pairs share one buff, and the first two rows swap the order of learning, so neither
    /// skill may own the buff alone.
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
        // One holder is left. A removal that dropped the buff outright instead of one claim on it
        // would fail here.
        Assert.NotNull(hero.GetBuffByID(buff));
        hero.RemoveSkill(first);
        Assert.Null(hero.GetBuffByID(buff));
    }

    /// <summary>
    /// Skill 0 is the baseline of a plain attack with one arrow, and the other totals include that
    /// arrow.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1000006, 2)] // One more straight ahead.
    [InlineData(1000007, 2)] // One more volley.
    [InlineData(1000008, 3)] // Left and right.
    [InlineData(1000009, 2)] // Behind.
    [InlineData(1000010, 3)] // The two forward diagonals.
    [InlineData(1000044, 2)] // One more volley.
    [InlineData(1000045, 3)] // A pair of slanting arrows.
    public void An_arrow_skill_adds_to_one_attack_the_arrows_that_its_text_promises(int skill, int arrows)
    {
        var hero = PlaceHero(new Vector3(0, 0, -3));
        Host.Run(0.1f);
        if (skill > 0)
            hero.AddSkill(skill);

        // A set keeps each arrow once although it is seen in many frames, and gathering over half
        // a second also catches a later volley or an arrow that is gone before the end.
        var seen = new HashSet<BulletBase>();
        hero.m_Weapon!.Attack([]);
        for (var t = 0f; t < 0.5f; t += 1f / 60f)
        {
            // Looks only at bullets that are initialised and active, which leaves out those
            // resting in the pool.
            seen.UnionWith(Scene.FindAll<BulletBase>().Where(b => b.bInit && b.SceneObject.ActiveSelf));
            Host.Step();
        }

        Assert.Equal(arrows, seen.Count);
    }

    /// <summary>
    /// The last column is a factor for Attack, MaxHP, MoveSpeed and BulletSpeed, and an added
    /// amount for the rest: MoveSpeed 0.9 means a tenth slower, CritRate 0.1 means a tenth more. A
    /// skill that moves two figures has two rows.
    /// </summary>
    [Theory]
    [InlineData(1000001, "Attack", 1.2)]
    [InlineData(1000002, "AttackSpeed", 0.15)]
    [InlineData(1000003, "CritRate", 0.1)]
    [InlineData(1000004, "CritValue", 0.4)]
    [InlineData(1000005, "MaxHP", 1.2)]
    [InlineData(1000020, "MoveSpeed", 1.2)]
    [InlineData(1000022, "MissRate", 0.1)]
    [InlineData(1000023, "BulletReduce", 0.15)]
    [InlineData(1000024, "HitToBoss", 0.25)]
    [InlineData(1000033, "IceAdd", 0.5)]
    [InlineData(1000034, "PoisonAdd", 0.5)]
    [InlineData(1000035, "ElementAdd", 0.25)]
    [InlineData(1000038, "MaxHP", 1.4)]
    [InlineData(1000038, "MoveSpeed", 0.9)]
    [InlineData(1000039, "BulletSpeed", 1.3)]
    [InlineData(1000040, "ExpGet", 0.3)]
    [InlineData(1000041, "DamageResist", 0.1)]
    [InlineData(1000042, "BodyHitted", 0.3)]
    [InlineData(1000043, "TrapDef", 0.5)]
    [InlineData(1000046, "CritRate", 0.05)]
    [InlineData(1000046, "CritValue", 0.2)]
    [InlineData(1000047, "MoveSpeed", 1.15)]
    [InlineData(1000047, "AttackSpeed", 0.1)]
    [InlineData(1000048, "MaxHP", 1.1)]
    [InlineData(1000050, "DamageResist", 0.25)]
    [InlineData(1000050, "MoveSpeed", 0.8)]
    public void A_number_skill_moves_the_figure_that_the_game_reads_by_what_its_text_says(int skill, string figure, double change)
    {
        var hero = PlaceHero(new Vector3(0, 0, -3));
        var a = hero.m_EntityData.attribute;
        // An unknown figure name throws, so a mistyped row fails instead of checking the wrong
        // attribute.
        double Read() => figure switch
        {
            "Attack" => a.AttackValue.Value,
            "AttackSpeed" => a.AttackSpeed.Value,
            "CritRate" => a.CritRate.Value,
            "CritValue" => a.CritValue.Value,
            "MaxHP" => hero.m_EntityData.MaxHP,
            "MoveSpeed" => a.MoveSpeed.Value,
            "MissRate" => a.MissRate.Value,
            "BulletReduce" => a.BulletReducePercent.Value,
            "HitToBoss" => a.HitToBossPercent.Value,
            "IceAdd" => a.Att_Ice_AddPercent.Value,
            "PoisonAdd" => a.Att_Poison_AddPercent.Value,
            "ElementAdd" => a.Att_Element_AddPercent.Value,
            "BulletSpeed" => hero.m_EntityData.BulletSpeed,
            "ExpGet" => a.ExpGet.Value,
            "DamageResist" => a.Damage_Resistance.Value,
            "BodyHitted" => a.BodyHitted.Value,
            "TrapDef" => a.TrapDef.Value,
            _ => throw new ArgumentException(figure),
        };

        // Counts grow by a factor; shares that start at nothing by what is added.
        var before = Read();
        hero.AddSkill(skill);
        var after = Read();
        // This list must agree with the rows above: a new figure given as a factor has to be named
        // here, or its factor would be compared with a difference. Factors are compared to two
        // decimals, which leaves room for whole-number rounding of HP and attack.
        if (figure is "Attack" or "MaxHP" or "MoveSpeed" or "BulletSpeed")
            Assert.Equal(change, after / before, 2);
        else
            Assert.Equal(change, after - before, 3);
    }

    /// <summary>
    /// The columns are the share of speed left, the lifetime in seconds, and whether HP falls while
    /// it lasts.
    /// </summary>
    [Theory]
    [InlineData(1000016, 1.0, 2, true)] // Fire: burns for 2 s.
    [InlineData(1000017, 0.7, 2, true)] // Frost: 30% slower for 2 s.
    [InlineData(1000018, 1.0, 4, true)] // Poison: hurts for 4 s.
    [InlineData(1000031, 0.7, 4, false)] // Deep frost: 30% slower for 4 s.
    [InlineData(1000051, 0.7, 2, true)] // Burns and chills.
    [InlineData(1000052, 1.0, 4, true)] // Burns, and poisons for 4 s.
    public void A_hit_effect_skill_slows_and_hurts_what_it_hits_for_as_long_as_its_text_says(int skill, double slowed, int seconds, bool hurts)
    {
        // A rooted giver and no hero, so that nothing shoots the walker dead.
        var giver = Mushroom(-3, 3);
        var monster = (EntityMonsterBase)GameLogic.Release.MapCreatorCtrl.CreateEntityOneWorld(new() { entityid = 100101, x = 3, y = 3 })!;
        Host.Run(0.1f);
        giver.AddSkill(skill);
        double Speed() => monster.m_EntityData.attribute.MoveSpeed.Value;
        var speed = Speed();
        var hp = monster.m_EntityData.CurrentHP;
        // Hands over the giver's debuffs directly, in place of a shot, so the start time is exact
        // and no impact damage blurs the HP check.
        foreach (var id in giver.GetDebuffList())
            GameLogic.SendBuff(monster, giver, id, []);

        Assert.Equal(slowed, Speed() / speed, 2);
        // Looks 0.2 s before the end and 0.2 s after it: a 2 s effect must be there at 1.8 s and
        // gone at 2.2 s.
        Host.Run(seconds - 0.2f);
        Assert.Equal(hurts, monster.m_EntityData.CurrentHP < hp);
        // Only buffs from the giver's own list count, so others on the monster do not disturb
        // either check.
        Assert.NotEmpty(monster.GetController<BuffCtrl>()!.mBuffs.Keys.Intersect(giver.GetDebuffList()));
        Host.Run(0.4f);
        Assert.Empty(monster.GetController<BuffCtrl>()!.mBuffs.Keys.Intersect(giver.GetDebuffList()));
        Assert.Equal(speed, Speed(), 3);
    }

    [Fact]
    public void Healing_light_heals_three_tenths_of_max_hp_at_once_and_the_bouncing_and_piercing_shots_are_set()
    {
        var hero = PlaceHero(new Vector3(0, 0, -3));
        var data = hero.m_EntityData;
        // Starts almost empty so that three tenths of max HP fit in full. The range below is 10
        // plus the heal, with one point either way for rounding.
        data.CurrentHP = 10;
        hero.AddSkill(1000015);
        Host.Step();
        Assert.InRange(data.CurrentHP, 9 + (long)(0.3 * data.MaxHP), 11 + (long)(0.3 * data.MaxHP));

        hero.AddSkill(1000011);
        hero.AddSkill(1000012);
        hero.AddSkill(1000013);
        // One enemy is pierced, walls are rebounded from exactly twice, and the arrow jumps
        // exactly once, minimum and maximum being equal.
        Assert.Equal((1, 2, 2, 1, 1), (data.mThroughEnemy, data.attribute.ReboundWall.Min, data.attribute.ReboundWall.Max,
            data.attribute.ArrowEject.Min, data.attribute.ArrowEject.Max));
    }

    [Fact]
    public void A_spark_shoots_at_an_enemy_within_six_units_and_a_life_line_drains_one_within_four()
    {
        var hero = PlaceHero(new Vector3(0, 0, -3));
        // 3.5 units from the hero, which is inside both the spark's six and the life line's four.
        Mushroom(3.5f, -3);
        Host.Run(0.1f);
        hero.AddSkill(1000029);
        hero.AddSkill(1000030);
        var sparks = new HashSet<BulletBase>();
        for (var t = 0f; t < 1.2f; t += 1f / 60f)
        {
            // Filters on the spark's bullet id, so the hero's own arrows are not taken for sparks.
            sparks.UnionWith(Scene.FindAll<BulletBase>().Where(b => b.BulletID == 3002 && b.bInit && b.SceneObject.ActiveSelf));
            Host.Step();
        }

        Assert.NotEmpty(sparks);
        var line = Assert.IsType<BuffAlone10603>(hero.GetBuffByID(10603));
        // Both amounts are rounded up: with an attack of 101 the drain would be 30.3 and so 31.
        // The heal is 1% of base HP, not a share of the drain.
        Assert.Equal(KfMath.CeilToInt(0.3f * hero.m_EntityData.attribute.AttackValue.mValueCount), line.LastDrain);
        Assert.Equal(KfMath.CeilToInt(0.01f * hero.m_EntityData.attribute.GetHPBase()), line.LastHeal);
    }

    /// <summary>
    /// The creation data's y carries the ground position that the world calls z. The cast throws if
    /// the id does not yield a monster.
    /// </summary>
    private static EntityMonsterBase Mushroom(float x, float z) =>
        (EntityMonsterBase)GameLogic.Release.MapCreatorCtrl.CreateEntityOneWorld(new() { entityid = Rooted, x = x, y = z })!;

    /// <summary>
    /// One string lets a single comparison cover all the figures and shows them side by side on
    /// failure. A figure takes part only once it is listed here.
    /// </summary>
    private static string Attrs(EntityBase e)
    {
        var a = e.m_EntityData.attribute;
        return string.Join(' ', a.AttackValue.ValueCount, a.AttackValue.ValuePercent, a.AttackSpeed.ValuePercent, e.m_EntityData.MaxHP,
            a.Att_Fire_AddPercent.Value, a.Damage_Resistance.Value);
    }
}
