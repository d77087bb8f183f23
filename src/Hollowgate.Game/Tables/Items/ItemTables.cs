/*
 * Defines the records of bag items, packs, upgrade steps, short equipment and name prefixes, each
 * followed by the manager that ties it to its table in the bundle. The managers add nothing of
 * their own, so reading and lookup come from BundleTable. From names the source column of a field
 * whose own name differs from it.
 */
namespace Hollowgate.Game;

/// <summary>An item of the bag, currencies included.</summary>
public sealed class Cfg_Item : CfgRecord<TItem>
{
    [From("iID")] public int Id;
    public int ItemType;
    [Translated] public string Name = "";
    public string Icon = "";
    [From("sIconback")] public string BackIcon = "";
    [Translated] public string Dec = "";
    public int UseType;
    public int SubItemType;
    public string BigIcon = "";
    public int HeapSize;
    public int IsDisplay;
    public int SaleId;
    public int AtlasType;
}

public sealed class Cfg_Item_Mgr() : BundleTable<Cfg_Item, TItem, int>("Item_item");

/// <summary>One item of a pack; the rows of a pack share its PktId.</summary>
public sealed class Cfg_Pkt_item : CfgRecord<TPktItem>
{
    [From("iID")] public int Id;
    /// <summary>
    /// Not unique, so it cannot serve as the table's key; collecting a pack means searching the
    /// rows for it.
    /// </summary>
    public int PktId;
    public int ItemId;
    public int ItemNum;
    public int CalcRate;
    public int SortLvl;
}

public sealed class Cfg_Pkt_item_Mgr() : BundleTable<Cfg_Pkt_item, TPktItem, int>("Pkt_item");

/// <summary>One upgrade step. Its id is group x 100 + level.</summary>
public sealed class Cfg_Equip_Upgrade : CfgRecord<TEquipUpgrade>
{
    /// <summary>
    /// Level 5 of group 12 is 1205. Levels must stay below 100, because level 100 of group 12 would
    /// be 1300, the same id as level 0 of group 13.
    /// </summary>
    [From("iID")] public int Id;
    [From("iUpgradeGroup")] public int GroupId;
    public int LevelId;
    public string UpMaterials = "";
    public int UpCoins;
    public string[] SellMaterials = [];
    public int SellCoin;
    [From("sAttributesUp")] public string[] AttributeUp = [];
}

public sealed class Cfg_Equip__Upgrade_Mgr() : BundleTable<Cfg_Equip_Upgrade, TEquipUpgrade, int>("Equip_Upgrade");

/// <summary>The short form of a piece of equipment.</summary>
public sealed class Cfg_Equip2 : CfgRecord<TEquip2>
{
    [From("iID")] public int Id;
    public string Name = "";
    public int Position;
    public int Type;
    public int Icon;
    public int DropIcon;
    public string BaseAttributes = "";
    public int LevelBaseAttributes;
    public string[] AdditionSkills = [];
    public int[] UnlockCondition = [];
    public int[] SuperID = [];
    public int[] CoinCost = [];
}

public sealed class Cfg_Equip_2_Mgr() : BundleTable<Cfg_Equip2, TEquip2, int>("Equip2_equip2");

/// <summary>The name prefix that an appraised attribute gives.</summary>
public sealed class Cfg_Equip_Prefix : CfgRecord<TEquipPrefix>
{
    [From("iID")] public int Id;
    public string AttributeName = "";
    [Translated] public string PrefixName = "";
}

/// <summary>
/// The key is a string here, although the record's Id is a number, so a lookup by Id does not fit
/// this table.
/// </summary>
public sealed class Cfg_Equip__Prefix_Mgr() : BundleTable<Cfg_Equip_Prefix, TEquipPrefix, string>("Equip_prefix");
