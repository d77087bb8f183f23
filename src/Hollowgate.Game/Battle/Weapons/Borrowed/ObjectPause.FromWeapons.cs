namespace Hollowgate.Game;

/// <summary>A battle object whose per-frame work stands still while the battle is paused.</summary>
public partial class ObjectPause : Component
{
    protected override void OnFrame()
    {
        if (!GameLogic.Paused && Clock.Scale > 0f)
            UpdateProcess();
    }

    protected virtual void UpdateProcess() { }
}
