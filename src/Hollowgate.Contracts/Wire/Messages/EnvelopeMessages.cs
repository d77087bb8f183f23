/*
 * Wraps message bodies for the router in two steps: a message is serialized to bytes first, and
 * those bytes go into sMsgBody or sSubMsgBody beside the value that identifies them. TCSPackage
 * adds client details such as version, zone and language, which TSCPackage lacks. The receiver
 * reads the wrapper, picks the body's type, then deserializes the bytes.
 */
using System.ComponentModel;
using ProtoBuf;

namespace Hollowgate.Contracts.RouterClient;

[ProtoContract]
public sealed class TCSPackage : Extensible
{
    [ProtoMember(1)] public int eOpenPlatType { get; set; }
    [ProtoMember(2)] public int eOSType { get; set; }
    [ProtoMember(3)] public long uUin { get; set; }
    [ProtoMember(4), DefaultValue("")] public string sOpenID { get; set; } = "";
    [ProtoMember(5), DefaultValue("")] public string sClientVer { get; set; } = "";
    [ProtoMember(6)] public int iFlag { get; set; }
    [ProtoMember(7)] public byte[]? sSig { get; set; }
    [ProtoMember(8)] public int iMsgID { get; set; }
    [ProtoMember(9)] public E_MSG_TYPE eMsgType { get; set; }
    /// <summary>
    /// Null is omitted, while an empty array is written with length zero. An empty body is
    /// legitimate, because a message with all defaults encodes to no bytes.
    /// </summary>
    [ProtoMember(10)] public byte[]? sMsgBody { get; set; }
    [ProtoMember(11)] public int iRouterKey { get; set; }
    [ProtoMember(12), DefaultValue("")] public string sFuncVersion { get; set; } = "";
    [ProtoMember(13)] public int iZoneID { get; set; }
    [ProtoMember(14)] public bool bMiniGame { get; set; }
    [ProtoMember(15)] public int eLang { get; set; }
}

[ProtoContract]
public sealed class TSCPackage : Extensible
{
    [ProtoMember(1)] public int iFlag { get; set; }
    [ProtoMember(2)] public int iMsgID { get; set; }
    [ProtoMember(3)] public E_MSG_TYPE eMsgType { get; set; }
    [ProtoMember(4)] public byte[]? sMsgBody { get; set; }
}

/// <summary>
/// Identifies its inner bytes by name, whereas TCSCComPackage uses a number.
/// </summary>
[ProtoContract]
public sealed class TCSDynamicPackage : Extensible
{
    [ProtoMember(1), DefaultValue("")] public string sMsgName { get; set; } = "";
    [ProtoMember(2)] public byte[]? sSubMsgBody { get; set; }
}

[ProtoContract]
public sealed class TCSCComPackage : Extensible
{
    [ProtoMember(1)] public int iSubMsgID { get; set; }
    [ProtoMember(2)] public byte[]? sSubMsgBody { get; set; }
}
