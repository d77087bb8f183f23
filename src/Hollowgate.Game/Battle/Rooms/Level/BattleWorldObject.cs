namespace Hollowgate.Game.KfGame.Level;

/// <summary>The battle scene's world root; the stage runner finds the scene camera under it.</summary>
public sealed class BattleWorldObject : Component
{
    public static BattleWorldObject? Instance { get; private set; }

    public SceneObject? WorldRoot;

    public SceneObject? WorldPlane;

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
