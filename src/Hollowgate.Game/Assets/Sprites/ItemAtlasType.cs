namespace Hollowgate.Game;

/// <summary>The atlas that holds an item's icon, as the item table numbers it.</summary>
public enum ItemAtlasType
{
    None,
    Common,
    Item,
    Shop,
    Equip,
    Skill,
}
