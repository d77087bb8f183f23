/*
 * Names the side an inset is measured from; layout groups use Left and Top.
 */
namespace Hollowgate.Engine.Ui;

public enum Edge
{
    Left,
    Right,
    Top,
    Bottom,
}
