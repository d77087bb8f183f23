namespace Hollowgate.Game;

/// <summary>Puts a traced sprite's own outline in place of an image's rectangle, fitted to the same rectangle.</summary>
internal static class SpriteOutlineMesh
{
    /// <summary>Reads the rectangle from vertices 0 (bottom left) and 2 (top right) of the mesh, then replaces the mesh.</summary>
    /// <param name="clamp">Keeps every vertex inside the rectangle, even one beyond the sprite's bounds.</param>
    public static void Fill(MeshBuilder mesh, Image image, Sprite sprite, bool clamp)
    {
        Vector3 low = mesh.Vertices[0].Position, high = mesh.Vertices[2].Position;
        Vector2[] vertices = sprite.Vertices, uvs = sprite.VertexUvs;
        ushort[] triangles = sprite.Triangles;
        Bounds bounds = sprite.Bounds;
        Color32 color = image.Color;
        mesh.Clear();
        for (int i = 0; i < vertices.Length; i++)
        {
            Vector2 at = (vertices[i] - bounds.Center.XY()) / bounds.Size.XY() + new Vector2(0.5f);
            if (clamp)
                at = Vector2.Clamp(at, Vector2.Zero, Vector2.One);
            var position = new Vector3(low.X + ((high.X - low.X) * at.X), low.Y + ((high.Y - low.Y) * at.Y), 0);
            mesh.AddVertex(position, color, uvs[i]);
        }

        for (int i = 0; i + 2 < triangles.Length; i += 3)
            mesh.AddTriangle(triangles[i], triangles[i + 1], triangles[i + 2]);
    }
}
