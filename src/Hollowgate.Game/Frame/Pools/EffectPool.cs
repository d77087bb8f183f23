namespace Hollowgate.Game;

/// <summary>
/// The pool of short-lived effects, tips and pickups, which the battle's managers keep and name here when they are made.
/// Without them a take gives nothing and a give destroys the object.
/// </summary>
public static class EffectPool
{
    private static Func<string, SceneObject?> take = _ => null;
    private static Action<SceneObject?> give = o =>
    {
        if (o.Exists())
            Scene.Destroy(o);
    };

    /// <summary>An active object of the template at the path; null without the battle's managers or the template.</summary>
    public static SceneObject? Get(string path) => take(path);

    /// <summary>Gives an object from <see cref="Get"/> back.</summary>
    public static void Cache(SceneObject? o) => give(o);

    public static void Keep(Func<string, SceneObject?> get, Action<SceneObject?> cache) => (take, give) = (get, cache);
}
