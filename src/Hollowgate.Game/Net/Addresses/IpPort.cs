namespace Hollowgate.Game;

/// <summary>An endpoint, with what the address cache notes about it.</summary>
[Stored]
public sealed class IpPort
{
    public const int Withheld = -1;

    public string ip = "";
    public int port;

    /// <summary>When it was cached, in seconds since 1970.</summary>
    public long saveTime;

    /// <summary>0 while the cache may offer it; <see cref="Withheld"/> once it has been offered.</summary>
    public int apnType;

    public string netWorkType = "";

    public bool IsEmpty => ip == "" || port == 0;

    /// <summary>The server that was asked for when this endpoint answered.</summary>
    internal (string Host, int Port) SavedFor { get; set; }

    public bool Is(string otherIp, int otherPort) => ip == otherIp && port == otherPort;
}
