namespace Hollowgate.Game;

/// <summary>Helpers that reach through a whole subtree.</summary>
public static class GameUtility
{
    public static void ChangeChildLayer(this Transform t, int layer)
    {
        t.SceneObject.Layer = layer;
        foreach (var child in t.Children)
            child.ChangeChildLayer(layer);
    }

    public static void ChangeChildLayer(this SceneObject root, int layer) => root.Transform.ChangeChildLayer(layer);

    /// <summary>A direct child wins over a deeper one; then each child's subtree is searched in turn.</summary>
    public static Transform? FindDeepChild(this SceneObject target, string childName)
    {
        if (target.Transform.Find(childName) is { } direct)
            return direct;

        foreach (var child in target.Transform.Children)
        {
            if (child.SceneObject.FindDeepChild(childName) is { } deeper)
                return deeper;
        }

        return null;
    }

    public static T? FindDeepChild<T>(this SceneObject target, string childName) where T : class =>
        target.FindDeepChild(childName)?.GetComponent<T>();

    /// <summary>Puts the child at the target's origin and on its layer.</summary>
    public static void AddChildToTarget(Transform target, Transform child)
    {
        child.SetParent(target);
        child.LocalScale = Vector3.One;
        child.LocalPosition = Vector3.Zero;
        child.LocalRotation = Quaternion.Identity;
        child.ChangeChildLayer(target.SceneObject.Layer);
    }
}
