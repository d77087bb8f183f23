namespace Hollowgate.Game;

/// <summary>An object that maps can place.</summary>
public sealed partial class Cfg_Goods_goods : CfgRecord<TGoods_Goods>
{
    public int GoodID;
    public string Notes = "";
    public int GoodsType;
    public int Ground;
    public string DropSound = "";
    public int GetSound;
    public int SizeX;
    public int SizeY;
    public float OffsetX;
    public float OffsetY;
    public string[] Args = [];

    /// <summary>The parsed <see cref="Args"/>, filled by <see cref="DealGoodsData"/>.</summary>
    public List<GoodData> list { get; } = [];

    public void DealGoodsData() => ParseOnce(Args, list);
}

public sealed class Cfg_Goods_goods_Mgr() : BundleTable<Cfg_Goods_goods, TGoods_Goods, int>("Goods_goods");
