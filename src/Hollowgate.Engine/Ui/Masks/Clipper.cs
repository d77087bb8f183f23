using Hollowgate.Engine.Rendering;

namespace Hollowgate.Engine.Ui;

/// <summary>Keeps the graphics, models, particles and pointer hits of its children within its rectangle.</summary>
public abstract class Clipper : UiComponent, IHitFilter
{
    public virtual bool AcceptsHit(Vector2 screenPoint, Camera? camera) => UiRect.ContainsScreenPoint(screenPoint, camera);

    /// <summary>Tells whether it began a shaped mask rather than a plain clip.</summary>
    internal virtual bool Begin(DrawList list, Graphic? graphic)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        UiRect.GetWorldCorners(corners);
        Rect area = UiRect.WorldRect;
        list.PushClip(area.Min.WithZ(corners[0].Z), area.Max.WithZ(corners[2].Z));
        return false;
    }

    internal static void End(DrawList list, bool shaped)
    {
        if (shaped)
        {
            list.PopMask();
        }
        else
        {
            list.PopClip();
        }
    }
}
