using System.Net.Sockets;

namespace Hollowgate.Game;

/// <summary>One TCP connection at a time, with its three threads. It knows bytes, not messages.</summary>
public sealed class SocketConnection
{
    public const int DefaultReadTimeOut = 90_000;

    /// <summary>Held while a connection is made, asked about or closed, and while those steps are reported.</summary>
    internal static readonly Lock SyncLock = new();

    private static int IDCounter;

    private volatile int socketID;
    private int recv_time_out = DefaultReadTimeOut;
    private KfFrame.Timer? connectTimer;
    private ConnectorThread? Connector_Thread;
    private ReceiverThread? Receiver_Thread;

    /// <summary>Tells the reports of one attempt from those of the next; 0 while there is none.</summary>
    public int SocketID => socketID;

    public SenderThread? Sender_Thread { get; private set; }

    internal ISocketStateListener? StateListener { get; private set; }

    internal TcpClient? TCP_Client { get; set; }

    /// <summary>Makes the workers of the next connection, so that frames can be queued for it.</summary>
    public void Init()
    {
        lock (SyncLock)
            (Sender_Thread, Receiver_Thread) = (new(), new());
    }

    /// <summary>Main thread only. The outcome is reported to the listener.</summary>
    public void ConnectServer(string host, int port, int timeOutSeconds, ISocketStateListener listener)
    {
        lock (SyncLock)
        {
            socketID = ++IDCounter;
            StateListener = listener;
            connectTimer = KfFrame.Timer.StartTimer(SystemManager.Instance.SceneObject, onConnectTimeoutCallback, timeOutSeconds);
            Connector_Thread = new(this, host, port);
            Connector_Thread.StartFor(this, "Connector");
        }
    }

    public bool IsConnected()
    {
        lock (SyncLock)
            return TCP_Client is { Connected: true };
    }

    public void StartReceiveThread()
    {
        if (TCP_Client == null || Receiver_Thread == null)
            return;

        Receiver_Thread.networkStream = TCP_Client.GetStream();
        SetReceiveTimeOut(recv_time_out);
        Receiver_Thread.StartFor(this, "Receiver");
    }

    public void StartSendThread()
    {
        if (TCP_Client == null || Sender_Thread == null)
            return;

        Sender_Thread.networkStream = TCP_Client.GetStream();
        Sender_Thread.StartFor(this, "Sender");
    }

    public void SetReceiveTimeOut(int milliseconds)
    {
        lock (SyncLock)
        {
            recv_time_out = milliseconds;
            if (TCP_Client != null && Receiver_Thread?.networkStream is { } stream)
                stream.ReadTimeout = milliseconds;
        }
    }

    /// <summary>From any thread, any number of times. Queued frames are dropped; the threads end by themselves.</summary>
    public void Close()
    {
        lock (SyncLock)
        {
            try
            {
                Connector_Thread?.stopConnect = true;
                connectTimer?.StopTimer();
                connectTimer = null;
                Sender_Thread?.clear();
                Dismiss(Connector_Thread);
                Dismiss(Receiver_Thread);
                Dismiss(Sender_Thread);
                CloseClient();
                StateListener?.onClose(TCP_Client, "关闭连接", socketID);
            }
            catch (Exception e)
            {
                Diagnostic.Error("Close SocketConnection: " + e);
            }

            socketID = 0;
            TCP_Client = null;
        }
    }

    // Stopped first: a worker that woke and found itself still active would go back to sleep for good.
    private static void Dismiss(SocketWorker? worker)
    {
        worker?.stop();
        worker?.notify();
    }

    private void CloseClient()
    {
        try
        {
            TCP_Client?.Close();
        }
        catch (Exception e)
        {
            Diagnostic.Error("Close TCP_Client: " + e);
        }
    }

    private void onConnectTimeoutCallback(object? timer, TKEventArgs args)
    {
        if (IsConnected())
            return;

        Diagnostic.Warn("onConnectTimeoutCallback:Time Out");
        StateListener?.onError(TCP_Client, "Connected timeOut", socketID);
    }
}
