namespace Hollowgate.Game;

/// <summary>Plays the entrance and exit of a pop container, also while the game is paused.</summary>
public sealed class AheadEvent_Panel : Component
{
    private const string MachinePath = "UIPanel/Common/orientationevent_ctrl";

    private CanvasGroup mCanvasGroup = null!;
    private StateMachinePlayer ani = null!;
    private bool bInit;

    public void Init()
    {
        if (bInit)
            return;

        bInit = true;
        mCanvasGroup = SceneObject.GetOrAddComponent<CanvasGroup>();
        ani = SceneObject.GetOrAddComponent<StateMachinePlayer>();
        ani.Machine ??= ResourceManager.Load<StateMachine>(MachinePath);
        ani.Unscaled = true;
    }

    public void Play(bool show)
    {
        Init();
        // Or the second half of a double click would confirm a closed window again.
        mCanvasGroup.BlocksHits = show;
        ani.Play(show ? "FrontEvent_Show" : "FrontEvent_Hide", 0);
    }
}
