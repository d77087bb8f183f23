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
        ForgetOnTheirWay();
    });

    // Requests that spend or take. While one is on its way, the same request again (a second tap on its button) is not
    // sent: the first one's answer tells the player what happened, and a second could only come back refused.
    private static readonly HashSet<string> paidOnce =
    [
        MsgName.GetMailaccessory, MsgName.BatgetMailaccessory, MsgName.UpgradeEquipment,
        MsgName.SaleEquipmentBatch, MsgName.EvaluationEquipment, MsgName.BuySaleItem, MsgName.UseOpenBox,
        MsgName.DrawOfflineAward, MsgName.DrawCollectAward, MsgName.DrawNatural, MsgName.BoxAward, MsgName.ExchangeDiamon,
        MsgName.UnlockHero, MsgName.Ggzp, MsgName.ResumeVitByAd, MsgName.BattleRevive, MsgName.PayOrder,
    ];

    // The bodies of such requests on their way, by name, oldest first; each answer of the name takes the oldest. The
    // socket reports a lost connection on its own threads, so every use of it holds the lock.
    private static readonly Dictionary<string, List<byte[]>> onTheirWay = [];
    private static readonly Lock onTheirWayLock = new();

    /// <summary>Whether a request of this name and body has been sent and not yet answered.</summary>
    public static bool IsOnItsWay(string name, object? body)
    {
        if (body == null)
            return false;

        var bytes = Bytes(body);
        lock (onTheirWayLock)
            return onTheirWay.TryGetValue(name, out var sent) && sent.Exists(one => one.AsSpan().SequenceEqual(bytes));
    }

    /// <summary>The connection has gone, and with it every answer still awaited. Any thread may call it.</summary>
    public static void ForgetOnTheirWay()
    {
        lock (onTheirWayLock)
            onTheirWay.Clear();
    }

    /// <summary>When set, it gets every request in place of the network.</summary>
    public static Action<string, object?>? sendProxy { get; set; }

    /// <summary>Requests to send again after the game has been entered anew.</summary>
    public static Dictionary<string, object> dirReEnterGameCache { get; } = [];

    /// <summary>Without a connection this starts one, and the request waits for it. It is lost if that attempt fails.</summary>
    public static void sendMsg(string name, object? body)
    {
        if (body != null && paidOnce.Contains(name) && !SetOnItsWay(name, Bytes(body)))
        {
            Diagnostic.Log("[ProtoController] {0} is on its way already; the same request is not sent again", name);
            return;
        }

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
        if (!package.IsPush)
        {
            lock (onTheirWayLock)
            {
                if (onTheirWay.TryGetValue(package.eMsgID, out var sent) && sent.Count > 0)
                    sent.RemoveAt(0);
            }
        }

        foreach (var handler in recvSwitch.GetValueOrDefault(package.eMsgID, []))
            handler.handle(package);
    }

    /// <returns>False when the same request is on its way already; otherwise it is noted as on its way.</returns>
    private static bool SetOnItsWay(string name, byte[] bytes)
    {
        lock (onTheirWayLock)
        {
            if (!onTheirWay.TryGetValue(name, out var sent))
                onTheirWay[name] = sent = [];
            foreach (var one in sent)
            {
                if (one.AsSpan().SequenceEqual(bytes))
                    return false;
            }

            sent.Add(bytes);
            return true;
        }
    }

    private static byte[] Bytes(object body)
    {
        using var bytes = new MemoryStream();
        ProtoBuf.Serializer.NonGeneric.Serialize(bytes, body);
        return bytes.ToArray();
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
