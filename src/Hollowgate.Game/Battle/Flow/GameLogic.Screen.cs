namespace Hollowgate.Game;

// The logical screen of GameScreen, as the battle reads it, and the render resolution.
public static partial class GameLogic
{
    public const int DesignWidth = GameScreen.DesignWidth;
    public const int DesignHeight = GameScreen.DesignHeight;
    public const int ScreenWidth = GameScreen.ScreenWidth;
    public const int ScreenHeight = GameScreen.ScreenHeight;
    public const float ScreenRatio = GameScreen.ScreenRatio;

    public const string QualityString = "SettingQuality";

    private static readonly Dictionary<int, int> mQualitys = new() { [1] = 480, [2] = 720, [3] = 1080 };
    private static int mBeforeWidth = -1;

    /// <summary>
    /// The render quality, 1 to 3; a first read stores 3 on a flagship device and 2 elsewhere. A player's choice is
    /// written to the disk at once.
    /// </summary>
    public static int QualityID
    {
        get
        {
            if (!PlayerPrefsEncrypt.HasKey(QualityString))
                PlayerPrefsEncrypt.SetInt(QualityString, PlatformInfo.GetFlagShip() ? 3 : 2);
            return PlayerPrefsEncrypt.GetInt(QualityString, 2);
        }
        set
        {
            PlayerPrefsEncrypt.SetInt(QualityString, value);
            PlayerPrefsEncrypt.Save();
        }
    }

    /// <summary>The render width of the quality setting.</summary>
    public static void UpdateResolution() => SetResolution(mQualitys.GetValueOrDefault(QualityID, 720));

    public static int Width { get => GameScreen.Width; set => GameScreen.Width = value; }

    public static int Height { get => GameScreen.Height; set => GameScreen.Height = value; }

    public static float WidthScale { get => GameScreen.WidthScale; set => GameScreen.WidthScale = value; }

    public static float HeightScale { get => GameScreen.HeightScale; set => GameScreen.HeightScale = value; }

    /// <summary>Below 1 on a screen narrower than the design.</summary>
    public static float WidthScaleAll { get => GameScreen.WidthScaleAll; set => GameScreen.WidthScaleAll = value; }

    public static Vector2 ScreenSize { get => GameScreen.ScreenSize; set => GameScreen.ScreenSize = value; }

    /// <summary>How much of the design's width is visible.</summary>
    public static float WidthReal { get => GameScreen.WidthReal; set => GameScreen.WidthReal = value; }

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
