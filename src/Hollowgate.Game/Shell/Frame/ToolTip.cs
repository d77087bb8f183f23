namespace Hollowgate.Game.KfFrame;

/// <summary>
/// Shows a text at a screen point, anchored by one of its points; it may drift upwards and hide itself after a while.
/// Its clock is real time, so that tips also go while a battle is paused.
/// </summary>
public sealed class ToolTip : Component
{
    /// <summary>How long a tip that hides by itself stays up.</summary>
    public float showSeconds = 2.5f;

    /// <summary>How far a floating tip drifts over its life, in screen units.</summary>
    public float floatDistance = 120f;

    private Text? label;
    private Vector2 start;
    private float timeLeft;
    private bool floating;
    private bool hideBySelf;
    private Action? onHidden;

    /// <summary>Seconds until it hides itself; 0 while hidden or when it waits to be hidden.</summary>
    public float TimeLeft => SceneObject.ActiveSelf && hideBySelf ? timeLeft : 0;

    public void Show(
        string text, Vector3 screenPoint, Alignment anchor, bool isFloat, float yOffset, bool hideBySelf,
        float offsetX, float offsetY, bool resize, Action? hidden)
    {
        (label ??= GetComponentInChildren<Text>(includeInactive: true))?.Value = text;
        if (Transform is UiRect rect)
        {
            var pivot = anchor.FromTopLeft();
            rect.Pivot = new Vector2(pivot.X, 1 - pivot.Y);
            (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.Zero);
            if (resize && label is not null)
                rect.SizeDelta = new Vector2(label.PreferredWidth, label.PreferredHeight);
        }

        start = new Vector2(screenPoint.X + offsetX, screenPoint.Y + yOffset + offsetY);
        Place(start);
        (floating, this.hideBySelf, onHidden, timeLeft) = (isFloat, hideBySelf, hidden, showSeconds);
        SceneObject.SetActive(true);
        Transform.MoveToLastSibling();
    }

    public void Hide()
    {
        if (!SceneObject.ActiveSelf)
            return;

        SceneObject.SetActive(false);
        var hidden = onHidden;
        onHidden = null;
        hidden?.Invoke();
    }

    protected override void OnFrame()
    {
        if (!hideBySelf)
            return;

        timeLeft -= Clock.UnscaledDelta;
        if (floating)
            Place(start + new Vector2(0, floatDistance * (1 - Math.Max(timeLeft, 0) / showSeconds)));
        if (timeLeft <= 0)
            Hide();
    }

    private void Place(Vector2 point)
    {
        if (Transform is UiRect rect)
            rect.AnchoredPosition = point;
        else
            Transform.LocalPosition = new Vector3(point, 0);
    }
}
