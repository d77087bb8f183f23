/*
 * Shares one canvas check across the process, so a freshly built menu item can stop the check an
 * earlier copy started.
 */
namespace Hollowgate.Game.KfFrame.Extensions.GameDebug;

/// <summary>The debug menu's canvas check.</summary>
public static class CanvasChecker
{
    private static readonly CanvasCheck check = new();

    /// <summary>
    /// Null while off; each start makes a new list, so a kept reference goes stale.
    /// </summary>
    public static IReadOnlyList<CanvasTesterImage>? allCanvasCheck => check.allCanvasCheck;

    public static void enableCanvasCheck(Canvas? ingro) => check.enableCanvasCheck(ingro);

    public static void disableCanvasCheck() => check.disableCanvasCheck();

    public static void Canvas_willRenderCanvases() => check.Canvas_willRenderCanvases();
}
