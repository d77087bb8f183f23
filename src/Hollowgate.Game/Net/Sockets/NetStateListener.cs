namespace Hollowgate.Game;

/// <summary>Hears of a connection, on any thread. The subject of a report is the TCP client or its stream.</summary>
public interface NetStateListener
{
    void onCreate(object? subject, string description, int socketID);

    void onConnecting(object? subject, string description, int socketID);

    void onConnected(object? subject, string description, int socketID);

    void onClose(object? subject, string description, int socketID);

    void onError(object? subject, string description, int socketID);

    void onReady(object? subject, string description, int socketID);

    void onSend(byte[] bytes, int offset, int size, int socketID);

    /// <summary>The array is used again for the next read.</summary>
    void onReceive(byte[] bytes, int offset, int size, int socketID);
}

public interface ISocketStateListener : NetStateListener
{
    void onStartSenderThread(object? subject, string description, int socketID);

    void onStartReceiveThread(object? subject, string description, int socketID);

    void onCloseSenderThread(object? subject, string description, int socketID);

    void onCloseReceiveThread(object? subject, string description, int socketID);
}
