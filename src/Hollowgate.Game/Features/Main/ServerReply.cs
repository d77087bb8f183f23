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
}
