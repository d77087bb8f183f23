namespace Hollowgate.Engine.Ui;

/// <summary>
/// A transform with a rectangle, hung from anchors in its parent's rectangle. The local position is where the pivot is;
/// it and <see cref="AnchoredPosition"/> follow each other.
/// </summary>
public sealed partial class UiRect : Transform
{
    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100);

    /// <summary>As shares of the parent's rectangle, from its bottom left.</summary>
    [Stored]
    public Vector2 AnchorMin { get => anchorMin; set => Change(ref anchorMin, value); }

    [Stored]
    public Vector2 AnchorMax { get => anchorMax; set => Change(ref anchorMax, value); }

    [Stored]
    public Vector2 Pivot { get => pivot; set => Change(ref pivot, value); }

    /// <summary>The pivot's offset from the same point of the area between the anchors.</summary>
    [Stored]
    public Vector2 AnchoredPosition { get => anchoredPosition; set => Change(ref anchoredPosition, value); }

    /// <summary>How much larger than the area between the anchors it is: its size, when the anchors are together.</summary>
    [Stored]
    public Vector2 SizeDelta { get => sizeDelta; set => Change(ref sizeDelta, value); }

    /// <summary>The bottom left corner's offset from <see cref="AnchorMin"/>.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The top right corner's offset from <see cref="AnchorMax"/>.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>In local space, where the pivot is the origin.</summary>
    public Rect Rect { get; private set; } = new(-50, -50, 100, 100);

    private Rect ParentRect => Parent is UiRect parent ? parent.Rect : default;

    private Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * (anchorMin + (anchorMax - anchorMin) * pivot);

    /// <summary>Gives it that width or height, whatever its anchors are.</summary>
    public void SetSize(Axis axis, float size)
    {
        int a = (int)axis;
        SizeDelta = sizeDelta.WithElement(a, size - ParentRect.Size[a] * (anchorMax[a] - anchorMin[a]));
    }

    /// <summary>Anchors it to one edge of its parent, at a distance from that edge and with a size across it.</summary>
    public void SetInsetAndSize(Edge edge, float inset, float size)
    {
        int a = edge is Edge.Left or Edge.Right ? 0 : 1;
        bool far = edge is Edge.Right or Edge.Top;
        anchorMin[a] = anchorMax[a] = far ? 1 : 0;
        sizeDelta[a] = size;
        anchoredPosition[a] = far ? -inset - size * (1 - pivot[a]) : inset + size * pivot[a];
        Resolve();
    }

    /// <summary>Makes it cover its parent exactly, now and when the parent is resized.</summary>
    public void FillParent()
    {
        (anchorMin, anchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(Vector2.Zero, Vector2.Zero);
    }

    protected internal override void OnReparented(bool keptWorld) => Resolve();

    protected override void OnLocalPositionSet() => anchoredPosition = LocalPosition.XY() - AnchorPoint;

    protected override void OnEnable() => Layout.MarkParentDirty(this);

    protected override void OnDisable() => Layout.MarkParentDirty(this);

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        sizeDelta = max - min;
        anchoredPosition = min + sizeDelta * pivot;
        Resolve();
    }

    private void Change(ref Vector2 member, Vector2 value)
    {
        if (member != value)
        {
            member = value;
            Resolve();
        }
    }

    private void Resolve()
    {
        var position = new Vector3(AnchorPoint + anchoredPosition, LocalPosition.Z);
        if (position != LocalPosition)
        {
            Place(position);
        }

        Vector2 size = ParentRect.Size * (anchorMax - anchorMin) + sizeDelta;
        var rect = new Rect(-size * pivot, size);
        if (rect == Rect)
        {
            return;
        }

        Rect = rect;
        for (int i = 0; i < ChildCount; i++)
        {
            (GetChild(i) as UiRect)?.Resolve();
        }

        if (SceneObject.ActiveInHierarchy)
        {
            Layout.MarkDirty(this);
            for (int i = 0; i < SceneObject.Components.Length; i++)
            {
                (SceneObject.Components[i] as UiComponent)?.NotifyRectChanged();
            }
        }
    }
}
