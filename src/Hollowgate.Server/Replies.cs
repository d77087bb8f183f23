using Hollowgate.Contracts.GameClient;

namespace Hollowgate.Server;

/// <summary>Replies that carry only a result code.</summary>
internal static class Replies
{
    /// <summary>The reply of <paramref name="kind"/> with <paramref name="code"/>; null for a message without a reply body.</summary>
    public static object? Failure(MessageKind kind, E_SVR_RET code, object? body = null)
    {
        if (kind.Reply == null)
            return null;

#pragma warning disable RS0030 // Not a class found by name: the reply class that the message catalogue names.
        var reply = Activator.CreateInstance(kind.Reply)!;
#pragma warning restore RS0030
        switch (reply)
        {
            case TBuySaleItemRsp buy:
                // A refused buy still names its offer: the currency guides read it.
                buy.iRet = (int)code;
                buy.iSaleId = (body as TBuySaleItemReq)?.iSaleId ?? 0;
                break;
            case IReply answer:
                answer.iRet = (int)code;
                break;
            case TPkgVerConfigRsp version:
                version.iResult = (int)code;
                break;
            case TBFileUpdateRsp files:
                files.iResult = (int)code;
                break;
            default:
                throw new InvalidOperationException($"{kind.Name} has no result code to carry {code}.");
        }

        return reply;
    }
}
