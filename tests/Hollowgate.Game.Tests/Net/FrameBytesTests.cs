using System.Text;

namespace Hollowgate.Game.Tests;

/// <summary>Frames and envelopes against bytes written out by hand, not against our own encoder or decoder.</summary>
public sealed class FrameBytesTests : GameTest
{
    // Length 14, "kf", four zero bytes, then the four envelope bytes.
    private static readonly byte[] EnvelopeOfFour = [0x00, 0x00, 0x00, 0x0E, 0x6B, 0x66, 0, 0, 0, 0, 1, 2, 3, 4];

    [Fact]
    public void An_outbound_frame_is_its_length_kf_and_four_zero_bytes_before_the_envelope()
    {
        Assert.Equal([0x00, 0x00, 0x00, 0x0A, 0x6B, 0x66, 0, 0, 0, 0], MsgEncoder.encodeNetMsg([]));
        Assert.Equal(EnvelopeOfFour, MsgEncoder.encodeNetMsg([1, 2, 3, 4]));
    }

    [Theory]
    [InlineData(LanguageManager.CN_s, new byte[0])]
    [InlineData(LanguageManager.EN, new byte[] { 0x78, 0x01 })]
    [InlineData(LanguageManager.ID, new byte[] { 0x78, 0x01 })]
    public void A_request_envelope_carries_the_channel_the_system_the_version_the_seal_the_id_the_body_and_the_language(string language, byte[] wording)
    {
        var version = Encoding.UTF8.GetBytes(App.Version);
        GameLogic.Hold.Language.ChangeLanguage(language);
        byte[] expected =
        [
            0x08, 0x05, // eOpenPlatType 5, the own channel
            0x10, 0x01, // eOSType 1
            0x2A, (byte)version.Length, .. version, // sClientVer
            0x3A, 0x01, 0x00, // sSig, one zero byte
            0x40, 0x01, // iMsgID 1, hello
            0x52, 0x02, 0x08, 0x07, // sMsgBody: iSeq 7
            .. wording, // eLang: Chinese is 0 and left out; every other language asks for English, 1
        ];

        // No account yet: no user number, open id or zone. The language is the one chosen last, read at each request.
        Assert.Equal(expected, MsgEncoder.encodeRequest(new THelloReq { iSeq = 7 }, MsgName.Hello));
    }

    [Fact]
    public void A_request_body_at_its_defaults_still_goes_out_as_an_empty_body()
    {
        var envelope = MsgEncoder.encodeRequest(new TGetZoneListReq(), MsgName.QueryZoneList)!;

        // iMsgID 100003 as a varint, then sMsgBody of length 0, and eLang 1 for English.
        Assert.EndsWith("-40-A3-8D-06-52-00-78-01", BitConverter.ToString(envelope), StringComparison.Ordinal);
    }

    public static TheoryData<object, string> Bodies => new()
    {
        // A field at its declared default is left out, whether that default is 0 or not; any other value is written.
        { new TChooseEventOptionReq(), "" },
        { new TChooseEventOptionReq { iChooseOption = 0 }, "20-00" },
        { new TUpgradeEquipmentReq { iUpgradeLvl = 2 }, "20-02" },

        // A negative number takes ten bytes, and repeated numbers are not packed.
        { new THelloReq { iSeq = -1 }, "08-FF-FF-FF-FF-FF-FF-FF-FF-FF-01" },
        { new TBatDelMailReq { reptMailId = { 1, 2 } }, "08-01-08-02" },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void A_body_follows_the_encoding_rules(object body, string bytes)
    {
        using var written = new MemoryStream();
        ProtoBuf.Serializer.NonGeneric.Serialize(written, body);
        Assert.Equal(bytes, BitConverter.ToString(written.ToArray()));
    }

    [Theory]
    [InlineData("00-00-00-06-10-01", 1, "E_MSG_TYPE_REQUEST", 0)]
    [InlineData("00-00-00-0C-10-01-18-01-22-02-10-07", 1, "E_MSG_TYPE_RESPONSE", 7)]
    [InlineData("00-00-00-08-10-09-18-07", 9, "7", 0)]
    public void An_inbound_frame_is_its_length_and_the_envelope(string frame, int id, string type, int seq)
    {
        var package = Assert.Single(Cut(frame)) as MsgPackage;

        Assert.NotNull(package);
        Assert.Equal(ProtobufMsgID.MsgIDEnum[id], package.eMsgID);
        Assert.Equal(type, package.eMsgType);
        if (package.msgBody is THelloRsp hello)
            Assert.Equal(seq, hello.iSeq);
    }

    public static TheoryData<string[], int, bool> Streams => new()
    {
        // Two frames in one read, both cut in order.
        { ["00-00-00-06-10-01-00-00-00-06-10-01"], 2, false },

        // A frame split over reads waits for its last byte.
        { ["00-00", "00-06-10", "01"], 1, false },

        // Lengths below the length field itself, negative ones and those above 512 KiB close the connection. What came
        // before them is delivered, once.
        { ["00-00-00-06-10-01-00-00-00-00-00-00-00-06-10-01"], 1, true },
        { ["00-00-00-03-AA-BB-CC"], 0, true },
        { ["80-00-00-00"], 0, true },
        { ["FF-FF-FF-FA-10-01"], 0, true },
        { ["00-08-00-01-00"], 0, true },

        // The largest frame allowed is only awaited.
        { ["00-08-00-00-10-01"], 0, false },
    };

    [Theory]
    [MemberData(nameof(Streams))]
    public void The_stream_is_cut_into_frames_and_a_length_out_of_bounds_breaks_it(string[] reads, int messages, bool broken)
    {
        var decoder = new MsgDecoder();
        var received = new List<DecoderData>();
        foreach (var read in reads)
        {
            // The receiver hands a buffer it reuses, with the read bytes in the middle of it.
            var bytes = Convert.FromHexString(read.Replace("-", "", StringComparison.Ordinal));
            var buffer = new byte[bytes.Length + 4];
            bytes.CopyTo(buffer, 2);
            decoder.DecoderFromByteArray(buffer, 2, bytes.Length);
            decoder.FetchAllMsgQueue(received);
        }

        if (broken)
            ExpectError("decodePackages pkgSize:");
        Assert.Equal(messages, received.Count);
        Assert.All(received, data => Assert.IsType<MsgPackage>(data.msg));
        Assert.Equal(broken, decoder.IsBroken);

        // A broken stream stays broken: not even a good frame is cut from it later.
        if (broken)
        {
            decoder.DecoderFromByteArray([0, 0, 0, 6, 0x10, 0x01], 0, 6);
            decoder.FetchAllMsgQueue(received);
            Assert.Equal(messages, received.Count);
        }
    }

    [Fact]
    public void A_frame_of_length_four_is_an_empty_envelope_which_names_no_message()
    {
        Assert.Equal([null], Cut("00-00-00-04"));
        ExpectError("return[0] error pkg size:0");
    }

    private static List<object?> Cut(string frame)
    {
        var decoder = new MsgDecoder();
        var bytes = Convert.FromHexString(frame.Replace("-", "", StringComparison.Ordinal));
        decoder.DecoderFromByteArray(bytes, 0, bytes.Length);
        var received = new List<DecoderData>();
        decoder.FetchAllMsgQueue(received);
        return [.. received.Select(data => data.msg)];
    }
}
