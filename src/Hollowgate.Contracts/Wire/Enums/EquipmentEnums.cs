/*
 * Fixes the numbers of items, equipment positions, item sub-types and restore items. None of these
 * enums names 0, so a default value matches no member.
 */
namespace Hollowgate.Contracts.GameClient;

public enum E_ITEM_ID
{
    E_ITEM_ID_GOLD = 1,
    E_ITEM_ID_DIAMON = 2,
    E_ITEM_ID_EXP = 5,
    E_ITEM_ID_VIT = 11,
    E_ITEM_ID_SLIVER_KEY = 201,
    E_ITEM_ID_GOLD_KEY = 202,
    E_ITEM_ID_PURPLE_KEY = 203,
    E_ITEM_ID_SLIVER_BOX = 204,
    E_ITEM_ID_GOLD_BOX = 205,
    E_ITEM_ID_PURPLE_BOX = 206,
    E_ITEM_ID_REVIVE = 210,
}

public enum E_EQUIPPOSTYPE
{
    EQUIPPOSTYPE_WEAPON = 1,
    EQUIPPOSTYPE_ARMOR = 2,
    EQUIPPOSTYPE_BLET = 3,
    EQUIPPOSTYPE_HANDGUARD = 4,
    EQUIPPOSTYPE_ACCESSORY1 = 5,
    EQUIPPOSTYPE_ACCESSORY2 = 6,
}

public enum E_SERVER_ITEM_SUB_TYPE
{
    E_ITEMSUBTYPE_DIRECT = 101,
    E_ITEMSUBTYPE_SINGLERAND = 102,
    E_ITEMSUBTYPE_COMBRAND = 103,
}

public enum ERestoreItemIndex
{
    ELifeItemIndex = 1,
    ENormalDiamondItemIndex = 2,
    ELargeDiamondItemIndex = 3,
    EAdGetLifeItemIndex = 4,
    EAdGetLuckyItemIndex = 5,
    /// <summary>
    /// Lies just past the indexes 1 to 5, so an entry added as 6 would share its number.
    /// </summary>
    ERestoreInvalidItemIndex = 6,
}
