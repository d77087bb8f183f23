namespace Hollowgate.Game;

// The logical screen, which the launcher measures once, and the render resolution.
public static partial class GameLogic
{
    public const int DesignWidth = 720;
    public const int DesignHeight = 1280;
    public const int ScreenWidth = Screen.Width;
    public const int ScreenHeight = Screen.Height;
    public const float ScreenRatio = (float)ScreenHeight / ScreenWidth;

    public const string QualityString = "SettingQuality";

    private static readonly Dictionary<int, int> mQualitys = new() { [1] = 480, [2] = 720, [3] = 1080 };
    private static int mBeforeWidth = -1;

    /// <summary>The render quality, 1 to 3; a first read stores 3 on a flagship device and 2 elsewhere.</summary>
    public static int QualityID
    {
        get
        {
            if (!PlayerPrefsEncrypt.HasKey(QualityString))
                PlayerPrefsEncrypt.SetInt(QualityString, PlatformInfo.GetFlagShip() ? 3 : 2);
            return PlayerPrefsEncrypt.GetInt(QualityString, 2);
        }
        set => PlayerPrefsEncrypt.SetInt(QualityString, value);
    }

    /// <summary>The render width of the quality setting.</summary>
    public static void UpdateResolution() => SetResolution(mQualitys.GetValueOrDefault(QualityID, 720));

    public static int Width { get; set; } = ScreenWidth;

    public static int Height { get; set; } = ScreenHeight;

    public static float WidthScale { get; set; } = 1f;

    public static float HeightScale { get; set; } = 1f;

    /// <summary>Below 1 on a screen narrower than the design.</summary>
    public static float WidthScaleAll { get; set; } = 1f;

    public static Vector2 ScreenSize { get; set; } = new(DesignWidth, DesignHeight);

    /// <summary>How much of the design's width is visible.</summary>
    public static float WidthReal { get; set; } = DesignWidth;

    public static void ResetMaxResolution() => SetResolution(1080);

    /// <summary>False when the screen is too small for that width and is used at its own size.</summary>
    public static bool SetResolution(int res)
    {
        var fits = res <= ScreenWidth;
        SetResolution(fits ? res : ScreenWidth, fits ? (int)((float)res * ScreenHeight / ScreenWidth) : ScreenHeight);
        return fits;
    }

    public static void SetResolution(int width, int height)
    {
        if (width == mBeforeWidth)
            return;

        mBeforeWidth = width;
        Diagnostic.Log($"SetResolution w {width} h {height}");
        Screen.SetResolution(width, height);
    }
}
