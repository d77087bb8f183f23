using Hollowgate.Engine.Tweening;

namespace Hollowgate.Engine.Rendering;

/// <summary>Draws an object with a material.</summary>
public abstract class Renderer : Drawable
{
    private Material? shared;
    private Material? own;
    private bool? hosted;

    // The last copy of its material that the renderer made itself; once renewed, the copy that the next one is written into
    // rather than made anew.
    private Material? made;
    private Material? spareMade;

    /// <summary>The material as it is, which other renderers may use too.</summary>
    [Stored]
    public Material SharedMaterial
    {
        get => shared.OrNull() ?? DefaultMaterial;
        set => shared = value;
    }

    /// <summary>The material to change for this renderer alone: reading it first replaces a shared one by a copy.</summary>
    public Material Material
    {
        get
        {
            if (own != SharedMaterial)
            {
                shared = own = made = spareMade?.Refill(SharedMaterial) ?? new Material(SharedMaterial);
                spareMade = null;
            }

            return own!;
        }

        set => shared = own = value;
    }

    internal override int Queue => SharedMaterial.EffectiveQueue;

    internal override bool Stands => Queue < Material.BlendedQueue;

    protected virtual Material DefaultMaterial => Material.Default;

    /// <summary>The box along the world's axes round what it draws; null when it draws nothing measurable.</summary>
    public virtual Bounds? WorldBounds => null;

    public override bool IsSeenBy(Camera? camera) => base.IsSeenBy(camera) && !(hosted ??= HasHost());

    protected override void OnEnable()
    {
        base.OnEnable();
        hosted = null;
    }

    // The stored material is written again; the copy it made of the one before waits to be the next copy.
    protected override void OnRenew()
    {
        base.OnRenew();
        if (made.Exists() && made != shared)
        {
            Tweens.KillOf(made);
            spareMade ??= made;
        }

        own = made = null;
        hosted = null;
    }

    protected override void OnParentChanged() => hosted = null;

    private bool HasHost() => GetComponentInParent<IRendererHost>() is not null;
}
