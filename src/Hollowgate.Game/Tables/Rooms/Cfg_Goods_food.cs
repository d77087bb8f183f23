namespace Hollowgate.Game;

/// <summary>A pickup and the attributes that it gives.</summary>
public sealed class Cfg_Goods_food : CfgRecord<TGoods_Food>
{
    public int GoodID;
    public string Notes = "";
    public string DropSound = "";
    public int GetSound;
    public string[] Values = [];

    /// <summary>The parsed <see cref="Values"/>, filled by <see cref="DealGoodsData"/>.</summary>
    public List<Cfg_Goods_goods.GoodData> list { get; } = [];

    public static int GetSymbol(string? symbol) => AttributeChange.Sign(symbol);

    public void DealGoodsData() => Cfg_Goods_goods.ParseOnce(Values, list);

    /// <summary>Applies the row's attributes, in order, to the actor's battle data.</summary>
    public void GetGoods(EntityBase entity)
    {
        DealGoodsData();
        DeadGoods(entity);
    }

    /// <summary>Applies the attributes parsed so far.</summary>
    public void DeadGoods(EntityBase entity)
    {
        foreach (var data in list)
            GetAttribute(entity, data);
    }

    public static void GetAttribute(EntityBase entity, string text) => Cfg_Goods_goods.GetAttribute(entity, text);

    public static void GetAttribute(EntityBase entity, Cfg_Goods_goods.GoodData data) => Cfg_Goods_goods.GetAttribute(entity, data);
}

public sealed class Cfg_Goods_food_Mgr() : BundleTable<Cfg_Goods_food, TGoods_Food, int>("Goods_food");
