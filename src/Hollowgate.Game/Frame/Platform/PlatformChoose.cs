/*
 * Reduces the running system to one Platform value, worked out afresh on each call by
 * OnChooseWhichPlatfrom; the yes-or-no questions and the name derive from it, so they agree.
 */
namespace Hollowgate.Game;

public enum Platform
{
    Android,
    IOS,
    Win32,
    Editor,
}

/// <summary>Sorts systems into four families: macOS counts as IOS, and whatever is left as Win32.</summary>
public static class PlatformChoose
{
    /// <summary>
    /// No branch gives Editor, so IsEditorPlatform is false everywhere.
    /// </summary>
    public static Platform OnChooseWhichPlatfrom() => PlatformInfo.IsAndroid() ? Platform.Android
        : PlatformInfo.IsIOS() || DeviceInfo.System == SystemKind.MacOS ? Platform.IOS
        : Platform.Win32;

    public static bool IsAndroidPlatform() => OnChooseWhichPlatfrom() == Platform.Android;

    public static bool IsIOSPlatform() => OnChooseWhichPlatfrom() == Platform.IOS;

    public static bool IsWinPlatform() => OnChooseWhichPlatfrom() == Platform.Win32;

    public static bool IsEditorPlatform() => OnChooseWhichPlatfrom() == Platform.Editor;

    /// <summary>
    /// Gives the enum member's own name, so renaming a member changes this text.
    /// </summary>
    public static string WhichPlatform() => OnChooseWhichPlatfrom().ToString();
}
