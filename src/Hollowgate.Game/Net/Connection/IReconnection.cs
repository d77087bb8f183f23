namespace Hollowgate.Game;

/// <summary>Hears of the reconnects that a <see cref="NetworkStateHandler"/> starts.</summary>
public interface IReconnection
{
    void NotifyReplayStart();

    void NotifyConnectSuc();

    void NotifyReplayLoginSuc();
}

/// <summary>A named listener that ignores what it hears.</summary>
public sealed class LuaReconnectionProxy(string name) : IReconnection
{
    public string Name { get; } = name;

    public void NotifyReplayStart() { }

    public void NotifyConnectSuc() { }

    public void NotifyReplayLoginSuc() { }

    public void Clear() { }
}
