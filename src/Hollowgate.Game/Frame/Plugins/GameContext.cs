namespace Hollowgate.Game.FramePlugins;

/// <summary>Points a launched app at its scene's parts.</summary>
public sealed class GameContext : Component
{
    public SceneObject? UICamera;
    public SceneObject? PopList;
    public SceneObject? UIList;
    public SceneObject? LoginMainStageLoading;

    protected override void OnFirstFrame() => Diagnostic.Log("GameContext:Start" + this);
}
