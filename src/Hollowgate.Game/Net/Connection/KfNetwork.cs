namespace Hollowgate.Game;

/// <summary>Owns the client's one connection: opens it on request, hands on a message each frame, and sees that it lives.</summary>
public partial class KfNetwork : KfBehaviour, ISocketStateListener, IService
{
    private const int m_TimeOutTimes = 6;
    private const long ReachabilityTicks = 6 * TimeSpan.TicksPerSecond;
    private const long SilenceTicks = 90 * TimeSpan.TicksPerSecond;

    private readonly SocketConnection _Connect = new();
    private volatile EConnectState _ConnectState;
    private volatile Decoder? decoder;
    private volatile bool error;
    private bool requestOpenConnect;

    // Whether the connection came up, and whether anything was sent on it, since the last connect was asked for.
    private volatile bool cameUp;
    private volatile bool carried;
    private long lastTime_CheckNetWorkReachable;
    private VisualFSM? netFSM;

    /// <summary>Raised on a socket thread.</summary>
    public event EventHandler<TKEventArgs>? ConnectReadyRaise;

    public NetStateNotifyer? netStateNotifyer { get; set; }

    /// <summary>May be set from any thread; the state machine and the notifier hear of it in the next frame.</summary>
    public EConnectState ConnectState
    {
        get => _ConnectState;
        set
        {
            _ConnectState = value;
            OnMainThread(() =>
            {
                if (netFSM.Exists())
                    netFSM.CrossFadeTriggerState((int)value);
                netStateNotifyer?.NotifyState(value, this);
            });
        }
    }

    /// <summary>From a failure until the next request to connect. Meanwhile no message is handled.</summary>
    public bool Error => error;

    /// <summary>Milliseconds; never below the socket's default.</summary>
    public int RecvTimeOut
    {
        set => _Connect.SetReceiveTimeOut(Math.Max(value, SocketConnection.DefaultReadTimeOut));
    }

    public void Init() => _Connect.Init();

    /// <summary>
    /// The connection came up and the game has sent nothing on it: a server may close such a one, and nothing is lost with
    /// it. The next request connects again.
    /// </summary>
    public bool CarriedNothing => cameUp && !carried;

    public bool IsConnected() => _Connect.IsConnected();

    /// <summary>Drops the connection and its unsent frames. The new one opens in the next frame.</summary>
    public void RequestConnect()
    {
        Disconnect();
        _Connect.Init();
        error = false;
        requestOpenConnect = true;
    }

    public void Close()
    {
        EndSeries();
        Disconnect();

        // The request's workers are gone with their queue, so it could only open a connection that nobody asked for.
        requestOpenConnect = false;
        Diagnostic.Log("KfNetwork Socket Connect Close");
    }

    public void SendData(byte[]? frame)
    {
        if (frame == null || _Connect.Sender_Thread is not { } sender)
            return;

        unanswered++;
        carried = true;
        sender.send(frame);
    }

    protected virtual Decoder? CreateDecoder() => new();

    protected override void OnCreate()
    {
        netFSM = VisualFSM.StartFSM<EConnectState>("prefab/statemachine/net_state_machine", "net_state_machine");
        netFSM.SceneObject.Persistent = true;
    }

    protected override void OnFrame()
    {
        var now = Clock.RealTicks;
        if (requestOpenConnect && netFSM.Exists() && netFSM.Loaded && !Open(now))
            return;

        AwaitServer();
        if (!error && IsConnected() && decoder is { } current)
        {
            // Read before the fetch, so that every frame cut before the fault is handled.
            var broken = current.IsBroken;
            Fetch(current);
            HandleMessageQueue();
            if (IsConnected())
                CheckLiveness(now, current, broken);
        }

        CheckSpeedTest(now);
    }

    protected override void OnQuit()
    {
        _Connect.Close();
        ConnectState = EConnectState.Exit;
    }

    protected override void OnDestroy()
    {
        _Connect.Close();
        base.OnDestroy();
    }

    private static void OnMainThread(Action task) => SystemManager.Instance?.AddTaskInMainThread(task);

    private bool Open(long now)
    {
        ConnectState = EConnectState.ENotConnected;
        requestOpenConnect = false;
        decoder = CreateDecoder();
        if (decoder == null)
        {
            Log.Error("[Error]CreateDecoder is NULL");
            return false;
        }

        decoder.LastMsgTime = lastTime_CheckNetWorkReachable = now;
        StartSpeedTest();
        var (host, port) = InitConnectIpPort();
        connecting = true;
        _Connect.ConnectServer(host, port, m_TimeOutTimes, this);
        return true;
    }

    private void Disconnect()
    {
        _Connect.Close();
        decoder?.Clear();
        (connecting, unanswered, cameUp, carried) = (false, 0, false, false);
        ProtoController.ForgetOnTheirWay();
    }

    private void CheckLiveness(long now, Decoder current, bool broken)
    {
        if (!IsReachable(now))
            GiveUp("没有连接网络。");
        else if (now - current.LastMsgTime > SilenceTicks)
            GiveUp("网络异常，消息超时，请重试。");
        else if (broken && _msgQueue.Count == 0)
            GiveUp("the server's stream has lost its framing");
    }

    private bool IsReachable(long now)
    {
        lastTime_CheckNetWorkReachable = Math.Max(lastTime_CheckNetWorkReachable, EndTestTime);
        if (now - lastTime_CheckNetWorkReachable <= ReachabilityTicks)
            return true;

        lastTime_CheckNetWorkReachable = now;
        return App.IsNetworkReachable;
    }

    private void GiveUp(string reason)
    {
        onError(null, reason, _Connect.SocketID);
        Close();
    }
}
