namespace Hollowgate.Game;

/// <summary>What a record of the local equipment model is: a piece, or a material that stacks.</summary>
public enum EquipType
{
    eAll = -1,
    eEquip = 0,
    eMaterial = 1,
    eEquipAll = 2,
    eMax = 3,
}
