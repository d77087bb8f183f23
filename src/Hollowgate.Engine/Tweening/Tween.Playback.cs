namespace Hollowgate.Engine.Tweening;

public abstract partial class Tween
{
    /// <summary>Seconds forgiven at a boundary, so that rounding never costs a frame.</summary>
    private protected const double Slack = 1e-6;

    /// <summary>A time at which not even a step of no length has happened.</summary>
    private protected const double BeforeStart = -1;

    private bool begun;
    private bool rewound;
    private double elapsed;
    private int pass;
    private double passStart;

    private bool RunsBackwards => LoopStyle == LoopStyle.Yoyo && pass % 2 == 1;

    private bool LostTarget => Target is EngineObject thing && !thing.Exists();

    internal void Advance(float seconds)
    {
        // While time stands still a new tween still takes its first step, so that one of no length completes.
        if (LostTarget || (stage == Stage.Playing && (seconds > 0f || !begun)))
        {
            elapsed += seconds;
            Seek(elapsed);
        }
    }

    /// <summary>Plays on to a time counted from before the delay. A callback that pauses or kills stops it there.</summary>
    internal void Seek(double time)
    {
        if (LostTarget)
        {
            Kill();
        }

        time -= Delay;
        if (stage != Stage.Playing || time < -Slack)
        {
            return;
        }

        rewound = false;
        if (!begun)
        {
            begun = true;
            Raise(Started);
        }

        while (IsPlaying)
        {
            if (time - passStart < PassLength - Slack)
            {
                ShowPass(Math.Max(time - passStart, 0));
                Raise(Updated);
                return;
            }

            double length = PassLength;
            ShowPass(length);
            bool grewMeanwhile = PassLength > length;
            if (IsPlaying && !grewMeanwhile && !EndPass())
            {
                return;
            }
        }
    }

    /// <summary>Goes back to an earlier time without callbacks, as its sequence does when it repeats or runs backwards.</summary>
    internal void SeekBack(double time)
    {
        if (!begun || rewound || IsKilled || LostTarget || time >= Length - Slack)
        {
            return;
        }

        time -= Delay;
        stage = Stage.Playing;
        rewound = time < -Slack;
        pass = rewound || PassLength <= 0 ? 0 : (int)(time / PassLength);
        passStart = pass == 0 ? 0 : pass * PassLength;
        ShowPass(rewound ? BeforeStart : Math.Max(time - passStart, 0));
    }

    /// <summary>Lets a finished tween that has grown longer play on from its old end.</summary>
    private protected void Reopen()
    {
        if (stage == Stage.Finished)
        {
            stage = Stage.Playing;
            if (Parent is null)
            {
                Tweens.Run(this);
            }
        }
    }

    /// <summary>Back to the state in which it was made: playing, not begun, at its start.</summary>
    internal virtual void Rewind()
    {
        stage = Stage.Playing;
        begun = false;
        rewound = false;
        elapsed = 0;
        pass = 0;
        passStart = 0;
    }

    /// <summary>Puts things as they are at a time within one pass, or at <see cref="BeforeStart"/>.</summary>
    private protected abstract void Show(double time);

    private protected virtual void PrepareForwardPass()
    {
    }

    /// <summary>The eased share of the way at a time within one pass.</summary>
    private protected float Progress(double time)
    {
        float t = time < 0 ? 0f : time >= PassLength ? 1f : (float)(time / PassLength);
        return EaseCurve is { Count: > 0 } curve ? curve.Evaluate(t * curve[curve.Count - 1].Time) : Ease.At(t);
    }

    private void ShowPass(double time) => Show(RunsBackwards ? PassLength - time : time);

    /// <returns>Whether the next pass may begin within the same step.</returns>
    private bool EndPass()
    {
        if (pass + 1 == Passes)
        {
            stage = Stage.Finished;
            elapsed = Length;
            Raise(Updated);
            Raise(PassEnded);
            Raise(Done);
            return false;
        }

        pass++;
        passStart += PassLength;
        Raise(PassEnded);
        if (!IsKilled && !RunsBackwards)
        {
            PrepareForwardPass();
        }

        return Passes > 0 || PassLength > Slack;
    }

    private void Raise(Action? callback)
    {
        if (callback is null || IsKilled)
        {
            return;
        }

        try
        {
            callback();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
