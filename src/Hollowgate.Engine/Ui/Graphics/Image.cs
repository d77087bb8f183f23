using Hollowgate.Engine.Rendering;

namespace Hollowgate.Engine.Ui;

/// <summary>Shows a sprite, or a plain colour without one.</summary>
public partial class Image : Graphic, ILayoutElement
{
    [Stored]
    public Sprite? Sprite { get; set => ChangeMeshAndLayout(ref field, value); }

    /// <summary>Shown in place of <see cref="Sprite"/> while it is set, as by a pressed button.</summary>
    public Sprite? OverrideSprite { get; set => ChangeMeshAndLayout(ref field, value); }

    [Stored]
    public ImageKind Kind { get; set => ChangeMeshAndLayout(ref field, value); }

    /// <summary>Fits a simple or filled image into its rectangle without stretching it.</summary>
    [Stored]
    public bool PreserveAspect { get; set => ChangeMesh(ref field, value); }

    /// <summary>Off, a sliced or tiled image is only its frame.</summary>
    [Stored]
    public bool FillCenter { get; set => ChangeMesh(ref field, value); } = true;

    /// <summary>The size of borders and tiles as a multiple of the sprite's own.</summary>
    [Stored]
    public float BorderScale { get; set => ChangeMeshAndLayout(ref field, value); } = 1;

    [Stored]
    public FillMethod FillMethod { get; set => ChangeMesh(ref field, value); }

    /// <summary>Fills from the right, from the top or anticlockwise.</summary>
    [Stored]
    public bool FillReversed { get; set => ChangeMesh(ref field, value); }

    /// <summary>0 to 1. A share of nothing (0 / 0) counts as 0.</summary>
    [Stored]
    public float FillAmount { get; set => ChangeMesh(ref field, value > 0 ? Math.Min(value, 1) : 0); } = 1;

    public Sprite? ShownSprite => OverrideSprite.OrNull() ?? Sprite.OrNull();

    public override Texture? MainTexture => ShownSprite?.Texture;

    private Vector4 Border => (ShownSprite?.Border ?? default) * BorderScale;

    public override void SetNativeSize()
    {
        if (ShownSprite is { } sprite)
        {
            Resize(sprite.Size);
        }
    }

    public LayoutSize Measure(Axis axis)
    {
        int a = (int)axis;
        bool stretches = Kind is ImageKind.Sliced or ImageKind.Tiled;
        return new LayoutSize(0, stretches ? Border[a] + Border[a + 2] : ShownSprite?.Size[a] ?? 0);
    }
}
