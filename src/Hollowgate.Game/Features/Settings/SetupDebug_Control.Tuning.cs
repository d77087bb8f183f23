using System.Globalization;

namespace Hollowgate.Game;

// The tuning of the battle controls, kept as plain text preferences that are read afresh at each call, so that a value
// that the window writes counts at the next read. Text that does not read as a number counts as the default.
public sealed partial class SetupDebug_Control
{
    public const string DoubleClickString = "DoubleClick";
    public const string AbsorbDelayString = "AbsorbDelay";
    public const string JoyScaleBGString = "JoyScaleBG";
    public const string JoyScaleTouchString = "JoyScaleTouch";
    public const string JoyRadiusString = "JoyRadius";

    /// <summary>Told when the tuning changes; the battle's joystick puts itself here.</summary>
    public static Action? OnValueChange;

    /// <summary>Seconds between the two taps of a double tap.</summary>
    public static float DoubleClick => ReadFloat(DoubleClickString, "0.3");

    /// <summary>The knob's size, in percent.</summary>
    public static int JoyScaleTouch => ReadInt(JoyScaleTouchString, "100");

    /// <summary>How far the stick reaches, in percent of half the base.</summary>
    public static int JoyRadius => ReadInt(JoyRadiusString, "100");

    /// <summary>The ring's size, in percent.</summary>
    public static int JoyScaleBG => ReadInt(JoyScaleBGString, "100");

    /// <summary>Milliseconds after a dropped thing lands before it can be picked up.</summary>
    public static int AbsorbDelay => ReadInt(AbsorbDelayString, "0");

    public static string GetValue(string name, string defaultValue) => Preferences.GetString(name, defaultValue);

    public static void SetValue(string name, string value) => Preferences.SetString(name, value);

    private static float ReadFloat(string key, string fallback) =>
        float.TryParse(GetValue(key, fallback), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : float.Parse(fallback, CultureInfo.InvariantCulture);

    private static int ReadInt(string key, string fallback) =>
        int.TryParse(GetValue(key, fallback), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : int.Parse(fallback, CultureInfo.InvariantCulture);
}
