namespace Hollowgate.Game;

/// <summary>The gold that one diamond buys, from a level on.</summary>
public sealed class Cfg_Shop_Gold : CfgRecord<TShop_Gold>
{
    public int ID;
    public int Level;
    public int Price;
}

/// <summary>A potion of the in-battle shop.</summary>
public sealed class Cfg_Shop_Item : CfgRecord<TShop_item>
{
    public int ItemID;
    public int Type;
    public int Quality;
    public int EffectType;
    public string[] EffectArgs = [];
}

public sealed class Cfg_Shop_Item_Mgr() : BundleTable<Cfg_Shop_Item, TShop_item, int>("Shop_item");

/// <summary>A good of the mystic shop.</summary>
public sealed class Cfg_Shop_MysticShop : CfgRecord<TShop_MysticShop>
{
    public int ID;
    public int[] Stage = [];
    public int ShopType;
    public int[] Position = [];
    public int ProductType;
    public int ProductId;
    public int ProductNum;
    public int PriceType;
    public int Price;
    public int Weights;
    public int AdProb;
}

/// <summary>When the mystic shop appears in a chapter. Chances are out of 10000.</summary>
public sealed class Cfg_Shop_MysticShopShow : CfgRecord<TShop_MysticShopShow>
{
    public int ID;
    public int ShowProb;
    public int AddProb;
    public int[] ShowRoom = [];
    public int[] ShopTypeProb = [];
}

public sealed class Cfg_Shop_MysticShopShow_Mgr()
    : BundleTable<Cfg_Shop_MysticShopShow, TShop_MysticShopShow, int>("Shop_MysticShopShow");

/// <summary>An offer of the shop before a battle.</summary>
public sealed class Cfg_Shop_ReadyShop : CfgRecord<TShop_ReadyShop>
{
    public int ID;
    public int ProductType;
    public int ProductId;
    public int ProductNum;
    public int PriceType;
    public int Price;
}

public sealed class Cfg_Shop_ReadyShop_Mgr() : BundleTable<Cfg_Shop_ReadyShop, TShop_ReadyShop, int>("Shop_ReadyShop");

/// <summary>An offer of the shop window.</summary>
public sealed class Cfg_Shop_Shop : CfgRecord<TShop_Shop>
{
    public int ID;
    public int ShopType;
    public int[] ShowCond = [];
    public int[] CloseCond = [];
    public int Position;
    public int ProductType;
    public int ProductId;
    public int ProductNum;
    public int PriceType;
    public float Price;
}
