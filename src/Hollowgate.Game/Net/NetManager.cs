namespace Hollowgate.Game;

/// <summary>Whether there is a network, and the time base of the frame's time stamps. Times are seconds since 1970.</summary>
public static class NetManager
{
    private static long _localtime;

    static NetManager() => RunState.WhenReset(() => NetTime = _localtime = 0);

    public static bool IsNetConnect => App.IsNetworkReachable;

    /// <summary>The server's time base; 0 while there is none.</summary>
    public static long NetTime { get; private set; }

    /// <summary>The device's time when this was first read. It does not advance.</summary>
    public static long LocalTime => _localtime != 0 ? _localtime : _localtime = Utils.GetLocalTime();

    public static void SetNetTime(long time) => NetTime = time;

    /// <summary>Does nothing: the heartbeat alone keeps in touch with the server.</summary>
    public static void StartPing()
    {
    }
}
