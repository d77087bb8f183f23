/*
 * Casts a ray from the camera through the pointer and reports each collider found as a PointerHit,
 * which EventSystem then sorts among the hits of the graphics.
 */
using Hollowgate.Engine.Physics;
using Hollowgate.Engine.Rendering;

namespace Hollowgate.Engine.Ui;

/// <summary>Lets the colliders that the camera on its object sees take pointer events.</summary>
[Requires(typeof(Camera))]
public class PhysicsRaycaster : Raycaster
{
    /// <summary>
    /// -1 has every bit set, so by default the camera's own culling mask alone decides.
    /// </summary>
    [Stored]
    public LayerMask Mask { get; set; } = -1;

    public override void Raycast(PointerEvent pointer, List<PointerHit> hits)
    {
        if (GetComponent<Camera>() is not { IsLive: true } camera)
        {
            return;
        }

        using var found = Scratch<CastHit>.Take();
        Ray ray = camera.ScreenToRay(pointer.Position);
        Cast.Ray(ray.Origin, ray.Direction, camera.Far - camera.Near, camera.CullingMask & Mask).All(found.Items);
        foreach (CastHit hit in found.Items)
        {
            // Depth and the sorting fields stay 0, so between two colliders seen by the same
            // camera PointerHit.Covers prefers the smaller distance.
            hits.Add(new PointerHit
            {
                Object = hit.SceneObject,
                Raycaster = this,
                Camera = camera,
                Distance = hit.Distance,
                Index = hits.Count,
                WorldPosition = hit.Point,
                WorldNormal = hit.Normal,
                ScreenPosition = pointer.Position,
            });
        }
    }
}
