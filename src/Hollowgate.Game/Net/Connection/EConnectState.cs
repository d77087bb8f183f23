namespace Hollowgate.Game;

/// <summary>The names are also the triggers of the connection's state machine asset.</summary>
public enum EConnectState
{
    ENotConnected = 0,
    EToConnect = 1,
    EConnecting = 2,
    EConnected = 3,
    ERROR = 4,
    Exit = 5,
}

/// <summary>Hears of each state of the connection, on the main thread.</summary>
public interface NetStateNotifyer
{
    void NotifyState(EConnectState state, KfNetwork netObj);
}
