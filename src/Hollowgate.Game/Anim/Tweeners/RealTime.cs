/*
 * Samples the real clock once a frame in a persistent object made on first use, so readers after
 * that hook share one time and delta.
 */
namespace Hollowgate.Game.NTween;

/// <summary>Real time as of the start of this component's frame hook.</summary>
public sealed class RealTime : Component
{
    private static RealTime? instance;

    private float mRealTime;
    private float mRealDelta;

    public static float time => Instance.mRealTime;

    public static float deltaTime => Instance.mRealDelta;

    private static RealTime Instance =>
        instance = instance.OrNull() ?? new SceneObject("_RealTime") { Persistent = true }.AddComponent<RealTime>();

    protected override void OnCreate() => mRealTime = Clock.RealTime;

    protected override void OnFrame()
    {
        // A stall of 3 seconds counts as a delta of 1.
        float now = Clock.RealTime;
        (mRealDelta, mRealTime) = (Maths.Clamp01(now - mRealTime), now);
    }
}
