namespace Hollowgate.Engine.Device;

/// <summary>Runs the game with no window or sound card, as fast as it is stepped.</summary>
public sealed partial class HeadlessHost : Host
{
    private readonly Lazy<string> dataFolder;
    private readonly bool ownsDataFolder;
    private readonly List<Uri> openedUrls = [];

    /// <param name="dataFolder">Null for a temporary folder that goes away with the host.</param>
    /// <param name="seed">Null leaves the random source as it is.</param>
    public HeadlessHost(string? dataFolder = null, int? seed = 1, SystemLanguage language = SystemLanguage.English)
    {
        ownsDataFolder = dataFolder is null;
        this.dataFolder = new(() => dataFolder is null
            ? Directory.CreateTempSubdirectory("hollowgate-").FullName
            : Directory.CreateDirectory(dataFolder).FullName);
        Language = language;
        if (seed is { } value)
        {
            Rng.Seed(value);
        }
    }

    public override string DataFolder => dataFolder.Value;

    public override string ClipboardText { get; set; } = "";

    public override ManualTime Time { get; } = new();

    public override SystemLanguage Language { get; }

    /// <summary>The pages that the game asked a browser to show.</summary>
    public IReadOnlyList<Uri> OpenedUrls => openedUrls;

    public override void OpenUrl(Uri address) => openedUrls.Add(address);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Time.Advance(TimeSpan.FromSeconds(1.0 / 60));
            MainLoop.Step();

            // Nothing is drawn, but a picture counts as shown as often as a window would show one.
            if (Pictures.DueAfter(1))
            {
                Pictures.Report(Clock.UnscaledTime);
            }
        }
    }

    public void Run(float seconds) => Step(FramesIn(seconds));

    /// <summary>Steps until the condition holds; false when it still does not after so many seconds of frames.</summary>
    public bool RunUntil(Func<bool> condition, float seconds)
    {
        for (var left = FramesIn(seconds); !condition(); left--)
        {
            if (left == 0)
            {
                return false;
            }

            Step();
        }

        return true;
    }

    protected override void Close()
    {
        if (ownsDataFolder && dataFolder.IsValueCreated && Directory.Exists(DataFolder))
        {
            Directory.Delete(DataFolder, recursive: true);
        }
    }

    private static int FramesIn(float seconds) => Math.Max(0, (int)MathF.Round(seconds * 60));
}
