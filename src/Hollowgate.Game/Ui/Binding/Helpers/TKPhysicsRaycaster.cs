namespace Hollowgate.Game.FramePlugins.UIBase;

/// <summary>
/// Gives collider hits the sorting of their <see cref="TKPhysicsSortLayer"/> and whole-number distances, so that they
/// sort against interface hits.
/// </summary>
public class TKPhysicsRaycaster : PhysicsRaycaster
{
    public override void Raycast(PointerEvent pointer, List<PointerHit> hits)
    {
        int first = hits.Count;
        base.Raycast(pointer, hits);
        for (int i = first; i < hits.Count; i++)
        {
            TKPhysicsSortLayer? marker = hits[i].Object?.GetComponent<TKPhysicsSortLayer>();
            hits[i] = hits[i] with
            {
                Distance = Scaled(hits[i].Distance),
                Depth = 0,
                SortingLayer = (SortingLayer)(marker?.sortingLayer ?? 0),
                SortingOrder = marker?.sortingOrder ?? 0,
            };
        }
    }

    /// <summary>Ten thousand times the distance, truncated toward zero.</summary>
    internal static float Scaled(float distance) => (int)(distance * 10000);
}
