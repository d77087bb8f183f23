namespace Hollowgate.Game;

public static partial class NetManager
{
    /// <summary>The server's time base in seconds since 1970; 0 while there is none.</summary>
    public static long NetTime { get; set; }
}
