namespace Hollowgate.Game.Kf.Util;

public static partial class Utils
{
    /// <summary>Cuts, rather than rounds, to two decimals.</summary>
    public static float GetFloat2(float f) => (int)(f * 100f) / 100f;
}
