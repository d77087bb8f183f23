namespace Hollowgate.Game;

/// <summary>Runs steps one after another across frames, from <see cref="Init"/> until <see cref="DeInit"/>.</summary>
public partial class ActionBasic : ActionQueue
{
    protected bool mIgnoreTimeScale { get; private set; }

    /// <param name="IgnoreTimeScale">Also run while the battle is paused.</param>
    public void Init(bool IgnoreTimeScale = false)
    {
        mIgnoreTimeScale = IgnoreTimeScale;
        StartRunning("ActionBasic", IgnoreTimeScale);
        OnInit1();
    }

    public void DeInit()
    {
        OnDeInit();
        ActionClear();
        StopRunning("ActionBasic");
    }

    /// <summary>A sequencer stopped by <see cref="DeInit"/>, back as it was made, for another owner to start.</summary>
    public void Renew()
    {
        Empty();
        mIgnoreTimeScale = false;
    }

    public override void AddActionWait(float waitTime)
    {
        var step = Spare<ActionWait>() ?? new ActionWait { MadeByQueue = true };
        step.Anew(waitTime);
        AddAction(step);
    }

    public void AddActionIgnoreWait(float waitTime) => AddAction(new ActionWaitIgnoreTime { waitTime = waitTime });

    public void AddActionIgnoreWaitDelegate(float waitTime, Action? action)
    {
        AddActionIgnoreWait(waitTime);
        AddActionDelegate(action);
    }

    protected virtual void OnInit1()
    {
    }
}

/// <summary>A sequencer that a window keeps for itself.</summary>
public sealed class ActionUpdateCtrl : ActionBasic;
