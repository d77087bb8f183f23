namespace Hollowgate.Game;

/// <summary>
/// The logical screen, always 720 wide, which the launcher measures once, and the size of the device's screen. The
/// windows and the battle read it.
/// </summary>
public static class GameScreen
{
    public const int DesignWidth = 720;
    public const int DesignHeight = 1280;
    public const int ScreenWidth = Screen.Width;
    public const int ScreenHeight = Screen.Height;
    public const float ScreenRatio = (float)ScreenHeight / ScreenWidth;

    public static int Width { get; set; } = ScreenWidth;

    public static int Height { get; set; } = ScreenHeight;

    public static float WidthScale { get; set; } = 1f;

    public static float HeightScale { get; set; } = 1f;

    /// <summary>Below 1 on a screen narrower than the design.</summary>
    public static float WidthScaleAll { get; set; } = 1f;

    public static Vector2 ScreenSize { get; set; } = new(DesignWidth, DesignHeight);

    /// <summary>How much of the design's width is visible.</summary>
    public static float WidthReal { get; set; } = DesignWidth;
}
