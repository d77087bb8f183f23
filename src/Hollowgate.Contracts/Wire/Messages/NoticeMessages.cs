/*
 * Defines the contracts for announcements: a system notice fetched by request, plus an entry with
 * a time span and weight and a short text with a repeat count. The request describes the client by
 * version, channel and language, and the reply brings back one title and one text. ProtobufMsgID
 * pairs those two under id 120004.
 */
using System.ComponentModel;
using ProtoBuf;

namespace Hollowgate.Contracts.GameClient;

[ProtoContract]
public sealed class TSysNoticesReq : Extensible
{
    [ProtoMember(1), DefaultValue("")] public string sCltVersion { get; set; } = "";
    [ProtoMember(2), DefaultValue("")] public string sChannelID { get; set; } = "";
    [ProtoMember(3), DefaultValue("")] public string sSubChannel { get; set; } = "";
    /// <summary>
    /// Has no declared default, so a request without this field reads as the enum's zero value.
    /// </summary>
    [ProtoMember(4)] public E_LANGUAGE_TYPE eLang { get; set; }
}

[ProtoContract]
public sealed class TSysNoticesRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2), DefaultValue("")] public string sTitle { get; set; } = "";
    [ProtoMember(3), DefaultValue("")] public string sNotices { get; set; } = "";
}

[ProtoContract]
public sealed class TNoticesInfo : Extensible
{
    [ProtoMember(1)] public int iID { get; set; }
    /// <summary>
    /// Neither the unit nor the order of lStartTime and lOverTime is checked here; zero also stands
    /// for a bound that was not sent.
    /// </summary>
    [ProtoMember(2)] public long lStartTime { get; set; }
    [ProtoMember(3)] public long lOverTime { get; set; }
    [ProtoMember(4), DefaultValue("")] public string sUrl { get; set; } = "";
    [ProtoMember(5), DefaultValue("")] public string sJump { get; set; } = "";
    [ProtoMember(6)] public int iWeight { get; set; }
}

[ProtoContract]
public sealed class TNotifyLampNotice : Extensible
{
    [ProtoMember(1), DefaultValue("")] public string sContent { get; set; } = "";
    [ProtoMember(2)] public int iTimes { get; set; }
}
