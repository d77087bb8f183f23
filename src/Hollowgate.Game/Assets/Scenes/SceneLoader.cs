/*
 * Passes scene requests to the asset service taken in BindService, and relays the registry's
 * static LevelLoaded event to its own subscribers. The two halves are not paired: a scene that
 * enters by another route through the registry raises SceneLoadEndHandler too. Until BindService
 * has run, LoadScene does nothing and Loading is false.
 */
namespace Hollowgate.Game;

/// <summary>Loads the scene "name" from the bundle "scene/name" through the asset service.</summary>
public sealed class SceneLoader : ServiceBehaviour, ISceneLoad
{
    private const string ScenesFolder = "scene/";

    private IAssetService? _AssetService;
    private EventHandler? _SceneLoadHandler;

    public event EventHandler? SceneLoadEndHandler
    {
        add => _SceneLoadHandler += value;
        remove => _SceneLoadHandler -= value;
    }

    public bool Loading => _AssetService?.Loading ?? false;

    public override IEnumerator BindService()
    {
        _AssetService = Services.GetService<IAssetService>();
        Services.AddService<ISceneLoad>(this);
        yield break;
    }

    public void LoadScene(string scene) => _AssetService?.loadLevel(ScenesFolder + scene, scene);

    protected override void OnCreate()
    {
        base.OnCreate();
        AssetBundleManager.LevelLoaded += OnLevelLoaded;
    }

    protected override void OnDestroy()
    {
        // LevelLoaded is static, so a handler left on it would keep this object reachable and
        // called after its destruction.
        AssetBundleManager.LevelLoaded -= OnLevelLoaded;
        base.OnDestroy();
    }

    private void OnLevelLoaded() => _SceneLoadHandler?.Invoke(this, EventArgs.Empty);
}
