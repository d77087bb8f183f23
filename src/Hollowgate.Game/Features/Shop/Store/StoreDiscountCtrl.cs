namespace Hollowgate.Game;

/// <summary>A discount badge that waits a random while, then grows turning and shrinks turning, over and over.</summary>
public sealed class StoreDiscountCtrl : Component
{
    public float delaytime_min;
    public float delaytime_max;

    private TweenSequence? seq;
    private float delay;
    private float angle;

    /// <summary>What is left of the wait before the loop starts.</summary>
    public float Delay => delay;

    public bool Playing => seq is not null;

    protected override void OnFirstFrame()
    {
        Transform.LocalScale = Vector3.Zero;
        delaytime_min = Math.Max(delaytime_min, 0f);
        delaytime_max = Math.Max(delaytime_max, delaytime_min);
        delay = GameLogic.Random(delaytime_min, delaytime_max);
    }

    protected override void OnFrame()
    {
        if (seq is not null)
            return;

        delay -= Clock.Delta;
        if (delay > 0f)
            return;

        angle = 0f;
        seq = Tweens.Sequence()
            .Append(Transform.ScaleTo(1f, 1f).Eased(Ease.Linear))
            .Join(Turn(180f))
            .Append(Transform.ScaleTo(0f, 1f).Eased(Ease.Linear))
            .Join(Turn(360f))
            .AppendInterval(0.33f)
            .Endless();
    }

    protected override void OnDestroy() => seq?.Kill();

    // One float turns the badge, so that the second half goes on round to 360 rather than back the short way.
    private Tween Turn(float goal) => Tweens.To(() => angle, value =>
    {
        angle = value % 360f;
        Transform.LocalEulerAngles = new Vector3(0f, 0f, value);
    }, goal, 1f).Eased(Ease.Linear).TiedTo(Transform);
}
