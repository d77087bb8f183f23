using System.Globalization;

namespace Hollowgate.Game;

/// <summary>Facts about this build. The version a.b.c is also one number, for b below 1,000 and c below 100,000.</summary>
public static class Build
{
    public const int SegGfx = 100_000_000;
    public const int SegMinor = 100_000;

    public static BuildMode mode => Settings.Current.BuildMode;

    public static bool govVersion => Settings.Current.GovVersion;

    public static string versionName { get; } = parseVersionName();

    public static int versionNumber { get; } = parseVersionNumber();

    public static bool IsDev() => mode == BuildMode.Dev;

    /// <summary>
    /// The Chinese edition: it has its own versions of some effects, and it keeps the language that the device gives,
    /// so its settings offer no other.
    /// </summary>
    public static bool IsChinaVer() => true;

    public static string parseVersionName() => PlatformInfo.GetAppVersionName();

    public static int parseVersionNumber() => ResloveVersionNumber(App.Version);

    /// <summary>A part that is missing or no number counts as 0.</summary>
    public static int ResloveVersionNumber(string? text)
    {
        var parts = (text ?? "").Split('.');
        return SpellVersion(Part(0), Part(1), Part(2));

        int Part(int index) => index < parts.Length ? Cells.IntOrZero(parts[index]) : 0;
    }

    public static int SpellVersion(int a, int b, int c) => a * SegGfx + b * SegMinor + c;

    /// <summary>The number modulo <paramref name="max"/>, divided by <paramref name="min"/>; 0 leaves a step out.</summary>
    public static int ParseVersionPart(int number, int max, int min) => (max == 0 ? number : number % max) / (min == 0 ? 1 : min);

    public static string ParseVersionName(int number) => $"{number / SegGfx}.{number % SegGfx / SegMinor}.{number % SegMinor}";

    public static string ParseVersionName(string text) => ParseVersionName(int.Parse(text, CultureInfo.InvariantCulture));
}
