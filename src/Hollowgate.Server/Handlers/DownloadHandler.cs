using System.Globalization;
using System.Net.Sockets;
using Hollowgate.Contracts.GameClient;
using Hollowgate.Server.Files;

namespace Hollowgate.Server.Handlers;

/// <summary>
/// The list of files that the game may download: the table bundle's zip, where a file endpoint or another web server
/// hands it out. Without either the list is empty.
/// </summary>
internal static class DownloadHandler
{
    public static void Register(HandlerTable table) => table.Game(MsgName.ResDownload2, Files);

    private static TBFileUpdateRsp Files(Request request)
    {
        var reply = new TBFileUpdateRsp { iResult = (int)E_SVR_RET.E_SVR_RET_SUCC };
        if (Address(request) is { } folder)
        {
            var zip = request.Server.Tables;
            reply.reptResFileData.Add(new TResFileData
            {
                iResType = (int)E_RES_TYPE.E_RES_TYPE_DATA,
                sFileName = TableZip.FileName,
                sUrl = folder + "/" + zip.PathInFolder,
                sCRC = zip.TableCrc.ToString("X8", CultureInfo.InvariantCulture),
                sZipCRC = zip.ZipCrc.ToString("X8", CultureInfo.InvariantCulture),
                iFileSize = zip.ZipSize,
            });
        }

        return reply;
    }

    /// <summary>
    /// The address of the downloads folder as this client reaches it: the configured one, or this server's own file
    /// endpoint at the address that the client connected to, as the zone list hands out.
    /// </summary>
    private static string? Address(Request request)
    {
        if (request.Server.Options.DownloadUrl is { } configured)
            return configured.TrimEnd('/');
        if (request.Server.HttpPort is not { } port)
            return null;
        var host = request.Connection.LocalEndPoint.Address;
        var name = host.AddressFamily == AddressFamily.InterNetworkV6 ? $"[{host}]" : host.ToString();
        return $"http://{name}:{port}";
    }
}
