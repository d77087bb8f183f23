namespace Hollowgate.Engine.Tweening;

/// <summary>How a tween spreads its way over its time. "In" starts slowly, "Out" arrives slowly.</summary>
public enum Ease
{
    // Easing relies on this order: after Linear, each family lists In, Out, InOut.
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InBack, OutBack, InOutBack,
}
