namespace Hollowgate.Game;

/// <summary>Facts about the device. A desktop window has no notch and no safe area.</summary>
public static class PlatformInfo
{
    public static int GetAppVersionCode() => 2;

    /// <summary>The one version of the game, which the login screen, the settings and the server all see.</summary>
    public static string GetAppVersionName() => App.Version;

    public static bool IsFringe() => false;

    public static float GetFringeHeight() => 0f;

    public static float GetBottomHeight() => 0f;

    public static bool GetFlagShip() => false;

    public static string GetUUID() => DeviceInfo.Id;

    public static string GetSystemId() => DeviceInfo.Id;

    public static string GetDeviceName() => DeviceInfo.Name;

    public static bool IsEditor() => false;

    public static bool IsAndroid() => OperatingSystem.IsAndroid();

    public static bool IsIOS() => OperatingSystem.IsIOS();
}
