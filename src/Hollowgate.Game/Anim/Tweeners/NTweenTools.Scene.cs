/*
 * Helps the tweener library with the scene tree: naming objects, making children, setting layers,
 * and switching objects on and off. The AddChild forms share PlaceUnder, which fits the new object
 * to its parent. SetLayer and SetChildLayer call each other down a whole subtree; Activate,
 * SetActiveChildren and SetActive form a similar circle, which goes down only where no child is
 * on.
 */
namespace Hollowgate.Game.NTween;

public static partial class NTweenTools
{
    /// <summary>
    /// Climbs to the root by recursion and joins the names on the way back, as in
    /// Root\Panel\Button.
    /// </summary>
    public static string GetHierarchy(SceneObject obj) =>
        obj.Transform.Parent is { } parent ? $"{GetHierarchy(parent.SceneObject)}\\{obj.Name}" : obj.Name;

    public static string GetTypeName(EngineObject? obj) => obj.Exists() ? ShortName(obj.GetType()) : "Null";

    public static string GetTypeName<T>() => ShortName(typeof(T));

    /// <summary>There is nothing to undo in a running game.</summary>
    public static void RegisterUndo(EngineObject obj, string name)
    {
    }

    /// <summary>There is nothing to save in a running game.</summary>
    public static void SetDirty(EngineObject obj)
    {
    }

    public static SceneObject AddChild(SceneObject? parent, bool undo = true) => PlaceUnder(parent, new SceneObject());

    public static SceneObject AddChild(SceneObject? parent, SceneObject template) => PlaceUnder(parent, Scene.Instantiate(template));

    public static T AddChild<T>(SceneObject? parent, bool undo = true) where T : Component =>
        PlaceUnder(parent, new SceneObject(GetTypeName<T>())).AddComponent<T>();

    public static T AddMissingComponent<T>(SceneObject go) where T : Component => go.GetOrAddComponent<T>();

    public static void SetChildLayer(Transform t, int layer)
    {
        foreach (Transform child in t.Children)
        {
            SetLayer(child.SceneObject, layer);
        }
    }

    public static void SetLayer(SceneObject go, int layer)
    {
        go.Layer = layer;
        SetChildLayer(go.Transform, layer);
    }

    public static SceneObject GetRoot(SceneObject go) => go.Transform.Root.SceneObject;

    public static T? FindInParents<T>(SceneObject? go) where T : Component => go.OrNull()?.GetComponentInParent<T>(includeInactive: true);

    public static T? FindInParents<T>(Transform? trans) where T : Component => FindInParents<T>(trans?.SceneObject);

    public static List<T> FindActive<T>() where T : Component => Scene.FindAll<T>();

    /// <summary>A scene object leaves its parent at once, and goes at the end of the frame.</summary>
    public static void Destroy(EngineObject? obj)
    {
        (obj.OrNull() as SceneObject)?.Transform.SetParent(null);
        // Components and other engine objects come straight here, as only a scene object has a
        // parent to leave.
        Scene.Destroy(obj);
    }

    public static void DestroyImmediate(EngineObject? obj) => Scene.Destroy(obj);

    public static void Broadcast(string funcName, object? param = null) =>
        Scene.FindAll<Transform>().ForEach(node => node.SceneObject.Send(funcName, param));

    public static bool IsChild(Transform? parent, Transform? child) => parent.Exists() && child.Exists() && child.IsWithin(parent);

    /// <summary>When none of its children is active, they are all activated in the same way.</summary>
    public static void Activate(Transform t)
    {
        t.SceneObject.SetActive(true);
        // One child that is already on means the children's own states are kept: with one on and
        // one off, neither changes. With both off, both go on, and the same test runs inside each.
        if (!t.Children.ToArray().Any(child => child.SceneObject.ActiveSelf))
        {
            SetActiveChildren(t.SceneObject, true);
        }
    }

    /// <summary>
    /// The children keep their own flags, so a later Activate that finds one of them on leaves the
    /// set as it was.
    /// </summary>
    public static void Deactivate(Transform t) => t.SceneObject.SetActive(false);

    public static void SetActive(SceneObject? go, bool state)
    {
        if (go.Exists())
        {
            (state ? Activate : (Action<Transform>)Deactivate)(go.Transform);
        }
    }

    /// <summary>
    /// Works on a copy of the children, so a change to the list during activation does not disturb
    /// the loop.
    /// </summary>
    public static void SetActiveChildren(SceneObject go, bool state) =>
        Array.ForEach(go.Transform.Children.ToArray(), child => SetActive(child.SceneObject, state));

    public static void SetActiveSelf(SceneObject go, bool state) => go.SetActive(state);

    public static bool IsActive(Component? mb) => mb is { IsLive: true };

    public static bool GetActive(Component? mb) => IsActive(mb);

    public static bool GetActive(SceneObject? go) => go is { ActiveInHierarchy: true };

    /// <summary>The full name, less a leading "UI" or else the engine's namespace.</summary>
    private static string ShortName(Type type)
    {
        string name = type.FullName ?? type.Name;
        string engine = typeof(SceneObject).Namespace + ".";
        // The full name starts with any namespace, so UI is cut only where the whole name begins
        // with it: a UIPanel outside any namespace gives Panel.
        string prefix = name.StartsWith("UI", StringComparison.Ordinal) ? "UI"
            : name.StartsWith(engine, StringComparison.Ordinal) ? engine
            : "";
        return name[prefix.Length..];
    }

    private static SceneObject PlaceUnder(SceneObject? parent, SceneObject child)
    {
        if (parent.Exists())
        {
            Transform t = child.Transform;
            // Local values are relative to the parent, so the move comes before they are reset.
            t.SetParent(parent.Transform);
            (t.LocalPosition, t.LocalRotation, t.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
            // A template's own descendants keep their layers; SetLayer is what reaches down the
            // tree.
            child.Layer = parent.Layer;
        }

        return child;
    }
}
