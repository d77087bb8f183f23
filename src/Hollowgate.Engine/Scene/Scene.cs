namespace Hollowgate.Engine;

/// <summary>The one tree of live objects: making, finding and destroying them. Main thread only.</summary>
public static class Scene
{
    internal static readonly SiblingList RootList = new();

    // A destruction taken back leaves its place empty until the next pass.
    private static readonly List<(EngineObject? Thing, double Due)> Doomed = [];

    public static ReadOnlySpan<Transform> Roots => RootList.Items;

    /// <summary>
    /// Clones a template or a live object, with its descendants and stored members, keeping its local placement. If the
    /// clone is active, its creation and enable hooks run inside this call.
    /// </summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null) =>
        Template.Enter(Cloner.Clone(original), parent);

    /// <summary>
    /// As <see cref="Instantiate(SceneObject, Transform?)"/>, the copy taking over the lists and the arrays of plain values
    /// of <paramref name="spent"/>, a destroyed copy of the same original that nothing reads any more, with the original's
    /// values written into them: a pool beyond its count makes and destroys the same effect again and again. Whatever of
    /// the spent copy does not match the original is made anew; the spent copy is left without children or components.
    /// </summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent, SceneObject? spent) =>
        Template.Enter(Cloner.Clone(original, spent), parent);

    /// <summary>
    /// Brings <paramref name="copy"/>, an inactive live copy of <paramref name="original"/>, back to how
    /// <see cref="Instantiate(SceneObject, Transform?)"/> makes one, on its own objects, and places it under the parent:
    /// every node's name, layer, tag, activity and local placement and every component's stored members are written from
    /// the original again (a reference into the original going to its place in the copy, the copy's own lists and arrays
    /// taking the values), every component starts its life again as a new one (its creation, enable and first-frame hooks
    /// run again, its routines, delayed calls and tweens end) and each kind brings back what it builds at run time
    /// (<see cref="Component.OnRenew"/>). Children added to the copy since it was made are destroyed, and so are added
    /// components, but for those of a kind that <see cref="Component.RenewsAsAdded"/>. False, with nothing changed, when
    /// the copy is not such a copy, lacks a node or component of the original, or holds a kind that cannot be renewed
    /// (<see cref="Component.CanRenew"/>): then make one anew.
    /// </summary>
    public static bool Renew(SceneObject original, SceneObject copy, Transform? parent)
    {
        if (parent.Exists() && parent.SceneObject.IsTemplate || !Cloner.Renew(original, copy))
        {
            return false;
        }

        copy.Transform.SetParent(parent, keepWorld: false);
        (copy.Transform.LocalPosition, copy.Transform.LocalRotation, copy.Transform.LocalScale) =
            (original.Transform.LocalPosition, original.Transform.LocalRotation, original.Transform.LocalScale);
        copy.SetActive(original.ActiveSelf);
        return true;
    }

    public static SceneObject Instantiate(SceneObject original, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Template.Enter(Cloner.Clone(original), parent, (position, rotation));

    /// <summary>Clones the component's object and returns the component's counterpart on the clone.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        SceneObject clone = Cloner.Clone(original.SceneObject);
        var counterpart = (T)clone.Components[original.SceneObject.Components.IndexOf<Component>(original)];
        Template.Enter(clone, parent);
        return counterpart;
    }

    /// <summary>
    /// Destroys at the end of this frame, or of the frame in which the delay in game time has passed, unless
    /// <see cref="Spare"/> takes it back before then.
    /// </summary>
    public static void Destroy(EngineObject? thing, float delay = 0f)
    {
        if (thing.Exists())
        {
            Doomed.Add((thing, Clock.Deadline(delay, unscaled: false)));
        }
    }

    /// <summary>
    /// Takes back every destruction of the thing asked for through <see cref="Destroy"/> that has not come yet, so that it
    /// lives on as if none had been asked: false when none was waiting, as for a thing destroyed already. A pool whose count
    /// has a copy destroyed takes it back so when it is asked for one in the same frame, rather than make one more.
    /// </summary>
    public static bool Spare(EngineObject? thing)
    {
        bool spared = false;
        if (thing.Exists())
        {
            for (int i = Doomed.Count - 1; i >= 0; i--)
            {
                if (ReferenceEquals(Doomed[i].Thing, thing))
                {
                    Doomed[i] = (null, Doomed[i].Due);
                    spared = true;
                }
            }
        }

        return spared;
    }

    public static void DestroyNow(EngineObject? thing) => thing?.DestroyNow();

    /// <summary>Destroys every root that is not persistent.</summary>
    public static void Clear()
    {
        foreach (Transform root in Roots.ToArray())
        {
            if (!root.SceneObject.Persistent)
            {
                DestroyNow(root.SceneObject);
            }
        }
    }

    /// <summary>The first active object at a name or path, which may begin at any depth; a leading slash means a root.</summary>
    public static SceneObject? Find(string path)
    {
        bool rooted = path.StartsWith('/');
        string[] parts = path.TrimStart('/').Split('/', 2);
        return FindAll<Transform>()
            .Where(node => node.Name == parts[0] && (!rooted || node.Parent is null))
            .Select(node => (parts.Length == 1 ? node : node.Find(parts[1]))?.SceneObject)
            .FirstOrDefault(found => found is { ActiveInHierarchy: true });
    }

    public static List<SceneObject> FindAllTagged(string tag) =>
        [.. FindAll<Transform>().Select(node => node.SceneObject).Where(found => found.Tag == tag)];

    public static T? FindFirst<T>(bool includeInactive = false) where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    /// <summary>Walks the whole scene; not for use in every frame.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        foreach (Transform root in Roots)
        {
            if (includeInactive || root.SceneObject.ActiveSelf)
            {
                root.SceneObject.GetComponentsInChildren(includeInactive, found);
            }
        }

        return found;
    }

    internal static void NotifyAll(Hook hook, bool flag = false)
    {
        foreach (Component component in FindAll<Component>())
        {
            component.Notify(hook, flag);
        }
    }

    internal static void DestroyDoomed()
    {
        // A destroy hook may doom more; the loop takes those in the same pass.
        int kept = 0;
        for (int i = 0; i < Doomed.Count; i++)
        {
            if (Doomed[i].Thing is not { } thing)
            {
                continue;
            }

            if (Clock.HasReached(Doomed[i].Due, unscaled: false))
            {
                thing.DestroyNow();
            }
            else
            {
                Doomed[kept++] = Doomed[i];
            }
        }

        Doomed.RemoveRange(kept, Doomed.Count - kept);
    }

    internal static void Reset()
    {
        // Newest first, so that the managers made at start-up outlive what uses them.
        while (RootList.Count > 0)
        {
            var last = RootList.Items[^1];
            DestroyNow(last.SceneObject);
            RootList.Remove(last);
        }

        Doomed.Clear();
    }
}
