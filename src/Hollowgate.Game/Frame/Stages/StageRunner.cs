/*
 * Replaces the current stage through one coroutine. ShowStage checks the type and starts Load,
 * which waits for any load under way, leaves the old stage, swaps the scene if asked, builds the
 * new stage on a copy of the template and discards the old one. PushStage and PopStage only store
 * and replay the parameters of a stage, so a stage returned to is built anew. BindService must
 * have loaded the template before a stage is shown.
 */
namespace Hollowgate.Game;

/// <summary>Loads one stage at a time, and keeps a stack of stages to return to.</summary>
public sealed class StageRunner : ServiceBehaviour, IStageRunner
{
    private const string TemplatePath = "prefab/Stage";

    private readonly Stack<StageLoadParams> _stageStack = new();
    /// <summary>
    /// The stage last asked for, not the last one finished: a PushStage during a load saves the
    /// incoming stage.
    /// </summary>
    private StageLoadParams? _currentStageParams;
    private SceneObject? _stageTemplate;
    /// <summary>
    /// Lets one Load work at a time; it is lowered only at the very end of Load.
    /// </summary>
    private bool _isLoading;

    // Loading reports through the callbacks below, so these two are never raised.
    event EventHandler<CreateStageProgressChangeEventArgs>? IStageRunner.CreateStageProgressChange { add { } remove { } }

    event EventHandler<StageChangeEventArgs>? IStageRunner.StageChange { add { } remove { } }

    public IStage? CurrentStage { get; private set; }

    public ITransition? Transition { get; set; }

    public Action<Type, string>? StageBegunLoadCallback { get; set; }

    public Action<IStage>? StageEnterCallBack { get; set; }

    public Action<IStage>? StageLeaveCallBack { get; set; }

    /// <summary>
    /// Read anew at each step, so a transition that is disabled midway drops out of the remaining
    /// steps.
    /// </summary>
    private ITransition? ActiveTransition => Transition is { Enabled: true } ? Transition : null;

    public override IEnumerator BindService()
    {
        // Registered before the template is in, so the runner can be found early, but
        // CreateStageObject throws until the request has ended.
        Services.AddService<IStageRunner>(this);
        var request = BuiltInResources.LoadInBackground<SceneObject>(TemplatePath);
        yield return request;
        _stageTemplate = request.Result;
    }

    public void ShowStage(Type stageType, string sceneName, bool needloadScene = false, Action<IStage>? callback = null)
    {
        // Refused before anything changes: a load that found out later would leave its copy of the template in the scene
        // and the runner loading for good, so that no stage could be shown again.
        if (!typeof(BaseStage).IsAssignableFrom(stageType))
        {
            Diagnostic.Error("StageRunner cannot show {0}: it is no stage.", stageType.Name);
            return;
        }

        // The scene that the saved stage stood in is about to be replaced.
        if (needloadScene && _stageStack.TryPeek(out var saved))
            saved.BNeedSceneLoad = true;

        _currentStageParams = new StageLoadParams(stageType, sceneName);
        ActiveTransition?.OnStep(STAGE_STEP.STAGE_STEP_INIT);
        EngineCoroutine.StartCoroutine(this, Load(stageType, sceneName, needloadScene, callback));
    }

    public void PushStage()
    {
        if (_currentStageParams != null)
            _stageStack.Push(_currentStageParams);
        else
            Diagnostic.Warn(" can not push stage, current stage null...! ");
    }

    public void PopStage()
    {
        // The entry leaves the stack before ShowStage runs, so a mark for a scene load falls on
        // the entry beneath. With A and B saved, popping B with its scene load marks A, whose
        // scene is then replaced too.
        if (_stageStack.TryPop(out var saved))
            ShowStage(saved.StageType, saved.SceneName, saved.BNeedSceneLoad);
        else
            Diagnostic.Warn(" pop stage error, stage stack empty. ");
    }

    public void ClearSavedStage() => _stageStack.Clear();

    public void ReleaseGameStage() => CurrentStage?.Release();

    public SceneObject CreateStageObject() =>
        Scene.Instantiate(_stageTemplate ?? throw new FileNotFoundException($"The template \"{TemplatePath}\" is missing."));

    private static void Discard(IStage? stage)
    {
        // A stage that is null or already destroyed is passed over, which lets Load discard the
        // old stage again after LoadScene has done so.
        if (stage is not BaseStage old || !old.Exists())
            return;

        old.Release();
        Scene.DestroyNow(old.SceneObject);
    }

    private IEnumerator Load(Type stageType, string sceneName, bool needloadScene, Action<IStage>? callback)
    {
        // A stage asked for during a load waits here, frame by frame, instead of being refused.
        while (_isLoading)
            yield return null;

        _isLoading = true;
        while (ActiveTransition is { IsPrepared: false })
            yield return null;

        // Kept in a local, as CurrentStage is overwritten below while the old stage may still have
        // to be discarded.
        var last = CurrentStage;
        if (last != null)
            Leave(last);

        StageBegunLoadCallback?.Invoke(stageType, sceneName);
        if (needloadScene)
            yield return LoadScene(sceneName);

        var holder = CreateStageObject();
        holder.Name = "[Stage] " + sceneName;
        var stage = (BaseStage)holder.AddComponent(stageType);
        // Set before loading, so during the load CurrentStage is the incoming stage, with
        // Stage_Loaded still false.
        CurrentStage = stage;
        // Runs before LoadStage, so the caller can hand the stage what its building needs.
        callback?.Invoke(stage);
        stage.BindLuaType(sceneName);
        BaseStage.HideByCanvasGroup(holder);
        stage.setEventEnable(false);
        ActiveTransition?.OnStep(STAGE_STEP.STAGE_STEP_LOAD_CONTENT);
        yield return stage.LoadStage();

        Diagnostic.Log("BaseStage LoadStage finish");
        BaseStage.ShowByCanvasGroup(holder);
        // Without a scene load the old stage stands until the new one is visible, so no empty
        // frame shows between them. After a scene load it is gone already and this does nothing.
        Discard(last);
        if (stage.UnloadDelay >= 0f)
            EngineCoroutine.ProcessDelay(this, stage.UnloadDelay, DelayRequestUnload);

        stage.setEventEnable(true);
        ActiveTransition?.OnStep(STAGE_STEP.STAGE_STEP_END);
        stage.Enter();
        StageEnterCallBack?.Invoke(stage);
        // Comes last, so a waiting load starts only after Enter and the callback have run.
        _isLoading = false;
    }

    private void Leave(IStage stage)
    {
        StageLeaveCallBack?.Invoke(stage);
        stage.Leave();
        if (stage is BaseStage leaving)
        {
            // The old stage may stay on screen while the next one loads, but must take no more
            // input.
            leaving.setEventEnable(false);
            leaving.UnRegisterFromObjectRegistor();
        }
    }

    private IEnumerator LoadScene(string sceneName)
    {
        ActiveTransition?.OnStep(STAGE_STEP.STAGE_STEP_START);
        // Gives the transition time to cover the screen before the old stage disappears; with no
        // active transition the wait is zero seconds.
        yield return Coroutine.WaitForSeconds(ActiveTransition?.ShowAnimTime ?? 0f);
        Discard(CurrentStage);
        // Until the new stage is added there is no current stage, so ReleaseGameStage does nothing
        // in between.
        CurrentStage = null;
        yield return null;

        Log.Warn("StageRunner loads the scene " + sceneName);
        ActiveTransition?.OnStep(STAGE_STEP.STAGE_STEP_LOAD_SCENE);
        if (Services.GetService<ISceneLoad>() is { } scenes)
        {
            scenes.LoadScene(sceneName);
            while (scenes.Loading)
                yield return null;
        }

        Diagnostic.Log("Scene load end!");
    }

    private void DelayRequestUnload() => SystemManager.Instance.PostExpensiveTask(this, "StageRunner.DelayRequestUnload", () =>
    {
        // The collection precedes the unload request, so that dead managed objects are gone by
        // then.
        GC.Collect();
        Services.GetAssetService()?.RequestUnloadEngineUnusedAsset();
    });
}
