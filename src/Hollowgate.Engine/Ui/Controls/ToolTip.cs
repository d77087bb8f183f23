namespace Hollowgate.Engine.Ui;

/// <summary>
/// A short text shown at a point of the screen, which may rise while it shows and may hide itself after
/// <see cref="ShowSeconds"/>. Its object is active only while a tip shows. It counts real time, so tips come and go
/// while the game is paused.
/// </summary>
public sealed class ToolTip : UiComponent
{
    private Vector2 point;
    private bool floating;
    private bool hidesByItself;
    private double shownSince;
    private Action? hidden;

    /// <summary>The text that the tip shows; by default the first one on or under its object.</summary>
    [Stored]
    public Text? Label { get; set; }

    [Stored]
    public float ShowSeconds { get; set; } = 2;

    /// <summary>How far, in screen units, a floating tip rises over <see cref="ShowSeconds"/>.</summary>
    [Stored]
    public float RiseDistance { get; set; } = 80;

    /// <summary>The room on each side of the text when a tip is sized to it.</summary>
    [Stored]
    public Vector2 Padding { get; set; } = new(24, 12);

    /// <summary>The widest that a tip sized to its text becomes; longer texts wrap.</summary>
    [Stored]
    public float MaxWidth { get; set; } = 600;

    public bool IsShowing { get; private set; }

    /// <summary>Seconds until the tip hides itself: 0 while none shows, infinite for one that stays until hidden.</summary>
    public float TimeLeft => !IsShowing ? 0 : hidesByItself ? MathF.Max(ShowSeconds - ShownFor, 0) : float.PositiveInfinity;

    private float ShownFor => (float)(Clock.UnscaledTime - shownSince);

    /// <summary>
    /// Shows a text in place of any tip that shows, whose callback is then dropped. The anchor is the point of the tip that
    /// lies on the screen point.
    /// </summary>
    /// <param name="screenPoint">In screen units, from the bottom left.</param>
    /// <param name="rise">Screen units above the point at which the tip starts.</param>
    /// <param name="offsetX">Added to the point; so is <paramref name="offsetY"/>.</param>
    /// <param name="fitText">Sizes the tip to its text and <see cref="Padding"/>.</param>
    /// <param name="onHidden">Called once, after this tip has hidden, whatever hid it.</param>
    public void Show(
        string text, Vector2 screenPoint, Alignment anchor, bool floats, float rise, bool hideByItself,
        float offsetX, float offsetY, bool fitText, Action? onHidden)
    {
        if (IsShowing)
        {
            hidden = null;
            Hide();
        }

        // Code may add the control to an object that is not active yet, which has had no creation hook.
        Label ??= GetComponentInChildren<Text>(includeInactive: true);
        Label?.Value = text;
        Vector2 fromTopLeft = anchor.FromTopLeft();
        UiRect.Pivot = new Vector2(fromTopLeft.X, 1 - fromTopLeft.Y);
        if (fitText && Label is { } label)
        {
            UiRect.SizeDelta = UiRect.SizeDelta with { X = MathF.Min(label.PreferredWidth + (2 * Padding.X), MaxWidth) };
            UiRect.SizeDelta = UiRect.SizeDelta with { Y = label.PreferredHeight + (2 * Padding.Y) };
        }

        (point, floating, hidesByItself, shownSince, hidden) =
            (screenPoint + new Vector2(offsetX, offsetY + rise), floats, hideByItself, Clock.UnscaledTime, onHidden);
        IsShowing = true;
        Place();
        SceneObject.SetActive(true);
    }

    public void Hide() => SceneObject.SetActive(false);

    // Whatever turns the object on, it shows nothing but a tip.
    protected override void OnEnable()
    {
        if (!IsShowing)
        {
            Hide();
        }
    }

    protected override void OnFrame()
    {
        if (hidesByItself && Clock.HasReached(shownSince + ShowSeconds, unscaled: true))
        {
            Hide();
        }
        else if (floating)
        {
            Place();
        }
    }

    protected override void OnDisable()
    {
        if (IsShowing)
        {
            IsShowing = false;
            Action? told = hidden;
            hidden = null;
            told?.Invoke();
        }
    }

    private void Place()
    {
        float risen = floating ? RiseDistance * MathF.Min(ShownFor / MathF.Max(ShowSeconds, Clock.Step), 1) : 0;
        if (UiRect.ScreenToWorld(point + new Vector2(0, risen), Canvas.Above(Transform.Parent)?.EventCamera, out Vector3 world))
        {
            Transform.Position = world;
        }
    }
}
