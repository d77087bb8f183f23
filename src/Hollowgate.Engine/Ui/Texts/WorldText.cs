using System.Diagnostics.CodeAnalysis;
using Hollowgate.Engine.Rendering;

namespace Hollowgate.Engine.Ui;

/// <summary>Lettering in the scene, in its object's x-y plane. It is never wrapped; line breaks and tags are followed.</summary>
public sealed class WorldText : Renderer
{
    private readonly TextBlock block = new();
    private readonly MeshBuilder mesh = new();
    private (string?, TextStyle, Alignment, Color, Ink, int Generation) built;

    [Stored, AllowNull]
    public string Value { get; set => field = value ?? ""; } = "";

    [Stored]
    public Font Font { get; set; } = Font.ExtraBold;

    /// <summary>Sizes, tagged ones too, and outline widths are in the same units as a window's.</summary>
    [Stored]
    public int FontSize { get; set; } = 32;

    /// <summary>World units for each unit of <see cref="FontSize"/>. The default matches the battle camera.</summary>
    [Stored]
    public float UnitSize { get; set; } = 0.018f;

    /// <summary>Which point of the text lies at the object's origin.</summary>
    [Stored]
    public Alignment Alignment { get; set; } = Alignment.Center;

    [Stored]
    public Color Color { get; set; } = Color.White;

    [Stored]
    public float OutlineWidth { get; set; }

    [Stored]
    public Color OutlineColor { get; set; } = Ink.Standard;

    [Stored]
    public Vector2 ShadowOffset { get; set; }

    /// <summary>The box round the lettering and its outline in the world; none for an empty text.</summary>
    public override Bounds? WorldBounds
    {
        get
        {
            Build();
            Bounds? all = null;
            Matrix4x4 toWorld = ToWorld;
            foreach (ref readonly Vertex vertex in mesh.Vertices)
            {
                Vector3 at = Vector3.Transform(vertex.Position, toWorld);
                all = all?.Including(at) ?? new Bounds(at, Vector3.Zero);
            }

            return all;
        }
    }

    private Matrix4x4 ToWorld => Matrix4x4.CreateScale(UnitSize) * Transform.LocalToWorld;

    public override void Draw(DrawList list)
    {
        Build();
        list.Add(GlyphAtlas.Material, GlyphAtlas.Texture, mesh.Vertices, mesh.Indices, ToWorld, Color.White);
    }

    private void Build()
    {
        var style = new TextStyle(Font, Math.Max(FontSize, 1), Italic: false, Rich: true, LineSpacing: 1);
        var ink = new Ink(OutlineColor, OutlineWidth, OutlineColor, ShadowOffset);
        var wanted = (Value, style, Alignment, Color, ink, GlyphAtlas.Generation);
        if (built != wanted)
        {
            built = wanted;
            mesh.Clear();
            block.Set(Value, style).AddQuads(mesh, new TextFrame(default, Alignment, block.LineCount), Color, OutlineWidth);
            ink.Apply(mesh);
        }
    }
}
