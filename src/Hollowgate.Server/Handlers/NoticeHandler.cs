using Hollowgate.Contracts.GameClient;

namespace Hollowgate.Server.Handlers;

/// <summary>The notice board. This server publishes no notices, so the board is empty.</summary>
internal static class NoticeHandler
{
    public static void Register(HandlerTable table) => table.Login(MsgName.SysNotices, _ => new TSysNoticesRsp());
}
