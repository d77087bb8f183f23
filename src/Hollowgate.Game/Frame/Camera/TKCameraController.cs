namespace Hollowgate.Game;

/// <summary>Sits on a camera's parent and moves it. This plain one leaves it where it is and never ends.</summary>
public class TKCameraController : Component
{
    public TKCameraParams? cameraCtrlParams;

    public Camera? cam { get; private set; }

    public virtual bool Activity => true;

    protected override void OnCreate() => cam = GetComponentInChildren<Camera>();
}
