/*
 * Lets callers show, save and return to stages without naming the class that does it. The runner
 * registers under this interface, and BaseStage looks it up there to take missing parts from a
 * fresh stage object.
 */
namespace Hollowgate.Game;

public interface IStageRunner : IService
{
    event EventHandler<CreateStageProgressChangeEventArgs>? CreateStageProgressChange;

    event EventHandler<StageChangeEventArgs>? StageChange;

    IStage? CurrentStage { get; }

    void ShowStage(Type stageType, string sceneName, bool needloadScene = false, Action<IStage>? callback = null);

    void PushStage();

    void PopStage();

    void ClearSavedStage();

    void ReleaseGameStage();

    SceneObject CreateStageObject();
}
