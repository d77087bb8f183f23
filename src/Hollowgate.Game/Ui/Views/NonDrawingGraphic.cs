namespace Hollowgate.Game;

/// <summary>Catches the pointer in its rectangle and draws nothing.</summary>
public class NonDrawingGraphic : Graphic
{
    public override void SetMeshDirty()
    {
    }

    protected override void BuildMesh(MeshBuilder mesh) => mesh.Clear();
}
