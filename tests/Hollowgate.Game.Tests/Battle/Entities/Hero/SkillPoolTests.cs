/*
 * Covers the pool from which a hero's skills are offered, and how relics alter a skill's argument
 * text. The pool tests first put their own rows in the table with Use and then call InitSkillList,
 * which fills the pool from them; GetSkill9 and LearnSkill work on that pool.
 */
namespace Hollowgate.Game.Tests.Hero;

public sealed class SkillPoolTests : TableTest
{
    private static EntityHero Hero()
    {
        var hero = new SceneObject("Hero").AddComponent<EntityHero>();
        hero.m_EntityData = new EntityData { m_Entity = hero, CharID = 1001, attribute = new EntityAttrBase() };
        return hero;
    }

    private static TSkill_slotin Row(int skill, int weight, string special = "", int prev = 0, int charId = 0) =>
        new() { iSkillID = skill, iWeight = weight, sSpecialWeight = special, iPrevSkillID = prev, iCharID = charId };

    [Fact]
    public void Nine_offers_are_distinct_and_the_pool_keeps_its_rows_even_where_special_weights_differ()
    {
        // The special weights at the starting level replace the base ones everywhere, so the walk always lands on a row.
        Use(new() { reptSkill_slotin = [.. Enumerable.Range(1, 12).Select(i => Row(i, 10, i % 2 == 0 ? "1|90:3|5" : ""))] });
        var hero = Hero();
        hero.InitSkillList();
        var total = hero.PoolWeight;

        for (var offer = 0; offer < 50; offer++)
        {
            var skills = hero.GetSkill9();

            Assert.Equal(9, skills.Distinct().Count());
            // The offered rows end up at the pool's tail in the order offered: they are moved, not
            // removed, so the weight holds.
            Assert.Equal(skills, hero.PoolSkills.TakeLast(9));
        }

        // Six odd rows keep their base 10 and six even ones take 90 from their level 1 entry: 60 +
        // 540 = 600.
        Assert.Equal((6 * 10) + (6 * 90), total);
        Assert.Equal(total, hero.PoolWeight);
    }

    [Fact]
    public void Rows_enter_by_hero_weight_and_owned_skills_and_learning_moves_them()
    {
        // Only rows 1 and 5 can enter at first: row 2 weighs 0 at level 1, rows 3 and 6 wait for
        // skills 1 and 3, and row 4 belongs to hero 1002.
        Use(new()
        {
            reptSkill_slotin =
            [
                Row(1, 10), Row(2, 10, "1|0"), Row(3, 10, prev: 1), Row(4, 10, charId: 1002), Row(5, 10), Row(6, 10, prev: 3),
            ],
        });
        var hero = Hero();
        hero.InitSkillList();
        Assert.Equal([1, 5], hero.PoolSkills);

        // Row 1 leaves with its 10 and row 3, which it unlocks, joins at the end with 10, so the
        // weight stays 20.
        hero.LearnSkill(1);
        Assert.Equal([5, 3], hero.PoolSkills);
        Assert.Equal(20, hero.PoolWeight);
        Assert.Equal([1], hero.LearnSkills);

        hero.LearnSkill(5);
        Assert.Equal([3], hero.PoolSkills);
        Assert.Equal(10, hero.PoolWeight);
    }

    [Fact]
    public void A_relic_raises_a_value_or_each_attribute_of_a_list_by_its_levels()
    {
        Assert.Equal("130", EntityHero.ModifiedArgument("120", SkillAttrModifyType.Value, 10));
        Assert.Equal("Attack + 120;HPMax + 70",
            EntityHero.ModifiedArgument("Attack + 100;HPMax + 50", SkillAttrModifyType.Attr, 20));
        // A modify type that is neither Value nor Attr leaves the text as it was.
        Assert.Equal("7", EntityHero.ModifiedArgument("7", (SkillAttrModifyType)9, 20));
    }
}
