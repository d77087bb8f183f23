namespace Hollowgate.Game.RoloComm;

/// <summary>Draws a simple image as its sprite's tight outline, kept inside the image's rectangle.</summary>
public class PolygonImage : MeshEffect
{
    public override void ModifyMesh(MeshBuilder mesh)
    {
        var image = GetComponent<Image>();
        if (image is null || image.Kind != ImageKind.Simple)
        {
            Log.Error(" PolygonImage  != Image.Type.Simple");
            return;
        }

        if (image.ShownSprite is not { } sprite)
            return;

        if (mesh.VertexCount != 4)
        {
            Log.Error(" PolygonImage  vh.currentVertCount != 4");
            return;
        }

        SpriteOutlineMesh.Fill(mesh, image, sprite, clamp: true);
    }
}
