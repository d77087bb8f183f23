namespace Hollowgate.Game;

/// <summary>The hero detail window's view controller.</summary>
public sealed partial class RoleInfo_Panel
{
    static RoleInfo_Panel() => RunState.WhenReset(() => ShowRole = null);

    /// <summary>The hero that the window shows; whoever opens the window sets it just before.</summary>
    public static RoleModuleProxy.Role? ShowRole { get; set; }
}
