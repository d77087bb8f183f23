namespace Hollowgate.Game;

/// <summary>The tween sequences that one owner has started, so that it can kill them together.</summary>
public sealed class SequencePool
{
    private readonly List<TweenSequence?> mList = [];

    public TweenSequence Get()
    {
        var sequence = Tweens.Sequence();
        Add(sequence);
        return sequence;
    }

    public void Add(TweenSequence? sequence) => mList.Add(sequence);

    /// <summary>Their remaining steps and callbacks do not run.</summary>
    public void Clear()
    {
        foreach (var sequence in mList)
            sequence?.Kill();

        mList.Clear();
    }
}
