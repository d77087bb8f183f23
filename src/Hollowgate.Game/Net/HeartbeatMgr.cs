/*
 * Sends a numbered hello at a set interval and logs the server's answer. OnCreate registers the
 * first instance for replies, and OnFrame then checks the time once startHeartbeat has been called
 * and the player is logged in. Requests leave through ProtoController, which also brings the
 * replies back to recvPack.
 */
using System.Globalization;

namespace Hollowgate.Game;

/// <summary>Says hello while the player is logged in, so that neither side takes the other for gone.</summary>
public sealed class HeartbeatMgr : Component
{
    private static HeartbeatMgr? _instance;
    private static int nIndex_hello;

    private float interval = 35f;
    private bool running;

    // Whole seconds of real time, which setting the device's clock does not move. Null before the first hello.
    private long? LastSendTime;

    static HeartbeatMgr() => RunState.WhenReset(() => (_instance, nIndex_hello) = (null, 0));

    private static string TimeOfDay => WallClock.Now.ToString(CultureInfo.InvariantCulture);

    public static HeartbeatMgr getInstance() => _instance!;

    public void startHeartbeat()
    {
        Diagnostic.Log("Heartbeat:startHeartbeat");
        running = true;
    }

    public void stopHeartbeat()
    {
        Diagnostic.Log("Heartbeat:stopHeartbeat");
        running = false;
    }

    public void setInterval(float seconds, string reason)
    {
        Diagnostic.Log("Heartbeat:更新心跳间隔为：{0}，原因：{1}", seconds, reason);
        interval = seconds;
    }

    public void sendPack()
    {
        ProtoController.sendMsg(MsgName.Hello, new THelloReq { iSeq = ++nIndex_hello });
        Diagnostic.Log($"Heartbeat:sendPack:{nIndex_hello},time:{TimeOfDay}");
    }

    public void recvPack(THelloRsp reply) => Diagnostic.Log($"Heartbeat:recvPack:{reply.iSeq},time:{TimeOfDay}");

    protected override void OnCreate()
    {
        // A second component must not register as well, or each reply would be handled twice.
        if (_instance.Exists())
            return;

        _instance = this;
        ProtoController.addRecvCallback<THelloRsp>(MsgName.Hello, recvPack);
    }

    protected override void OnFrame()
    {
        if (!running || !SignedIn.IsLogined)
            return;

        var now = Clock.RealTicks / TimeSpan.TicksPerSecond;
        // With no earlier hello the comparison with null is false, so the first goes out at once.
        // At 35 seconds, a hello at 100 is followed by one at 136, not 135.
        if (now - LastSendTime <= interval)
            return;

        // Noted even when a reconnect login holds the hello back, so the next try comes a full
        // interval later.
        LastSendTime = now;
        if (!SignedIn.IsReconnLogining)
            sendPack();
    }
}
