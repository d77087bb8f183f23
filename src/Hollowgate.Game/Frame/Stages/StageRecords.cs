/*
 * Plain data passed around when stages change; of these, StageLoadParams is what the runner stacks
 * in order to build a stage again later.
 */
namespace Hollowgate.Game;

/// <summary>What it takes to show a stage again.</summary>
public sealed record StageLoadParams(Type StageType, string SceneName)
{
    /// <summary>
    /// Set on a saved entry when a later stage loads another scene over its own, so that returning
    /// to it loads its scene again.
    /// </summary>
    public bool BNeedSceneLoad { get; set; }
}

public sealed record StageDescriptor(int SceneId, string SceneName);

public sealed class StageChangeEventArgs(BaseStage gameStage) : TKEventArgs
{
    public BaseStage GameStage { get; } = gameStage;
}

public sealed class CreateStageProgressChangeEventArgs(float progress, IStage state) : TKEventArgs
{
    public float Progress { get; } = progress;

    public IStage State { get; } = state;
}
