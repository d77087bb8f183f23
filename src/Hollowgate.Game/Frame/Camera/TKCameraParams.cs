namespace Hollowgate.Game;

public enum ECameraCtrlType
{
    ECam_Focus,
    ECam_FocusNoDir,
}

/// <summary>How a camera focuses on something, in seconds, world units and degrees.</summary>
public sealed class TKCameraParams : Asset
{
    public ECameraCtrlType camCtrl;
    public float delay;
    public float lifeTime;
    public float enterTime;
    public float exitTime;
    public float distance;
    public float xAngle;
    public float yAngle;
}
