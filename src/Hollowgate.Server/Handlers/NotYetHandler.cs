using Hollowgate.Contracts.GameClient;

namespace Hollowgate.Server.Handlers;

/// <summary>
/// The actions whose rules come with their windows. Until then each is refused with a
/// code, and nothing changes.
/// </summary>
internal static class NotYetHandler
{
    public static void Register(HandlerTable table)
    {
        foreach (var kind in ProtobufMsgID.All)
        {
            if (kind.Request != null && !table.Has(kind.Name))
                table.Game(kind.Name, _ => throw new Refusal(E_SVR_RET.E_SVR_RET_FAILED));
        }
    }
}
