/*
 * Turns each living particle into one quad in the draw list. Draw takes its picture, tint and size
 * from its age as a share of its life, then builds the corners from the two world-space sides that
 * Edges returns. Both work through the same toWorld matrix.
 */
using Hollowgate.Engine.Rendering;

namespace Hollowgate.Engine.Particles;

public sealed partial class ParticleSystem
{
    protected override Material DefaultMaterial => Additive ? Material.Additive : Material.Default;

    public override void Draw(DrawList list)
    {
        if (count == 0)
        {
            return;
        }

        // Spawn has already taken a world-space particle's position, velocity and size through the
        // object's transform; identity avoids doing so twice.
        Matrix4x4 toWorld = WorldSpace ? Matrix4x4.Identity : Transform.LocalToWorld;
        float scale = DrawList.ScaleOf(toWorld);
        Material material = SharedMaterial;
        // Not read through the property, whose getter calls Own and would copy settings shared
        // with clones.
        Sprite[] flipbook = settings.Flipbook;
        foreach (ref readonly Particle particle in Particles)
        {
            float share = particle.Age / particle.Life;
            // With 4 pictures, a share of 0.6 gives 2.4, so index 2; the clamp keeps a share of 1
            // on the last.
            Sprite? sprite = flipbook.Length == 0
                ? Sprite
                : flipbook[Math.Clamp((int)(share * flipbook.Length), 0, flipbook.Length - 1)];
            Color color = particle.StartColor * Stops.At(settings.ColorOverLife, share);
            Color32 tint = color with { A = color.A * Stops.At(settings.AlphaOverLife, share) };
            float width = particle.StartSize * Stops.At(settings.SizeOverLife, share) * scale;
            float height = sprite is null ? width : width * sprite.Size.Y / sprite.Size.X;
            (Vector3 across, Vector3 along) = Edges(list, particle, toWorld, width, height);

            Vector2 pivot = sprite?.Pivot ?? new Vector2(0.5f);
            Rect uv = sprite?.Uv ?? new Rect(0, 0, 1, 1);
            // Puts the pivot on the particle's position, so the picture also turns about it.
            Vector3 corner = Vector3.Transform(particle.Position, toWorld) - (across * pivot.X) - (along * pivot.Y);
            Span<Vertex> quad = list.AddQuads(material, sprite?.Texture, 1);
            quad[0] = new Vertex(corner, uv.Min, tint);
            quad[1] = new Vertex(corner + along, new Vector2(uv.X, uv.YMax), tint);
            quad[2] = new Vertex(corner + along + across, uv.Max, tint);
            quad[3] = new Vertex(corner + across, new Vector2(uv.XMax, uv.Y), tint);
        }
    }

    /// <summary>The bottom edge and the left edge of a particle's picture, in the world.</summary>
    private (Vector3 Across, Vector3 Along) Edges(
        DrawList list, in Particle particle, in Matrix4x4 toWorld, float width, float height)
    {
        (Vector3 right, Vector3 up) = Stance == ParticleStance.Flat ? (Vector3.UnitX, Vector3.UnitZ) : (list.Right, list.Up);
        (float sin, float cos) = MathF.SinCos(particle.Rotation * Maths.DegreesToRadians);
        if (Stance == ParticleStance.Stretched)
        {
            Vector3 velocity = Vector3.TransformNormal(particle.Velocity, toWorld);
            // Only motion in the picture's plane counts: (3, 4) gives speed 5, sin 0.6 and cos
            // 0.8, which points the height along the flight. At speed 0 the particle's own
            // rotation stays.
            var seen = new Vector2(Vector3.Dot(velocity, right), Vector3.Dot(velocity, up));
            float speed = seen.Length();
            (sin, cos) = speed > 0 ? (seen.X / speed, seen.Y / speed) : (sin, cos);
            height += speed * Stretch;
        }

        // At 90 degrees the left edge points along right, a clockwise turn.
        return (((right * cos) - (up * sin)) * width, ((right * sin) + (up * cos)) * height);
    }
}
