namespace Hollowgate.Game;

/// <summary>Slants every glyph: its top moves <see cref="slope"/> units to the right, its foot stays.</summary>
public class KfSlopeText : MeshEffect
{
    public float slope;

    private List<Vertex>? mVertexList;

    public override void ModifyMesh(MeshBuilder mesh)
    {
        if (!IsLive || mesh.VertexCount == 0)
            return;

        mVertexList ??= [];
        mesh.GetTriangleStream(mVertexList);

        // Six vertices, two triangles, for each glyph.
        for (int first = 0; first + 6 <= mVertexList.Count; first += 6)
        {
            float bottom = float.MaxValue;
            for (int i = first; i < first + 6; i++)
                bottom = Math.Min(bottom, mVertexList[i].Position.Y);

            for (int i = first; i < first + 6; i++)
            {
                var vertex = mVertexList[i];
                if (vertex.Position.Y != bottom)
                {
                    vertex.Position.X += slope;
                    mVertexList[i] = vertex;
                }
            }
        }

        mesh.Clear();
        mesh.AddTriangleStream(mVertexList);
    }
}
