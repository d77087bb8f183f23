/*
 * Advances a factor each frame and hands it, eased, to a subclass's OnUpdate. OnFrame waits out
 * the frame delay and then the time delay, adds the signed speed times the frame's time, lets
 * TurnAtTheEnds wrap or reverse the factor, and calls either Sample or Finish. Sample applies the
 * method and then the curve. Finish clamps the factor, samples it once more, disables the tweener
 * at its end and runs the callbacks. Begin, Play, Toggle and ResetToBeginning set the state that
 * later frames go on from.
 */
using Hollowgate.Game.NTween.AnimationOrTween;

namespace Hollowgate.Game.NTween;

/// <summary>Runs a factor from 0 to 1, or back, while enabled; a subclass maps it onto one value of its object.</summary>
public abstract class UITweener : Component
{
    public Method method;
    public Style style;
    public Curve? animationCurve = StraightCurve();
    public bool resetAtStart;
    public bool ignoreTimeScale = true;

    /// <summary>Frames to wait before <see cref="delay"/> starts to count.</summary>
    public int delayFrame;
    public float delay;
    public float duration = 1;

    /// <summary>Turns of a loop or a ping-pong; 0 or less for no end.</summary>
    public int loopTimes;
    public bool steeperCurves;
    public int tweenGroup;
    public List<EventDelegate>? onFinished = [];
    public Action<UITweener>? onFinishCallback;
    public SceneObject? eventReceiver;
    public string? callWhenFinished;

    private const float Instant = 1000;

    private bool mStarted;
    private float mStartTime;
    private float mDuration;
    private float mAmountPerDelta = Instant;
    private float mFactor;
    private int mStartFrame;
    private List<EventDelegate>? mTemp;

    /// <summary>The tweener whose finish callbacks are running.</summary>
    public static UITweener? current { get; private set; }

    /// <summary>The factor's speed; its sign is the direction, which a new duration sets forward.</summary>
    public float amountPerDelta
    {
        get
        {
            if (duration != mDuration)
            {
                (mDuration, mAmountPerDelta) = (duration, duration > 0 ? 1 / duration : Instant);
            }

            return mAmountPerDelta;
        }
    }

    public float tweenFactor { get => mFactor; set => mFactor = Maths.Clamp01(value); }

    public uint tweenLoopTimes { get; set; }

    public Direction direction => mAmountPerDelta < 0 ? Direction.Reverse : Direction.Forward;

    private bool HasDoneItsTurns => loopTimes >= 1 && tweenLoopTimes >= loopTimes;

    /// <summary>Makes the object's tweener of that class, or a new one, ready for one plain pass.</summary>
    public static T Begin<T>(SceneObject go, float duration) where T : UITweener
    {
        // A reused tweener keeps its method, delay, loopTimes and onFinished list; what is
        // assigned below starts afresh.
        T tweener = go.GetOrAddComponent<T>();
        (tweener.duration, tweener.style, tweener.animationCurve) = (duration, Style.Once, StraightCurve());
        (tweener.mStarted, tweener.mFactor, tweener.mAmountPerDelta) = (false, 0, MathF.Abs(tweener.mAmountPerDelta));
        (tweener.eventReceiver, tweener.callWhenFinished) = (null, null);
        tweener.Enabled = true;
        tweener.EndIfInstant();
        return tweener;
    }

    public void Sample(float factor, bool isFinished)
    {
        float shaped = method.Shape(Maths.Clamp01(factor), steeperCurves);
        // An ease may leave 0 to 1, say at 1.1; that skips the curve and reaches OnUpdate as it
        // is, so the overshoot is kept.
        OnUpdate(animationCurve is not null && shaped is >= 0 and <= 1 ? animationCurve.Evaluate(shaped) : shaped, isFinished);
    }

    public virtual void SetStartToCurrentValue()
    {
    }

    public virtual void SetEndToCurrentValue()
    {
    }

    public void Reset()
    {
        if (!mStarted)
        {
            SetStartToCurrentValue();
            SetEndToCurrentValue();
        }
    }

    public void PlayForward() => Play(true);

    public void PlayReverse() => Play(false);

    /// <summary>Takes the first step at once.</summary>
    public void Play(bool forward = true)
    {
        // Reading the property first takes in a changed duration, which would otherwise reset the
        // sign on the next read.
        mAmountPerDelta = MathF.Abs(amountPerDelta) * (forward ? 1 : -1);
        Enabled = true;
        OnFrame();
    }

    public void ResetToBeginning()
    {
        (mStarted, tweenLoopTimes, mStartFrame, mFactor) = (false, 0, 0, mAmountPerDelta < 0 ? 1 : 0);
        Sample(mFactor, false);
    }

    public void Toggle()
    {
        // Turns round from anywhere above 0; at 0 there is no way back, so it goes forward.
        mAmountPerDelta = mFactor > 0 ? -amountPerDelta : MathF.Abs(amountPerDelta);
        Enabled = true;
    }

    public void AddOnFinished(Action callback) => EventDelegate.Add(onFinished, callback);

    public void AddOnFinished(EventDelegate del) => EventDelegate.Add(onFinished, del);

    public void RemoveOnFinished(EventDelegate del)
    {
        onFinished?.Remove(del);
        // While callbacks run, mTemp holds the delegates that RunFinishList will put back, so a
        // removal has to reach it too.
        mTemp?.Remove(del);
    }

    protected abstract void OnUpdate(float factor, bool isFinished);

    protected void EndIfInstant()
    {
        if (duration <= 0)
        {
            // The finish callbacks do not run on this path, since Finish is not called.
            Sample(1, true);
            Enabled = false;
        }
    }

    protected override void OnFirstFrame()
    {
        if (resetAtStart)
        {
            Sample(0, false);
        }
    }

    protected override void OnFrame()
    {
        // 0 stands for not set. At frame 100 with a delayFrame of 3, the tween waits until frame
        // 103.
        mStartFrame = mStartFrame == 0 ? Clock.Frame + delayFrame : mStartFrame;
        if (Clock.Frame < mStartFrame)
        {
            return;
        }

        (float delta, float time) = ignoreTimeScale ? (RealTime.deltaTime, RealTime.time) : (Clock.Delta, Clock.Time);
        if (!mStarted)
        {
            (mStarted, mStartTime) = (true, time + delay);
        }

        if (time < mStartTime)
        {
            return;
        }

        mFactor += amountPerDelta * delta;
        TurnAtTheEnds();
        // A timed single pass ends beyond an end, not on it: a factor of exactly 1 is sampled as
        // unfinished, and finishes on a later frame.
        if (HasDoneItsTurns || (style == Style.Once && (duration == 0 || mFactor is > 1 or < 0)))
        {
            Finish();
        }
        else
        {
            Sample(mFactor, false);
        }
    }

    /// <summary>
    /// The time delay is waited out again on re-enabling, while the factor goes on from where it
    /// stood.
    /// </summary>
    protected override void OnDisable() => mStarted = false;

    protected override void OnDestroy() => (onFinished, onFinishCallback) = (null, null);

    private static Curve StraightCurve() => new(new CurveKey(0, 0, 0, 1), new CurveKey(1, 1, 1, 0));

    private void TurnAtTheEnds()
    {
        bool bounces = style == Style.PingPong && mFactor is > 1 or < 0;
        if (!bounces && !(style == Style.Loop && mFactor > 1))
        {
            return;
        }

        tweenLoopTimes++;
        mAmountPerDelta = bounces ? -mAmountPerDelta : mAmountPerDelta;
        // After the last turn the factor stays beyond the end, and Finish clamps it: a loop at
        // 1.25 ends on 1, not on 0.25.
        if (!HasDoneItsTurns)
        {
            float beyond = MathF.Abs(mFactor) % 1;
            // A ping-pong at 1.25 comes back to 0.75 and at -0.25 to 0.25; a loop at 1.25 restarts
            // at 0.25.
            mFactor = bounces && mFactor > 1 ? 1 - beyond : beyond;
        }
    }

    private void Finish()
    {
        tweenFactor = mFactor;
        Sample(mFactor, true);
        // Disabled before the callbacks, so one that plays the tweener again leaves it running.
        if (duration == 0 || HasDoneItsTurns || mFactor == (direction == Direction.Forward ? 1 : 0))
        {
            Enabled = false;
        }

        current = this;
        try
        {
            RunFinishList();
            if (!string.IsNullOrEmpty(callWhenFinished))
            {
                eventReceiver.OrNull()?.Send(callWhenFinished, this);
            }

            onFinishCallback?.Invoke(this);
        }
        finally
        {
            current = null;
        }
    }

    // What a callback adds goes to a fresh list, so it waits for the next finish.
    private void RunFinishList()
    {
        if (onFinished is not { Count: > 0 } due)
        {
            return;
        }

        (mTemp, onFinished) = (due, []);
        try
        {
            EventDelegate.Execute(due);
        }
        finally
        {
            // Puts back the delegates that were due, even after an exception, unless a callback
            // removed them or added them anew. The list is null once OnDestroy has run.
            onFinished?.AddRange([.. due.Except(onFinished)]);
            mTemp = null;
        }
    }
}
