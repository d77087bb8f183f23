using System.Diagnostics.CodeAnalysis;
using Hollowgate.Engine.Rendering;

namespace Hollowgate.Engine.Ui;

/// <summary>Lettering in a rectangle. Its mesh has one quad for each character of <see cref="Value"/>, tags included.</summary>
public partial class Text : Graphic, ILayoutElement
{
    private int atlasGeneration;

    /// <summary>Null is taken as empty.</summary>
    [Stored, AllowNull]
    public string Value { get; set => ChangeMeshAndLayout(ref field, value ?? ""); } = "";

    [Stored]
    public Font Font { get; set => ChangeMeshAndLayout(ref field, value); }

    [Stored]
    public int FontSize { get; set => ChangeMeshAndLayout(ref field, value); } = 24;

    [Stored]
    public bool Italic { get; set => ChangeMesh(ref field, value); }

    [Stored]
    public Alignment Alignment { get; set => ChangeMesh(ref field, value); } = Alignment.Center;

    /// <summary>A multiple of the usual distance between lines.</summary>
    [Stored]
    public float LineSpacing { get; set => ChangeMeshAndLayout(ref field, value); } = 1;

    /// <summary>Follows the tags color, size, b and i.</summary>
    [Stored]
    public bool RichText { get; set => ChangeMeshAndLayout(ref field, value); } = true;

    [Stored]
    public bool Wrap { get; set => ChangeMeshAndLayout(ref field, value); } = true;

    /// <summary>Leaves out the lines that the rectangle has no room for; never the first.</summary>
    [Stored]
    public bool Truncate { get; set => ChangeMesh(ref field, value); }

    /// <summary>Takes the largest size at which the text fits its rectangle without cutting a word.</summary>
    [Stored]
    public bool BestFit { get; set => ChangeMeshAndLayout(ref field, value); }

    [Stored]
    public int MinFontSize { get; set => ChangeMesh(ref field, value); } = 14;

    /// <summary>0 means <see cref="FontSize"/>.</summary>
    [Stored]
    public int MaxFontSize { get; set => ChangeMeshAndLayout(ref field, value); }

    /// <summary>How far the round edge reaches beyond the letters; at most a fifth of their size.</summary>
    [Stored]
    public float OutlineWidth { get; set => ChangeMesh(ref field, value); }

    [Stored]
    public Color OutlineColor { get; set => ChangeMesh(ref field, value); } = Ink.Standard;

    /// <summary>Zero for no drop shadow.</summary>
    [Stored]
    public Vector2 ShadowOffset { get; set => ChangeMesh(ref field, value); }

    [Stored]
    public Color ShadowColor { get; set => ChangeMesh(ref field, value); } = Ink.Standard;

    public override Texture MainTexture => GlyphAtlas.Texture;

    private protected override Material DrawnMaterial => GlyphAtlas.MaterialFor(Material);

    private protected override bool MeshExpired => atlasGeneration != GlyphAtlas.Generation;

    private Ink Ink => GetComponent<Outline>() is { Enabled: true } edge
        ? new Ink(edge.EffectColor, edge.Width, ShadowColor, ShadowOffset)
        : new Ink(OutlineColor, OutlineWidth, ShadowColor, ShadowOffset);

    protected override void BuildMesh(MeshBuilder mesh)
    {
        // Should the atlas start afresh during the build, the mesh expires at once and is built again.
        atlasGeneration = GlyphAtlas.Generation;
        Shown.AddQuads(mesh, Frame, Color, Ink.Width);
    }

    private protected override void FinishMesh(MeshBuilder mesh) => Ink.Apply(mesh);
}
