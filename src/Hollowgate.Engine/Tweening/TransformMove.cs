namespace Hollowgate.Engine.Tweening;

/// <summary>
/// A move of a transform to a goal, as <see cref="TransformTweens"/>' MoveTo makes one, that its owner keeps and starts
/// again, on any transform and to any goal: for an owner that sends one thing after another on its way, such as markers
/// taken from a pool, without a new tween for each.
/// </summary>
public sealed class TransformMove : Tween
{
    private Transform? target;
    private Vector3 goal;
    private Vector3? start;

    /// <summary>Made idle: it moves nothing until it is started.</summary>
    public TransformMove() : base(0, Ease.OutQuad) => Kill();

    /// <summary>
    /// Starts moving <paramref name="target"/> to <paramref name="goal"/> in <paramref name="seconds"/> as a move made
    /// anew by MoveTo would, with a new tween's settings and tied to the target; it plays from the next tween step on.
    /// False, and nothing changes, while the last move still runs or waits to be let go by the tween step, and for one
    /// inside a sequence.
    /// </summary>
    public bool Start(Transform target, Vector3 goal, float seconds)
    {
        if (IsListed || Parent is not null)
        {
            return false;
        }

        Renew(seconds, Ease.OutQuad);
        this.target = target;
        this.goal = goal;
        Target = target;
        Tweens.Run(this);
        return true;
    }

    internal override void Rewind()
    {
        base.Rewind();
        start = null;
    }

    private protected override void Show(double time)
    {
        try
        {
            start ??= target!.Position;
            target!.Position = Tweens.Blend(start.Value, goal, Progress(time));
        }
        catch (Exception exception)
        {
            // It would only fail again in every frame.
            Kill();
            Log.Exception(exception);
        }
    }
}
