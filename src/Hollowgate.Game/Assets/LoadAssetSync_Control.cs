/*
 * Delays the result of a blocking load until after a routine's first yield, using a scene object
 * made for that one request.
 */
namespace Hollowgate.Game;

/// <summary>Loads a path at once, hands it over a frame later, and destroys itself.</summary>
public sealed class LoadAssetSync_Control : Component
{
    public bool bComplete;

    public static LoadAssetSync_Control? Load<T>(string path, Action<T?>? callback) where T : EngineObject
    {
        if (callback == null)
            return null;

        var control = new SceneObject($"LoadSyncCtrl.Load[{path}]").AddComponent<LoadAssetSync_Control>();
        control.LoadInternal(path, callback);
        return control;
    }

    public void LoadInternal<T>(string path, Action<T?> callback) where T : EngineObject => StartRoutine(Deliver(path, callback));

    public void DeInit() => Scene.Destroy(SceneObject);

    private IEnumerator Deliver<T>(string path, Action<T?> callback) where T : EngineObject
    {
        var asset = ResourceManager.Load<T>(path);
        yield return null;
        bComplete = true;
        // Precedes the callback, so an exception thrown there cannot leave the object behind. A
        // failed load still calls back, with null.
        DeInit();
        callback(asset);
    }
}
