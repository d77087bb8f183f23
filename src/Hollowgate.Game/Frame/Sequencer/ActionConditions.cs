namespace Hollowgate.Game;

/// <summary>A condition to hand to a step as one of its gates.</summary>
public abstract class ActionConditionBase
{
    protected float starttime = Updater.AliveTime;

    protected ActionConditionBase() => Init();

    public virtual bool IsEnd() => true;

    protected abstract void Init();
}

/// <summary>Holds once so many seconds of game time have passed since it was made.</summary>
public sealed class ActionConditionTime : ActionConditionBase
{
    public float time;

    public override bool IsEnd() => time <= Updater.AliveTime - starttime;

    /// <summary>The same condition again, as one made now for so many seconds.</summary>
    public ActionConditionTime Restart(float seconds)
    {
        time = seconds;
        starttime = Updater.AliveTime;
        return this;
    }

    protected override void Init()
    {
    }
}
