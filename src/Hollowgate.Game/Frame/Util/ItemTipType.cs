/*
 * Tells ShowItemTipInternal which kind of thing its id names.
 */
namespace Hollowgate.Game;

public enum ItemTipType
{
    Skill,
    Item,
    Equip,
}
