namespace Hollowgate.Game;

/// <summary>
/// Parts of actors gone, oldest first by kind, each kept until its actor's destruction at the end of its frame has come:
/// from then on nothing of the battle reaches the part through its actor, and it may serve the next actor of its kind once
/// brought back to the state it was made in.
/// </summary>
public sealed class SpentParts(int kept)
{
    private readonly Dictionary<Type, Queue<(object Part, SceneObject Actor)>> byKind = [];

    /// <summary>A part let go by its actor, which no longer holds it and is being destroyed.</summary>
    public void Spend(object part, SceneObject actor)
    {
        if (!byKind.TryGetValue(part.GetType(), out var spent))
            byKind[part.GetType()] = spent = new Queue<(object, SceneObject)>();

        if (spent.Count >= kept)
            spent.Dequeue();

        spent.Enqueue((part, actor));
    }

    /// <summary>The oldest spent part of exactly the kind once its actor is gone; null when there is none yet.</summary>
    public T? Take<T>()
        where T : class => (T?)Take(typeof(T));

    /// <summary>The oldest spent part of exactly the kind once its actor is gone; null when there is none yet.</summary>
    public object? Take(Type kind) =>
        byKind.TryGetValue(kind, out var spent) && spent.TryPeek(out var oldest) && !oldest.Actor.Exists()
            ? spent.Dequeue().Part
            : null;

    public void Clear() => byKind.Clear();
}
