using Hollowgate.Contracts.GameClient;

namespace Hollowgate.Server.Tests;

/// <summary>A disk that takes no more: the player is told that the server cannot store, and the log says so once.</summary>
[Trait("Clock", "Real")]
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

            var lines = server.StopAndRead();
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

    [Fact]
    public void A_write_refused_on_a_full_disk_pushes_nothing_and_stores_nothing_and_those_that_fit_before_it_are_kept()
    {
        var folder = Path.Combine(Path.GetTempPath(), "hollowgate-full-" + Guid.NewGuid().ToString("N"));
        try
        {
            // A development server, whose gold command writes one small change and pushes it after the answer; the
            // diamond exchange pushes its change ahead of the answer.
            TPlatRegistryRsp account;
            using (var roomy = ServerProcess.Start(folder, null, "--dev"))
            {
                using (var register = WireClient.Connect(roomy.Port))
                    account = Players.Register(register);
                using var first = WireClient.Connect(roomy.Port);
                Assert.Equal(0, Players.Enter(first, account.uUin, account.sOpenID, account.stTokenInfo!.strAccessToken).iRet);
                Assert.Equal(0, first.Ask<TGMAddItemRsp>(MsgName.AddItemCount, new TGMAddItemReq { iItemID = 2, iItemCount = 10 }).iRet);
            }

            // Room for the entry and some writes beyond it, then none: each write takes the log of changes a little further.
            var full = Directory.GetFiles(folder).Max(file => new FileInfo(file).Length) + 256 * 1024;
            using var server = ServerProcess.StartOnSmallDisk(folder, full, "--dev");
            using var game = WireClient.Connect(server.Port);
            Assert.Equal(0, Players.Enter(game, account.uUin, account.sOpenID, account.stTokenInfo!.strAccessToken).iRet);
            var (gold, diamonds, _) = Wealth(game);

            var added = 0;
            for (var code = 0; code == 0; added++)
            {
                Assert.True(added < 5000, "the disk never filled");
                game.Pushes.Clear();
                code = game.Ask<TGMAddItemRsp>(MsgName.AddItemCount, new TGMAddItemReq { iItemID = 1, iItemCount = 1 }).iRet;
                var pushed = Wealth(game).Pushed;
                if (code == 0)
                    Assert.Equal(1, pushed);
                else
                    Assert.Equal((CannotStore, 0), (code, pushed));
            }

            // Every coin answered is stored, the refused one is not, and neither is the exchange that the full disk
            // refuses, whose diamonds and gold stay as they were.
            Assert.Equal((gold + added - 1, diamonds, 0), Wealth(game));
            game.Pushes.Clear();
            Assert.Equal(CannotStore, game.Ask<TExchangeDiamonRsp>(MsgName.ExchangeDiamon, new TExchangeDiamonReq { iDiamonNum = 1 }).iRet);
            Assert.Equal((gold + added - 1, diamonds, 0), Wealth(game));
            Assert.Single(server.StopAndRead(), line => line.Contains("cannot store", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // The gold and diamonds held now, and how many profile pushes came since the pushes were last cleared.
    private static (long Gold, long Diamonds, int Pushed) Wealth(WireClient game)
    {
        var basic = game.Ask<TQueryUserBaseInfoRsp>(MsgName.QueryUserBaseInfo, new TQueryUserBaseInfoReq()).stBasicInfo!;
        return (basic.nCoins, basic.nDiamonds, game.Pushes.Count);
    }
}
