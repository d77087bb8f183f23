namespace Hollowgate.Engine.Tweening;

/// <summary>
/// A change spread over time. It plays by itself from the next tween step on. A reference may be kept and called at any
/// time: on a finished or killed tween the calls do nothing. Only the owner of a sequence plays it again, on purpose
/// (<see cref="TweenSequence.Replay"/>).
/// </summary>
public abstract partial class Tween
{
    private Stage stage;

    private protected Tween(double duration, Ease ease)
    {
        PassLength = Math.Max(duration, 0);
        Ease = ease;
    }

    private enum Stage
    {
        Playing,
        Paused,
        Finished,
        Killed,
    }

    /// <summary>Neither finished nor killed, by itself or with the sequence that holds it.</summary>
    public bool IsAlive => stage is Stage.Playing or Stage.Paused && (Parent is null || Parent.IsAlive);

    public bool IsPlaying => stage == Stage.Playing && (Parent is null || Parent.IsPlaying);

    public bool IsFinished => stage == Stage.Finished;

    /// <summary>Seconds from start to end, delay and all passes included; infinite for an endless tween.</summary>
    public float Duration => (float)Length;

    internal TweenSequence? Parent { get; set; }

    internal bool IsListed { get; set; }

    internal bool IsUnscaled { get; set; }

    internal string? Id { get; set; }

    internal object? Target { get; set; }

    internal Ease Ease { get; set; }

    internal Curve? EaseCurve { get; set; }

    internal double Delay { get; set; }

    /// <summary>The number of passes; negative for no end.</summary>
    internal int Passes { get; set; } = 1;

    internal LoopStyle LoopStyle { get; set; }

    internal Action? Started { get; set; }

    internal Action? Updated { get; set; }

    internal Action? PassEnded { get; set; }

    internal Action? Done { get; set; }

    internal double Length => Passes < 0 ? double.PositiveInfinity : Delay + PassLength * Passes;

    private protected double PassLength { get; set; }

    private protected bool IsKilled => stage == Stage.Killed;

    /// <summary>
    /// Back to the state in which a tween of this length and ease is made: its settings and callbacks as a new tween's,
    /// playing, not begun. Only for one that no list or sequence holds.
    /// </summary>
    private protected void Renew(double duration, Ease ease)
    {
        PassLength = Math.Max(duration, 0);
        Ease = ease;
        EaseCurve = null;
        Delay = 0;
        Passes = 1;
        LoopStyle = default;
        IsUnscaled = false;
        Id = null;
        Target = null;
        Started = null;
        Updated = null;
        PassEnded = null;
        Done = null;
        Rewind();
    }

    /// <summary>Holds the tween, even from one of its own callbacks. A nested tween holds the sequence around it.</summary>
    public void Pause() => Switch(Stage.Playing, Stage.Paused);

    public void Play() => Switch(Stage.Paused, Stage.Playing);

    /// <summary>Jumps to the end and runs the callbacks on the way. An endless tween has no end and stays as it is.</summary>
    public void Complete()
    {
        if (IsAlive && double.IsFinite(Length))
        {
            Play();
            Seek(Length);
        }
    }

    /// <summary>Ends the tween for good: where it stands and without any callback, unless told to complete first.</summary>
    public void Kill(bool complete = false)
    {
        if (complete)
        {
            Complete();
        }

        stage = Stage.Killed;
    }

    /// <summary>Kills this tween if it has the id or the target, else those nested in it that have.</summary>
    internal void KillMatching(string? id, object? target, bool complete)
    {
        if ((id is not null && id == Id) || (target is not null && ReferenceEquals(target, Target)))
        {
            Kill(complete);
        }
        else
        {
            KillNested(id, target, complete);
        }
    }

    private protected virtual void KillNested(string? id, object? target, bool complete)
    {
    }

    private void Switch(Stage from, Stage to)
    {
        if (Parent is Tween outer)
        {
            outer.Switch(from, to);
        }
        else if (stage == from)
        {
            stage = to;
        }
    }
}
