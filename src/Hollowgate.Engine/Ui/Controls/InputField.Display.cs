using Hollowgate.Engine.Device;

namespace Hollowgate.Engine.Ui;

public partial class InputField
{
    private const float CaretWidth = 2;
    private const float BlinkSeconds = 1.06f;

    // The index of the first character in the label, once a long text has scrolled.
    private int firstShown;
    private float blinkStart;
    private bool labelIsStale;

    // The caret, or the band over the selected characters.
    private Image? marker;

    [Stored]
    public Color SelectionColor { get; set; } = new(0.35f, 0.6f, 1f, 0.4f);

    protected override void OnRectChanged()
    {
        base.OnRectChanged();
        labelIsStale = true;
    }

    protected override void OnAfterFrame()
    {
        // Not at once: the label follows the field's new size only after the field has heard of it.
        if (labelIsStale)
        {
            Refresh();
        }
    }

    private void Refresh()
    {
        labelIsStale = false;
        Placeholder.OrNull()?.Enabled = value.Length == 0;
        if (!Label.Exists())
        {
            return;
        }

        // What the player types is never markup.
        (Label.RichText, Label.Wrap, Label.Truncate) = (false, false, false);
        string shown = kind == InputKind.Password ? new string('*', value.Length) : value;
        Label.Value = shown[ScrollToCaret(shown)];
        PlaceMarker();
        if (HasFocus)
        {
            Vector3 position = Label.Transform.Position;
            Vector2 onScreen = (Label.Canvas?.EventCamera?.WorldToScreen(position) ?? position).AsVector2();
            Input.TextEntry = new TextEntry(onScreen, kind == InputKind.Password);
        }
    }

    /// <summary>The part of the text that fits the label: its start or, while editing, what lies around the caret.</summary>
    private Range ScrollToCaret(string shown)
    {
        float room = Label.UiRect.Rect.Width;
        if (Label.MeasureWidth(shown) <= room)
        {
            firstShown = 0;
            return Range.All;
        }

        firstShown = HasFocus ? Math.Clamp(firstShown, FirstFitting(caret), Math.Min(caret, FirstFitting(value.Length))) : 0;
        int end = firstShown;
        while (end < value.Length && Fits(firstShown, After(end)))
        {
            end = After(end);
        }

        return firstShown..end;

        bool Fits(int from, int to) => Label.MeasureWidth(shown[from..to]) <= room;

        int FirstFitting(int to)
        {
            int from = to;
            while (from > 0 && Fits(Before(from), to))
            {
                from = Before(from);
            }

            return from;
        }
    }

    private void PlaceMarker()
    {
        if (!HasFocus)
        {
            Scene.Destroy(marker?.SceneObject);
            marker = null;
            return;
        }

        if (!marker.Exists())
        {
            marker = new SceneObject("Caret", Label.Transform) { Layer = SceneObject.Layer }.AddComponent<Image>();
            marker.HitTarget = false;
            marker.UiRect.Pivot = Vector2.Zero;
        }

        Rect from = CaretRect(SelectionStart), to = CaretRect(SelectionEnd);
        marker.Color = caret == anchor ? Label.Color : SelectionColor;
        marker.UiRect.SizeDelta = new Vector2(MathF.Max(to.X - from.X, CaretWidth), from.Height);
        marker.UiRect.LocalPosition = new Vector3(from.Min, 0);
        Blink();
    }

    private void Blink() =>
        marker.OrNull()?.Enabled = caret != anchor || (Clock.UnscaledTime - blinkStart) % BlinkSeconds < BlinkSeconds / 2;

    private Rect CaretRect(int index) => Label.CaretRect(Math.Clamp(index - firstShown, 0, Label.Value.Length));

    /// <summary>Beyond the label's ends it is one character further, so that dragging there scrolls.</summary>
    private int IndexUnder(PointerEvent pointer)
    {
        if (!Label.Exists() || !pointer.TryLocate(Label.UiRect, out Vector2 local))
        {
            return caret;
        }

        Rect room = Label.UiRect.Rect;
        return local.X < room.X ? Before(firstShown)
            : local.X > room.XMax ? After(firstShown + Label.Value.Length)
            : firstShown + Label.IndexAt(local);
    }
}
