namespace Hollowgate.Game;

/// <summary>The one way to the device's own functions. The game needs almost none, so most answer a fixed value.</summary>
public static class Native
{
    public enum BatteryState
    {
        Unknown = -1,
        Normal,
        Recharging,
        Full,
    }

    public static BatteryState GetBatteryState() => BatteryState.Normal;

    public static int GetBatteryLevel() => 100;

    public static void InitNativeNotification() { }

    public static void ScheduleNativeNotification(int id, string title, string message, string parameters, long milliseconds) { }

    public static void UnscheduleNativeNotification(int id) { }

    public static void UpdateMemInfo() { }

    public static int GetTotalPssMemory() => 0;

    public static int GetOtherPssMemory() => 0;

    public static int GetNativePssMemory() => 0;

    /// <summary>
    /// The free bytes of the drive that holds the path, or would hold it: a path that does not exist yet is measured at
    /// its nearest folder that does. When the drive cannot be asked, the answer is as large as an int.
    /// </summary>
    public static long GetAvailableSize(string path)
    {
        try
        {
            var folder = Path.GetFullPath(path);
            while (!Directory.Exists(folder) && Path.GetDirectoryName(folder) is { } parent)
                folder = parent;

            return new DriveInfo(OperatingSystem.IsWindows() ? Path.GetPathRoot(folder)! : folder).AvailableFreeSpace;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Diagnostic.Warn("GetAvailableSize " + path + ": " + e.Message);
            return int.MaxValue;
        }
    }

    public static long GetTotalSize(string path) => int.MaxValue;

    public static void PlayVideo(string path) { }

    public static bool IsPlayingVideo() => false;

    public static string GetNetWorkType() => "UNKNOWN";

    public static void RestartApplication() { }

    public static void SendShareFile(string filePath) => App.OpenUrl("file:///" + filePath.TrimStart('/'));

    public static void OpenReview(string url, bool inApp) { }

    public static int TestOpenReview() => -1;

    public static void SaveInKeyChain(string service, string keyName, string key, string valueName, string value) { }

    public static string GetValueFromKeChain(string service, string key) => "";

    public static void DeleteKeyChainData(string service) { }

    public static void JNIAttachThread() { }

    public static void JNIDetachThread() { }

    public static void JNICall(Action action) => action();

    public static T JNICall<T>(Func<T> function)
    {
        JNIAttachThread();
        try
        {
            return function();
        }
        finally
        {
            JNIDetachThread();
        }
    }
}
