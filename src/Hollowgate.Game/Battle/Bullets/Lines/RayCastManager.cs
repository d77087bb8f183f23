namespace Hollowgate.Game;

/// <summary>
/// Rays along the ground to the nearest wall, for the lines that show where an attack will go. A result is never above
/// 40 units, even when nothing is hit; walls between 40 and the ray's 50 are not counted.
/// </summary>
public static class RayCastManager
{
    private const float CastLength = 50f;
    private const float MaxDistance = 40f;

    private static readonly List<CastHit> Hits = [];

    // Worked out on first use, then kept.
    private static int ground = -1;
    private static int fly = -1;

    /// <summary>Outer walls and the obstacles that stop ground bullets.</summary>
    public static int groundLayer => ground == -1 ? ground = LayerMask.Of("MapOutWall", "Bullet2Map") : ground;

    /// <summary>Outer walls only, for lines that pass over inner obstacles.</summary>
    public static int flyLayer => fly == -1 ? fly = LayerMask.Of("MapOutWall") : fly;

    /// <param name="angle">Degrees: 0 is +z, 90 is +x.</param>
    public static void CastMinDistance(Vector3 start, float angle, bool fly, out float mindis, bool endWithWall) =>
        CastMinDistance(start, new Vector3(KfMath.Sin(angle), 0f, KfMath.Cos(angle)), fly, out mindis, endWithWall);

    public static void CastMinDistance(Vector3 start, Vector3 dir, bool fly, out float mindis, bool endWithWall) =>
        CastMinDistance(start, dir, fly, out mindis, out _, out _, endWithWall);

    public static void CastMinDistance(Vector3 start, Vector3 dir, bool fly, out float mindis, out Vector3 minpos, bool endWithWall) =>
        CastMinDistance(start, dir, fly, out mindis, out minpos, out _, endWithWall);

    /// <param name="endWithWall">True: only outer walls count.</param>
    /// <param name="minpos">Where the nearest wall was met; the start when none was.</param>
    public static void CastMinDistance(Vector3 start, Vector3 dir, bool fly, out float mindis, out Vector3 minpos,
        out Collider? minCollider, bool endWithWall)
    {
        mindis = MaxDistance;
        minpos = start;
        minCollider = null;
        Cast.Ray(start, dir, CastLength, fly ? flyLayer : groundLayer).All(Hits);
        foreach (var hit in Hits)
        {
            if (hit.Distance >= mindis || (endWithWall && hit.SceneObject.Layer != LayerManager.MapOutWall))
                continue;

            mindis = hit.Distance;
            minpos = hit.Point;
            minCollider = hit.Collider;
        }
    }

    /// <summary>The nearest outer wall; only when none is within reach does an obstacle count.</summary>
    public static void CastMinDistanceToWall(Vector3 start, Vector3 dir, bool fly, out float mindis, out Vector3 minpos,
        out Collider? minCollider)
    {
        CastMinDistance(start, dir, fly, out mindis, out minpos, out minCollider, true);
        if (minCollider == null)
            CastMinDistance(start, dir, fly, out mindis, out minpos, out minCollider, false);
    }
}
