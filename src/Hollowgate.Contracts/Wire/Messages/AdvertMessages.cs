/*
 * Carries the channel advert query and the diamond-to-gold exchange as protobuf-net messages;
 * member numbers, not property names, identify the fields on the wire. A request's values come
 * back under shifted numbers because iRet takes number 1 in the replies, so iDiamonNum is 1 going
 * out and 2 coming back.
 */
using System.ComponentModel;
using ProtoBuf;

namespace Hollowgate.Contracts.GameClient;

[ProtoContract]
public sealed class TChannelADReq : Extensible
{
    [ProtoMember(1), DefaultValue("")] public string sChannel { get; set; } = "";
}

[ProtoContract]
public sealed class TChannelADRsp : Extensible, IReply
{
    /// <summary>
    /// protobuf-net leaves out a zero, so a missing iRet reads as 0.
    /// </summary>
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2)] public List<TChannelADInfo> reptADInfo { get; } = [];
}

[ProtoContract]
public sealed class TChannelADInfo : Extensible
{
    [ProtoMember(1)] public int iAdType { get; set; }
    [ProtoMember(2), DefaultValue("")] public string sAdID { get; set; } = "";
    [ProtoMember(3), DefaultValue("")] public string sChannelID { get; set; } = "";
}

[ProtoContract]
public sealed class TExchangeDiamonReq : Extensible
{
    [ProtoMember(1)] public int iDiamonNum { get; set; }
}

[ProtoContract]
public sealed class TExchangeDiamonRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2)] public int iDiamonNum { get; set; }
    [ProtoMember(3)] public int iGoldNum { get; set; }
}
