/*
 * Paints a spot by laying a flat outline against the host at an anchor and projecting each corner
 * onto the host along the anchor's normal. The patch is then lifted just clear of the curved
 * surface and added as a piece without outline or inside. Paint calls itself for the spots that a
 * spot carries, passing on the frame and the height reached, so that each lies above the one under
 * it.
 */
namespace Hollowgate.ContentBuild.Models;

/// <summary>Spots are flat patches laid over a solid: an eye costs a tenth of what a ball with an outline would.</summary>
internal sealed partial class Sculptor
{
    /// <summary>
    /// Added once per layer: on a flat host a spot hovers at 0.007 and one carried by it at 0.014.
    /// </summary>
    private const float Clearance = 0.007f;

    /// <param name="floor">How far above the host the spot under this one hovers.</param>
    private void Paint(
        DataNode spot, Surface host, SurfacePoint anchor, Matrix3x2 frame, int nesting, float floor, List<Piece> into)
    {
        spot.AllowOnly("spot", "on", "at", "turn", "size", "mirror", "colour", "glow", "parts");
        // Size, turn and place apply in that order, then the frame of the spot underneath. Under a
        // spot of size 2, a child at [0.1, 0] thus lands 0.2 from its centre.
        frame = Matrix3x2.CreateScale(spot["size"] is { } size ? Size(size) : 1)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(spot.Get("turn", 0f)))
            * Matrix3x2.CreateTranslation(spot.Get("at", Vector2.Zero))
            * frame;

        Vector3 outward = anchor.Normal;
        // When the normal is nearly vertical its cross product with the Y axis all but vanishes,
        // so a fixed axis stands in.
        Vector3 right = MathF.Abs(outward.Y) < 0.999f ? Vector3.Normalize(Vector3.Cross(Vector3.UnitY, outward)) : Vector3.UnitX;
        Vector3 up = Vector3.Cross(outward, right);
        var patch = new Surface();
        var (corners, triangles) = SpotOutline(spot.Need("spot"));
        foreach (Vector2 corner in corners.Select(corner => Vector2.Transform(corner, frame)))
        {
            // The distance may be negative, so a corner that floats off a curved host is drawn
            // back onto it.
            SurfacePoint hit = host.Exit(anchor.Position + right * corner.X + up * corner.Y, outward)
                ?? throw spot.Error("This spot hangs over the edge of its shape.");
            patch.Add(hit.Position, hit.Normal);
        }

        triangles.ForEach(t => patch.Connect(t.A, t.B, t.C));
        // The whole patch rises by its deepest dip, as its triangles are flat between corners that
        // touch the host.
        float lift = floor + Sag(patch, host, outward) + Clearance;
        Surface lifted = patch.Transformed(Matrix4x4.CreateTranslation(outward * lift));
        into.Add(new Piece(lifted, Colour(spot["colour"], spot), Outline: 0, Solid: false));
        foreach (DataNode child in Carried(spot))
        {
            Paint(Expand(child, nesting + 1), host, anchor, frame, nesting + 1, lift, into);
        }
    }

    /// <summary>How far the patch's flat triangles dip into the curved host.</summary>
    private static float Sag(Surface patch, Surface host, Vector3 outward) => (
        from triangle in patch.Triangles
        let a = patch.Points[triangle.A].Position
        let b = patch.Points[triangle.B].Position
        let c = patch.Points[triangle.C].Position
        from sample in new[] { (a + b) / 2, (b + c) / 2, (c + a) / 2, (a + b + c) / 3 }
        select Vector3.Dot((host.Exit(sample, outward)?.Position ?? sample) - sample, outward)).DefaultIfEmpty().Max();

    private (Vector2[] Corners, List<(int A, int B, int C)> Triangles) SpotOutline(DataNode shape)
    {
        if (shape.IsList && shape.Items.Any(item => item.IsList))
        {
            return Outline(shape);
        }

        // A number makes a circle and a pair an ellipse. The centre is added after the rim, so its
        // index equals the number of sides: with 7, the fan ends with (7, 6, 0).
        Vector2 radii = shape.IsScalar ? new Vector2(Size(shape)) : shape.As<Vector2>();
        int sides = Math.Clamp((int)(36 * detail * MathF.Sqrt(MathF.Max(radii.X, radii.Y))), 7, 16);
        var fan = Enumerable.Range(0, sides).Select(i => (sides, i, (i + 1) % sides));
        return ([.. Polygon.Ellipse(radii, sides), Vector2.Zero], [.. fan]);
    }
}
