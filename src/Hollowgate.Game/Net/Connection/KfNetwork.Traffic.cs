namespace Hollowgate.Game;

// How many bytes pass, and how long the server takes to answer.
public partial class KfNetwork
{
    private const int SlowestReplyMilliseconds = 2000;

    private volatile bool requestSpeedTest;

    public int NetworkSendFlowCount { get; set; }

    public int NetworkReceiveFlowCount { get; set; }

    public int LastSendFlowCount { get; set; }

    public int LastReceiveFlowCount { get; set; }

    /// <summary>Milliseconds from the latest send to the next receipt; above 2000 when none came by then.</summary>
    public int SpeedMsgTime { get; set; }

    /// <summary>Hears each new <see cref="SpeedMsgTime"/>, on any thread.</summary>
    public Action<int>? SpeedMsgCallBack { get; set; }

    public long StartTestTime { get => Interlocked.Read(ref field); set => Interlocked.Exchange(ref field, value); }

    public long EndTestTime { get => Interlocked.Read(ref field); set => Interlocked.Exchange(ref field, value); }

    private void StartSpeedTest()
    {
        StartTestTime = Clock.RealTicks;
        requestSpeedTest = true;
    }

    private void EndSpeedTest()
    {
        EndTestTime = Clock.RealTicks;
        if (requestSpeedTest)
            SetNetSpeed(TestMilliseconds(EndTestTime));
    }

    private void CheckSpeedTest(long now)
    {
        if (requestSpeedTest && TestMilliseconds(now) > SlowestReplyMilliseconds)
            SetNetSpeed(TestMilliseconds(now));
    }

    private int TestMilliseconds(long now) => (int)((now - StartTestTime) / TimeSpan.TicksPerMillisecond);

    private void SetNetSpeed(int milliseconds)
    {
        requestSpeedTest = false;
        if (milliseconds == SpeedMsgTime)
            return;

        SpeedMsgTime = milliseconds;
        SpeedMsgCallBack?.Invoke(milliseconds);
    }
}
