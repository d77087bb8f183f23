namespace Hollowgate.Engine.Device;

/// <summary>The date and time of day. Game code reads it here, so that the headless host decides what day it is.</summary>
public static class WallClock
{
    public static TimeProvider Provider => Host.Current.Time;

    /// <summary>Local time.</summary>
    public static DateTime Now => Provider.GetLocalNow().DateTime;

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;
}
