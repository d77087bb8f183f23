namespace Hollowgate.Game.FramePlugins;

/// <summary>Dims the last character of a text while it is being typed out.</summary>
public class TypeInputEffect : MeshEffect
{
    // One character is two triangles.
    private const int CharacterVertices = 6;

    private static readonly List<Vertex> stream = [];

    public bool m_bFinished;

    public override void ModifyMesh(MeshBuilder mesh)
    {
        if (!IsLive)
            return;

        mesh.GetTriangleStream(stream);
        if (stream.Count > CharacterVertices && !m_bFinished)
        {
            for (int i = stream.Count - CharacterVertices; i < stream.Count; i++)
            {
                Vertex vertex = stream[i];
                vertex.Color.A = 88;
                stream[i] = vertex;
            }
        }

        mesh.Clear();
        mesh.AddTriangleStream(stream);
        stream.Clear();
    }

    /// <summary>Builds the text's mesh again, with the effect.</summary>
    public void ModifyItem() => Graphic?.SetMeshDirty();
}
