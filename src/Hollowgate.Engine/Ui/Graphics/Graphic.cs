using Hollowgate.Engine.Rendering;

namespace Hollowgate.Engine.Ui;

/// <summary>Something that a canvas draws and the pointer can hit. On its own, a rectangle of one colour.</summary>
public abstract partial class Graphic : UiComponent
{
    private MeshBuilder? mesh;
    private Rect meshBounds;
    private bool meshDirty = true;
    private int drawnPose = -1;

    /// <summary>Goes into the mesh's vertices, where effects may replace it.</summary>
    [Stored]
    public Color Color { get; set => ChangeMesh(ref field, value); } = Color.White;

    /// <summary>Null for the standard one.</summary>
    [Stored]
    public Material? Material { get; set; }

    [Stored]
    public bool HitTarget { get; set; } = true;

    public Canvas? Canvas => Canvas.Above(Transform);

    /// <summary>The material that draws it: <see cref="Material"/>, or the standard one of its kind.</summary>
    public Material MaterialInUse => DrawnMaterial ?? Material.Default;

    /// <summary>It has moved since it was last drawn.</summary>
    public bool HasMoved => Transform.PoseVersion != drawnPose;

    public virtual Texture? MainTexture => null;

    /// <summary>The mesh as it is drawn, effects included.</summary>
    public MeshBuilder Mesh
    {
        get
        {
            RefreshMesh();
            return mesh ??= new MeshBuilder();
        }
    }

    /// <summary>What draws it while <see cref="Material"/> is null; null for the standard one.</summary>
    protected virtual Material? DefaultMaterial => null;

    private protected virtual Material? DrawnMaterial => Material ?? DefaultMaterial;

    /// <summary>The mesh is out of date for a reason that no setter saw.</summary>
    private protected virtual bool MeshExpired => false;

    public virtual void SetMeshDirty() => meshDirty = true;

    /// <summary>Gives the rectangle the size of the picture.</summary>
    public virtual void SetNativeSize()
    {
    }

    /// <summary>Fills an empty builder. Runs when the graphic is next drawn after a change, not at each change.</summary>
    protected virtual void BuildMesh(MeshBuilder mesh) => mesh.AddQuad(UiRect.Rect, Color, new Rect(0, 0, 1, 1));

    protected void ChangeMesh<T>(ref T member, T value)
    {
        if (Change(ref member, value))
        {
            SetMeshDirty();
        }
    }

    protected void ChangeMeshAndLayout<T>(ref T member, T value)
    {
        if (Change(ref member, value))
        {
            SetMeshDirty();
            SetLayoutDirty();
        }
    }

    protected void Resize(Vector2 size)
    {
        UiRect.AnchorMax = UiRect.AnchorMin;
        UiRect.SizeDelta = size;
    }

    protected override void OnEnable()
    {
        SetMeshDirty();
        SetLayoutDirty();
    }

    protected override void OnDisable() => SetLayoutDirty();

    protected override void OnRectChanged() => SetMeshDirty();

    /// <summary>The last word on the mesh, after the effects.</summary>
    private protected virtual void FinishMesh(MeshBuilder mesh)
    {
    }

    internal void RefreshMesh()
    {
        if (!IsLive || !(meshDirty || MeshExpired))
        {
            return;
        }

        meshDirty = false;
        mesh ??= new MeshBuilder();
        mesh.Clear();
        try
        {
            if (UiRect.Rect is { Width: >= 0, Height: >= 0 })
            {
                BuildMesh(mesh);
            }

            for (int i = 0; i < SceneObject.Components.Length; i++)
            {
                if (SceneObject.Components[i] is MeshEffect { IsLive: true } effect)
                {
                    effect.ModifyMesh(mesh);
                }
            }

            FinishMesh(mesh);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
            mesh.Clear();
        }

        meshBounds = mesh.Bounds();
    }

    internal void Draw(DrawList list, float alpha, Rect visible)
    {
        drawnPose = Transform.PoseVersion;
        Color tint = Tint with { A = Tint.A * alpha };
        if (tint.A <= 0)
        {
            return;
        }

        // An invisible catcher of clicks often covers the screen, and would cost as much as a picture.
        if (HasVisibleVertex(Mesh) && UiRect.ToWorld(meshBounds, Transform.LocalToWorld).Overlaps(visible))
        {
            Add(list, tint);
        }
    }

    internal void DrawShape(DrawList list) => Add(list, Color.White);

    private static bool HasVisibleVertex(MeshBuilder mesh)
    {
        foreach (ref Vertex vertex in mesh.Vertices)
        {
            if (vertex.Color.A > 0)
            {
                return true;
            }
        }

        return false;
    }

    private void Add(DrawList list, Color tint) =>
        list.Add(DrawnMaterial, MainTexture, Mesh.Vertices, Mesh.Indices, Transform.LocalToWorld, tint);
}
