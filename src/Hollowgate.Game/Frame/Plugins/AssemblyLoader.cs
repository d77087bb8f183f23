namespace Hollowgate.Game.FramePlugins;

/// <summary>
/// Looks for a code module in the cache, and never runs one: its only credential is a checksum in the file beside it,
/// which whoever put the module there could write too. The launcher then starts the app that was shipped.
/// </summary>
public sealed class AssemblyLoader : Component
{
    public Type? GameType => null;

    public Action<Type?>? AssemblyLoadedCb { get; set; }

    /// <summary>Why no module is used.</summary>
    public string AssemblyError { get; private set; } = "";

    protected override void OnFirstFrame() => StartRoutine(Load());

    private IEnumerator Load()
    {
        var checker = SceneObject.AddComponent<AssetChecker>();
        yield return null;
        while (!checker.Complete)
        {
            Log.Error(" wait for asset check complete... ");
            yield return null;
        }

        AssemblyError = File.Exists(GameEnvironment.AssemblyPath) ? " load game  assembly failed..." : "Assembly file not exist";
        AssemblyLoadedCb?.Invoke(GameType);
    }
}
