namespace Hollowgate.Game;

/// <summary>What the rows of pickups and of placed objects do to an actor: their attributes, applied in order.</summary>
public static class GoodsRowEffects
{
    /// <summary>Applies the row's attributes, in order, to the actor's battle data.</summary>
    public static void GetGoods(this Cfg_Goods_food row, EntityBase entity)
    {
        row.DealGoodsData();
        row.DeadGoods(entity);
    }

    /// <summary>Applies the attributes parsed so far.</summary>
    public static void DeadGoods(this Cfg_Goods_food row, EntityBase entity)
    {
        foreach (var data in row.list)
            GetAttribute(entity, data);
    }

    /// <summary>Applies the row's attributes, in order, to the entity's attribute sheet.</summary>
    public static void GetGoods(this Cfg_Goods_goods row, EntityBase entity)
    {
        row.DealGoodsData();
        row.DeadGoods(entity);
    }

    /// <summary>Applies the attributes parsed so far.</summary>
    public static void DeadGoods(this Cfg_Goods_goods row, EntityBase entity)
    {
        foreach (var data in row.list)
            GetAttribute(entity, data);
    }

    public static void GetAttribute(EntityBase entity, string text) => GetAttribute(entity, Cfg_Goods_goods.GetGoodData(text));

    public static void GetAttribute(EntityBase entity, Cfg_Goods_goods.GoodData data) =>
        entity.m_EntityData?.ExcuteAttributes(data.goodType, data.value);
}
