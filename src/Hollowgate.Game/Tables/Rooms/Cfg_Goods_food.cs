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
}

public sealed class Cfg_Goods_food_Mgr() : BundleTable<Cfg_Goods_food, TGoods_Food, int>("Goods_food");
