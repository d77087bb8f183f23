/*
 * Names play directions by sign, with zero left for toggling.
 */
namespace Hollowgate.Game.NTween.AnimationOrTween;

public enum Direction
{
    Reverse = -1,
    Toggle = 0,
    Forward = 1,
}
