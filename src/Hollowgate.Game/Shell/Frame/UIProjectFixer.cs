namespace Hollowgate.Game.KfFrame;

/// <summary>
/// Undoes the growth that depth gives an element under a perspective canvas camera: it is scaled by how much farther
/// from the camera its parent stands than the root canvas.
/// </summary>
public sealed class UIProjectFixer : KfBehaviour
{
    private Canvas? _rootCanvas;

    public Canvas? rootCanvas => _rootCanvas ??= Canvas.Above(Transform.Parent)?.Root;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Fix();
    }

    protected override void OnAfterFrame() => Fix();

    private void Fix()
    {
        if (Transform is not UiRect element || element.Parent is not UiRect parent)
            return;
        if (rootCanvas is not { Camera: { Orthographic: false } camera } root)
            return;

        var formerParent = parent.Parent;
        parent.SetParent(root.Transform, keepWorld: true);
        var placed = parent.LocalPosition;
        float z = element.LocalPosition.Z;
        parent.LocalPosition = new Vector3(0, 0, z);

        var eye = camera.Transform.Position;
        float s = Vector3.Distance(eye, parent.Position) / Vector3.Distance(eye, root.Transform.Position);
        element.LocalScale = new Vector3(s);
        element.LocalPosition = new Vector3((s * placed.X) - placed.X, (s * placed.Y) - placed.Y, z);

        parent.LocalPosition = placed;
        parent.SetParent(formerParent as UiRect, keepWorld: true);
    }
}
