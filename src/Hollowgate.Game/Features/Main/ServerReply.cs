namespace Hollowgate.Game;

/// <summary>How the feature modules take a reply: a refusal shows the tip of its code, and the handler changes nothing.</summary>
internal static class ServerReply
{
    public static bool Refused(IReply reply)
    {
        if (reply.iRet == 0)
            return false;

        ProtoErrorTip.ShowTips(reply.iRet);
        return true;
    }

    /// <summary>The records of a reply for its log line; "空的" when there are none.</summary>
    public static string Listed<T>(List<T> records, string separator, Func<T, string> show) =>
        records.Count == 0 ? "空的" : string.Join(separator, records.Select(show));
}
