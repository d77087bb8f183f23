namespace Hollowgate.Engine;

/// <summary>
/// A template is a tree of scene objects that stands outside the scene: it can be searched and read like any other, but
/// no hook ever runs in it. <see cref="Scene.Instantiate(SceneObject, Transform?)"/> makes live copies.
/// </summary>
public static class Template
{
    /// <summary>Starts a template. Objects made under the root belong to it. Any thread may build one.</summary>
    public static SceneObject NewRoot(string name) => new(name, new Transform(), null, isTemplate: true);

    /// <summary>Turns an inert tree into live objects, placed before the first hook runs.</summary>
    internal static SceneObject Enter(SceneObject root, Transform? parent, (Vector3 Position, Quaternion Rotation)? pose = null)
    {
        parent = parent.OrNull();
        if (parent is not { SceneObject.IsTemplate: true })
        {
            Wake(root.Transform);
        }

        root.Transform.Link(parent);
        root.Transform.OnReparented(keptWorld: false);
        if (pose is not null)
        {
            (root.Transform.Position, root.Transform.Rotation) = pose.Value;
        }

        root.RefreshActivity();
        parent?.SceneObject.Notify(Hook.ChildrenChanged);
        return root;
    }

    private static void Wake(Transform node)
    {
        node.SceneObject.IsTemplate = false;
        foreach (Transform child in node.Children)
        {
            Wake(child);
        }
    }
}
