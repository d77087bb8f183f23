/*
 * Remembers working endpoints in vecCachedIpPortList and mirrors them to a file. SaveIpPortToCache
 * updates the entry for the present network type and server, then rewrites the whole file;
 * LoadIpPort fills the list from it when Init changes the path. GetCacheMatchIpPort returns an
 * entry only if Matches and IsFresh both accept it and its apnType is 0. ReadCache and WriteCache
 * must keep the same field order.
 */
namespace Hollowgate.Game;

// The endpoint that last worked, for each server and kind of network. The file holds a count and the entries, and after them
// the server that each was saved for; a file that ends before those is read too.
public sealed partial class IpPollManager
{
    private const int MAX_CACHE_IP_PORT = 20;
    private const int CACHE_EXPIRE_TIME = 86400;

    private string CACHE_FILE_PATH = "";
    private bool beNeedSaveInCache;

    public List<IpPort> vecCachedIpPortList { get; set; } = [];

    /// <summary>The entry itself, so that the caller can withhold it; an empty endpoint when none is fit.</summary>
    public IpPort GetCacheMatchIpPort() =>
        (beNeedSaveInCache ? vecCachedIpPortList.Find(entry => Matches(entry) && entry.apnType == 0 && IsFresh(entry)) : null)
        ?? new();

    public void SaveIpPortToCache(IpPort ipPort)
    {
        if (!beNeedSaveInCache)
            return;

        if (vecCachedIpPortList.Count > MAX_CACHE_IP_PORT)
            vecCachedIpPortList.Clear();

        var entry = vecCachedIpPortList.Find(Matches);
        if (entry == null)
        {
            // The caller's own object joins the list, and its remaining fields are filled in
            // below.
            vecCachedIpPortList.Add(entry = ipPort);
            Diagnostic.Log("SaveIpPort networkType={0}, vecsize={1}", Native.GetNetWorkType(), vecCachedIpPortList.Count);
        }
        else if (entry.Is(ipPort.ip, ipPort.port) && IsFresh(entry))
        {
            // The same endpoint, still fresh, keeps its old saveTime and costs no file write.
            return;
        }

        (entry.ip, entry.port, entry.apnType) = (ipPort.ip, ipPort.port, 0);
        (entry.saveTime, entry.netWorkType) = (TimeUtil.GetLocationTimeStamp(), Native.GetNetWorkType());
        entry.SavedFor = (HostUrl, Port);
        if (CACHE_FILE_PATH != "")
            Attempt(() => AtomicFile.Write(CACHE_FILE_PATH, WriteCache));
    }

    /// <summary>
    /// An entry saved at 1000 is fresh up to 87399 and stale from 87400.
    /// </summary>
    private static bool IsFresh(IpPort entry) => TimeUtil.GetLocationTimeStamp() - entry.saveTime < CACHE_EXPIRE_TIME;

    /// <summary>
    /// Logs the expected file errors, so that a failed read or write leaves the game running with
    /// the list in memory. A file that breaks off raises an EndOfStreamException, which is an
    /// IOException; entries read before it stay.
    /// </summary>
    private static void Attempt(Action fileWork)
    {
        try
        {
            fileWork();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            Diagnostic.Error(e.ToString());
        }
    }

    private bool Matches(IpPort entry) => entry.netWorkType == Native.GetNetWorkType() && entry.SavedFor == (HostUrl, Port);

    private void LoadIpPort()
    {
        // Cleared even when there is no file, so entries of the previous path do not carry over.
        vecCachedIpPortList.Clear();
        if (File.Exists(CACHE_FILE_PATH))
            Attempt(ReadCache);
    }

    private void ReadCache()
    {
        using var reader = new BinaryReader(File.OpenRead(CACHE_FILE_PATH));
        var count = reader.ReadInt32();
        if (count > MAX_CACHE_IP_PORT)
        {
            Diagnostic.Log("LoadIpPort cache IpPort > 20");
            return;
        }

        for (var i = 0; i < count; i++)
        {
            var entry = new IpPort
            {
                ip = reader.ReadString(),
                port = reader.ReadInt32(),
                saveTime = reader.ReadInt64(),
                apnType = reader.ReadInt32(),
                netWorkType = reader.ReadString(),
            };
            // Stands when the file ends before the servers: the entry then matches only a server
            // with this very address and port.
            entry.SavedFor = (entry.ip, entry.port);
            vecCachedIpPortList.Add(entry);
        }

        // Bytes left over are the servers, read in the order of the entries.
        if (reader.BaseStream.Position < reader.BaseStream.Length)
            vecCachedIpPortList.ForEach(entry => entry.SavedFor = (reader.ReadString(), reader.ReadInt32()));
    }

    private void WriteCache(Stream file)
    {
        // The stream belongs to the caller, so the writer leaves it open.
        using var writer = new BinaryWriter(file, System.Text.Encoding.UTF8, leaveOpen: true);
        writer.Write(vecCachedIpPortList.Count);
        foreach (var entry in vecCachedIpPortList)
        {
            writer.Write(entry.ip);
            writer.Write(entry.port);
            writer.Write(entry.saveTime);
            writer.Write(entry.apnType);
            writer.Write(entry.netWorkType);
        }

        foreach (var entry in vecCachedIpPortList)
        {
            // BinaryWriter throws on a null string.
            writer.Write(entry.SavedFor.Host ?? "");
            writer.Write(entry.SavedFor.Port);
        }
    }
}
