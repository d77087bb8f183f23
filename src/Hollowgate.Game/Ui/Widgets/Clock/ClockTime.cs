using System.Globalization;

namespace Hollowgate.Game;

/// <summary>An hour and a second that the whole program shares.</summary>
public sealed class ClockTime : Component
{
    public static int hour { get; set; }

    public static int second { get; set; }

    static ClockTime() => RunState.WhenReset(() => (hour, second) = (0, 0));

    /// <summary>"9-5" for hour 9 and second 5.</summary>
    public static string GetClockTime() =>
        hour.ToString(CultureInfo.InvariantCulture) + "-" + second.ToString(CultureInfo.InvariantCulture);
}
