namespace Hollowgate.Game;

/// <summary>The countdown to the release of a bundle, in seconds.</summary>
public sealed class DelayUnloadAb(string path, float delay)
{
    public readonly string mAbPath = path;

    private float mDelayTime = delay;
    private float mPastTime;

    public void ResetPastTime(float delay) => (mDelayTime, mPastTime) = (delay, 0);

    /// <summary>True once the delay has passed.</summary>
    public bool Update(float delta) => (mPastTime += delta) >= mDelayTime;
}
