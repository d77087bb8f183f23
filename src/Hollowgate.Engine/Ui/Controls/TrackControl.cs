namespace Hollowgate.Engine.Ui;

/// <summary>
/// A control whose handle slides along the handle's parent, the track. The control drives the handle's anchors.
/// </summary>
public abstract class TrackControl : Control, IDragPossibleListener, IDragListener
{
    // From the pointer to the middle of the handle, so that a handle gripped at its edge does not jump.
    private float grip;

    [Stored]
    public UiRect? Handle { get; set; }

    [Stored]
    public TrackDirection Direction { get; set; }

    /// <summary>Told of every real change, also of those made by code.</summary>
    public Action<float>? ValueChanged { get; set; }

    private protected virtual UiRect? Track => Handle.OrNull()?.Parent as UiRect;

    private int AxisIndex => Direction is TrackDirection.Right or TrackDirection.Left ? 0 : 1;

    private bool IsReversed => Direction is TrackDirection.Left or TrackDirection.Down;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        grip = 0;
        if (Handle.Exists() && Track is { } track && Handle.ContainsScreenPoint(pointer.Position, pointer.PressCamera)
            && pointer.TryLocate(track, out Vector2 local))
        {
            float middle = (Handle.AnchorMin[AxisIndex] + Handle.AnchorMax[AxisIndex]) / 2;
            grip = middle - ShareOf(track, local);
        }
        else
        {
            OnDrag(pointer);
        }
    }

    public virtual void OnDragPossible(PointerEvent pointer) => pointer.UsesDragThreshold = false;

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (TakesInput && Track is { } track && pointer.TryLocate(track, out Vector2 local))
        {
            float share = ShareOf(track, local) + grip;
            MoveHandleTo(IsReversed ? 1 - share : share);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    /// <summary>Sets the value that puts the middle of the handle at a share of the track, which may lie outside 0..1.</summary>
    private protected abstract void MoveHandleTo(float share);

    private protected abstract void ShowValue();

    /// <summary>Anchors a part between two shares of its parent's length, and across its whole breadth.</summary>
    private protected void Span(UiRect? part, float from, float to)
    {
        if (part.Exists())
        {
            part.AnchorMin = Vector2.Zero.WithElement(AxisIndex, IsReversed ? 1 - to : from);
            part.AnchorMax = Vector2.One.WithElement(AxisIndex, IsReversed ? 1 - from : to);
        }
    }

    private float ShareOf(UiRect track, Vector2 local) =>
        (local - track.Rect.Min)[AxisIndex] / MathF.Max(track.Rect.Size[AxisIndex], 1e-3f);
}
