namespace Hollowgate.Game;

/// <summary>Glides to the target without turning, holds, and glides back.</summary>
public sealed class TKCamTargetFocusNoDir : TKCameraFocus
{
    private float enterTime;
    private float exitTime;
    private float lifeTime;
    private float secondSinceStarted = float.PositiveInfinity;
    private Vector3 initialPostion;
    private Vector3 targetPostion;

    public override bool Activity => secondSinceStarted <= enterTime + lifeTime + exitTime;

    public override void StartCameraFocus(TKCameraParams camParams, Transform target) =>
        StartCameraFocus(target, camParams.distance, camParams.enterTime, camParams.exitTime, camParams.lifeTime);

    public void StartCameraFocus(Transform target, float distance, float enterTime, float exitTime, float life)
    {
        (this.enterTime, this.exitTime, lifeTime, secondSinceStarted, Enabled) = (enterTime, exitTime, life, 0f, true);
        var view = cam?.Transform ?? Transform;
        initialPostion = view.Position;
        targetPostion = target.Position + targetOffset - view.Forward * distance;
    }

    protected override void OnFrame()
    {
        if (!Activity)
            return;

        secondSinceStarted += Clock.Delta;
        var leaving = secondSinceStarted - enterTime - lifeTime;
        var nearness = secondSinceStarted < enterTime ? secondSinceStarted / enterTime
            : leaving > 0f ? 1f - leaving / exitTime
            : 1f;
        Transform.Position = Vectors.Lerp(initialPostion, targetPostion, nearness);
    }
}
