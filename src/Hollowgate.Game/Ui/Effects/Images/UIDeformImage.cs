namespace Hollowgate.Game.KfFrame;

/// <summary>Moves the four corners of a simple image by fixed offsets, to lean or skew it.</summary>
public class UIDeformImage : MeshEffect
{
    public Vector2 ltTrans;
    public Vector2 rtTrans;
    public Vector2 lbTrans;
    public Vector2 rbTrans;

    public override void ModifyMesh(MeshBuilder mesh)
    {
        if (mesh.VertexCount != 4)
            Diagnostic.Warn($" PolygonImage  vh.currentVertCount != 4 ,={mesh.VertexCount} ");

        // Bottom left, top left, top right, bottom right, as an image lays them.
        ReadOnlySpan<Vector2> offsets = [lbTrans, ltTrans, rtTrans, rbTrans];
        Span<Vertex> vertices = mesh.Vertices;
        for (int i = 0; i < Math.Min(4, vertices.Length); i++)
            vertices[i].Position = new Vector3(vertices[i].Position.XY() + offsets[i], 0);
    }

    protected override void OnFirstFrame() => Diagnostic.Log(" PolygonImage On Start");
}
