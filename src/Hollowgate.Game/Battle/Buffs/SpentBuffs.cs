namespace Hollowgate.Game;

/// <summary>
/// Buffs removed in one battle, oldest first by class, that a later buff of the same class is laid on instead of a new
/// one. A buff is taken no sooner than the frame after its removal: the pass that removed it, and the hits and deaths
/// that its last tick started, may still read it in that frame.
/// </summary>
public sealed class SpentBuffs(int kept)
{
    private readonly Dictionary<Type, Queue<(BuffAloneBase Buff, int Frame)>> byKind = [];

    /// <summary>A buff that no controller, icon or list holds any more. A buff spent already is not kept twice.</summary>
    public void Spend(BuffAloneBase buff)
    {
        if (buff.Spent)
            return;

        if (!byKind.TryGetValue(buff.GetType(), out var spent))
            byKind[buff.GetType()] = spent = new Queue<(BuffAloneBase, int)>();

        if (spent.Count >= kept)
            spent.Dequeue();

        buff.Spent = true;
        spent.Enqueue((buff, Clock.Frame));
    }

    /// <summary>The oldest buff of exactly the class removed before this frame, renewed; null when there is none yet.</summary>
    public BuffAloneBase? Take(Type kind)
    {
        if (!byKind.TryGetValue(kind, out var spent) || !spent.TryPeek(out var oldest) || oldest.Frame >= Clock.Frame)
            return null;

        var buff = spent.Dequeue().Buff;
        buff.Renew();
        return buff;
    }

    public void Clear() => byKind.Clear();
}
