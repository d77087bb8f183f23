namespace Hollowgate.Game;

/// <summary>
/// The guide's focus overlay: the screen darkens around one button, which alone takes touches, while an arrow above
/// it and a ring about it draw the eye. The effect stays on the button when it moves or scrolls.
/// </summary>
public sealed class GuideOne_Panel : Component
{
    // The ring is drawn at its authored size around a target of this many units.
    private const float RingDesignSize = 200f;

    public FocusrectMaskUI? mHighLight;
    public UiRect? effect;
    public UiRect? container;
    public Transform? particle;
    public ParticleSystem? ring;
    public float ringStartSize;
    public UiRect? arrow;
    public UiRect? target;

    /// <summary>Points the overlay at a button: the hole, the arrow half its larger side above it, the ring its size.</summary>
    public void Init(UiRect? target)
    {
        this.target = target;
        mHighLight?.SetTarget(target);
        ring?.Clear();
        if (!target.Exists())
            return;

        var size = target.SizeDelta;
        var m = GetSizeMax(size);
        arrow?.AnchoredPosition = new Vector2(0, m * 0.5f);
        if (container.Exists())
        {
            container.SizeDelta = size;
            container.AnchoredPosition = Vector2.Zero;
        }

        ring?.Size = m * ringStartSize / RingDesignSize;
        effect?.Position = target.Position;
    }

    public static float GetSizeMax(Vector2 size) => Math.Max(size.X, size.Y);

    protected override void OnCreate()
    {
        mHighLight = SceneObject.GetComponentInChildren<FocusrectMaskUI>(includeInactive: true);
        effect = Transform.Child("effect") as UiRect;
        container = effect?.Child("container") as UiRect;
        particle = effect?.Child("particle");
        ring = particle?.Child("Ring")?.SceneObject.GetComponent<ParticleSystem>();
        ringStartSize = ring?.Size.Max ?? 0;
        arrow = container?.Child("arrow") as UiRect;
    }

    protected override void OnFrame()
    {
        if (effect.Exists() && target.Exists())
            effect.Position = target.Position;
    }
}
