/*
 * Describes one drop by kind, look and payload.
 */
namespace Hollowgate.Game;

// Borrowed: one battle drop, as a dead monster leaves it.
public partial class BattleDropObject(FoodType type, FoodOneType childtype, object? data)
{
    public FoodType type = type;
    public FoodOneType childtype = childtype;
    public object? data = data;
}

public enum FoodType
{
    eHP = 101,
    eGold = 102,
    eExp = 103,
    eEquip = 104,
    eItem = 105,
}

/// <summary>
/// These numbers name assets: DeadGoodCtrl.GetPath turns eGold02 into "Resource/Award/2002", so
/// changing a value loads another template.
/// </summary>
public enum FoodOneType
{
    eHP0020 = 1001,
    eGold01 = 2001,
    eGold02 = 2002,
    eGold03 = 2003,
    eGold04 = 2004,
    eExp01 = 3001,
    eExp02 = 3002,
}
