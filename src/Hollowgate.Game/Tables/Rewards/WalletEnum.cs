namespace Hollowgate.Game;

/// <summary>What a player can hold an amount of. The numbers are the currency ids of the drop tables.</summary>
public enum WalletEnum
{
    Gold = 1,
    Diamond = 2,
    Key = 3,
    Reborn = 4,
    DiamondBoxNormal = 21,
    DiamondBoxLarge = 22,
    Equip_Random_Quality_1 = 101,
    Equip_Random_Quality_2 = 102,
    Equip_Random_Quality_3 = 103,
    Equip_Random_Quality_4 = 104,
    Equip_Random_Quality_5 = 105,
    Equip_Random_Quality_6 = 106,
    Equip_Random_Quality_7 = 107,
    Equip_Random_Quality_8 = 108,
    EquipExp_Random = 201,
    Free_Ad = 301,
    LevelExp = 1001,
    BattleGold = 1002,
    BattleDiamond = 1003,
}
