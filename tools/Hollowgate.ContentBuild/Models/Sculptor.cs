/*
 * Walks the tree of parts and returns one flat list of pieces. Build fills in each part from the
 * kit, makes its shape or paints its spot, builds what it carries in the part's own space, and
 * then moves all of it together into the host's space. Shapes, spots and this walk share the
 * detail and the lookups in the model's kit and palette. A nesting count goes down with every
 * call, so that parts which contain themselves end in an error.
 */
namespace Hollowgate.ContentBuild.Models;

/// <summary>Turns the parts written in a model into painted surfaces.</summary>
/// <param name="detail">Multiplies the number of facets of everything round.</param>
internal sealed partial class Sculptor(DataNode model, float detail)
{
    private const int DeepestNesting = 12;

    private static readonly string[] Shapes = ["sphere", "cone", "cylinder", "capsule", "box", "torus", "lathe", "extrude"];

    /// <summary>
    /// 'use' is missing because Expand has taken it out by the time the keys are checked, and spots
    /// check their own keys in Paint.
    /// </summary>
    private static readonly string[] PartKeys =
    [
        .. Shapes, "at", "on", "turn", "size", "mirror", "colour", "glow", "outline", "sides", "length", "to", "bend", "round",
        "depth", "light", "parts",
    ];

    /// <summary>The pieces of a list of parts, in the model's space.</summary>
    public List<Piece> Build(DataNode parts) => [.. parts.Items.SelectMany(part => Build(part, null, null, 0))];

    /// <summary>The pieces of a part and of those it carries, in the space of its host.</summary>
    private List<Piece> Build(DataNode written, Surface? host, DataNode? hostColour, int nesting)
    {
        DataNode part = Expand(written, nesting);
        // A colour passes down from host to part, through groups as well. Spots do not inherit it
        // and must name their own.
        DataNode? colour = part["colour"] ?? hostColour;
        List<Piece> pieces = [];
        if (part["spot"] != null)
        {
            // The host is the shape directly above. A group passes on none, so a spot right inside
            // a group is refused.
            Surface canvas = host ?? throw part.Error("A spot belongs in the 'parts' of the shape that it is painted on.");
            Paint(part, canvas, Anchor(part.Need("on"), canvas), Matrix3x2.Identity, nesting, floor: 0, pieces);
        }
        else
        {
            Surface? surface = Shape(part.AllowOnly(PartKeys));
            if (surface != null)
            {
                pieces.Add(new Piece(surface, Colour(colour, part), part.Get("outline", model.Get("outline", 1f)), Solid: true));
            }

            // Children are built against the shape before it is placed, so the placement below
            // carries them along and its size scales them too.
            pieces.AddRange(Carried(part).SelectMany(child => Build(child, surface, colour, nesting + 1)));
            Matrix4x4 placement = Placement(part, host);
            float light = part.Get("light", 0f);
            // Light adds up on the way out: 0.3 on a part within one of 0.2 makes 0.5.
            pieces = [.. pieces.Select(piece => piece.Transformed(placement) with { Light = piece.Light + light })];
        }

        // Mirroring comes after placement, across the middle of the host's space: a part at x 0.3
        // gets a twin at -0.3.
        return part.Get("mirror", false) ? [.. pieces, .. pieces.Select(piece => piece.Transformed(Piece.Mirror))] : pieces;
    }

    private static IReadOnlyList<DataNode> Carried(DataNode part) => part["parts"]?.Items ?? [];

    /// <summary>Fills in a part that says <c>use:</c> from the model's kit.</summary>
    private DataNode Expand(DataNode part, int nesting)
    {
        // Without this limit a kit entry that uses or carries itself would recurse without end.
        if (nesting > DeepestNesting)
        {
            throw part.Error("This part contains itself.");
        }

        // The part's own keys go over those of the kit entry, which may itself use another entry.
        return part["use"] is { } name ? part.Without("use").Over(Expand(Look("kit", name), nesting + 1)) : part;
    }

    private DataNode Look(string section, DataNode name) => model[section]?[name.Text] ?? throw name.Error(
        $"The {section} has no '{name.Text}'.{Spelling.Hint(name.Text, model[section]?.Entries.Select(e => e.Key) ?? [])}");

    /// <summary>
    /// Follows names through the palette until a value starts with '#', for 12 lookups at most.
    /// Alpha is then overwritten with 0 for a glowing part and 255 for others, whatever the colour
    /// itself says.
    /// </summary>
    private Color32 Colour(DataNode? colour, DataNode part)
    {
        DataNode value = colour ?? throw part.Error("'colour' is missing.");
        for (int hops = 0; !value.Text.StartsWith('#'); hops++)
        {
            value = hops < DeepestNesting ? Look("palette", value) : throw value.Error("This colour is defined by itself.");
        }

        return value.As<Color32>() with { A = part.Get("glow", false) ? byte.MinValue : byte.MaxValue };
    }

    /// <summary>
    /// Matrices apply from left to right: size, turn, direction, offset, and last the anchor on the
    /// host. Another order would, for instance, scale the offset too.
    /// </summary>
    private static Matrix4x4 Placement(DataNode part, Surface? host)
    {
        Vector3 size = Spread(part["size"], Vector3.One);
        Vector3 at = part.Get("at", Vector3.Zero);
        Quaternion turn = Rotations.Euler(part.Get("turn", Vector3.Zero));
        Matrix4x4 placement = Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(turn);
        if (part["to"] is { } to)
        {
            // Shapes stand along the Y axis, which is turned here to point from 'at' to 'to'.
            placement *= Upright(Vector3.Normalize(to.As<Vector3>() - at));
        }

        placement *= Matrix4x4.CreateTranslation(at);
        if (part["on"] is { } on)
        {
            SurfacePoint anchor = Anchor(on, host ?? throw on.Error("'on' is for a part in the 'parts' of a shape."));
            // This comes after 'at', so the offset is measured from the anchor with Y along the
            // normal: [0, 0.1, 0] stands 0.1 off the surface.
            placement *= Upright(anchor.Normal) * Matrix4x4.CreateTranslation(anchor.Position);
        }

        return placement;
    }

    private static Matrix4x4 Upright(Vector3 up) => Matrix4x4.CreateFromQuaternion(Rotations.FromTo(Vector3.UnitY, up));

    /// <summary>The point of a host that lies at [degrees round from its front, degrees up], seen from its middle.</summary>
    private static SurfacePoint Anchor(DataNode on, Surface host)
    {
        Vector2 angles = on.As<Vector2>();
        Vector3 direction = Rotations.Euler(-angles.Y, angles.X, 0).Rotate(Vector3.UnitZ);
        Vector3[] corners = [.. host.Points.Select(point => point.Position)];
        // The middle of the bounding box, unlike an average of the points, does not shift towards
        // the side with more facets.
        Vector3 middle = (corners.Aggregate(Vector3.Min) + corners.Aggregate(Vector3.Max)) / 2;
        return host.Exit(middle, direction) ?? throw on.Error("The shape has no surface in this direction.");
    }

    /// <summary>Three positive sizes, which may be written as one.</summary>
    private static Vector3 Spread(DataNode? node, Vector3 fallback)
    {
        // The fallback is for a missing node and must be positive then, as the error needs a node
        // to point at.
        Vector3 size = node == null ? fallback : node.IsScalar ? new Vector3(node.As<float>()) : node.As<Vector3>();
        return size is { X: > 0, Y: > 0, Z: > 0 } ? size : throw node!.Error("A size must be above 0.");
    }

    private static float Size(DataNode node) =>
        node.As<float>() is > 0 and var size ? size : throw node.Error("A size must be above 0.");
}
