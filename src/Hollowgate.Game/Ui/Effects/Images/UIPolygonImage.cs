namespace Hollowgate.Game.KfFrame;

/// <summary>Draws a simple image as its sprite's traced outline, so that the sprite's clear corners cost nothing.</summary>
public class UIPolygonImage : MeshEffect
{
    public override void ModifyMesh(MeshBuilder mesh)
    {
        var image = GetComponent<Image>();
        if (image is null || image.Kind != ImageKind.Simple)
        {
            Diagnostic.Warn(" PolygonImage  != Image.Type.Simple");
            return;
        }

        if (image.ShownSprite is not { } sprite || sprite.Triangles.Length == 6)
        {
            Diagnostic.Warn(" PolygonImage  only 2 triangles");
            return;
        }

        if (mesh.VertexCount != 4)
        {
            Diagnostic.Warn($" PolygonImage  vh.currentVertCount != 4 ,={mesh.VertexCount} ");

            // Vertices 0 and 2 are the rectangle's corners; a mesh without them has nothing to fit to.
            if (mesh.VertexCount < 3)
                return;
        }

        Diagnostic.Log(" PolygonImage   ModifyMesh(VertexHelper vh)");
        SpriteOutlineMesh.Fill(mesh, image, sprite, clamp: false);
    }

    protected override void OnFirstFrame() => Diagnostic.Log(" PolygonImage On Start");
}
