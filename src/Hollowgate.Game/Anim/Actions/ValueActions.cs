namespace Hollowgate.Game.KfAction;

public interface INdActionTweenDelegate
{
    void UpdateTweenAction(float value, string key);
}

/// <summary>Hands a named value to the callback or, without one, to a target that takes such values.</summary>
public sealed class NdActionTween(float duration, string key, float from, float to, Action<float, string>? callback = null)
    : NdActionInterval(duration)
{
    public override void Update(float t)
    {
        float value = to - ((1 - t) * (to - from));
        if (callback is not null)
        {
            callback(value, key);
        }
        else
        {
            (Target as INdActionTweenDelegate)?.UpdateTweenAction(value, key);
        }
    }

    public override NdActionInterval Reverse() => new NdActionTween(Duration, key, to, from, callback);
}

/// <summary>Only takes its time: no node shows a progress.</summary>
public sealed class NdProgressTo(float duration, float percent) : NdActionInterval(duration)
{
    public float To => percent;
}

/// <inheritdoc cref="NdProgressTo"/>
public sealed class NdProgressFromTo(float duration, float from, float to) : NdActionInterval(duration)
{
    public override NdActionInterval Reverse() => new NdProgressFromTo(Duration, to, from);
}

public sealed class NdDelayTime(float duration) : NdActionInterval(duration)
{
    public override NdActionInterval Reverse() => new NdDelayTime(Duration);
}
