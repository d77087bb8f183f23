namespace Hollowgate.Game;

/// <summary>A page controller that can be handed the action of a play button.</summary>
public abstract class MainPanelStageBase : MediatorCtrlBase
{
    public virtual void RegPlayButtonEvent(Action? action) { }
}
