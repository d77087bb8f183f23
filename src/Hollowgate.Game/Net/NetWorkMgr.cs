using Hollowgate.Contracts.RouterClient;
using ProtoBuf;

namespace Hollowgate.Game;

/// <summary>The game's way to its servers. There is one connection, to whichever server was asked for last.</summary>
public sealed class NetWorkMgr : KfBehaviour
{
    /// <summary>Further endpoints to try in turn when a server does not answer.</summary>
    public List<IpPort> pollIPList = [];

    static NetWorkMgr() => RunState.WhenReset(() => Instance = null!);

    /// <summary>Set before the first frame.</summary>
    public static NetWorkMgr Instance { get; private set; } = null!;

    public bool IsConnected() => Services.GetNetBehaviour()?.IsConnected() ?? false;

    /// <summary>The last connection opened goes to the login server, not to a zone's game server.</summary>
    public bool IsOnLoginServer { get; private set; }

    /// <param name="login">True for the login server, which any open connection stands in for; false for the zone's.</param>
    public void ConnectedToServer(bool login)
    {
        if (login && IsConnected())
            return;

        var (host, port) = login ? (SvrEnvSetting.getSvrAddress(), SvrEnvSetting.getSvrPort()) : NextGameEndpoint();
        var server = login ? "login" : "entergame";
        Diagnostic.Log($"ConnectedToServer {server} server addr:{host}");
        Diagnostic.Log($"ConnectedToServer {server} server port:{port}");
        if (IsConnected())
            CloseSocketConnect();
        IsOnLoginServer = login;
        StartSocketConnect(host, port, "");
    }

    /// <summary>The connection opens in the next frame; a failure goes to the state handler.</summary>
    public bool StartSocketConnect(string host, int port, string cacheFilePath)
    {
        IpPollManager.Instance.Init(host, port, pollIPList, cacheFilePath, true);
        WatchedNetwork().RequestConnect();
        Diagnostic.Log("Open Socket Connect");
        return true;
    }

    /// <summary>Closes without a dialog. The state handler goes too, and its listeners with it.</summary>
    public bool CloseSocketConnect()
    {
        if (Services.GetNetBehaviour() is not { } network)
            return false;

        network.netStateNotifyer = null;
        network.Close();
        return true;
    }

    public NetworkStateHandler? GetNetStateHandler() => GetComponent<NetBehaviour>()?.netStateNotifyer as NetworkStateHandler;

    public void RegisterReconnection(IReconnection listener) => GetNetStateHandler()?.AddListener(listener);

    public void UnRegisterReconnection(IReconnection listener)
    {
        (listener as LuaReconnectionProxy)?.Clear();
        GetNetStateHandler()?.RemoveListener(listener);
    }

    public void Reconnect() => GetNetStateHandler()?.ReConnect();

    /// <param name="envelope">Null for a request that the encoder refused.</param>
    public void sendData(byte[]? envelope)
    {
        if (envelope == null)
            return;

        MessageRecords.Keep(Serializer.Deserialize<TCSPackage>(envelope.AsSpan()).iMsgID, envelope, sent: true);
        Services.GetNetBehaviour()?.SendData(MsgEncoder.encodeNetMsg(envelope));
    }

    protected override void OnFirstFrame()
    {
        Instance = this;
        WatchedNetwork();
    }

    private static (string Host, int Port) NextGameEndpoint()
    {
        var account = SignedIn.Account;
        if (account?.NextEnterGamePoint() is { } endpoint)
            return (endpoint.sIP, endpoint.iPort);

        // With no address at all the attempt fails like any other, and ends in the dialog.
        return account?.LoginReply?.stServerInfo is { } server ? (server.sIP, server.iPort) : ("", 0);
    }

    private KfNetwork WatchedNetwork()
    {
        if (Services.GetNetBehaviour() is not { } network)
            Services.AddService(network = SceneObject.AddComponent<NetBehaviour>());

        network.netStateNotifyer ??= new NetworkStateHandler(network);
        return network;
    }
}
