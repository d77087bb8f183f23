using System.Globalization;
using System.Text.RegularExpressions;

namespace Hollowgate.Game;

/// <summary>Time stamps as dates in the server's zone, and the date and duration texts of the windows.</summary>
public static partial class TimeUtil
{
    private const int ServerZoneSeconds = 8 * 3600;

    public static int TimeZoneSeconds { get; set; } = ServerZoneSeconds;

    /// <summary>What a clock in that zone showed at time stamp 0.</summary>
    public static DateTime Date1970 => new DateTime(1970, 1, 1).AddSeconds(TimeZoneSeconds);

    public static DateTime GetDataTimeByTimestamp(int timestamp) => Date1970.AddSeconds(timestamp);

    public static int GetTimestampByDataTime(DateTime time) => (int)(time - Date1970).TotalSeconds;

    /// <summary>In milliseconds, and always for UTC+8.</summary>
    public static long GetTimestamp(DateTime time) =>
        (long)(time - DateTime.UnixEpoch.AddSeconds(ServerZoneSeconds)).TotalMilliseconds;

    /// <summary>The device's time stamp, whatever its zone.</summary>
    public static long GetLocationTimeStamp() => (long)(WallClock.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    public static TimeSpan GetDateTimeSpan(DateTime first, DateTime second) => (first - second).Duration();

    /// <summary>Finds "yyyy:MM:dd HH:mm:ss" in the text; the zero date when it is not there.</summary>
    public static DateTime GetDataTimeByString(string time)
    {
        var match = ColonDate().Match(time);
        return match.Success ? new DateTime(Part(1), Part(2), Part(3), Part(4), Part(5), Part(6)) : default;

        int Part(int group) => int.Parse(match.Groups[group].ValueSpan, CultureInfo.InvariantCulture);
    }

    /// <param name="now_timestamp">0 for the device's own time.</param>
    public static string ConvertTimestampToDateString(
        int timestamp, string sTody, string sYesterday, string sTomorrow, int now_timestamp = 0)
    {
        var date = GetDataTimeByTimestamp(timestamp);
        var now = now_timestamp != 0 ? GetDataTimeByTimestamp(now_timestamp) : WallClock.Now;
        var day = IsDay(0) ? sTody + " " : IsDay(-1) ? sYesterday + " " : IsDay(1) ? sTomorrow + " "
            : $"{date.Year}.{date.Month}.{date.Day}";
        return $"{day}{date.Hour:00}:{date.Minute:00}";

        bool IsDay(int offset) => date.DayOfYear == now.AddDays(offset).DayOfYear;
    }

    public static string GetDateString(DateTime date, bool include_time, bool include_year)
    {
        var day = include_year ? Wording.Pick("yyyy年M月d日", "d MMM yyyy") : Wording.Pick("M月d日", "d MMM");
        return date.ToString(include_time ? day + " HH:mm" : day, CultureInfo.InvariantCulture);
    }

    /// <summary>"26:03:04". A time that has run out is all zeros.</summary>
    public static string ConvertSecsToTime(int iLeftSecs) => Utils.GetSecond3String(Math.Max(iLeftSecs, 0));

    /// <summary>"1d 2h 4s": the parts that are not 0, with their units.</summary>
    public static string ConvertSecsToTimeString(int iLeftSecs)
    {
        var span = TimeSpan.FromSeconds(iLeftSecs);
        var text = Part(span.Days, "天", "d ") + Part(span.Hours, "小时", "h ")
            + Part(span.Minutes, "分", "m ") + Part(span.Seconds, "秒", "s");
        return text.TrimEnd();

        static string Part(int count, string chinese, string english) => count < 1 ? "" : count + Wording.Pick(chinese, english);
    }

    [GeneratedRegex(@"(\d{4}):(\d{2}):(\d{2}) (\d{2}):(\d{2}):(\d{2})", RegexOptions.ECMAScript)]
    private static partial Regex ColonDate();
}
