namespace Hollowgate.Game.FramePlugins;

/// <summary>Scene objects placed in a template, reachable by name. Some callers read element 0 and 1 directly.</summary>
public class SceneObjectList : Component
{
    public List<SceneObject?> SceneObjectLst = [];

    /// <summary>The first listed object that still exists and has exactly that name.</summary>
    public SceneObject? Find(string name)
    {
        foreach (SceneObject? listed in SceneObjectLst)
        {
            if (listed.Exists() && listed.Name == name)
                return listed;
        }

        return null;
    }

    public T? Find<T>(string name) where T : class => Find(name)?.GetComponent<T>();

    /// <summary>Every element in order, destroyed ones included.</summary>
    public ArrayList toArrayList() => [.. SceneObjectLst];

    // The list's object hides by shrinking to nothing; nothing here grows it back.
    protected override void OnDisable() => Transform.LocalScale = Vector3.Zero;
}
