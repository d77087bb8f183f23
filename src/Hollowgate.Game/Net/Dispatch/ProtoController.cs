namespace Hollowgate.Game;

/// <summary>Sends requests by message name, and hands replies and pushes to those who asked. Main thread only.</summary>
public static class ProtoController
{
    // A change replaces the array, so a callback may add or remove handlers while its message is being handed out.
    private static readonly Dictionary<string, Handler[]> recvSwitch = [];

    static ProtoController() => RunState.WhenReset(() =>
    {
        sendProxy = null;
        recvSwitch.Clear();
        dirReEnterGameCache.Clear();
    });

    /// <summary>When set, it gets every request in place of the network.</summary>
    public static Action<string, object?>? sendProxy { get; set; }

    /// <summary>Requests to send again after the game has been entered anew.</summary>
    public static Dictionary<string, object> dirReEnterGameCache { get; } = [];

    /// <summary>Without a connection this starts one, and the request waits for it. It is lost if that attempt fails.</summary>
    public static void sendMsg(string name, object? body)
    {
        if (sendProxy != null)
        {
            sendProxy(name, body);
            return;
        }

        var net = NetWorkMgr.Instance;
        if (!net.IsConnected() && net.GetNetStateHandler() is not { IsReconnect: true })
            net.Reconnect();
        MsgManager.sendData(name, body);
    }

    public static void addRecvCallback<T>(string name, Action<T> callback) where T : class =>
        addRecvHandler(name, new CallbackHandler<T>(callback));

    public static void addRecvHandler(string name, Handler handler) =>
        recvSwitch[name] = [.. recvSwitch.GetValueOrDefault(name, []), handler];

    /// <param name="callback">Null removes every handler of the name.</param>
    public static void removeRecvHandler<T>(string name, Action<T>? callback) where T : class
    {
        if (callback == null)
            recvSwitch.Remove(name);
        else if (recvSwitch.TryGetValue(name, out var handlers))
            recvSwitch[name] = Array.FindAll(handlers, handler => (handler as CallbackHandler<T>)?.callbcak != callback);
    }

    /// <summary>Calls the name's handlers in the order of their registration. One that throws ends the walk.</summary>
    public static void simuRecvMsg(MsgPackage package)
    {
        foreach (var handler in recvSwitch.GetValueOrDefault(package.eMsgID, []))
            handler.handle(package);
    }

    public abstract class Handler
    {
        public abstract void handle(MsgPackage package);
    }

    public abstract class TypeHandler<T> : Handler where T : class
    {
        public override void handle(MsgPackage package) => handleMsg((T)package.msgBody!);

        /// <param name="body">Null for a message that has no body.</param>
        public abstract void handleMsg(T body);
    }

    public sealed class CallbackHandler<T>(Action<T> callback) : TypeHandler<T> where T : class
    {
        public Action<T> callbcak { get; } = callback;

        public override void handleMsg(T body) => callbcak(body);
    }
}
