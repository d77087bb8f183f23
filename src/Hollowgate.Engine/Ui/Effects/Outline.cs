using Hollowgate.Engine.Rendering;

namespace Hollowgate.Engine.Ui;

/// <summary>
/// Edges a graphic with four diagonal copies. On a text it becomes the text's own round outline instead, which is
/// smoother and cheaper; use it there when code must switch or recolour the edge as a component.
/// </summary>
public class Outline : Shadow
{
    internal float Width => Math.Max(Math.Abs(EffectDistance.X), Math.Abs(EffectDistance.Y));

    public override void ModifyMesh(MeshBuilder mesh)
    {
        if (Graphic is not Text)
        {
            base.ModifyMesh(mesh);
        }
    }

    private protected override void AddCopies(List<Vertex> stream)
    {
        int count = stream.Count;
        for (int copy = 0; copy < 4; copy++)
        {
            var signs = new Vector2(copy < 2 ? 1 : -1, copy % 2 == 0 ? 1 : -1);
            ApplyShadow(stream, EffectColor, copy * count, (copy + 1) * count, EffectDistance * signs);
        }
    }
}
