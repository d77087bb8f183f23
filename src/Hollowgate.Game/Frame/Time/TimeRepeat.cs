namespace Hollowgate.Game;

/// <summary>A periodic call on game time. It calls at most once in a frame, so a backlog is worked off frame by frame.</summary>
public sealed class TimeRepeat
{
    private readonly string label;
    private float updatetime;
    private float starttime;
    private Action? mCallback;

    /// <param name="firstdo">The first call comes right after the delay, not a period later.</param>
    public TimeRepeat(string name, float updatetime, Action? callback, bool firstdo = false, float delaytime = 0f)
    {
        label = $"TimeRepeat.{name}";
        Init(updatetime, callback, firstdo, delaytime);
    }

    /// <summary>Arms a repeat again that has been unregistered.</summary>
    public void Init(float updatetime, Action? callback, bool firstdo, float delaytime)
    {
        (this.updatetime, mCallback) = (updatetime, callback);
        starttime = Clock.Time + delaytime - (firstdo ? updatetime : 0f);
        Register();
    }

    public void Register() => Updater.AddUpdate(label, Update);

    public void UnRegister() => Updater.RemoveUpdate(label, Update);

    private void Update(float delta)
    {
        if (Clock.Time - starttime < updatetime)
            return;

        starttime += updatetime;
        mCallback?.Invoke();
    }
}
