using Hollowgate.Contracts.GameClient;

namespace Hollowgate.Server.Handlers;

/// <summary>The heartbeat. On an entered connection it also brings the player's vitality and day up to date.</summary>
internal static class HelloHandler
{
    public static void Register(HandlerTable table) => table.Login(MsgName.Hello, Hello);

    private static THelloRsp Hello(Request request)
    {
        if (request.Uin != 0)
            request.Player();
        return new THelloRsp { iSeq = request.Body<THelloReq>().iSeq, lSvrTime = request.Now };
    }
}
