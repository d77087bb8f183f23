namespace Hollowgate.Game;

/// <summary>Cuts to a view of the target from a given side, and cuts back.</summary>
public sealed class TKCameraTargetFocus : TKCameraFocus
{
    private float lifeTime;
    private float secondSinceStarted;
    private Vector3 initialPostion;
    private Quaternion initalRot;
    private bool activity;

    public override bool Activity => activity;

    public override void StartCameraFocus(TKCameraParams camParams, Transform target) =>
        StartCameraFocus(target, camParams.distance, camParams.xAngle, camParams.yAngle, camParams.lifeTime);

    public void StartCameraFocus(Transform target, float distance, float xAngle, float yAngle, float life)
    {
        (lifeTime, secondSinceStarted, activity, Enabled) = (life, 0f, true, true);
        (initialPostion, initalRot) = (Transform.Position, Transform.Rotation);
        var outward = target.Rotation.Rotate(Rotations.Euler(xAngle, yAngle, 0f).Rotate(Vector3.UnitZ));
        Transform.Rotation = Rotations.Look(-outward);
        Transform.Position = target.Position + targetOffset + outward * distance;
    }

    protected override void OnFrame()
    {
        if (!activity || (secondSinceStarted += Clock.Delta) <= lifeTime)
            return;

        activity = false;
        (Transform.Position, Transform.Rotation) = (initialPostion, initalRot);
    }
}
