namespace Hollowgate.Game;

/// <summary>A condition to hand to a step as one of its gates.</summary>
public abstract class ActionConditionBase
{
    protected readonly float starttime = Updater.AliveTime;

    protected ActionConditionBase() => Init();

    public virtual bool IsEnd() => true;

    protected abstract void Init();
}

/// <summary>Holds once so many seconds of game time have passed since it was made.</summary>
public sealed class ActionConditionTime : ActionConditionBase
{
    public float time;

    public override bool IsEnd() => time <= Updater.AliveTime - starttime;

    protected override void Init()
    {
    }
}
