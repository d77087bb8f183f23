namespace Hollowgate.Game;

/// <summary>A controller that shows a target for a while.</summary>
public abstract class TKCameraFocus : TKCameraController
{
    /// <summary>With parameters set too, the focus starts by itself.</summary>
    public Transform? FocusTransform;

    protected static Vector3 targetOffset => Vector3.UnitY;

    public abstract void StartCameraFocus(TKCameraParams camParams, Transform target);

    protected override void OnFirstFrame()
    {
        if (FocusTransform.Exists() && cameraCtrlParams != null)
            StartCameraFocus(cameraCtrlParams, FocusTransform);
    }
}
