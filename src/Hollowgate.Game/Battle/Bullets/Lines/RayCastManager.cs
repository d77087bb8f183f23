namespace Hollowgate.Game;

/// <summary>Rays along the ground to the nearest wall, for warning lines. Angles are degrees, 0 along +z and 90 along +x.</summary>
public static class RayCastManager
{
    // A ray looks this far; anything beyond the cap counts as the cap.
    private const float Reach = 50f;
    private const float Cap = 40f;

    private static readonly List<CastHit> Hits = [];
    private static int groundLayer = -1;
    private static int flyLayer = -1;

    /// <summary>The outer walls and the obstacles that stop ground shots.</summary>
    public static int GroundLayer => groundLayer != -1 ? groundLayer : groundLayer = LayerMask.Of("MapOutWall", "Bullet2Map");

    /// <summary>The outer walls only, for lines that pass over inner obstacles.</summary>
    public static int FlyLayer => flyLayer != -1 ? flyLayer : flyLayer = LayerMask.Of("MapOutWall");

    public static void CastMinDistance(Vector3 start, float angle, bool fly, out float mindis, bool endWithWall) =>
        CastMinDistance(start, new Vector3(KfMath.Sin(angle), 0f, KfMath.Cos(angle)), fly, out mindis, out _, out _, endWithWall);

    /// <summary>
    /// The nearest hit within 40 units along <paramref name="dir"/>; with <paramref name="endWithWall"/> only outer walls
    /// count. Without a hit the distance is 40 and the point is the start.
    /// </summary>
    public static void CastMinDistance(Vector3 start, Vector3 dir, bool fly, out float mindis, out Vector3 minpos,
        out Collider? minCollider, bool endWithWall)
    {
        mindis = Cap;
        minpos = start;
        minCollider = null;
        foreach (var hit in Cast.Ray(start, dir, Reach, fly ? FlyLayer : GroundLayer).All(Hits))
        {
            if (hit.Distance >= mindis || (endWithWall && hit.SceneObject.Layer != LayerManager.MapOutWall))
                continue;

            (mindis, minpos, minCollider) = (hit.Distance, hit.Point, hit.Collider);
        }
    }
}
