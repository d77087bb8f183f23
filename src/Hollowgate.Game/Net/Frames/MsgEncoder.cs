using System.Buffers.Binary;
using Hollowgate.Contracts.RouterClient;
using ProtoBuf;

namespace Hollowgate.Game;

/// <summary>Wraps a request in its envelope, and an envelope in its frame.</summary>
public static class MsgEncoder
{
    public const int PACKAGE_LENGTH_SIZE = FrameLayout.LengthSize;
    public const int PACKAGE_FLAG_SIZE = 2;
    public const int PACKAGE_SERIAL_SIZE = 4;
    public const int PACKAGE_HEADER_SIZE = PACKAGE_LENGTH_SIZE + PACKAGE_FLAG_SIZE + PACKAGE_SERIAL_SIZE;

    private static E_OPEN_PLAT_TYPE Platform => SDKManager.s_channel switch
    {
        Channel.ePelmarFacebook or Channel.ePelmarGoogle => E_OPEN_PLAT_TYPE.E_OPEN_PLAT_TYPE_PELMAR,
        Channel.eRZ => SDKManager.Instance.GetPlatformType(),
        _ => E_OPEN_PLAT_TYPE.E_OPEN_PLAT_TYPE_KFRN,
    };

    // The server words its mails and the names of what it sells by it: in Chinese at 0, which stays off the wire as
    // before, and in English otherwise, as the game shows every language that is not Chinese.
    private static E_LANGUAGE_TYPE Language => Wording.IsChinese ? E_LANGUAGE_TYPE.china : E_LANGUAGE_TYPE.usa;

    public static byte[] encodeNetMsg(byte[] envelope) => FrameLayout.ToServer.Wrap(envelope);

    public static int encodeMsgSize(byte[] buffer, int value)
    {
        BinaryPrimitives.WriteInt32BigEndian(buffer, value);
        return PACKAGE_LENGTH_SIZE;
    }

    /// <summary>The envelope's bytes; null, after a log line, without a body or for a name outside the catalogue.</summary>
    public static byte[]? encodeRequest(object? body, string name)
    {
        if (body == null)
        {
            Diagnostic.Log("MsgEncode::encodeRequest error msgBody null  sMsgID: {0}", name);
            return null;
        }

        if (!ProtobufMsgID.MsgEnumID.TryGetValue(name, out var id))
        {
            Diagnostic.Log("MsgEncode::encodeRequest error sMsgId {0}", name);
            return null;
        }

        var account = SignedIn.Account;
        return Serialize(new TCSPackage
        {
            eOpenPlatType = (int)Platform,
            eOSType = (int)E_MOBILE_PLAT_TYPE.E_MOBILE_PLAT_TYPE_ANDROID,
            uUin = account?.GetUin() ?? 0,
            sOpenID = account?.GetOpenId() ?? "",
            sClientVer = App.Version,
            sSig = [0],
            iMsgID = id,
            sMsgBody = Serialize(body),
            iZoneID = account?.GetZoneId() ?? 0,
            eLang = (int)Language,
        });
    }

    private static byte[] Serialize(object message)
    {
        using var bytes = new MemoryStream();
        Serializer.NonGeneric.Serialize(bytes, message);
        return bytes.ToArray();
    }
}
