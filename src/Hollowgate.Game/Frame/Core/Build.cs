namespace Hollowgate.Game;

/// <summary>Facts about this build.</summary>
public static partial class Build
{
    // TODO: Build: read this from the settings.
    public static bool IsChinaVer() => true;
}
