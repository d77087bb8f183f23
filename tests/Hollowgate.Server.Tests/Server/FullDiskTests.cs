using Hollowgate.Contracts.GameClient;

namespace Hollowgate.Server.Tests;

/// <summary>A disk that takes no more: the player is told that the server cannot store, and the log says so once.</summary>
public sealed class FullDiskTests
{
    private const int CannotStore = (int)E_SVR_RET.E_SVR_RET_CACHE_SYS_ERROR;

    [Fact]
    public void On_a_full_disk_what_would_store_is_refused_with_its_own_code_what_only_reads_goes_on_and_the_log_says_it_once()
    {
        var folder = Path.Combine(Path.GetTempPath(), "hollowgate-full-" + Guid.NewGuid().ToString("N"));
        try
        {
            TPlatRegistryRsp account;
            using (var roomy = ServerProcess.Start(folder))
            {
                using var register = WireClient.Connect(roomy.Port);
                account = Players.Register(register);
            }

            // Not a byte more than the database holds now.
            var full = Directory.GetFiles(folder).Max(file => new FileInfo(file).Length);
            using var server = ServerProcess.StartOnSmallDisk(folder, full, "--registrations-per-minute", "100000");
            for (var again = 0; again < 3; again++)
            {
                using var client = WireClient.Connect(server.Port);
                Assert.Equal(CannotStore, Players.Register(client).iRet);
                Assert.Equal(CannotStore, Players.Login(client, account.sUserID, account.sPasswd).iRet);
                Assert.Equal((int)E_SVR_RET.E_SVR_RET_PASSWD_ERROR, Players.Login(client, account.sUserID, "guessed").iRet);
                Assert.Equal(0, client.Ask<TGetZoneListRsp>(MsgName.QueryZoneList, new TGetZoneListReq()).iRet);
                using var game = WireClient.Connect(server.Port);
                Assert.Equal(CannotStore, Players.Enter(game, account.uUin, account.sOpenID, account.stTokenInfo!.strAccessToken).iRet);
            }

            var lines = server.LastLines.Split(Environment.NewLine);
            Assert.Single(lines, line => line.Contains("cannot store", StringComparison.Ordinal));
            Assert.DoesNotContain(lines, line => line.Contains("failed", StringComparison.Ordinal));

            // Nor does it tell of the accounts and players that the database never kept.
            Assert.DoesNotContain(lines, line => line.Contains("registered", StringComparison.Ordinal) || line.Contains("new player", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
