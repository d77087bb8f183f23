namespace Hollowgate.Contracts.Tables;

/// <summary>The gold that one diamond buys, from a level on.</summary>
public sealed class TShop_Gold : TableRow
{
    public int iID;
    public int iLevel;
    public int iPrice;
}

/// <summary>A potion of the in-battle shop.</summary>
public sealed class TShop_item : TableRow
{
    public int iItemID;
    public int iType;
    public int iQuality;
    public int iEffectType;
    public string sEffectArgs = "";
}

/// <summary>A good of the mystic shop.</summary>
public sealed class TShop_MysticShop : TableRow
{
    public int iID;
    [Cell(CellFormat.Wholes)] public string sStage = "";
    public int iShopType;
    [Cell(CellFormat.Wholes)] public string sPosition = "";
    public int iProductType;
    public int iProductId;
    public int iProductNum;
    public int iPriceType;
    public int iPrice;
    public int iWeights;
    public int iAdProb;
}

/// <summary>When the mystic shop appears in a chapter. Chances are out of 10000.</summary>
public sealed class TShop_MysticShopShow : TableRow
{
    public int iID;
    public int iShowProb;
    public int iAddProb;
    [Cell(CellFormat.Wholes)] public string sShowRoom = "";
    [Cell(CellFormat.Wholes)] public string sShopTypeProb = "";
}

/// <summary>An offer of the shop before a battle.</summary>
public sealed class TShop_ReadyShop : TableRow
{
    public int iID;
    public int iProductType;
    public int iProductId;
    public int iProductNum;
    public int iPriceType;
    public int iPrice;
}

/// <summary>An offer of the shop window.</summary>
public sealed class TShop_Shop : TableRow
{
    public int iID;
    public int iShopType;
    [Cell(CellFormat.Wholes)] public string sShowCond = "";
    [Cell(CellFormat.Wholes)] public string sCloseCond = "";
    public int iPosition;
    public int iProductType;
    public int iProductId;
    public int iProductNum;
    public int iPriceType;
    [Cell(CellFormat.Decimal)] public string sPrice = "";

    /// <summary>The price before a discount, shown struck through; 0 when there is none.</summary>
    public int iRawPrice;

    /// <summary>Buys a day; 0 for no limit.</summary>
    public int iLimitBuyNum;
}
