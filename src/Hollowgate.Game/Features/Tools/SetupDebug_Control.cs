using System.Globalization;

namespace Hollowgate.Game;

// The joystick's tuning, kept as plain preferences. A value that does not read as a number counts as its default.
public partial class SetupDebug_Control
{
    /// <summary>Told when the tuning changes; the battle's joystick puts itself here.</summary>
    public static Action? OnValueChange;

    /// <summary>Seconds between the two taps of a double tap.</summary>
    public static float DoubleClick => ReadFloat("DoubleClick", "0.3");

    /// <summary>The knob's size, in percent.</summary>
    public static int JoyScaleTouch => ReadInt("JoyScaleTouch", "100");

    /// <summary>How far the stick reaches, in percent of half the base.</summary>
    public static int JoyRadius => ReadInt("JoyRadius", "100");

    /// <summary>The ring's size, in percent.</summary>
    public static int JoyScaleBG => ReadInt("JoyScaleBG", "100");

    private static float ReadFloat(string key, string fallback) =>
        float.TryParse(Preferences.GetString(key, fallback), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : float.Parse(fallback, CultureInfo.InvariantCulture);

    private static int ReadInt(string key, string fallback) =>
        int.TryParse(Preferences.GetString(key, fallback), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : int.Parse(fallback, CultureInfo.InvariantCulture);
}
