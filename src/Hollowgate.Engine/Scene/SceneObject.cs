namespace Hollowgate.Engine;

/// <summary>A named node of the scene: a transform and the components that give it looks and behaviour.</summary>
public sealed partial class SceneObject : EngineObject
{
    public const string NoTag = "Untagged";

    // What a destroyed object keeps once it has handed its own list on; nothing is ever added to it.
    private static readonly List<Component> HandedOn = [];

    private List<Component> components;
    private bool dying;

    /// <summary>Makes an empty, active object. Under a template's node it becomes part of that template.</summary>
    public SceneObject(string name = "", Transform? parent = null)
        : this(name, new Transform(), parent, isTemplate: false)
    {
    }

    /// <param name="list">An empty list to keep the components in, or null for a new one.</param>
    internal SceneObject(string name, Transform transform, Transform? parent, bool isTemplate, List<Component>? list = null)
    {
        components = list ?? [];
        Name = name;
        IsTemplate = parent?.SceneObject.IsTemplate ?? isTemplate;
        Transform = transform;
        transform.Attach(this);
        components.Add(transform);
        transform.Link(parent);
        RefreshActivity();
        parent?.SceneObject.Notify(Hook.ChildrenChanged);
    }

    public override string Name { get; set; }

    public Transform Transform { get; private set; }

    /// <summary>An index from <see cref="Layers"/>; cameras and physics queries choose objects by it.</summary>
    public int Layer
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)value, (uint)Layers.Count, nameof(value));
            if (field != value)
            {
                field = value;

                // Colliders are listed by the layer of their object.
                for (int i = 0; i < components.Count; i++)
                {
                    (components[i] as Physics.Collider)?.Relist();
                }
            }
        }
    }

    public string Tag { get; set; } = NoTag;

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Whether this object and all its ancestors are active. Never true within a template.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Part of an inert tree outside the scene, which receives no hooks and only serves to be cloned.</summary>
    public bool IsTemplate { get; internal set; }

    /// <summary>On a root: survives <see cref="Scene.Clear"/>.</summary>
    public bool Persistent { get; set; }

    /// <summary>Creation, enable and disable hooks of the whole subtree run inside this call, parents first.</summary>
    public void SetActive(bool active)
    {
        if (active != ActiveSelf)
        {
            ActiveSelf = active;
            RefreshActivity();
        }
    }

    internal void RefreshActivity()
    {
        if (ActiveInHierarchy == ShouldBeActive())
        {
            return;
        }

        // All flags are set before any hook runs, so that a parent's hook already sees its children active.
        using var changed = Scratch<Component>.Take();
        SpreadActivity(changed.Items);
        foreach (Component component in changed.Items)
        {
            component.Reconcile();
        }
    }

    internal void Notify(Hook hook)
    {
        for (int i = 0; i < components.Count; i++)
        {
            components[i].Notify(hook);
        }
    }

    internal override void DestroyNow()
    {
        if (dying)
        {
            return;
        }

        using var doomed = Scratch<Component>.Take();
        Doom(doomed.Items);
        RefreshActivity();
        foreach (Component component in doomed.Items)
        {
            component.Retire();
        }

        Transform? parent = Transform.Parent;
        Transform.Unlink();
        MarkDestroyed();
        parent?.SceneObject.Notify(Hook.ChildrenChanged);
    }

    /// <summary>
    /// A destroyed object gives its list of components, emptied, to the next one made in its place, and lists none from
    /// then on; the components it had are added to <paramref name="had"/>. Null when it has handed its list on already.
    /// </summary>
    internal List<Component>? HandOnComponents(List<Component> had)
    {
        if (ReferenceEquals(components, HandedOn))
        {
            return null;
        }

        List<Component> list = components;
        had.AddRange(list);
        list.Clear();
        components = HandedOn;
        return list;
    }

    /// <summary>The list of components to change: a destroyed object that has handed its own on gets a new one.</summary>
    private List<Component> Own() => ReferenceEquals(components, HandedOn) ? components = [Transform] : components;

    private bool ShouldBeActive() =>
        ActiveSelf && !IsTemplate && !dying && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);

    private void SpreadActivity(List<Component> changed)
    {
        if (ActiveInHierarchy == ShouldBeActive())
        {
            return;
        }

        ActiveInHierarchy = !ActiveInHierarchy;
        foreach (Component component in components)
        {
            changed.Add(component);
            if (!ActiveInHierarchy)
            {
                component.StopAllRoutines();
            }
        }

        foreach (Transform child in Transform.Children)
        {
            child.SceneObject.SpreadActivity(changed);
        }
    }

    private void Doom(List<Component> doomed)
    {
        dying = true;
        doomed.AddRange(components);
        foreach (Transform child in Transform.Children)
        {
            child.SceneObject.Doom(doomed);
        }
    }

    private void MarkDestroyed()
    {
        dying = IsDestroyed = true;

        // Retiring again is for whatever a last hook added to the subtree.
        for (int i = 0; i < components.Count; i++)
        {
            components[i].Retire();
            components[i].MarkDestroyed();
        }

        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.MarkDestroyed();
        }
    }
}
