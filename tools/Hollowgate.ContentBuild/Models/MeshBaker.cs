/*
 * Builds the model over and over with fewer facets until the body and its outline together fit the
 * allowed number of triangles. Each try has a Sculptor make the pieces, sets them on their bones,
 * drops triangles buried in a neighbour on the same bone, and gathers the rest in two batches, one
 * for the body and one for the outline hull. Height is set during a try, so it must be read after
 * baking.
 */
using Hollowgate.Engine.Rendering;

namespace Hollowgate.ContentBuild.Models;

/// <summary>Bakes a model's parts into one mesh, as round as its allowance of triangles permits.</summary>
internal sealed class MeshBaker(DataNode model, Skeleton skeleton)
{
    /// <summary>With the outline. A crowded room of such creatures still runs on a software renderer.</summary>
    public const int MostTriangles = 2500;

    // How far the toon shader pushes the hull out.
    private const float OutlineWidth = 0.035f;
    private const float FinestDetail = 1.5f;
    private const float CoarsestDetail = 0.7f;
    private const float DetailStep = 0.04f;

    /// <summary>Of the model at rest; known after <see cref="Bake"/>.</summary>
    public float Height { get; private set; }

    public Mesh Bake()
    {
        // A model can lower the limit but not raise it: 'triangles: 4000' still gives 2500.
        int allowed = Math.Min(model.Get("triangles", MostTriangles), MostTriangles);
        int count = 0;
        // Goes from 1.5 down to 0.7 in 21 tries. The half step in the condition keeps rounding
        // errors from dropping the last one.
        for (float detail = FinestDetail; detail > CoarsestDetail - (DetailStep / 2); detail -= DetailStep)
        {
            Mesh mesh = Bake(new Sculptor(model, detail));
            count = (mesh.Triangles.Length + mesh.Outline!.Triangles.Length) / 3;
            if (count <= allowed)
            {
                return mesh;
            }
        }

        throw model.Need("parts").Error(
            $"At its coarsest this model has {count} triangles with its outline; {allowed} is the most. " +
            "Use fewer shapes, spots in place of small ones, or 'outline: 0'.");
    }

    private Mesh Bake(Sculptor sculptor)
    {
        // Scaling comes before the hull is made, so the outline stays equally thick at any scale.
        Matrix4x4 scale = Matrix4x4.CreateScale(model.Get("scale", 1f));
        // Each target bone gets its own copy of a piece. The array matters because the query is
        // read for the height and again for each bone, and would otherwise sculpt everything anew.
        var placed = (
            from list in model.Need("parts").Entries
            from piece in sculptor.Build(list.Value)
            from target in skeleton.Named(list.Key, list.Value)
            select (target.Bone, Piece: piece.Transformed(target.Mirrored ? scale * Piece.Mirror : scale))).ToArray();
        Height = placed.SelectMany(p => p.Piece.Surface.Points).Select(point => point.Position.Y).DefaultIfEmpty().Max();

        var body = new Batch();
        var hull = new Batch();
        // The index becomes the part number of each vertex, and ModelTree lists the renderer's
        // parts in this same bone order.
        foreach (var (index, bone) in skeleton.Bones.Index())
        {
            Piece[] pieces = [.. placed.Where(p => p.Bone == bone).Select(p => p.Piece)];
            foreach (Piece piece in pieces)
            {
                // Staying below 1 keeps a normal that points straight down from cancelling to
                // zero: -1 + 0.95 leaves -0.05, which can still be normalized.
                Vector3 skyward = Vector3.UnitY * Math.Clamp(piece.Light, 0, 0.95f);
                Surface lit = Exposed(piece, pieces, depth: 0.002f)
                    .Reshaped(point => point with { Normal = Vector3.Normalize(point.Normal + skyward) });
                body.Add(lit, piece.Colour, index, bone.Joint);
                if (piece.Outline > 0)
                {
                    // The shader pushes the hull out by the full width, so only what lies deeper
                    // than that is dropped. At an outline of 0.5, a smooth corner is first drawn
                    // in by 0.0175 and ends up 0.0175 outside.
                    Surface outlined = Exposed(piece, pieces, OutlineWidth).Hull(OutlineWidth * piece.Outline, OutlineWidth);
                    hull.Add(outlined, Color32.White, index, bone.Joint);
                }
            }
        }

        Mesh mesh = body.ToMesh();
        mesh.Outline = hull.ToMesh();
        return mesh;
    }

    /// <summary>What is inside another piece of the same bone can never be seen.</summary>
    private static Surface Exposed(Piece piece, Piece[] all, float depth) => all
        .Where(other => other.Solid && !ReferenceEquals(other, piece))
        .Aggregate(piece.Surface, (left, other) => left.Without(point => other.Surface.Buries(point, depth)));

    private sealed class Batch
    {
        private readonly List<(SurfacePoint Point, Color32 Colour, byte Part)> vertices = [];
        private readonly List<int> triangles = [];

        public void Add(Surface surface, Color32 colour, int part, Vector3 joint)
        {
            // Corners are shared within one surface but not between surfaces, whose colours may
            // differ. Points that no remaining triangle uses are never added.
            Dictionary<int, int> added = [];
            foreach (int corner in surface.Triangles.SelectMany(t => new[] { t.A, t.B, t.C }))
            {
                if (added.TryAdd(corner, vertices.Count))
                {
                    SurfacePoint point = surface.Points[corner];
                    // Positions are stored relative to the bone's joint, so that the mesh part
                    // turns about it.
                    vertices.Add((point with { Position = point.Position - joint }, colour, (byte)part));
                }

                triangles.Add(added[corner]);
            }
        }

        public Mesh ToMesh() => new()
        {
            Positions = [.. vertices.Select(vertex => vertex.Point.Position)],
            Normals = [.. vertices.Select(vertex => vertex.Point.Normal)],
            Colors = [.. vertices.Select(vertex => vertex.Colour)],
            PartIndices = [.. vertices.Select(vertex => vertex.Part)],
            Triangles = [.. triangles],
        };
    }
}
