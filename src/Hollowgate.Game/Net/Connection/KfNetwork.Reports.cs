/*
 * Turns the socket's callbacks into connection state, traffic figures and decoded messages.
 * Reports carry a socket id, and Note or a direct comparison keeps those of a replaced connection
 * from changing the state. Setting ConnectState queues the notification for the main thread, while
 * connecting, error and the news signal let a simulated frame waiting in AwaitServer go on. GiveUp
 * also calls onError itself, from the frame.
 */
namespace Hollowgate.Game;

// What the socket's threads report.
public partial class KfNetwork
{
    public virtual void onStartSenderThread(object? subject, string description, int socketID) => Note(description, socketID);

    public virtual void onStartReceiveThread(object? subject, string description, int socketID) => Note(description, socketID);

    public virtual void onCloseSenderThread(object? subject, string description, int socketID) =>
        Enter(EConnectState.ENotConnected, description, socketID);

    public virtual void onCloseReceiveThread(object? subject, string description, int socketID) =>
        Enter(EConnectState.ENotConnected, description, socketID);

    public virtual void onCreate(object? subject, string description, int socketID) =>
        Enter(EConnectState.EToConnect, description, socketID);

    public virtual void onConnecting(object? subject, string description, int socketID) =>
        Enter(EConnectState.EConnecting, description, socketID);

    public virtual void onConnected(object? subject, string description, int socketID)
    {
        // Set before the state, so that whoever is told of EConnected finds CarriedNothing up to
        // date.
        if (socketID == _Connect.SocketID)
            cameUp = true;
        Enter(EConnectState.EConnected, description, socketID);
    }

    public virtual void onClose(object? subject, string description, int socketID)
    {
        if (socketID == _Connect.SocketID)
            ProtoController.ForgetOnTheirWay();
        Enter(EConnectState.ENotConnected, description, socketID);
    }

    public virtual void onError(object? subject, string description, int socketID)
    {
        if (!Note(description, socketID))
            return;

        ConnectState = EConnectState.ERROR;
        // Set before EndAttempt signals, so that a frame waiting in AwaitServer wakes to it and
        // stops. It outlasts a later ENotConnected; RequestConnect clears it.
        error = true;
        ProtoController.ForgetOnTheirWay();
        EndAttempt();
    }

    public virtual void onReady(object? subject, string description, int socketID)
    {
        if (!Note(description, socketID))
            return;

        // Subscribers run on the calling thread before connecting is cleared, so a simulated frame
        // waiting for the connection goes on only after them.
        ConnectReadyRaise?.Invoke(this, new TKEventArgs());
        EndAttempt();
    }

    public virtual void onSend(byte[] bytes, int offset, int size, int socketID)
    {
        LastSendFlowCount = size;
        NetworkSendFlowCount += size;
        StartSpeedTest();
    }

    public virtual void onReceive(byte[] bytes, int offset, int size, int socketID)
    {
        LastReceiveFlowCount = size;
        NetworkReceiveFlowCount += size;
        // Runs before the id check, as the counts do, so late bytes of a replaced connection are
        // included. It also stamps EndTestTime, which puts off the next reachability check.
        EndSpeedTest();
        if (decoder is not { } current || socketID != _Connect.SocketID)
            return;

        RememberEndpoint(socketID);
        // Decoding comes before the signal, so a woken frame finds the messages it waits for.
        current.DecoderFromByteArray(bytes, offset, size);
        news.Set();
    }

    private void EndAttempt()
    {
        EndSpeedTest();
        connecting = false;
        news.Set();
    }

    private void Enter(EConnectState state, string description, int socketID)
    {
        if (Note(description, socketID))
            ConnectState = state;
    }

    /// <returns>False for a late report of a connection that has been replaced.</returns>
    private bool Note(string description, int socketID)
    {
        Diagnostic.Log("Net " + description + " SocketID:" + socketID);
        // Id 0 passes for whichever connection is current, whereas onReceive accepts just the
        // exact id.
        return socketID == 0 || socketID == _Connect.SocketID;
    }
}
