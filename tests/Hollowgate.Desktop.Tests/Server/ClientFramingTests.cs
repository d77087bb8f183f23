/*
 * Sends four requests through the client's encoder to a server started in this process, and checks
 * that the client's decoder turns the bytes that come back into four replies in the order of the
 * requests.
 */
using System.Net;
using System.Net.Sockets;
using Hollowgate.Contracts.GameClient;
using Hollowgate.Game;
using Hollowgate.Server;

namespace Hollowgate.Desktop.Tests;

/// <summary>The game's own encoder and decoder against the game's own server, over a socket.</summary>
public sealed class ClientFramingTests
{
    [Fact]
    public async Task The_clients_frames_are_answered_and_its_decoder_reads_every_reply()
    {
        var folder = Path.Combine(Path.GetTempPath(), "hollowgate-client-" + Guid.NewGuid().ToString("N"));

        // A hub without the game's modules, which need its tables: the encoder speaks for nobody logged in.
        _ = new BareHub();
        try
        {
            await using var server = GameServer.Start(new ServerOptions { DataFolder = folder, PasswordIterations = 1000 });
            using var socket = new TcpClient();
            await socket.ConnectAsync(IPAddress.Loopback, server.Port, TestContext.Current.CancellationToken);
            var stream = socket.GetStream();
            foreach (var (name, body) in new (string, object)[]
                     {
                         (MsgName.QueryZoneList, new TGetZoneListReq()),
                         (MsgName.SysNotices, new TSysNoticesReq()),
                         (MsgName.PkgVerUpdate, new TPkgVerConfigReq()),
                         (MsgName.PlatRegistry, new TPlatRegistryReq { iLoginType = 3 }),
                     })
                stream.Write(MsgEncoder.encodeNetMsg(MsgEncoder.encodeRequest(body, name)!));

            // TCP keeps no message boundaries: one read may bring part of a reply or several at
            // once. One decoder therefore serves all the reads, and its queue is emptied into the
            // list after each.
            var decoder = new MsgDecoder();
            var received = new List<DecoderData>();
            var buffer = new byte[Decoder.SIZE_RECV_ONCE];
            // A reply that never comes makes the read throw after ten seconds instead of blocking
            // the test.
            socket.ReceiveTimeout = 10_000;
            while (received.Count < 4)
            {
                decoder.DecoderFromByteArray(buffer, 0, stream.Read(buffer));
                decoder.FetchAllMsgQueue(received);
                Assert.False(decoder.IsBroken);
            }

            var replies = received.Select(data => (MsgPackage)data.msg!).ToList();
            Assert.Equal([MsgName.QueryZoneList, MsgName.SysNotices, MsgName.PkgVerUpdate, MsgName.PlatRegistry],
                replies.Select(reply => reply.eMsgID));
            Assert.All(replies, reply => Assert.Equal("E_MSG_TYPE_RESPONSE", reply.eMsgType));
            var account = (TPlatRegistryRsp)replies[3].msgBody!;
            // The login type of 3 is the one sent in the request above.
            Assert.Equal((0, 3), (account.iRet, account.iLoginType));
        }
        finally
        {
            Facade.RemoveCore(Facade.DEFAULT_KEY);
            // The server is already disposed when this runs, but pooled connections can still hold
            // database files open, so the pools are emptied before the folder is deleted.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Takes the default key, the same one that the clean-up removes.
    /// </summary>
    private sealed class BareHub() : Facade(DEFAULT_KEY);
}
