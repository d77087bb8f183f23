namespace Hollowgate.Engine.Tweening;

public static class Easing
{
    // Overshoots the goal by a tenth of the way.
    private const float Overshoot = 1.70158f;

    /// <summary>
    /// The share of the way done after the share <paramref name="t"/> of the time; exactly 0 and 1 at the ends.
    /// </summary>
    public static float At(this Ease ease, float t)
    {
        if (t <= 0f || t >= 1f || ease == Ease.Linear)
        {
            return Math.Clamp(t, 0f, 1f);
        }

        int variant = (ease - Ease.InSine) % 3;
        Ease family = ease - variant;
        return variant switch
        {
            0 => In(family, t, Overshoot),
            1 => 1f - In(family, 1f - t, Overshoot),
            // Each half covers half the way, so it needs a stronger swing to overshoot by as much.
            _ when t < 0.5f => In(family, 2f * t, Overshoot * 1.525f) / 2f,
            _ => 1f - In(family, 2f - 2f * t, Overshoot * 1.525f) / 2f,
        };
    }

    private static float In(Ease family, float t, float overshoot) => family switch
    {
        Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InExpo => MathF.Pow(2f, 10f * (t - 1f)),
        _ => t * t * ((overshoot + 1f) * t - overshoot),
    };
}
