/*
 * Turns the connection's byte stream into decoded messages in two stages. The base class appends
 * received bytes and calls decodePackages until it returns false, and each whole frame is queued
 * as a raw envelope. FetchAllMsgQueue later drains that queue and runs MainThreadDecode on each
 * raw entry, which opens the envelope and builds a MsgPackage. A framing error ends the stream,
 * while a bad envelope costs only its own entry.
 */
using Hollowgate.Contracts.RouterClient;
using ProtoBuf;

namespace Hollowgate.Game;

/// <summary>Cuts the server's frames on the receiving thread, and decodes them as the main thread fetches them.</summary>
public sealed class MsgDecoder : Decoder
{
    public const short PACKAGE_HEADER_SIZE = FrameLayout.LengthSize;

    private readonly List<DecoderData> bufferList = [];

    public static void MainThreadDecode(DecoderData data)
    {
        var envelope = data.msg as byte[];
        // Cleared first, so every failure below leaves null rather than raw bytes in the entry.
        data.msg = null;
        try
        {
            var package = DecodePackage(envelope, out var id);
            if (package == null)
                Diagnostic.Error("MainThreadDecode MsgDecoder.decodePackage return error pkg size:" + (envelope?.Length ?? 0));
            else if (id == 0)
                Diagnostic.Error("MainThreadDecode MsgDecoder.decodePackage return[0] error pkg size:" + envelope!.Length);
            else
                (data.msg, data.msgID) = (package, id);
        }
        catch (Exception e)
        {
            Diagnostic.Error("MainThreadDecode Exception condition={0} \n stackTrace={1}", e, e.StackTrace);
        }
    }

    /// <summary>Null for an id that the catalogue does not know. Malformed bytes throw.</summary>
    public static MsgPackage? DecodePackage(byte[]? bytes, out int id)
    {
        id = 0;
        if (bytes == null)
        {
            Diagnostic.Log("DecodePackage buff is null");
            return null;
        }

        if (Serializer.Deserialize<TSCPackage>(bytes.AsSpan()) is not { } envelope)
        {
            Diagnostic.Log("DecodePackage decode  TSCPackage error!");
            return null;
        }

        id = envelope.iMsgID;
        // Recorded before the catalogue lookup, so envelopes with an unknown id are logged too.
        MessageRecords.Keep(id, bytes, sent: false);
        if (!ProtobufMsgID.MsgIDEnum.TryGetValue(id, out var name))
            return null;

        using var body = new MemoryStream(envelope.sMsgBody ?? []);
        return new(name, ProtobufMsgID.DecodeProtoBuf(name, body), envelope.eMsgType);
    }

    public override void FetchAllMsgQueue(List<DecoderData> into)
    {
        // A list of its own keeps entries already in the caller's list from being decoded again,
        // and decoding runs after the base has released its lock.
        bufferList.Clear();
        base.FetchAllMsgQueue(bufferList);
        into.AddRange(bufferList);
        foreach (var data in bufferList)
        {
            // What the game queued itself is decoded already.
            if (data.msg is null or byte[])
                MainThreadDecode(data);
        }
    }

    protected override bool decodePackages(MemoryStream stream)
    {
        var unread = stream.GetBuffer().AsSpan((int)stream.Position..(int)stream.Length);
        if (unread.Length < PACKAGE_HEADER_SIZE)
            return false;

        if (!FrameLayout.ToClient.TryReadLength(unread, out var length))
        {
            Diagnostic.Error("[ERROR]decodePackages pkgSize:" + length);
            IsBroken = true;
            return false;
        }

        // An incomplete frame leaves the position alone, so its bytes stay for the next read.
        if (unread.Length < length)
            return false;

        stream.Position += length;
        // The length counts its own prefix, which is cut off here. The copy is needed because the
        // stream's buffer is shifted and reused afterwards.
        AddToMsgQueue(new DecoderData { msg = unread[PACKAGE_HEADER_SIZE..length].ToArray() });
        return true;
    }
}
