namespace Hollowgate.Game.Kf.UI;

/// <summary>The outline and drop effects of the game's lettering: layers of copies, spaced by the font size.</summary>
public abstract class KfLayeredShadow : Shadow
{
    /// <summary>How far a drop falls, in units of 1/50 of the font size.</summary>
    public const float DOWNWIDTH = 6;

    public Text? m_Text;

    /// <summary>Offsets in 1/50 of the font size.</summary>
    public List<Vector2> shadowPosList = [];

    public override void ModifyMesh(MeshBuilder mesh)
    {
        if (!IsLive)
            return;

        m_Text ??= GetComponent<Text>();
        using var scratch = Scratch<Vertex>.Take();
        var stream = scratch.Items;
        mesh.GetTriangleStream(stream);
        stream.EnsureCapacity(stream.Count * shadowPosList.Count * 5);
        AddLayers(stream, (m_Text.OrNull()?.FontSize ?? 0) * 0.02f);
        mesh.Clear();
        mesh.AddTriangleStream(stream);
    }

    /// <param name="unit">What one unit of <see cref="shadowPosList"/> comes to.</param>
    protected abstract void AddLayers(List<Vertex> stream, float unit);
}
