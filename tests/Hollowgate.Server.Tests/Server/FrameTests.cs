using Hollowgate.Contracts.GameClient;

namespace Hollowgate.Server.Tests;

/// <summary>Frames written out byte by byte, so that the server is held to the wire and not to its own encoder.</summary>
// The server closes these connections by its frame limits, which run on real time.
[Trait("Clock", "Real")]
public sealed class FrameTests
{
    // Length 21, "kf", four zero bytes, then the envelope: eOSType 1, sSig one zero byte, iMsgID 1 (hello),
    // sMsgBody { iSeq 7 }.
    private static readonly byte[] HelloFrame =
    [
        0x00, 0x00, 0x00, 0x15, 0x6B, 0x66, 0x00, 0x00, 0x00, 0x00,
        0x10, 0x01, 0x3A, 0x01, 0x00, 0x40, 0x01, 0x52, 0x02, 0x08, 0x07,
    ];

    // Length 18; iMsgID 1, eMsgType 1 (response), sMsgBody { iSeq 7, lSvrTime 1798459200 }.
    private static readonly byte[] HelloReply =
    [
        0x00, 0x00, 0x00, 0x12,
        0x10, 0x01, 0x18, 0x01, 0x22, 0x08, 0x10, 0x07, 0x18, 0xC0, 0x9E, 0xC9, 0xD9, 0x06,
    ];

    [Fact]
    public async Task A_hello_written_by_hand_gets_the_reply_written_by_hand()
    {
        await using var server = TestServer.Open();
        using var client = server.Connect();
        client.SendRaw(HelloFrame);
        Assert.Equal(HelloReply, Frame(client.ReceiveEnvelope()));
    }

    [Fact]
    public async Task A_frame_split_over_many_writes_is_answered_once_whole()
    {
        await using var server = TestServer.Open();
        using var client = server.Connect();
        foreach (var part in HelloFrame.Chunk(3))
        {
            client.SendRaw(part);
            await Task.Delay(5, TestContext.Current.CancellationToken);
        }

        client.SendRaw(HelloFrame);
        Assert.Equal(HelloReply, Frame(client.ReceiveEnvelope()));
        Assert.Equal(HelloReply, Frame(client.ReceiveEnvelope()));
    }

    [Fact]
    public async Task A_game_message_without_entry_is_refused_and_asks_for_a_new_login()
    {
        await using var server = TestServer.Open();
        using var client = server.Connect();

        // The bag query (13) with an empty body, claiming account 5 in uUin.
        client.SendRaw([0x00, 0x00, 0x00, 0x15, 0x6B, 0x66, 0x00, 0x00, 0x00, 0x00,
            0x10, 0x01, 0x18, 0x05, 0x3A, 0x01, 0x00, 0x40, 0x0D, 0x52, 0x00]);

        // The bag reply with iRet 12 (no session), then the relogin push (4, notify) with iReason 12.
        Assert.Equal([0x00, 0x00, 0x00, 0x0C, 0x10, 0x0D, 0x18, 0x01, 0x22, 0x02, 0x08, 0x0C], Frame(client.ReceiveEnvelope()));
        Assert.Equal([0x00, 0x00, 0x00, 0x0C, 0x10, 0x04, 0x18, 0x02, 0x22, 0x02, 0x08, 0x0C], Frame(client.ReceiveEnvelope()));
    }

    [Theory]
    [InlineData(0), InlineData(3), InlineData(9), InlineData(-1), InlineData(524_289), InlineData(int.MaxValue)]
    public async Task An_impossible_frame_length_closes_that_connection_alone(int length)
    {
        await using var server = TestServer.Open();
        using var bystander = server.Connect();
        using var client = server.Connect();
        var header = new byte[] { 0, 0, 0, 0, 0x6B, 0x66, 0, 0, 0, 0 };
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header, length);
        client.SendRaw(header);
        Assert.True(client.IsClosedBy(TimeSpan.FromSeconds(30)));

        bystander.SendRaw(HelloFrame);
        Assert.Equal(HelloReply, Frame(bystander.ReceiveEnvelope()));
    }

    [Theory]
    [InlineData(new byte[] { 0x00, 0x00, 0x00, 0x0B, 0x6B, 0x67, 0x00, 0x00, 0x00, 0x00, 0x00 })] // not "kf"
    [InlineData(new byte[] { 0x00, 0x00, 0x00, 0x0C, 0x6B, 0x66, 0x00, 0x00, 0x00, 0x00, 0xFF, 0xFF })] // not an envelope
    [InlineData(new byte[] { 0x00, 0x00, 0x00, 0x0D, 0x6B, 0x66, 0x00, 0x00, 0x00, 0x00, 0x40, 0xE7, 0x07 })] // message 999
    [InlineData(new byte[] { 0x00, 0x00, 0x00, 0x0E, 0x6B, 0x66, 0x00, 0x00, 0x00, 0x00, 0x40, 0x01, 0x52, 0x05 })] // body cut short
    public async Task A_malformed_frame_closes_the_connection(byte[] frame)
    {
        await using var server = TestServer.Open();
        using var client = server.Connect();
        client.SendRaw(frame);
        Assert.True(client.IsClosedBy(TimeSpan.FromSeconds(30)));
    }

    [Fact]
    public async Task Two_hundred_thousand_nested_groups_close_the_connection_and_not_the_server()
    {
        await using var server = TestServer.Open();
        using var client = server.Connect();

        // Start-group keys of field 16, which the envelope does not know, never ended.
        var envelope = new byte[400_000];
        for (var i = 0; i < envelope.Length; i += 2)
            (envelope[i], envelope[i + 1]) = (0x83, 0x01);
        client.SendRaw(Contracts.RouterClient.FrameLayout.ToServer.Wrap(envelope));
        Assert.True(client.IsClosedBy(TimeSpan.FromSeconds(10)));

        using var bystander = server.Connect();
        bystander.SendRaw(HelloFrame);
        Assert.Equal(HelloReply, Frame(bystander.ReceiveEnvelope()));
    }

    [Fact]
    public async Task A_stalled_frame_closes_the_connection_but_a_resting_one_stays()
    {
        await using var server = TestServer.Open(options => options with { FrameTimeout = TimeSpan.FromMilliseconds(300) });
        using var resting = server.Connect();
        using var stalled = server.Connect();
        foreach (var client in new[] { resting, stalled })
        {
            client.SendRaw(HelloFrame);
            Assert.Equal(HelloReply, Frame(client.ReceiveEnvelope()));
        }

        // The resting one had rested longer than the frame time-out before the stalled one ran out of it, and answers.
        stalled.SendRaw(HelloFrame.AsSpan(0, 12));
        Assert.True(stalled.IsClosedBy(TimeSpan.FromSeconds(30)));
        resting.SendRaw(HelloFrame);
        Assert.Equal(HelloReply, Frame(resting.ReceiveEnvelope()));
    }

    [Fact]
    public async Task Before_entry_a_connection_must_speak_soon_send_small_frames_and_not_fall_silent()
    {
        // The limits count on the server's own clock, which moves only here: a connection that speaks at once is never
        // late, however slowly this machine runs it.
        await using var server = TestServer.Open(options => options with
        {
            FirstFrameTimeout = TimeSpan.FromMilliseconds(300),
            SilenceBeforeEntry = TimeSpan.FromMilliseconds(600),
        }, limitsOnTheClock: true);

        // Nothing at all, then half a frame: both closed once the first frame's time is up.
        using var mute = server.Connect();
        using var halting = server.Connect();
        halting.SendRaw(HelloFrame.AsSpan(0, 12));
        ClosedAsTheClockMoves(server, mute, TimeSpan.FromMilliseconds(300));
        ClosedAsTheClockMoves(server, halting, TimeSpan.FromMilliseconds(300));

        // A frame larger than a login needs is refused at its header.
        using var large = server.Connect();
        var header = new byte[] { 0, 0, 0, 0, 0x6B, 0x66, 0, 0, 0, 0 };
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header, 4097);
        large.SendRaw(header);
        Assert.True(large.IsClosedBy(TimeSpan.FromSeconds(30)));

        // Silence after a hello ends a connection that has not entered; the one that entered may rest.
        var (game, _, _) = Players.NewInGame(server.Port);
        using (game)
        {
            using var idle = server.Connect();
            idle.SendRaw(HelloFrame);
            Assert.Equal(HelloReply, Frame(idle.ReceiveEnvelope()));
            // The one in the game rests as long as the idle one, which its silence closed, and answers.
            ClosedAsTheClockMoves(server, idle, TimeSpan.FromMilliseconds(600));
            Assert.Equal(9, game.Ask<THelloRsp>(MsgName.Hello, new THelloReq { iSeq = 9 }).iSeq);
        }
    }

    /// <summary>
    /// Moves the server's clock on by the limit until the server has closed the connection. The server starts counting
    /// once it reads the connection, which may be a moment after the connect: a move before then is not counted.
    /// </summary>
    private static void ClosedAsTheClockMoves(TestServer server, WireClient client, TimeSpan limit)
    {
        for (var moves = 0; !client.IsClosedBy(TimeSpan.FromMilliseconds(100)); moves++)
        {
            Assert.True(moves < 600, "Still open after a minute of moves of the server's clock past its limit.");
            server.Clock.Advance(limit);
        }
    }

    [Fact]
    public void Every_message_that_waits_for_its_window_has_a_reply_that_can_carry_a_code()
    {
        var table = new HandlerTable();
        Handlers.AllHandlers.Register(table);
        foreach (var kind in ProtobufMsgID.All)
        {
            if (kind.Request != null)
            {
                Assert.True(table.TryGet(kind.Id, out _), kind.Name);
                Assert.NotNull(Replies.Failure(kind, E_SVR_RET.E_SVR_RET_FAILED));
            }
        }
    }

    private static byte[] Frame(byte[] envelope)
    {
        var length = new byte[4];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(length, envelope.Length + 4);
        return [.. length, .. envelope];
    }
}
