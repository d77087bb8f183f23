namespace Hollowgate.Game;

/// <summary>What a pickup gives.</summary>
public enum FoodType
{
    eHP = 101,
    eGold = 102,
    eExp = 103,
    eEquip = 104,
    eItem = 105,
}

/// <summary>How a pickup looks: the number of its template under "Resource/Award/".</summary>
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
