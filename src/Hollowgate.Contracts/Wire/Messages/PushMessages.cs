/*
 * Groups the heartbeat, the pushed item changes, and the account, token and signature contracts
 * used around login. A data push nests three levels: TDataNotify holds groups, each group has a
 * notify type, and its items carry the ids and counts. The key contracts pass a public key as text
 * and an enciphered secret key as raw bytes, with iKeyFlag present in both the key reply and the
 * signature request. ProtobufMsgID maps Hello to its pair here and PushMsgAttrValue to
 * TDataNotify.
 */
using System.ComponentModel;
using ProtoBuf;

namespace Hollowgate.Contracts.GameClient;

[ProtoContract]
public sealed class THelloReq : Extensible
{
    [ProtoMember(1)] public int iSeq { get; set; }
}

[ProtoContract]
public sealed class THelloRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    /// <summary>
    /// Field 2 here but field 1 in THelloReq, because field 1 of a reply holds iRet; the two bodies
    /// are not interchangeable.
    /// </summary>
    [ProtoMember(2)] public int iSeq { get; set; }
    [ProtoMember(3)] public long lSvrTime { get; set; }
}

[ProtoContract]
public sealed class TDataNotify : Extensible
{
    [ProtoMember(1)] public List<TDataNotifyGroup> reptDataGroup { get; } = [];
}

[ProtoContract]
public sealed class TDataNotifyGroup : Extensible
{
    /// <summary>
    /// A group of type System is sent without this field, and the initializer restores it on
    /// reading. Change the two together or that type is misread.
    /// </summary>
    [ProtoMember(1), DefaultValue(EN_NotifyType.NotifyType_System)]
    public EN_NotifyType eNotifyType { get; set; } = EN_NotifyType.NotifyType_System;
    [ProtoMember(2)] public List<TDataNotifyItem> reptDataItem { get; } = [];
}

[ProtoContract]
public sealed class TDataNotifyItem : Extensible
{
    [ProtoMember(1)] public int iItemID { get; set; }
    [ProtoMember(2)] public int iItemCnt { get; set; }
    [ProtoMember(3), DefaultValue("")] public string sUinqID { get; set; } = "";
    /// <summary>
    /// Separate from iItemCnt and not computed from it, so a sender fills in both.
    /// </summary>
    [ProtoMember(4)] public int iTotalCnt { get; set; }
    [ProtoMember(5), DefaultValue("")] public string sData { get; set; } = "";
}

/// <summary>
/// Shared by TEnterGameReq and TGetCurrencyReq, so a changed member number alters both requests.
/// </summary>
[ProtoContract]
public sealed class TTokenInfo : Extensible
{
    [ProtoMember(1), DefaultValue("")] public string strAccessToken { get; set; } = "";
    [ProtoMember(2), DefaultValue("")] public string strPayToken { get; set; } = "";
    [ProtoMember(3), DefaultValue("")] public string strPf { get; set; } = "";
    [ProtoMember(4), DefaultValue("")] public string strPfKey { get; set; } = "";
    [ProtoMember(5), DefaultValue("")] public string strWeChatCode { get; set; } = "";
}

[ProtoContract]
public sealed class TAccountID : Extensible
{
    /// <summary>
    /// Signed 64-bit here but uint in TAccountInfo; a value above 4294967295 would not fit there.
    /// </summary>
    [ProtoMember(1)] public long uUin { get; set; }
    [ProtoMember(2)] public int eOpenPlatType { get; set; }
    [ProtoMember(3)] public int eOSType { get; set; }
    [ProtoMember(4), DefaultValue("")] public string sOpenID { get; set; } = "";
    [ProtoMember(5)] public int iZoneID { get; set; }
}

[ProtoContract]
public sealed class TGetRSAPublicKeyRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2), DefaultValue("")] public string sPublicKey { get; set; } = "";
    [ProtoMember(3)] public int iKeyFlag { get; set; }
}

[ProtoContract]
public sealed class TGetSigReq : Extensible
{
    [ProtoMember(1)] public int iKeyFlag { get; set; }
    /// <summary>
    /// Null writes nothing, while an empty array is written as a field of length zero, so a reader
    /// can tell the two apart.
    /// </summary>
    [ProtoMember(2)] public byte[]? sSecretKeyCipher { get; set; }
}

[ProtoContract]
public sealed class TGetSigRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2)] public byte[]? sSecretKeyCipher { get; set; }
    [ProtoMember(3), DefaultValue("")] public string sSig { get; set; } = "";
}

[ProtoContract]
public sealed class TSigInfo : Extensible
{
    [ProtoMember(1), DefaultValue("")] public string sProtoSecretKey { get; set; } = "";
    [ProtoMember(2), DefaultValue("")] public string sOpenID { get; set; } = "";
    [ProtoMember(3)] public int iTimestamp { get; set; }
    [ProtoMember(4)] public int iValidTime { get; set; }
}
