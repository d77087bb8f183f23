using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// The update's progress: a bar with a label, the step with its sizes, and the speed. Its figures are shared, so that
/// the update can set them before the panel is there.
/// </summary>
public sealed class GameUpdatePanel : Component
{
    public enum STATE
    {
        NONE = 0,
        DOWNLAOD = 1,
        PATCH = 2,
        CHECK_CRC = 3,
        SETUP = 4,
        UNZIP = 5,
        RELOAD = 6,
        REINIT = 7,
    }

    private const float MiB = 1_048_576f;

    public ProgressLabelEvent? loadingProgress;
    public Text? TipsText;
    public Text? netWork_Speed;
    public UiRect? trans_Content;

    static GameUpdatePanel() => RunState.WhenReset(() =>
    {
        (State, DownloadedBytes, TotalBytes, Net_Speed) = (STATE.NONE, 0, 0, -1);
        (TitleStr, TipsStr) = ("", "");
    });

    public static STATE State { get; private set; }

    public static int DownloadedBytes { get; private set; }

    public static int TotalBytes { get; private set; }

    public static int Net_Speed { get; private set; } = -1;

    public static string TitleStr { get; private set; } = "";

    public static string TipsStr { get; private set; } = "";

    public static void SetProgressInfo(STATE state, int downloaded, int total, int speed) =>
        (State, DownloadedBytes, TotalBytes, Net_Speed) = (state, downloaded, total, speed);

    public static void SeTitleInfo(string title, string tips) => (TitleStr, TipsStr) = (title, tips);

    /// <summary>Downloaded and total megabytes, with fewer decimals the larger the total.</summary>
    public static string SizeText(int downloaded, int total)
    {
        var (got, all) = (downloaded / MiB, total / MiB);
        var format = all > 10 ? "F0" : all > 1 ? "F1" : "F2";
        return got.ToString(format, CultureInfo.InvariantCulture) + "MB/" + all.ToString(format, CultureInfo.InvariantCulture) + "MB";
    }

    /// <summary>The tips text for a step, or null for a step that leaves it as it is.</summary>
    public static string? TipsFor(STATE state, int downloaded, int total) => state switch
    {
        STATE.NONE => "   ",
        STATE.DOWNLAOD => Wording.Common(200017) + " " + SizeText(downloaded, total) + "   ",
        STATE.PATCH => Wording.Common(200018) + "   ",
        STATE.CHECK_CRC => Wording.Common(200019) + "   ",
        STATE.SETUP => Wording.Common(200020) + "   ",
        STATE.UNZIP => Wording.Common(200021) + "   ",
        STATE.RELOAD => Wording.Common(200022) + "   ",
        _ => null,
    };

    public static string SpeedText(STATE state, int speed) =>
        state == STATE.DOWNLAOD && speed >= 0 ? Wording.Common(200023) + speed.ToString(CultureInfo.InvariantCulture) + "k/s" : "";

    public void reInitGame()
    {
    }

    public string getDotTick(int timesCount) => "   ";

    protected override void OnCreate()
    {
        loadingProgress?.SetText(TitleStr);
        TipsText?.Value = TipsStr;
        StartRoutine(Progress());
    }

    protected override void OnFirstFrame()
    {
        if (trans_Content?.SceneObject.GetComponent<GridLayout>() is { } grid && Transform is UiRect own)
            grid.CellSize = own.Rect.Size;
    }

    private IEnumerator Progress()
    {
        // The tips given at creation stand for the first second.
        while (true)
        {
            yield return Wait.Seconds(1);
            Show();
        }
    }

    /// <summary>The shared figures, as they stand now.</summary>
    public void Show()
    {
        loadingProgress?.Value = TotalBytes < 1 ? 0 : (float)DownloadedBytes / TotalBytes;
        if (TipsFor(State, DownloadedBytes, TotalBytes) is { } tips)
            TipsText?.Value = tips;
        netWork_Speed?.Value = SpeedText(State, Net_Speed);
    }
}
