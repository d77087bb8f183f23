/*
 * Picks the axis along which TabScale lays out its tabs.
 */
namespace Hollowgate.Game;

public enum LayoutType
{
    eHorizontal = 0,
    eVertical = 1,
}
