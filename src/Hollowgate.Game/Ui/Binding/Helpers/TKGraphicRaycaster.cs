using Hollowgate.Game.FramePlugins.UIBase;

namespace Hollowgate.Game.FramePlugins;

/// <summary>
/// Gives interface hits whole-number distances on the scale of <see cref="TKPhysicsRaycaster"/>, so that the
/// two kinds of hit sort against each other.
/// </summary>
public class TKGraphicRaycaster : GraphicRaycaster
{
    public override void Raycast(PointerEvent pointer, List<PointerHit> hits)
    {
        int first = hits.Count;
        base.Raycast(pointer, hits);
        for (int i = first; i < hits.Count; i++)
        {
            hits[i] = hits[i] with
            {
                Distance = TKPhysicsRaycaster.Scaled(hits[i].Distance),
                WorldPosition = Vector3.Zero,
                WorldNormal = Vector3.Zero,
            };
        }
    }
}
