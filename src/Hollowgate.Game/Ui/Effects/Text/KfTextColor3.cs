namespace Hollowgate.Game.Kf.UI;

/// <summary>
/// The game's title lettering in one mesh: a gradient text, an outline, a green drop with a dark edge and a grey drop
/// under all of it. Every pass doubles the mesh, to 128 times the text with the defaults: for short titles only.
/// </summary>
public class KfTextColor3 : KfLayeredShadow
{
    public Color topColor = new(242 / 255f, 252 / 255f, 227 / 255f);
    public Color bottomColor = new(163 / 255f, 225 / 255f, 103 / 255f);

    /// <summary>The first colour is not drawn; the second tints the first drop and the third the second.</summary>
    public List<Color32> colorList = [new(255, 255, 255), new(86, 115, 59), new(111, 111, 111)];

    public Color32 middleoutline = new(0, 0, 0);
    public Vector2 middleoutlineoffset = new(0.5f, -0.5f);

    public KfTextColor3() => shadowPosList = [new(0, 0), new(0, -DOWNWIDTH), new(0, -DOWNWIDTH)];

    public override void ModifyMesh(MeshBuilder mesh)
    {
        if (!IsLive || mesh.VertexCount == 0)
            return;

        KfTextColor.Paint(mesh.Vertices, topColor, bottomColor);
        base.ModifyMesh(mesh);
    }

    protected override void AddLayers(List<Vertex> stream, float unit)
    {
        Vector2 d = EffectDistance;
        for (int k = 0; k < shadowPosList.Count; k++)
        {
            var o = shadowPosList[k] * unit;
            switch (k)
            {
                case 0:
                    // Each pass shifts every earlier copy again, so the outline is all the sums of these offsets.
                    Whole(stream, EffectColor, new Vector2(d.X + o.X, d.Y + o.Y));
                    Whole(stream, EffectColor, new Vector2(d.X + o.X, o.Y - d.Y));
                    Whole(stream, EffectColor, new Vector2(o.X - d.X, d.Y + o.Y));
                    Whole(stream, EffectColor, new Vector2(o.X - d.X, o.Y - d.Y));
                    break;
                case 1:
                    Whole(stream, colorList[1], o);
                    Whole(stream, middleoutline, middleoutlineoffset);
                    break;
                case 2:
                    Whole(stream, colorList[2], o);
                    break;
            }
        }
    }

    private void Whole(List<Vertex> stream, Color32 color, Vector2 offset) => ApplyShadow(stream, color, 0, stream.Count, offset);
}
