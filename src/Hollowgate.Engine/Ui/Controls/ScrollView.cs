namespace Hollowgate.Engine.Ui;

/// <summary>
/// Moves <see cref="Content"/> behind a viewport by drag, wheel or code, on unscaled time. It clips nothing itself: put a
/// mask on the viewport, and a graphic there so that the gaps between items can be gripped.
/// </summary>
public partial class ScrollView : UiComponent
{
    private const float RestingSpeed = 1;

    private Vector2 lastPosition;
    private (Vector2 Content, Rect Bounds, Rect View) reported;

    [Stored]
    public UiRect Content { get; set; } = null!;

    /// <summary>The scroll view's own rectangle unless set.</summary>
    [Stored]
    public UiRect? Viewport { get; set; }

    [Stored]
    public bool Horizontal { get; set; } = true;

    [Stored]
    public bool Vertical { get; set; } = true;

    [Stored]
    public ScrollEdges Edges { get; set; }

    /// <summary>Roughly the seconds that springing back takes.</summary>
    [Stored]
    public float Elasticity { get; set; } = 0.1f;

    [Stored]
    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed that coasting content keeps after one second.</summary>
    [Stored]
    public float SpeedKept { get; set; } = 0.135f;

    [Stored]
    public Scrollbar? HorizontalBar { get; set; }

    [Stored]
    public Scrollbar? VerticalBar { get; set; }

    /// <summary>Of the content, in units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Told the normalised position after each frame in which the content moved or a size changed.</summary>
    public Action<Vector2>? ValueChanged { get; set; }

    /// <summary>0 at the left end and 1 at the right; outside that range while stretched.</summary>
    public float HorizontalPosition
    {
        get => GetPosition(0);
        set => SetPosition(0, value);
    }

    /// <summary>0 at the bottom and 1 at the top; outside that range while stretched.</summary>
    public float VerticalPosition
    {
        get => GetPosition(1);
        set => SetPosition(1, value);
    }

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalPosition, VerticalPosition);
        set => (HorizontalPosition, VerticalPosition) = (value.X, value.Y);
    }

    private UiRect View => Viewport.OrNull() ?? UiRect;

    /// <summary>1 on the axes that scroll and 0 on the others.</summary>
    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    public void StopMovement() => Velocity = Vector2.Zero;

    protected override void OnEnable()
    {
        base.OnEnable();
        HorizontalBar?.ValueChanged += FollowHorizontalBar;
        VerticalBar?.ValueChanged += FollowVerticalBar;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        HorizontalBar?.ValueChanged -= FollowHorizontalBar;
        VerticalBar?.ValueChanged -= FollowVerticalBar;
        IsDragging = false;
        StopMovement();
    }

    protected override void OnAfterFrame()
    {
        if (!Content.Exists())
        {
            return;
        }

        float seconds = Clock.UnscaledDelta;
        if (!IsDragging)
        {
            Coast(seconds);
        }
        else if (Inertia)
        {
            // Smoothed over about a tenth of a second: a finger that rests before it lets go throws nothing.
            Velocity = Vector2.Lerp(Velocity, (Content.AnchoredPosition - lastPosition) / seconds, seconds * 10);
        }

        lastPosition = Content.AnchoredPosition;
        Report();
    }

    private void Coast(float seconds)
    {
        Vector2 back = WayBack(Vector2.Zero);
        if (back == Vector2.Zero && Velocity == Vector2.Zero)
        {
            return;
        }

        Vector2 position = Content.AnchoredPosition;
        Vector2 velocity = Velocity * Axes;
        for (int axis = 0; axis < 2; axis++)
        {
            float speed = velocity[axis];
            if (Edges == ScrollEdges.Elastic && back[axis] != 0)
            {
                float edge = position[axis] + back[axis];
                position[axis] = Maths.SmoothDamp(position[axis], edge, ref speed, Elasticity, seconds);
                if (MathF.Abs(speed) < RestingSpeed && MathF.Abs(edge - position[axis]) < 0.5f)
                {
                    (position[axis], speed) = (edge, 0);
                }
            }
            else
            {
                speed = Inertia && MathF.Abs(speed) >= RestingSpeed ? speed * MathF.Pow(SpeedKept, seconds) : 0;
                position[axis] += speed * seconds;
            }

            velocity[axis] = speed;
        }

        if (Edges == ScrollEdges.Clamped)
        {
            back = WayBack(position - Content.AnchoredPosition);
            position += back;
            velocity = new Vector2(back.X == 0 ? velocity.X : 0, back.Y == 0 ? velocity.Y : 0);
        }

        Velocity = velocity;
        Content.AnchoredPosition = position;
    }

    private void Report()
    {
        (Vector2 Content, Rect Bounds, Rect View) now = (Content.AnchoredPosition, ContentBounds(), View.Rect);
        if (now == reported)
        {
            return;
        }

        reported = now;
        Vector2 position = NormalizedPosition;
        Vector2 shown = now.View.Size / Vector2.Max(now.Bounds.Size, Vector2.One);
        HorizontalBar.OrNull()?.Mirror(position.X, shown.X);
        VerticalBar.OrNull()?.Mirror(position.Y, shown.Y);
        ValueChanged?.Invoke(position);
    }

    private void FollowHorizontalBar(float value) => HorizontalPosition = value;

    private void FollowVerticalBar(float value) => VerticalPosition = value;
}
