using Hollowgate.Contracts.GameClient;

namespace Hollowgate.Server.Handlers;

/// <summary>The version check. The game and its server ship together, so no client needs an update.</summary>
internal static class VersionHandler
{
    public static void Register(HandlerTable table) => table.Login(MsgName.PkgVerUpdate, _ => new TPkgVerConfigRsp
    {
        iResult = (int)E_SVR_RET.E_SVR_RET_SUCC,
        iUpdateFlag = (int)E_CLIENT_VERSION_UPDATE_TYPE.E_CLIENT_VERSION_UPDATE_TYPE_NO,
    });
}
