namespace Hollowgate.Game.Kf.Util;

// A heading is an angle on the ground in degrees, from +z towards +x.
public static partial class Utils
{
    // Rooms are stretched by this much along z.
    private const float RoomDepth = 1.23f;

    /// <summary>The heading of a direction, from 0 to below 360, cut to two decimals.</summary>
    public static float getAngle(float x, float y) => GetFloat2((MathF.Atan2(y, x) * -57.29578f + 90f + 360f) % 360f);

    public static float getAngle(Vector2 dir) => getAngle(dir.X, dir.Y);

    public static float getAngle(Vector3 dir) => getAngle(dir.X, dir.Z);

    public static Vector3 GetDirection(float angle) => new(KfMath.Sin(angle), 0f, KfMath.Cos(angle));

    /// <summary>Where the battle camera shows a point, on the logical screen.</summary>
    public static Vector3 World2Screen(Vector3 worldpos)
    {
        var viewport = CommonGameObj.m_Camera.WorldToViewport(worldpos);
        return new Vector3(viewport.X * GameScreen.Width, viewport.Y * GameScreen.Height, 0f);
    }

    /// <summary>Cuts, rather than rounds, to one decimal.</summary>
    public static float GetFloat1(float f) => (int)(f * 10f) / 10f;

    public static float GetFloat2(float f) => (int)(f * 100f) / 100f;

    public static float GetFloat3(float f) => (int)(f * 1000f) / 1000f;

    public static int Ceil(float value) => KfMath.CeilToInt(value);

    public static int Floor(float value) => KfMath.FloorToInt(value);

    /// <summary>How far one bullet of an even fan turns from its middle. A single bullet flies straight.</summary>
    public static float GetBulletAngle(int current, int count, float allangle)
    {
        if (allangle >= 360f)
            Diagnostic.Error("Kf Utils BulletAngle ERROR {0}", FormatString("{0} !!", allangle));

        return count < 2 ? 0f : allangle / (count - 1) * current - allangle * 0.5f;
    }

    /// <summary>The heading after a rebound off a wall, not wrapped into 0 to 360.</summary>
    /// <param name="offsetdir">How far along the heading the search for the wall starts.</param>
    public static float ExcuteReboundWall(Vector3 position, float angle, Collider o, float offsetdir)
    {
        if (!FindWall(position, angle, offsetdir, 100f, o.SceneObject, out var hit))
            return -angle;

        var size = o.GetComponent<BoxCollider>()?.Size ?? new Vector3(2f * (o.GetComponent<CapsuleCollider>()?.Radius ?? 0f));
        var (x, corner) = CompareWithDiagonal(hit, size);
        return x < corner ? 180f - angle : -angle;
    }

    public static float ExcuteReboundWallRedLine(Transform transform, Collider o) =>
        ExcuteReboundWall(transform.Position, transform.EulerAngles.Y, o, 0f);

    public static float ExcuteReboundWallSkill(float angle, Vector3 position, SphereCollider? sphere, Collider o) =>
        ExcuteReboundWall(position, angle, o, -3f);

    /// <summary>For a box within one unit; 0 when there is none.</summary>
    public static float ExcuteReboundWall(float angle, Vector3 pos, SceneObject o)
    {
        if (!FindWall(pos, angle, -1f, 2f, o, out var hit) || o.GetComponent<BoxCollider>() is not { } box)
            return 0f;

        var (x, corner) = CompareWithDiagonal(hit, box.Size);
        return x <= corner ? 180f - angle : -angle;
    }

    private static bool FindWall(Vector3 position, float angle, float offset, float length, SceneObject wall, out CastHit found)
    {
        var direction = GetDirection(angle);
        using var hits = Scratch<CastHit>.Take();
        foreach (var hit in Cast.Ray(position + direction * offset, direction, length, 1 << wall.Layer).All(hits.Items))
        {
            if (hit.SceneObject == wall)
            {
                found = hit;
                return true;
            }
        }

        found = default;
        return false;
    }

    // A hit that is nearer the wall's middle than its diagonal is at that depth lies on a face across z. The middle is
    // the box's own, which a room's walls set off from their object.
    private static (float X, float Diagonal) CompareWithDiagonal(CastHit hit, Vector3 size)
    {
        var local = Vector3.Abs(hit.Point - hit.Transform.TransformPoint(hit.Collider.Center));
        var scale = hit.Transform.LocalScale;
        return (local.X, local.Z * (size.X * scale.X / (size.Z * RoomDepth * scale.Z)));
    }
}
