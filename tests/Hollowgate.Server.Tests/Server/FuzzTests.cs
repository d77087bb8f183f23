using System.Net;
using Hollowgate.Contracts.GameClient;
using Hollowgate.Contracts.RouterClient;
using Microsoft.Data.Sqlite;

namespace Hollowgate.Server.Tests;

/// <summary>Random and mutated frames: the server stays up, and no account changes.</summary>
// Its frames meet the server's frame limit of 50 ms, which runs on real time.
[Trait("Clock", "Real")]
public sealed class FuzzTests
{
    private const int Frames = 10_000;

    [Fact]
    public async Task Ten_thousand_random_and_mutated_frames_leave_the_server_up_and_the_accounts_unchanged()
    {
        await using var server = TestServer.Open(options => options with { FrameTimeout = TimeSpan.FromMilliseconds(50) });
        var (game, account, _) = Players.NewInGame(server.Port);
        using (game)
            game.Ask<TSetNewbieStepRsp>(MsgName.SetNewbieStep, new TSetNewbieStepReq { iStep = 3 });
        var before = Snapshot(server);

        // Each frame on a connection of its own, whose sending side then closes: the server judges the frame, answers or
        // not, and meets the end of the stream at once instead of waiting out a frame that was cut short. Having closed
        // first, this side holds each connection's local port for a minute after (TIME-WAIT): the frames come from a
        // loopback address of this run's own, so that those 10,000 ports are not taken from 127.0.0.1, where every server
        // on this machine that asks for a free port draws its own.
        var stranger = new IPAddress([127, 3, (byte)Random.Shared.Next(256), (byte)Random.Shared.Next(1, 255)]);
        var random = new Random(20261228);
        var seeds = Seeds(account);
        var answered = 0;
        for (var sent = 0; sent < Frames; sent++)
        {
            using var client = WireClient.Connect(server.Port, stranger);
            client.SendRaw(Mutate(seeds[random.Next(seeds.Count)], random));
            answered += client.AnswersUntilClosed() > 0 ? 1 : 0;
        }

        Assert.InRange(answered, Frames / 10, Frames - (Frames / 10));
        using (var probe = server.Connect())
            Assert.Equal(9, probe.Ask<THelloRsp>(MsgName.Hello, new THelloReq { iSeq = 9 }).iSeq);
        Assert.Equal(before, Snapshot(server));

        // The wrong passwords among the frames have made the account and this address wait: the longest wait passes.
        server.Clock.Advance((long)Security.LoginLimit.AddressCap.TotalSeconds);
        using var login = WireClient.Connect(server.Port, stranger);
        var again = Players.Login(login, account.sUserID, account.sPasswd);
        using var back = server.Connect();
        Assert.Equal([3], Players.Enter(back, again.uUin, again.sOpenID, again.stTokenInfo!.strAccessToken).reptNewbieFinishedStep);
    }

    /// <summary>Well-formed frames of what a stranger might send: everything but a registration, and no valid token.</summary>
    private static List<byte[]> Seeds(TPlatRegistryRsp account)
    {
        var stranger = new WireClient.Frames { Uin = account.uUin, OpenId = account.sOpenID, ZoneId = 1 };
        return
        [
            stranger.Frame(MsgName.Hello, new THelloReq { iSeq = 1 }),
            stranger.Frame(MsgName.QueryZoneList, new TGetZoneListReq()),
            stranger.Frame(MsgName.SysNotices, new TSysNoticesReq { sCltVersion = "0.1.0" }),
            stranger.Frame(MsgName.PkgVerUpdate, new TPkgVerConfigReq { sCltVersion = "0.1.0" }),
            stranger.Frame(MsgName.PlatLogin, new TPlatLoginReq { iLoginType = 2, sUserID = account.sUserID, sPasswd = "not-it" }),
            stranger.Frame(MsgName.PlatLogin, new TPlatLoginReq { iLoginType = 2, sUserID = account.sUserID, sPasswd = account.sPasswd }),
            stranger.Frame(MsgName.EnterGame, new TEnterGameReq { stTokenInfo = new TTokenInfo { strAccessToken = "guessed-token" } }),
            stranger.Frame(MsgName.SetNewbieStep, new TSetNewbieStepReq { iStep = 7 }),
            stranger.Frame(MsgName.GetItemInfo, new TGetItemsInfoReq()),
            stranger.Frame(MsgName.BindPhone, new TBindingPhoneNumberReq { sPhoneNumber = "13800000000", sUserID = account.sUserID }),
            stranger.Frame(MsgName.FindAccount, new TFindAccountReq { sPhoneNumber = "13800000000" }),
            stranger.Frame(MsgName.BuySaleItem, new TBuySaleItemReq { iBuyNum = 3 }),
        ];
    }

    private static byte[] Mutate(byte[] seed, Random random)
    {
        var frame = (byte[])seed.Clone();
        switch (random.Next(6))
        {
            case 0: // a few bytes flipped anywhere, the header included
                for (var i = random.Next(1, 5); i > 0; i--)
                    frame[random.Next(frame.Length)] ^= (byte)random.Next(1, 256);
                return frame;
            case 1: // a few bytes of the envelope flipped, the header kept
                for (var i = random.Next(1, 4); i > 0; i--)
                    frame[random.Next(FrameLayout.ToServer.HeaderSize, frame.Length)] = (byte)random.Next(256);
                return frame;
            case 2: // cut short
                return frame[..random.Next(frame.Length)];
            case 3: // a wrong length over a real envelope, or an impossible one
                System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(frame,
                    random.Next(2) == 0 ? frame.Length + random.Next(-12, 12) : random.Next(int.MinValue, int.MaxValue));
                return frame;
            case 4: // nothing but noise
                var noise = new byte[random.Next(1, 64)];
                random.NextBytes(noise);
                return noise;
            default: // sent as it is
                return frame;
        }
    }

    private static string Snapshot(TestServer server)
    {
        using var db = new SqliteConnection($"Data Source={Path.Combine(server.Folder, ServerOptions.DatabaseName)};Mode=ReadOnly;Pooling=False");
        db.Open();
        var text = new System.Text.StringBuilder();
        foreach (var table in new[] { "account", "player", "guide_step", "item", "hero", "equipment" })
        {
            using var read = db.CreateCommand();
            read.CommandText = $"SELECT * FROM {table} ORDER BY 1, 2";
            using var rows = read.ExecuteReader();
            while (rows.Read())
            {
                text.Append(table);
                for (var i = 0; i < rows.FieldCount; i++)
                    text.Append('|').Append(rows.GetValue(i) is byte[] bytes ? Convert.ToHexString(bytes) : rows.GetValue(i));
                text.AppendLine();
            }
        }

        return text.ToString();
    }
}
