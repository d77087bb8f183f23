/*
 * Names the easing curves that shape a tween's factor, and what a tween does when that factor
 * passes an end: stop, wrap or turn.
 */
namespace Hollowgate.Game.NTween;

public enum Method
{
    Linear,
    EaseIn,
    EaseOut,
    EaseInOut,
    BounceIn,
    BounceOut,
    EaseInOutQuint,
    EaseInCubic,
    EaseOutCubic,
    EaseInOutCubic,
    EaseInQuart,
    EaseOutQuart,
    EaseInOutQuart,
    EaseInQuint,
    EaseOutQuint,
    EaseInExpo,
    EaseOutExpo,
    EaseInOutExpo,
    EaseInCirc,
    EaseOutCirc,
    EaseInOutCirc,
    EaseInBack,
    EaseOutBack,
    EaseInOutBack,
    EaseOutBounce,
}

public enum Style
{
    Once,
    Loop,
    PingPong,
}
