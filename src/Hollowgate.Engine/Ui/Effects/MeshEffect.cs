namespace Hollowgate.Engine.Ui;

/// <summary>Rewrites the mesh of the graphic on its object each time that is rebuilt, in the order of the components.</summary>
public abstract class MeshEffect : UiComponent
{
    public Graphic? Graphic => SceneObject?.GetComponent<Graphic>();

    public abstract void ModifyMesh(MeshBuilder mesh);

    protected override void OnEnable() => Graphic?.SetMeshDirty();

    protected override void OnDisable() => Graphic?.SetMeshDirty();

    protected void ChangeMesh<T>(ref T member, T value)
    {
        if (Change(ref member, value))
        {
            Graphic?.SetMeshDirty();
        }
    }
}
