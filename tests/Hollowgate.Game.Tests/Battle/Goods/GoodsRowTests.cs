/*
 * Checks that goods and food rows turn their attribute strings into changes once, keep the parsed
 * list, and add it to the hero at every GetGoods.
 */
namespace Hollowgate.Game.Tests.Goods;

public sealed class GoodsRowTests : TableTest
{
    [Fact]
    public void A_goods_row_and_a_food_row_parse_their_attributes_once_and_add_them_at_every_application()
    {
        var hero = new SceneObject("hero").AddComponent<EntityHero>();
        hero.m_EntityData = new EntityData { m_Entity = hero, CurrentHP = 100, MaxHP = 100, attribute = new EntityAttrBase() };
        var goods = new Cfg_Goods_goods { Args = ["Attack + 5", "Attack + 2"] };
        var food = new Cfg_Goods_food { Values = ["Attack + 10"] };

        goods.GetGoods(hero);
        goods.GetGoods(hero);
        food.GetGoods(hero);
        // Two entries after two calls, not four. The attack is 2 × (5 + 2) from the goods plus 10
        // from the food, 24.
        Assert.Equal(2, goods.list.Count);
        Assert.Equal(24L, hero.m_EntityData.attribute.AttackValue.Value);

        // The statics apply one string or one parsed change; the parsed list is the row's own from then on.
        GoodsRowEffects.GetAttribute(hero, "Attack + 1");
        GoodsRowEffects.GetAttribute(hero, Cfg_Goods_goods.GetGoodData("Attack + 1"));
        // With the parsed list emptied, DeadGoods adds nothing even though Args still holds its
        // strings: 24 + 1 + 1 = 26.
        goods.list.Clear();
        goods.DeadGoods(hero);
        Assert.Equal(26L, hero.m_EntityData.attribute.AttackValue.Value);
    }
}
