namespace Hollowgate.Engine.Tweening;

/// <summary>
/// Tweens, waits and callbacks on one timeline. What is added follows the sequence's clock, scaled or not. A sequence
/// may be added to while it plays and after it has finished, and then plays on; a killed one drops what it is given.
/// </summary>
public sealed class TweenSequence : Tween
{
    // By start time; steps that start together keep the order in which they were added.
    private readonly List<(double Start, Tween Tween)> steps = [];
    private double lastAppendedAt;
    private double shownTime = BeforeStart;

    internal TweenSequence() : base(0, Ease.Linear)
    {
    }

    /// <summary>Adds a tween after everything added so far.</summary>
    public TweenSequence Append(Tween tween) => Place(lastAppendedAt = PassLength, tween);

    /// <summary>Adds a tween that starts together with the last appended step.</summary>
    public TweenSequence Join(Tween tween) => Place(lastAppendedAt, tween);

    public TweenSequence Insert(float atSeconds, Tween tween) => Place(Math.Max(atSeconds, 0f), tween);

    public TweenSequence AppendCallback(Action? callback) => Append(new Cue { Done = callback });

    public TweenSequence InsertCallback(float atSeconds, Action? callback) => Insert(atSeconds, new Cue { Done = callback });

    public TweenSequence AppendInterval(float seconds)
    {
        lastAppendedAt = PassLength;
        GrowTo(PassLength + Math.Max(seconds, 0f));
        return this;
    }

    /// <summary>
    /// Plays a sequence that has finished or been killed again from its start, with the steps it has, as one newly made
    /// with them would play: each of its tweens takes its start value afresh, and every callback runs again. False, and
    /// nothing changes, while it still runs or waits to be let go by the tween step, and for one inside another sequence.
    /// </summary>
    public bool Replay()
    {
        if (IsListed || Parent is not null)
        {
            return false;
        }

        Rewind();
        Tweens.Run(this);
        return true;
    }

    /// <summary>Makes room for a step that has become longer. The steps after it keep their times.</summary>
    internal void Cover(Tween tween)
    {
        foreach ((double start, Tween step) in steps)
        {
            if (step == tween)
            {
                GrowTo(start + tween.Length);
            }
        }
    }

    private protected override void Show(double time)
    {
        if (time >= 0 && double.IsFinite(PassLength) && (Ease != Ease.Linear || EaseCurve is not null))
        {
            time = Math.Max(Progress(time), 0f) * PassLength;
        }

        bool backwards = time < shownTime;
        shownTime = time;
        if (backwards)
        {
            for (int i = steps.Count - 1; i >= 0; i--)
            {
                steps[i].Tween.SeekBack(time - steps[i].Start);
            }

            return;
        }

        for (int i = 0; i < steps.Count && steps[i].Start <= time + Slack && IsPlaying; i++)
        {
            steps[i].Tween.Seek(time - steps[i].Start);
        }
    }

    private protected override void PrepareForwardPass() => Show(BeforeStart);

    internal override void Rewind()
    {
        base.Rewind();
        shownTime = BeforeStart;
        foreach ((_, Tween step) in steps)
        {
            step.Rewind();
        }
    }

    private protected override void KillNested(string? id, object? target, bool complete)
    {
        for (int i = 0; i < steps.Count; i++)
        {
            steps[i].Tween.KillMatching(id, target, complete);
        }
    }

    private TweenSequence Place(double start, Tween tween)
    {
        if (tween.Parent is not null || IsWithin(tween))
        {
            throw new ArgumentException("A tween can be part of one sequence only, and not of itself.", nameof(tween));
        }

        tween.Play();
        tween.Parent = this;
        int index = steps.Count;
        while (index > 0 && steps[index - 1].Start > start)
        {
            index--;
        }

        steps.Insert(index, (start, tween));
        GrowTo(start + tween.Length);
        return this;
    }

    private bool IsWithin(Tween tween) => tween == this || (Parent is not null && Parent.IsWithin(tween));

    private void GrowTo(double end)
    {
        PassLength = Math.Max(PassLength, end);
        Reopen();
        Parent?.Cover(this);
    }

    /// <summary>A step of no length, there for its callback.</summary>
    private sealed class Cue() : Tween(0, Ease.Linear)
    {
        private protected override void Show(double time)
        {
        }
    }
}
