using Hollowgate.Contracts.GameClient;
using Hollowgate.Server.Storage;

namespace Hollowgate.Server.Handlers;

/// <summary>The zone list: this server's one zone, whose game connection comes back to this very port.</summary>
internal static class ZoneHandler
{
    public const int ZoneId = 1;
    private const int GroupId = 1;

    public static void Register(HandlerTable table) => table.Login(MsgName.QueryZoneList, ZoneList);

    /// <summary>The game connection goes where the login connection went, whatever address the server listens on.</summary>
    public static TEndpoint Endpoint(Request request) =>
        new() { sIP = request.Connection.LocalEndPoint.Address.ToString(), iPort = request.Connection.LocalEndPoint.Port };

    private static TGetZoneListRsp ZoneList(Request request)
    {
        // The envelope's uUin only says which account's last zone to show; it opens nothing.
        var account = request.Envelope.uUin > 0 && request.Envelope.sOpenID.Length > 0
            ? Account.ByUin(request.Db, request.Envelope.uUin)
            : null;
        var lastZone = account != null && account.OpenId == request.Envelope.sOpenID ? account.LastZone : 0;
        var zone = new TZoneInfo
        {
            iZoneID = ZoneId,
            sName = request.Server.Options.ZoneName,
            iServerStatue = (int)E_SERVER_STATUE.E_SERVER_STATUE_NORMAL,
            bCreateRole = lastZone == ZoneId,
        };
        zone.reptEndpoint.Add(Endpoint(request));
        var group = new TServerGroupInfo { iGroupId = GroupId, sGroupName = request.Server.Options.ZoneName };
        group.reptZoneInfo.Add(zone);
        var reply = new TGetZoneListRsp { iOpenFlag = 1, iLastZone = lastZone, iNewestZone = ZoneId };
        reply.reptGroupList.Add(group);
        return reply;
    }
}
