/*
 * Checks how a drop gets its look and payload, and how a monster's gold leaves it as it is hit.
 * BattleDropObject is tested by building it and reading back its type, childtype and data. The
 * gold tests go through GoldRule, which puts in a one-row gold table, then makes a DropGold and
 * initialises it with that row and the monster's hp. Each GetHittedList call then returns the
 * piles that hit releases, so the order of hits matters.
 */
namespace Hollowgate.Game.Tests.Goods;

public sealed class DropRuleTests : TableTest
{
    /// <summary>
    /// Each look begins at a power of ten: 9 is still 2001, 10 is already 2002, and 1000 reaches
    /// 2004.
    /// </summary>
    [Theory]
    [InlineData(9, 2001), InlineData(10, 2002), InlineData(99, 2002), InlineData(100, 2003), InlineData(999, 2003)]
    [InlineData(1000, 2004)]
    public void A_gold_pile_looks_as_big_as_its_amount(int amount, int look) =>
        Assert.Equal((FoodOneType)look, new BattleDropObject(FoodType.eGold, amount).childtype);

    [Theory]
    [InlineData(FoodType.eEquip), InlineData(FoodType.eItem)]
    public void Equipment_and_items_keep_their_payload_and_one_look(FoodType type)
    {
        // A plain object equals only itself, so the comparison below proves that this very
        // instance came through.
        var payload = new object();
        var drop = new BattleDropObject(type, payload);

        Assert.Equal((type, FoodOneType.eGold01, payload), (drop.type, drop.childtype, drop.data));
    }

    // The hero's "GoldDrop%" raises every pile of a monster's gold, rounded up so that a small pile gains too.
    [Theory]
    [InlineData(0, 7, 7), InlineData(50, 7, 11), InlineData(10, 1, 2), InlineData(100, 12, 24), InlineData(50, 0, 0)]
    public void The_heros_gold_bonus_raises_each_pile_rounded_up(int bonus, int gold, int raised)
    {
        Assert.Equal(gold, DropManager.HeroGold(gold));
        var hero = Add<EntityBase>();
        hero.m_EntityData = new EntityData { m_Entity = hero, attribute = new EntityAttrBase(), attribute_Attack = new EntityAttrBase() };
        hero.m_EntityData.attribute.Excute($"GoldDrop% + {bonus}");
        Add<ReleaseManager>().Entity.SetSelf(hero);

        Assert.Equal(raised, DropManager.HeroGold(gold));
        // The monster has 10 hp and two piles of 5, so one hit of 10 releases both. With a bonus
        // of 50 each is worth 7.5, rounded up to 8.
        Assert.Equal([DropManager.HeroGold(5), DropManager.HeroGold(5)], GoldRule(piles: 2, hp: 10).GetHittedList(-10)!.Select(pile => (int)pile.data!));
    }

    [Fact]
    public void Only_gold_equipment_and_items_are_made_from_a_payload()
    {
        var drop = new BattleDropObject(FoodType.eHP, 20);

        ExpectError("new BattleDropData type[eHP] is error!");
        Assert.Equal((0, 0, null), ((int)drop.type, (int)drop.childtype, drop.data));
    }

    [Theory]
    [InlineData(new long[] { -30, -30, -30 }, new[] { 1, 1, 1 })]
    [InlineData(new long[] { -90 }, new[] { 3 })]
    [InlineData(new long[] { -10, 40, -50, -60 }, new[] { 1, 0, 2, 0 })] // A heal takes nothing back.
    public void In_the_gold_mode_hits_release_gold_as_the_monster_loses_hp(long[] hits, int[] released)
    {
        var rule = GoldRule(piles: 3, hp: 90);

        // The counts never add up to more than the three piles: in the last row 1 and 2 are
        // already out, so the final hit of 60 finds none left.
        Assert.Equal(released, hits.Select(hit => rule.GetHittedList(hit)!.Count));
    }

    [Fact]
    public void Each_hit_hands_out_a_list_of_its_own()
    {
        var rule = GoldRule(piles: 10, hp: 1000);

        var first = rule.GetHittedList(-1)!;
        var second = rule.GetHittedList(-100)!;

        Assert.Single(first);
        Assert.Single(second);
        Assert.NotSame(first, second);
        Assert.Empty(rule.GetHittedList(-50)!);
    }

    [Fact]
    public void A_monster_without_gold_releases_none_and_one_without_hp_releases_all_at_its_first_hit()
    {
        Assert.Empty(GoldRule(piles: 0, hp: 90).GetHittedList(-90)!);
        Assert.Equal(3, GoldRule(piles: 3, hp: 0).GetHittedList(-1)!.Count);
    }

    private DropGold GoldRule(int piles, long hp)
    {
        // The row id carries the pile count so that the soldier below points at this row, which
        // must be in the table before Init.
        Use(new() { reptDrop_Gold = [new() { iID = 100 + piles, sGoldDropLevel = piles == 0 ? "0;1;1;1" : $"{piles};1;5;5" }] });
        var rule = new DropGold();
        rule.Init(new Cfg_Soldier { GoldDropGold1 = 100 + piles }, hp);
        return rule;
    }
}
