using System.Globalization;

namespace Hollowgate.Game.Kf.Util;

// A time stamp counts seconds since 1970 in UTC.
public static partial class Utils
{
    private static readonly DateTime dtStart = new(1970, 1, 1);
    private static long _startUpTime;

    /// <summary>The server's time base, or else the time stamp at which this was first read.</summary>
    public static long StartUpTime =>
        NetManager.NetTime > 0 ? NetManager.NetTime : _startUpTime != 0 ? _startUpTime : _startUpTime = GetTimeStamp();

    public static long CurrentTime => StartUpTime + (long)Clock.RealTime;

    /// <summary>Now, by the server's time base or else by the device's clock. Countdowns rely on it to advance.</summary>
    public static long GetTimeStamp() => NetManager.NetTime == 0 ? GetLocalTime() : NetManager.NetTime + (long)Clock.RealTime;

    public static long GetLocalTime() => DateTimeToUnixTimestamp(WallClock.UtcNow);

    public static DateTime GetCurrentDataTime() => ConvertIntDateTime(GetTimeStamp());

    public static DateTime ConvertIntDateTime(double seconds) => dtStart.AddSeconds(seconds);

    public static double ConvertDateTimeInt(DateTime time) => (time - dtStart).TotalSeconds;

    public static string NormalizeTimpstamp0(long stamp) =>
        ConvertIntDateTime(stamp).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    public static long DateTimeToUnixTimestamp(DateTime time, bool milliseconds = false) =>
        (long)Math.Round(milliseconds ? (time - dtStart).TotalMilliseconds : (time - dtStart).TotalSeconds);

    /// <param name="target">Only lends its kind of zone.</param>
    public static DateTime UnixTimestampToDateTime(DateTime target, long timestamp) =>
        DateTime.SpecifyKind(ConvertIntDateTime(timestamp), target.Kind);

    public static TimeSpan GetTime(long second) => TimeSpan.FromSeconds(second);

    public static string GetSecond3String(long second) => $"{second / 3600:D2}:{second % 3600 / 60:D2}:{second % 60:D2}";

    public static string GetSecond2String(int second) => $"{second / 60:D2}:{second % 60:D2}";

    /// <summary>How long ago a time stamp was, in its largest unit.</summary>
    public static string GetTimeGo(double stamp)
    {
        var span = GetCurrentDataTime() - ConvertIntDateTime(stamp);
        var (textId, count) = span switch
        {
            { Days: >= 365 } => (1700136, span.Days / 365),
            { Days: >= 30 } => (1700137, span.Days / 30),
            { Days: >= 1 } => (1700138, span.Days),
            { Hours: >= 1 } => (1700139, span.Hours),
            { Minutes: >= 1 } => (1700140, span.Minutes),
            _ => (1700141, span.Seconds),
        };
        return Wording.Common(textId, count);
    }
}
