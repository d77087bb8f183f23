namespace Hollowgate.Engine;

public partial class Transform
{
    private SiblingList? children;

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    public int ChildCount => children?.Count ?? 0;

    /// <summary>In sibling order. Copy it with <c>ToArray</c> before re-parenting or destroying children in a loop.</summary>
    public ReadOnlySpan<Transform> Children => children is null ? default : children.Items;

    /// <summary>The names from the root down, joined by slashes.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The place among the parent's children. A value out of range means the last place.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is { } siblings && siblings.Remove(this))
            {
                siblings.Insert(value < 0 ? siblings.Count : Math.Min(value, siblings.Count), this);
                Parent?.SceneObject.Notify(Hook.ChildrenChanged);
            }
        }
    }

    /// <summary>Where this transform stands in the list of its siblings; that list keeps it.</summary>
    internal int SiblingSlot { get; set; } = -1;

    private SiblingList? Siblings =>
        Parent is not null ? Parent.children ??= new() : SceneObject.IsTemplate ? null : Scene.RootList;

    public Transform GetChild(int index) => Children[index];

    public void MoveToFirstSibling() => SiblingIndex = 0;

    public void MoveToLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>True also for the transform itself.</summary>
    public bool IsWithin(Transform ancestor)
    {
        for (Transform? at = this; at is not null; at = at.Parent)
        {
            if (at == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The descendant that the code needs at <paramref name="path"/>: a miss is a fault of the content, logged as an error
    /// naming the path and the object it was looked for under, and gives null. Look up at open or bind, never per frame.
    /// </summary>
    public Transform? Child(string path)
    {
        Transform? found = Find(path);
        if (found is null)
        {
            Log.Error($"The content lacks a child: no \"{path}\" under {Path}.");
        }

        return found;
    }

    /// <summary>The descendant at <paramref name="path"/> where the content may leave it out: a miss gives null and says nothing.</summary>
    public Transform? OptionalChild(string path) => Find(path);

    /// <summary>The descendant at a slash-separated path of exact names, active or not.</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        if (path.IsEmpty)
        {
            return this;
        }

        int slash = path.IndexOf('/');
        ReadOnlySpan<char> name = slash < 0 ? path : path[..slash];
        foreach (Transform child in Children)
        {
            if (name.SequenceEqual(child.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Becomes the last child of <paramref name="parent"/> at once; null or a destroyed parent makes a root.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        parent = parent.OrNull()?.Transform;
        if (parent == Parent || IsDestroyed)
        {
            return;
        }

        if (parent is not null && (parent.IsWithin(this) || parent.SceneObject.IsTemplate != SceneObject.IsTemplate))
        {
            throw new InvalidOperationException($"{Path} cannot go under {parent.Path}: its own child, or across a template.");
        }

        NotifyParentChange(Hook.BeforeParentChanged);
        parent = parent.OrNull();
        if (parent == Parent || IsDestroyed)
        {
            // A hook has done the move already, or destroyed what was to move.
            return;
        }

        Transform? old = Parent;
        (Vector3 position, Quaternion turn, Vector3 scale) = keepWorld ? (Position, Rotation, WorldScale) : default;
        Siblings?.Remove(this);
        Link(parent);
        if (keepWorld)
        {
            Position = position;
            Rotation = turn;
            LocalScale = Divide(scale, InheritedScale());
        }

        OnReparented(keepWorld);
        SceneObject.RefreshActivity();
        NotifyParentChange(Hook.ParentChanged);
        old?.SceneObject.Notify(Hook.ChildrenChanged);
        parent?.SceneObject.Notify(Hook.ChildrenChanged);
    }

    /// <summary>Runs for every change of parent, active or not, before any component hears of it.</summary>
    protected internal virtual void OnReparented(bool keptWorld)
    {
    }

    internal void Link(Transform? parent)
    {
        Parent = parent?.Transform;
        Siblings?.Add(this);
        Invalidate();
    }

    /// <summary>Leaves the scene for good, keeping the world pose readable.</summary>
    internal void Unlink()
    {
        (Vector3 position, Quaternion turn, Vector3 scale) = (Position, Rotation, WorldScale);
        Siblings?.Remove(this);
        Parent = null;
        Place(position);
        LocalRotation = turn;
        LocalScale = scale;
    }

    internal void TakePlaceOf(Transform old)
    {
        Parent = old.Parent;
        Siblings?.Replace(old, this);

        // The old transform keeps its children too, so that a reference taken earlier still finds them.
        children = old.children ??= new();
        Moved = old.Moved;

        // A pose version read from the old one must not be taken for this one's.
        version = old.version + 1;
        foreach (Transform child in Children)
        {
            child.Parent = this;
            child.Invalidate();
        }

        LocalRotation = old.localRotation;
        LocalScale = old.localScale;
        OnReparented(keptWorld: false);
        LocalPosition = old.localPosition;
    }

    /// <summary>
    /// Takes over the list of children of a destroyed transform, emptied, before any child of this one is linked; the
    /// children it had are added to <paramref name="had"/>, and it keeps none.
    /// </summary>
    internal void TakeChildListOf(Transform spent, List<Transform> had)
    {
        if (spent.children is { } list && children is null)
        {
            list.TakeAll(had);
            (children, spent.children) = (list, null);
        }
    }

    /// <summary>Room for so many children, for a copy whose original has them; a list it has already stays.</summary>
    internal void ReserveChildren(int count) => children ??= new SiblingList(count);

    internal sealed override void DestroyNow() =>
        Log.Error("A transform cannot be destroyed on its own; destroy its scene object.", this);

    private void NotifyParentChange(Hook hook)
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        SceneObject.Notify(hook);
        for (int i = 0; i < ChildCount; i++)
        {
            GetChild(i).NotifyParentChange(hook);
        }
    }
}
