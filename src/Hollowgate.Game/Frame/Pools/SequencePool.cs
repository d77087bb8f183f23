namespace Hollowgate.Game;

/// <summary>
/// The tween sequences that one owner has started, so that it can kill them together. With an id, each one gets it, so
/// that whatever kills the tweens of that id kills them too.
/// </summary>
public sealed class SequencePool(string? id = null)
{
    private readonly List<TweenSequence?> mList = [];

    public TweenSequence Get()
    {
        var sequence = Tweens.Sequence();
        if (id != null)
            sequence.Named(id);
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
