using System.Reflection;
using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;

namespace Hollowgate.Engine;

public sealed partial class SceneObject
{
    /// <summary>The transform, then the others in the order added. Do not add or destroy one while walking this.</summary>
    public ReadOnlySpan<Component> Components => CollectionsMarshal.AsSpan(components);

    /// <summary>On an active object the creation and enable hooks run inside this call.</summary>
    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    /// <summary>Adding a kind of <see cref="Engine.Transform"/> replaces the object's transform, keeping its place.</summary>
    public Component AddComponent(Type type)
    {
        if (!type.IsSubclassOf(typeof(Component)) || type.IsAbstract)
        {
            throw new ArgumentException($"{type.Name} is not a component class that can be created.", nameof(type));
        }

        if (type.IsAssignableTo(typeof(Transform)))
        {
            return type.IsInstanceOfType(Transform) ? Transform : ReplaceTransform((Transform)Construct(type));
        }

        foreach (Type required in RequiresAttribute.Of(type))
        {
            _ = GetComponent(required) ?? AddComponent(required);
        }

        return Adopt(Construct(type));
    }

    public T GetOrAddComponent<T>() where T : Component => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>The first component of that class, base class or interface.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (Component component in Components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public Component? GetComponent(Type type)
    {
        // A loop rather than a search with a predicate, which would be a new delegate each call: a model binds its
        // clips' tracks through here.
        foreach (Component component in Components)
        {
            if (type.IsInstanceOfType(component))
            {
                return component;
            }
        }

        return null;
    }

    /// <summary>Searches this object, active or not, then its descendants depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        T? found = GetComponent<T>();
        for (int i = 0; found is null && i < Transform.ChildCount; i++)
        {
            SceneObject child = Transform.GetChild(i).SceneObject;
            found = includeInactive || child.ActiveSelf ? child.GetComponentInChildren<T>(includeInactive) : null;
        }

        return found;
    }

    /// <summary>Searches this object, active or not, then its ancestors.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        T? found = GetComponent<T>();
        for (Transform? above = Transform.Parent; found is null && above is not null; above = above.Parent)
        {
            found = includeInactive || above.SceneObject.ActiveSelf ? above.GetComponent<T>() : null;
        }

        return found;
    }

    /// <summary>Appends the matches to <paramref name="found"/>, or to a new list.</summary>
    public List<T> GetComponents<T>(List<T>? found = null) where T : class
    {
        found ??= [];
        foreach (Component component in Components)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }

        return found;
    }

    /// <summary>Appends the matches on this object and its descendants, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false, List<T>? found = null) where T : class
    {
        found = GetComponents(found);
        foreach (Transform child in Transform.Children)
        {
            if (includeInactive || child.SceneObject.ActiveSelf)
            {
                child.SceneObject.GetComponentsInChildren(includeInactive, found);
            }
        }

        return found;
    }

    /// <summary>Calls the named method on each component that has it, and tells whether any did.</summary>
    public bool Send(string methodName, object? argument = null) =>
        ActiveInHierarchy && NamedCalls.CallAll(GetComponents<Component>(), methodName, argument);

    /// <summary>As <see cref="Send"/>, for this object and its active descendants.</summary>
    public bool Broadcast(string methodName, object? argument = null) =>
        ActiveInHierarchy && NamedCalls.CallAll(GetComponentsInChildren<Component>(), methodName, argument);

    /// <summary>
    /// A component of the type through its parameterless constructor, public or not; what the constructor throws comes
    /// out as it is. The runtime keeps the constructor of each type, so that clones of many objects bind nothing anew.
    /// </summary>
    internal static Component Construct(Type type)
    {
        try
        {
            return (Component)Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (TargetInvocationException wrapped) when (wrapped.InnerException is { } thrown)
        {
            ExceptionDispatchInfo.Throw(thrown);
            throw;
        }
    }

    internal Component Adopt(Component component)
    {
        component.Attach(this);
        Own().Add(component);
        component.Reconcile();
        return component;
    }

    internal void Forget(Component component) => components.Remove(component);

    private Transform ReplaceTransform(Transform replacement)
    {
        Transform old = Transform;
        replacement.Attach(this);
        Own()[0] = Transform = replacement;
        replacement.TakePlaceOf(old);
        old.Retire();
        replacement.Reconcile();
        return replacement;
    }
}
