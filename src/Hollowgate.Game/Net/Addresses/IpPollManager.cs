namespace Hollowgate.Game;

/// <summary>The endpoints under which the wanted server may answer: its own, a list to try in turn, and the last that worked.</summary>
public sealed partial class IpPollManager : CInstance<IpPollManager>
{
    private readonly IpPort connSucIpPort = new();
    private int curIpPortIndex;

    public string HostUrl { get; set; } = "";

    public int Port { get; set; }

    public List<IpPort> vecPollIpPortList { get; set; } = [];

    /// <param name="cacheFilePath">Empty keeps the cache in memory.</param>
    public void Init(string hostUrl, int port, IEnumerable<IpPort>? ipPortList, string cacheFilePath, bool needSaveCache)
    {
        (HostUrl, Port, beNeedSaveInCache) = (hostUrl, port, needSaveCache);
        vecPollIpPortList = [.. ipPortList ?? []];
        if (cacheFilePath == CACHE_FILE_PATH)
            return;

        CACHE_FILE_PATH = cacheFilePath;
        LoadIpPort();
    }

    public string GetHostUrl() => HostUrl;

    public int GetHostPort() => Port;

    /// <summary>Goes round the list; an empty endpoint when there is none.</summary>
    public IpPort GetNextIpPort()
    {
        if (curIpPortIndex >= vecPollIpPortList.Count)
            return new();

        var next = vecPollIpPortList[curIpPortIndex];
        curIpPortIndex = (curIpPortIndex + 1) % vecPollIpPortList.Count;
        return next;
    }

    /// <summary>Called on a socket thread, before the connection's first bytes can reach the main thread.</summary>
    public void SetCurrConnectIpPort(string ip, int port)
    {
        if (ip != "")
            (connSucIpPort.ip, connSucIpPort.port) = (ip, port);
    }

    public string GetConnSuccessIp() => connSucIpPort.ip;

    public int GetConnSuccessPort() => connSucIpPort.port;

    /// <summary>Points the list at an endpoint that worked, or adds that endpoint to its end.</summary>
    public void SetIpPortConnectSuccess(string ip, int port)
    {
        reset();
        if (ip == "")
            return;

        SetCurrConnectIpPort(ip, port);
        if (SearchIpPortIndex(connSucIpPort) is >= 0 and var index)
            curIpPortIndex = index;
        else
            vecPollIpPortList.Add(new() { ip = ip, port = port });
    }

    public void reset() => curIpPortIndex = 0;

    public int SearchIpPortIndex(IpPort ipPort) => vecPollIpPortList.FindIndex(entry => entry.Is(ipPort.ip, ipPort.port));
}
