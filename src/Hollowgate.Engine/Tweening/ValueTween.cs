namespace Hollowgate.Engine.Tweening;

/// <summary>Moves one value from whatever it is when the tween starts to a goal.</summary>
internal sealed class ValueTween<T>(Func<T> get, Action<T> set, T goal, float seconds, Func<T, T, float, T> blend)
    : Tween(seconds, Ease.OutQuad) where T : struct
{
    private T? start;

    internal override void Rewind()
    {
        base.Rewind();
        start = null;
    }

    private protected override void Show(double time)
    {
        try
        {
            start ??= get();
            set(blend(start.Value, goal, Progress(time)));
        }
        catch (Exception exception)
        {
            // It would only fail again in every frame.
            Kill();
            Log.Exception(exception);
        }
    }
}
