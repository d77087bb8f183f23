/*
 * Builds a repeatable scene for the drawing benchmark and returns only its camera. Build sets the
 * creatures on a grid, all sharing one BallCluster mesh but each with its own part transforms,
 * then scatters sprites that share one Disc. BareLoop relies on what is chosen here: a single
 * sprite texture, an outline on the mesh, unrotated parts and two sorting layers of sprites.
 */
using Hollowgate.Engine;
using Hollowgate.Engine.Rendering;

namespace Hollowgate.Benchmarks.Drawing;

/// <summary>Forty creatures of twelve balls each and six hundred sprites, all in view of the battle camera.</summary>
internal static class CrowdedRoom
{
    private const int Balls = 12;

    public static Camera Build()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        (camera.Size, camera.Near, camera.Background) = (11.5f, -50, new Color(0.5f, 0.74f, 0.42f));
        camera.Transform.Rotation = Rotations.Euler(55, 0, 0);

        // The fixed seed gives each run the same room. Between draws from it in turn, so one more
        // call shifts everything placed after it.
        var random = new Random(1);
        var mesh = BallCluster(rings: 6, segments: 10);
        mesh.Outline = BallCluster(rings: 6, segments: 10);
        for (int i = 0; i < 40; i++)
        {
            var body = new SceneObject("Creature").AddComponent<MeshRenderer>();
            // Five columns and eight rows, x from -4.8 to 4.8 and z from -11 to 10: creature 7 is
            // in column 2 of row 1, at (0, 0, -8).
            body.Transform.Position = new Vector3((i % 5 * 2.4f) - 4.8f, 0, (i / 5 * 3f) - 11);
            body.Mesh = mesh;
            // One transform per ball, in the order of the mesh's PartIndices, so both counts come
            // from Balls.
            body.Parts = [.. Enumerable.Range(0, Balls).Select(_ => new SceneObject("Part", body.Transform).Transform)];
            body.Material.SetFloat("_RimPower", i % 4 * 0.5f);
            foreach (var part in body.Parts)
            {
                part.LocalPosition = new Vector3(Between(-0.4f, 0.4f), Between(0.2f, 1.3f), Between(-0.3f, 0.3f));
                part.LocalScale = new Vector3(Between(0.12f, 0.4f));
            }
        }

        var disc = Disc();
        for (int i = 0; i < 600; i++)
        {
            var sprite = new SceneObject("Sprite").AddComponent<SpriteRenderer>();
            (sprite.Sprite, sprite.Stance) = (disc, SpriteStance.Facing);
            sprite.SortingLayer = i < 400 ? SortingLayer.Default : SortingLayer.BulletEffect;
            sprite.Transform.Position = new Vector3(Between(-6, 6), 0, Between(-13, 13));
        }

        return camera;

        float Between(float low, float high) => float.Lerp(low, high, random.NextSingle());
    }

    private static Sprite Disc()
    {
        var texture = new Texture(64, 64) { Mipmaps = true };
        for (int i = 0; i < texture.Pixels.Length; i++)
        {
            // The centre lies between pixels 31 and 32. Alpha is 1 up to a radius of 22, 0.5 at 26
            // and 0 from 30 on, so the texture's border stays clear.
            float radius = new Vector2((i % 64) - 31.5f, (i / 64) - 31.5f).Length();
            texture.Pixels[i] = new Color(1, 0.36f, 0.54f, Math.Clamp((30 - radius) / 8, 0, 1));
        }

        return new Sprite(texture);
    }

    private static Mesh BallCluster(int rings, int segments)
    {
        var points = new List<Vector3>();
        var parts = new List<byte>();
        var triangles = new List<int>();
        for (byte ball = 0; ball < Balls; ball++)
        {
            // Each ball has rings + 1 rows, as both poles count: 7 x 10 = 70 points and 100
            // triangles here.
            for (int i = 0; i < (rings + 1) * segments; i++)
            {
                var (ring, segment) = Math.DivRem(i, segments);
                var (width, height) = float.SinCosPi((float)ring / rings);
                var (x, z) = float.SinCosPi(2f * segment / segments);
                int here = points.Count;
                // The neighbour in the same row, wrapping at the seam: after segment 9 of 10 it is
                // the row's first point.
                int next = here - segment + ((segment + 1) % segments);
                points.Add(new Vector3(x * width, height, z * width));
                parts.Add(ball);
                // At the poles a row shrinks to a point, so one triangle of each quad would have
                // no area: the last band skips this one, the first band the one below.
                triangles.AddRange(ring < rings - 1 ? [here, here + segments, next + segments] : []);
                triangles.AddRange(ring > 0 && ring < rings ? [here, next + segments, next] : []);
            }
        }

        // The balls are unit spheres about the origin, so a point is its own normal; the parts
        // spread and scale them. Ball 11 has red 244 and blue 74; a thirteenth ball's red would
        // pass 255.
        return new Mesh
        {
            Positions = [.. points],
            Normals = [.. points],
            Colors = [.. parts.Select(part => new Color32((byte)(90 + (part * 14)), 150, (byte)(250 - (part * 16))))],
            PartIndices = [.. parts],
            Triangles = [.. triangles],
        };
    }
}
