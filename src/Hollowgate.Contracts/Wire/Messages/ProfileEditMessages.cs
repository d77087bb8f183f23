/*
 * Holds the requests and replies with which a player's profile is read and edited: base info,
 * tutorial steps, nicknames, signature, face picture and frame, and feedback. Each edit sends the
 * new text alone, without a player id, so the receiver has to know the player from elsewhere.
 * Several contracts have the same shape on the wire, so only the message they travel under tells
 * them apart.
 */
using System.ComponentModel;
using ProtoBuf;

namespace Hollowgate.Contracts.GameClient;

/// <summary>
/// Serializes to zero bytes unless unknown fields were kept by Extensible. The type still matters,
/// as the catalogue names it as the request body of QueryUserBaseInfo.
/// </summary>
[ProtoContract]
public sealed class TQueryUserBaseInfoReq : Extensible;

[ProtoContract]
public sealed class TGetRecommandNameListReq : Extensible;

[ProtoContract]
public sealed class TQueryUserBaseInfoRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    /// <summary>
    /// The same TBasic that TAccountInfo embeds at login, so a change to it affects both replies.
    /// Null if not sent.
    /// </summary>
    [ProtoMember(2)] public TBasic? stBasicInfo { get; set; }
}

[ProtoContract]
public sealed class TSetNewbieStepReq : Extensible
{
    [ProtoMember(1)] public int iStep { get; set; }
    [ProtoMember(2)] public int iNewBieType { get; set; }
}

[ProtoContract]
public sealed class TSetNewbieStepRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    /// <summary>
    /// Get-only, so protobuf-net adds the decoded steps to this existing list; the initializer must
    /// stay.
    /// </summary>
    [ProtoMember(2)] public List<int> reptCurrFinishedStep { get; } = [];
}

[ProtoContract]
public sealed class TGetNickReq : Extensible
{
    [ProtoMember(1)] public int iReserve { get; set; }
}

[ProtoContract]
public sealed class TGetNickRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    /// <summary>
    /// protobuf-net cannot write a null element and throws, so put only real strings in.
    /// </summary>
    [ProtoMember(2)] public List<string> reptNick { get; } = [];
}

[ProtoContract]
public sealed class TGetRecommandNameListRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2)] public List<string> reptNameList { get; } = [];
}

[ProtoContract]
public sealed class TModifyNickReq : Extensible
{
    [ProtoMember(1), DefaultValue("")] public string sNewNick { get; set; } = "";
}

/// <summary>
/// Returns only the result code and not the stored name, so a caller that shows the new nick has to
/// keep the one it sent.
/// </summary>
[ProtoContract]
public sealed class TModifyNickRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
}

/// <summary>
/// Encodes exactly like TModifyNickReq: "Ann" becomes 0A 03 41 6E 6E in both. Decoding with the
/// wrong type would succeed without any error.
/// </summary>
[ProtoContract]
public sealed class TModifySecondNickReq : Extensible
{
    [ProtoMember(1), DefaultValue("")] public string sNewNick { get; set; } = "";
}

[ProtoContract]
public sealed class TModifySecondNickRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
}

[ProtoContract]
public sealed class TModifySignReq : Extensible
{
    /// <summary>
    /// An empty string equals the declared default and is not written, so clearing the signature
    /// looks the same on the wire as leaving the field out.
    /// </summary>
    [ProtoMember(1), DefaultValue("")] public string sNewSign { get; set; } = "";
}

[ProtoContract]
public sealed class TModifySignRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
}

[ProtoContract]
public sealed class TModifyFaceUrlReq : Extensible
{
    [ProtoMember(1), DefaultValue("")] public string sNewFaceUrl { get; set; } = "";
}

[ProtoContract]
public sealed class TModifyFaceUrlRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
}

[ProtoContract]
public sealed class TModifyFaceFrameReq : Extensible
{
    [ProtoMember(1), DefaultValue("")] public string sNewFaceFrame { get; set; } = "";
}

[ProtoContract]
public sealed class TModifyFaceFrameRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
}

[ProtoContract]
public sealed class TModifyFeedbackReq : Extensible
{
    [ProtoMember(1), DefaultValue("")] public string sWords { get; set; } = "";
    /// <summary>
    /// The attribute and the initializer must name the same value. The attribute drops BUG from the
    /// bytes, and the initializer puts it back when the field is missing.
    /// </summary>
    [ProtoMember(2), DefaultValue(E_FEED_BACK_TYPE.E_FEED_BACK_TYPE_BUG)]
    public E_FEED_BACK_TYPE eFeedBackType { get; set; } = E_FEED_BACK_TYPE.E_FEED_BACK_TYPE_BUG;
}

[ProtoContract]
public sealed class TModifyFeedbackRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
}
