/*
 * Chooses the host and port of each connection attempt and, once data arrives, records the
 * endpoint that worked. InitConnectIpPort prefers a cached endpoint, then the host from
 * GetHostUrl, then the polled list; ConnectTimeFirst and _ConnectCacheIpPort carry the position
 * from one attempt to the next. RequestConnect leaves both alone, so a reconnect continues the
 * series. RememberEndpoint is called as data is received and passes the saving to the main thread.
 */
namespace Hollowgate.Game;

// Where an attempt goes. Attempts form a series, which ends when data arrives or the connection is closed.
public partial class KfNetwork
{
    /// <summary>
    /// Whether the latest attempt used a cached endpoint; the attempt after it then skips the
    /// polled list.
    /// </summary>
    private bool _ConnectCacheIpPort;

    /// <summary>The series' first attempt, in seconds since 1970; 0 outside a series.</summary>
    public long ConnectTimeFirst { get => Interlocked.Read(ref field); private set => Interlocked.Exchange(ref field, value); }

    public long ConnectTimeEach { get => Interlocked.Read(ref field); private set => Interlocked.Exchange(ref field, value); }

    private static bool IsDebugBuild => VersionInfo.BuildMode == "debug";

    private static (string Host, int Port) Chosen(string source, string host, int port)
    {
        if (IsDebugBuild)
            Diagnostic.Log("********************connect by {0} ={1} {2}********************", source, host, port);
        return (host, port);
    }

    /// <summary>
    /// With one usable cached endpoint and a filled poll list, failed attempts go to the cache, the
    /// host, then the list. With none cached they start at the host, since ConnectTimeFirst is
    /// still 0.
    /// </summary>
    private (string Host, int Port) InitConnectIpPort()
    {
        var poll = IpPollManager.Instance;
        var followsCached = _ConnectCacheIpPort;
        var cached = poll.GetCacheMatchIpPort();
        _ConnectCacheIpPort = !cached.IsEmpty;
        ConnectTimeEach = TimeUtil.GetLocationTimeStamp();
        if (_ConnectCacheIpPort)
        {
            ConnectTimeFirst = ConnectTimeEach;
            // Keeps the cache from offering this endpoint again, so a dead one cannot hold up the
            // series.
            cached.apnType = IpPort.Withheld;
            return Chosen("cacheIpPort", cached.ip, cached.port);
        }

        if (ConnectTimeFirst != 0 && !followsCached && poll.vecPollIpPortList.Count > 0)
        {
            var next = poll.GetNextIpPort();
            if (next.IsEmpty)
            {
                Diagnostic.Log("KfNetWork InitConnectIpPort GetNextIpPort is null");
                next = new();
            }

            if (IsDebugBuild)
                KfFrame.UIOverlay.Instance?.ShowCommonTips($"{Wording.Pick("正在IP轮询：", "Trying address: ")}{next.ip}:{next.port}", true);
            return Chosen("poll IpPort", next.ip, next.port);
        }

        if (ConnectTimeFirst == 0)
            ConnectTimeFirst = ConnectTimeEach;
        return Chosen("HostUrl", poll.GetHostUrl(), poll.GetHostPort());
    }

    private void EndSeries() => ConnectTimeFirst = ConnectTimeEach = 0;

    private void RememberEndpoint(int socketID)
    {
        // Only the first data after an attempt gets past this; later receipts find 0.
        if (ConnectTimeFirst == 0)
            return;

        EndSeries();
        OnMainThread(() =>
        {
            // By the time this task runs, the connection may have been closed or replaced.
            if (ConnectState != EConnectState.EConnected || socketID != _Connect.SocketID)
                return;

            try
            {
                var poll = IpPollManager.Instance;
                var reached = new IpPort { ip = poll.GetConnSuccessIp(), port = poll.GetConnSuccessPort() };
                poll.SaveIpPortToCache(reached);
                poll.SetIpPortConnectSuccess(reached.ip, reached.port);
            }
            catch (Exception e)
            {
                Diagnostic.Log("NetConnectedCallBack  SaveCacheIpPort error!" + e);
            }
        });
    }
}
