namespace Hollowgate.Game.Kf.UI;

/// <summary>
/// A four-way outline around a text, and for each further entry of <see cref="KfLayeredShadow.shadowPosList"/> a drop
/// copy with an outline of its own, all drawn behind the text. Ten times the vertices with the default list, so keep it
/// to labels.
/// </summary>
public class KfOutLine : KfLayeredShadow
{
    /// <summary>(0, 0) outlines the text itself.</summary>
    public KfOutLine() => shadowPosList = [new(0, 0), new(0, -DOWNWIDTH)];

    protected override void AddLayers(List<Vertex> stream, float unit)
    {
        Color32 color = EffectColor;
        Vector2 d = EffectDistance;
        int start = 0, end = stream.Count;
        foreach (var p in shadowPosList)
        {
            var o = p * unit;
            int r0 = start, r1 = end;
            if (p != Vector2.Zero)
            {
                ApplyShadow(stream, color, start, stream.Count, o);
                (r0, r1) = (end, stream.Count);
            }

            // Each pass turns the copies that the previous one left on top into one more corner of the outline.
            ApplyShadow(stream, color, r0, stream.Count, new Vector2(d.X + o.X, d.Y + o.Y));
            int l2 = stream.Count;
            ApplyShadow(stream, color, r1, l2, new Vector2(d.X + o.X, o.Y - d.Y));
            int l3 = stream.Count;
            ApplyShadow(stream, color, l2, l3, new Vector2(o.X - d.X, d.Y + o.Y));
            start = stream.Count;
            ApplyShadow(stream, color, l3, start, new Vector2(o.X - d.X, o.Y - d.Y));
            end = stream.Count;
        }
    }
}
