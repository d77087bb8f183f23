namespace Hollowgate.Game;

/// <summary>Helpers around the scene tree.</summary>
public static partial class GameCommonFuns
{
    /// <summary>A copy of a template that the game cannot do without.</summary>
    /// <exception cref="FileNotFoundException">There is no template at the path.</exception>
    public static SceneObject InstantiateAt(string path, Transform? parent = null) => Scene.Instantiate(
        ResourceManager.Load<SceneObject>(path)
            ?? throw new FileNotFoundException($"The template \"{path}\" is missing."), parent);

    /// <summary>Puts the child under the parent, at its origin, unturned and unscaled.</summary>
    public static void SetParentNormal(this Transform child, Transform? parent)
    {
        child.SetParent(parent, keepWorld: false);
        child.LocalPosition = Vector3.Zero;
        child.LocalScale = Vector3.One;
        child.LocalRotation = Quaternion.Identity;
        (child as UiRect)?.AnchoredPosition = Vector2.Zero;
    }

    public static void SetParentNormal(this Transform child, SceneObject parent) => child.SetParentNormal(parent.Transform);

    public static void SetParentNormal(this SceneObject child, Transform? parent) => child.Transform.SetParentNormal(parent);

    public static void SetParentNormal(this SceneObject child, SceneObject parent) => child.SetParentNormal(parent.Transform);

    /// <summary>The children are gone from the parent at once, and destroyed at the end of the frame.</summary>
    public static void DestroyChildren(this Transform parent)
    {
        while (parent.ChildCount > 0)
        {
            var child = parent.GetChild(0);
            child.SetParent(null);
            Scene.Destroy(child.SceneObject);
        }
    }

    /// <summary>Gives each child that the parent has now back to the battle's effect cache, first child first.</summary>
    public static void CacheChildren(this Transform parent)
    {
        foreach (var child in parent.Children.ToArray())
            EffectPool.Cache(child.SceneObject);
    }

    public static void SetLeft(this Transform t) => Anchor(t, new Vector2(0f, 1f), new Vector2(0f, 0.5f));

    public static void SetLeft(this SceneObject t) => t.Transform.SetLeft();

    public static void SetLeftTop(this Transform t) => Anchor(t, new Vector2(0f, 1f), new Vector2(0f, 1f));

    public static void SetLeftTop(this SceneObject t) => t.Transform.SetLeftTop();

    public static void SetTop(this Transform? t) => Anchor(t, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));

    /// <summary>Shuffles in place, with one draw for each element.</summary>
    public static void RandomSort<T>(this List<T> list)
    {
        for (var index = 0; index < list.Count; index++)
        {
            var moved = list[index];
            list.RemoveAt(index);
            list.Insert(Rng.Range(0, list.Count), moved);
        }
    }

    /// <summary>One component from each descendant that has one, active or not, depth first.</summary>
    public static List<T> GetComponentsInChildrens<T>(this SceneObject root) where T : class
    {
        var found = new List<T>();
        Search(root.Transform);
        return found;

        void Search(Transform parent)
        {
            foreach (var child in parent.Children)
            {
                if (child.GetComponent<T>() is { } component)
                    found.Add(component);

                Search(child);
            }
        }
    }

    private static void Anchor(Transform? t, Vector2 anchor, Vector2 pivot)
    {
        if (t is UiRect rect && rect.Exists())
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (anchor, anchor, pivot);
    }
}
