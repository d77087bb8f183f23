/*
 * Computes widthRatio, the screen's aspect over that of the 1334 x 750 design, once on creation
 * and again whenever NeedScale is read; at 1.6 : 1 or wider the previous value stays.
 */
namespace Hollowgate.Game.KfFrame;

/// <summary>The width ratio of a screen narrower than 1.6 : 1 against the landscape design size.</summary>
public sealed class TKScreenUIScaler : KfBehaviour
{
    private const float _referenceWidth = 1334;
    private const float _referenceHeight = 750;
    private const float WideEnough = 1.6f;

    public static float widthRatio { get; set; }

    public static bool NeedScale => NeedScaleFor(Screen.Width, Screen.Height);

    /// <summary>0 at an aspect of 1.775, 1 at 4 : 3.</summary>
    public static float getRatioPercent() => getRatioPercentFor(Screen.Width, Screen.Height);

    /// <summary>
    /// The result is not clamped: an aspect of 2 : 1 gives about -0.51.
    /// </summary>
    internal static float getRatioPercentFor(float w, float h) => (1.775f - (w / h)) / 0.4416666f;

    internal static bool NeedScaleFor(float w, float h)
    {
        if (w < h)
        {
            LogPortrait(w, h);
            (w, h) = (h, w);
        }

        // Testing the height first keeps a zero-sized screen out of the division.
        if (h <= 0 || w / h >= WideEnough)
            return false;

        // At 1024 x 768 this is 1.333 * 750 / 1334, about 0.75.
        widthRatio = w / h * _referenceHeight / _referenceWidth;
        return true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        float w = Screen.Width, h = Screen.Height;
        if (w < h)
            LogPortrait(w, h);
        if (w / h < WideEnough)
            widthRatio = w / h * _referenceHeight / _referenceWidth;
    }

    private static void LogPortrait(float w, float h) =>
        Diagnostic.Error("ScreenUIScaler, width :{0},height:{1} error,do not scale", w, h);
}
