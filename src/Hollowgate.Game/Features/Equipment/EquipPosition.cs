namespace Hollowgate.Game;

/// <summary>The wear slots. A worn piece's iPos holds its bit; an equipment row's Position is a mask of the slots it may take.</summary>
[Flags]
public enum EquipPosition
{
    eWeapon = 1,
    eGlove = 2,
    eClothes = 4,
    eBelt = 8,
    eJewelry1 = 16,
    eJewelry2 = 32,
}
