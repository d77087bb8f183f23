namespace Hollowgate.Game;

/// <summary>A bar whose value, 0 to 1, is the width of its fill "Slider/Fill".</summary>
public class ProgressEvent : Component
{
    public const string FillPath = "Slider/Fill";

    public ProgressDirection direction = ProgressDirection.LeftToRight;

    /// <summary>Found at <see cref="FillPath"/> when the template does not set it.</summary>
    public UiRect? fill;

    protected UiRect? tran;
    protected float width;
    protected float height;

    private float _Value;

    public float Value
    {
        get => _Value;
        set
        {
            // A clamp keeps NaN, and a fill of NaN width draws nothing sensible: a value of no number is an empty bar.
            _Value = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            UpdateFill();
        }
    }

    protected virtual void OnAwake() { }

    protected override void OnCreate()
    {
        FindFill();
        tran = Transform as UiRect;
        OnAwake();
    }

    protected void UpdateFill()
    {
        FindFill();
        if (fill == null)
            return;

        // A fill stretched over its track has no size of its own; the track's is the full bar.
        if (width == 0 && fill.Parent is UiRect track)
            (width, height) = (track.Rect.Width, track.Rect.Height);

        // The drawn size, whatever the fill's anchors: a stretched fill's size delta adds to its track's.
        fill.SetSize(Axis.Horizontal, _Value * width);
        fill.SetSize(Axis.Vertical, height);
    }

    private void FindFill()
    {
        if (fill != null)
            return;

        fill = Transform.Find(FillPath) as UiRect;
        if (fill != null)
            (width, height) = (fill.SizeDelta.X, fill.SizeDelta.Y);
    }
}
