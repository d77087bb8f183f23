namespace Hollowgate.Game;

/// <summary>A thread that serves one connection. Its <see cref="ProxyThread.TagID"/> is that connection's socket id.</summary>
public abstract class SocketWorker : ProxyThread
{
    protected ISocketStateListener StateListener { get; private set; } = null!;

    private Action? ErrorHandle { get; set; }

    internal void StartFor(SocketConnection connection, string role)
    {
        TagID = connection.SocketID;
        TagName = $"{role}_Thread[SocketID:{TagID}]";
        StateListener = connection.StateListener!;
        ErrorHandle = connection.Close;
        start();
    }

    /// <summary>Reports the failure and closes the connection, unless that was closed first: its successor may be up.</summary>
    protected void Fail(object? subject, string description)
    {
        lock (SocketConnection.SyncLock)
        {
            if (!isActive)
                return;

            StateListener.onError(subject, description, TagID);
            ErrorHandle?.Invoke();
        }
    }
}
