namespace Hollowgate.Game.KfFrame.Extensions.GameDebug;

/// <summary>The menu item that starts and stops the canvas check; closing the menu leaves a running check running.</summary>
public sealed class ProfilerItemCanvasChecker : BuiltinItem
{
    public Toggle tog_canvas = null!;

    public override Text? getTextComponent() => tog_canvas.GetComponentInChildren<Text>(includeInactive: true);

    public void openCanvas(bool b)
    {
        if (b)
            CanvasChecker.enableCanvasCheck(Canvas.Above(Transform));
        else
            CanvasChecker.disableCanvasCheck();
    }

    protected override void OnFirstFrame() => tog_canvas.ValueChanged = openCanvas;
}
