namespace Hollowgate.Game.KfFrame;

/// <summary>Holds a perspective camera at the distance at which it sees its canvas at its full height.</summary>
public sealed class UICamera3D : KfBehaviour
{
    public Canvas? canvas;

    private Camera? _camera3D;

    public Camera? camera3D => _camera3D ??= GetComponent<Camera>();

    /// <summary>How far in front of the canvas the camera stands for a field of view in degrees.</summary>
    public static float calcuDistance(Canvas canvas, float fieldOfView)
    {
        float halfHeight = canvas.Camera is { } world
            ? world.Size
            : canvas.UiRect.Rect.Height * canvas.ScaleFactor * 0.5f;
        return halfHeight / MathF.Tan(fieldOfView * 0.5f * 0.017453292f);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        canvas ??= Canvas.Above(Transform);
    }

    protected override void OnFrame()
    {
        if (canvas is null || camera3D is not { Orthographic: false } camera)
            return;

        float distance = calcuDistance(canvas, camera.FieldOfView);
        Transform.Position = canvas.Transform.Position - (Vector3.UnitZ * distance);
        Transform.LocalEulerAngles = Vector3.Zero;
    }
}
