using Hollowgate.Contracts.GameClient;

namespace Hollowgate.Server;

/// <summary>Replies that carry only a result code.</summary>
internal static class Replies
{
    /// <summary>The reply of <paramref name="kind"/> with <paramref name="code"/>; null for a message without a reply body.</summary>
    public static object? Failure(MessageKind kind, E_SVR_RET code)
    {
        if (kind.Reply == null)
            return null;

        var reply = Activator.CreateInstance(kind.Reply)!;
        switch (reply)
        {
            case IReply answer:
                answer.iRet = (int)code;
                break;
            case TPkgVerConfigRsp version:
                version.iResult = (int)code;
                break;
            default:
                throw new InvalidOperationException($"{kind.Name} has no result code to carry {code}.");
        }

        return reply;
    }
}
