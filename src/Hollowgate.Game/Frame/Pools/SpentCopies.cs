namespace Hollowgate.Game;

/// <summary>
/// Copies of templates destroyed, oldest first by name, whose lists and arrays serve the next copy of their kind made
/// anew (<c>Scene.Instantiate(template, parent, spent)</c>): each value is written fresh from the template, only the
/// storage is used again.
/// </summary>
public sealed class SpentCopies(int kept)
{
    private readonly Dictionary<string, Queue<SceneObject>> byName = [];

    /// <summary>A copy destroyed, with nothing else holding it, waits for the next one of its kind.</summary>
    public void Spend(SceneObject o)
    {
        if (!byName.TryGetValue(o.Name, out var spent))
            byName[o.Name] = spent = new Queue<SceneObject>();

        if (spent.Count >= kept)
            spent.Dequeue();

        spent.Enqueue(o);
    }

    /// <summary>
    /// The oldest spent copy of the kind once its destruction at the end of its frame is done (those after it were
    /// destroyed later); null when there is none yet.
    /// </summary>
    public SceneObject? Take(string name) =>
        byName.TryGetValue(name, out var spent) && spent.TryPeek(out var oldest) && !oldest.Exists() ? spent.Dequeue() : null;

    public void Clear() => byName.Clear();
}
