namespace Hollowgate.Game;

// The pool of short-lived effects, tips and pickups.
public static partial class GameLogic
{
    /// <summary>An active object of the template at the path; null without the battle's managers or the template.</summary>
    public static SceneObject? EffectGet(string path) => Release.Exists() ? Release.Effect.Get(path) : null;

    /// <summary>Gives an object from <see cref="EffectGet"/> back; without the battle's managers it is destroyed.</summary>
    public static void EffectCache(SceneObject? o)
    {
        if (Release.Exists())
            CacheInBattle(o);
        else if (o.Exists())
            Scene.Destroy(o);
    }
}
