using System.Reflection;
using Hollowgate.Game.FramePlugins;

namespace Hollowgate.Game.KfFrame;

/// <summary>The base of the frame's UI components: it binds its marked properties to the named objects below it.</summary>
public class TKUIBehaviour : FrameRegistBehaviour
{
    private const BindingFlags AllMembers =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    // Each class is looked at once; the properties of this base are never bound.
    private static readonly Dictionary<Type, (PropertyInfo Property, string Name)[]> markedProperties = [];

    private bool propertyInited;

    /// <summary>Binds this component's marked properties against its own object, once.</summary>
    public void InitObjectProperty()
    {
        if (propertyInited)
            return;

        propertyInited = true;
        InitObjectProperty(this, SceneObject);
    }

    /// <summary>Binds the marked properties of any object against the objects below a root.</summary>
    public static void InitObjectProperty(object target, SceneObject root)
    {
        if (root.GetComponent<SceneObjectList>() is { } list)
            AssignGameObjectProperty(target, list.SceneObjectLst);
        else
            AssignGameObjectProperty(target, root.Transform);
    }

    /// <summary>Binds by an object list: each name takes the first object of the list that bears it.</summary>
    public static void AssignGameObjectProperty(object target, IReadOnlyList<SceneObject?> objects)
    {
        foreach (var (property, name) in MarkedOf(target.GetType()))
            Assign(target, property, FindGameObjectByName(name, objects));
    }

    /// <summary>Binds by the hierarchy: each name takes what <see cref="FindTransform"/> finds below the root.</summary>
    public static void AssignGameObjectProperty(object target, Transform root)
    {
        foreach (var (property, name) in MarkedOf(target.GetType()))
            Assign(target, property, FindTransform(root, name)?.SceneObject);
    }

    public static SceneObject? FindGameObjectByName(string name, IReadOnlyList<SceneObject?> objects)
    {
        foreach (var found in objects)
        {
            if (found.Exists() && found.Name == name)
                return found;
        }

        return null;
    }

    /// <summary>
    /// A name, or a path of names, directly below the root; failing that, the same search below each child in turn,
    /// depth first. The root itself never matches.
    /// </summary>
    public static Transform? FindTransform(Transform root, string name)
    {
        if (root.Find(name) is { } direct)
            return direct;

        foreach (var child in root.Children)
        {
            if (FindTransform(child, name) is { } deeper)
                return deeper;
        }

        return null;
    }

    public SceneObject? GetChild(string name) => GetChild(Transform, name);

    public static SceneObject? GetChild(Transform root, string name) => FindTransform(root, name)?.SceneObject;

    public T? GetChildComponent<T>(string name) where T : class => GetChildComponent<T>(Transform, name);

    public static T? GetChildComponent<T>(Transform root, string name) where T : class =>
        FindTransform(root, name)?.SceneObject.GetComponent<T>();

    /// <summary>Hands the model to each binder below, inactive ones included, that names its class or one of its bases.</summary>
    public void SetBindersModel(IObservableModel model)
    {
        foreach (var binder in GetComponentsInChildren<TKModelBinder>(includeInactive: true))
        {
            for (var level = model.GetType(); level is not null && level != typeof(object); level = level.BaseType)
            {
                if (binder.ModelFullName == level.FullName)
                {
                    binder.Model = model;
                    break;
                }
            }
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        InitObjectProperty();
    }

    private static void Assign(object target, PropertyInfo property, SceneObject? found)
    {
        if (found is null)
            return;

        object? value = property.PropertyType == typeof(SceneObject)
            ? found
            : property.PropertyType.IsInstanceOfType(found.Transform) ? found.Transform
            : found.GetComponent(property.PropertyType);
        property.SetValue(property.GetMethod?.IsStatic == true ? null : target, value);
    }

    private static (PropertyInfo Property, string Name)[] MarkedOf(Type type)
    {
        if (markedProperties.TryGetValue(type, out var known))
            return known;

        List<(PropertyInfo, string)> marked = [];
        for (var level = type; level is not null && level != typeof(TKUIBehaviour) && level != typeof(object); level = level.BaseType)
        {
            foreach (var property in level.GetProperties(AllMembers | BindingFlags.DeclaredOnly))
            {
                if (property.CanWrite && property.GetCustomAttribute<UIObjectAttribute>() is { } mark)
                    marked.Add((property, mark.ObjectName));
            }
        }

        return markedProperties[type] = [.. marked];
    }
}
