namespace Hollowgate.Game;

// The three steps of the service: serving requests, loading a scene, and freeing the engine's unused assets. The last two
// serve no request.
public sealed partial class AssetService
{
    private readonly Action loadingStep;
    private readonly Action levelStep;
    private readonly Action unloadStep;

    private Action _CurentUpdate;
    private EngineCoroutine? _EngineCoro;
    private Operation? _unloadAssetOperation;
    private Coroutine? _unloadPrepareCoro;
    private bool _assetUnloading;

    public AssetService()
    {
        (loadingStep, levelStep, unloadStep) = (LoadingStep, LevelStep, UnloadStep);
        _CurentUpdate = loadingStep;
    }

    public void loadLevel(string bundlePath, string levelName)
    {
        if (_EngineCoro != null)
        {
            Diagnostic.Error(" current in level loading... ");
            return;
        }

        _EngineCoro = EngineCoroutine.StartCoroutine(this, LoadLevel(bundlePath, levelName, false, false));
        _CurentUpdate = levelStep;
    }

    public void RequestUnloadEngineUnusedAsset()
    {
        if (_CurentUpdate != loadingStep)
        {
            Diagnostic.Warn(" current loading state can not unload asset.... ");
            return;
        }

        _CurentUpdate = unloadStep;
        _unloadPrepareCoro = Coroutine.StartCoroutine(PrepareUnload());
        _assetUnloading = true;
    }

    /// <summary>Lets an unload in progress end first, and then the loads in flight.</summary>
    public override IEnumerator PrapareLevelload()
    {
        if (_unloadPrepareCoro is { IsFinished: false })
            Diagnostic.Warn(" unload of unused engine assets is still running... ");

        if (_unloadAssetOperation is { IsDone: false } unloading)
            yield return unloading;

        // The scene's step has taken the place of the unload's, which would otherwise have cleared the flag.
        (_unloadPrepareCoro, _unloadAssetOperation, _assetUnloading) = (null, null, false);
        yield return PrepareUnload();
    }

    private void LevelStep()
    {
        // Done also when the routine failed, so that a broken scene does not stop every later load.
        if (_EngineCoro is { Coroutine.IsDone: false })
            return;

        _EngineCoro = null;
        _CurentUpdate = loadingStep;
    }

    private void UnloadStep()
    {
        if (_unloadPrepareCoro is { IsFinished: false } preparing)
        {
            preparing.Run();
            return;
        }

        _unloadAssetOperation ??= new UnusedAssetUnload();
        if (!_unloadAssetOperation.IsDone)
            return;

        (_unloadPrepareCoro, _unloadAssetOperation, _assetUnloading) = (null, null, false);
        _CurentUpdate = loadingStep;
    }

    /// <summary>Ends once no channel has a load in flight; those that have finished are served on the way.</summary>
    private IEnumerator PrepareUnload()
    {
        while (true)
        {
            var running = false;
            for (var i = 0; i < ChannelCount; i++)
            {
                ref var channel = ref _channelConcurrency[i];
                if (channel?.mLoadOperation is not { } operation)
                    continue;

                if (operation.IsDone())
                {
                    channel.OnLoadSuccessful();
                    channel = null;
                }
                else
                {
                    running = true;
                }
            }

            if (!running)
                yield break;

            yield return null;
        }
    }

    /// <summary>The engine's pass over assets that nothing refers to, done when operations are next polled.</summary>
    private sealed class UnusedAssetUnload : Operation
    {
        protected override bool Poll()
        {
            ContentLibrary.UnloadUnused();
            return true;
        }
    }
}
