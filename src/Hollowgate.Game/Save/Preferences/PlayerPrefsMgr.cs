namespace Hollowgate.Game;

/// <summary>Play-time counters, in seconds.</summary>
public sealed class PlayerPrefsMgr : CInstance<PlayerPrefsMgr>
{
    /// <summary>Of the current battle; kept so that a resumed one goes on counting.</summary>
    public readonly PrefDataInt gametime = new("gametime");

    public readonly PrefDataInt apptime = new("apptime");

    /// <summary>Lets start-up create the counters, which is when they are read.</summary>
    public void Init()
    {
    }
}
