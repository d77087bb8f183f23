/*
 * Takes a player from choosing a server to being in the game. The zone query returns groups, each
 * with zones, and each zone lists the endpoints it can be reached at. The enter request then sends
 * device details, token data and client version, and its reply delivers the starting state in one
 * message: account, equipment, heroes, stage progress and any pending event. ProtobufMsgID
 * registers the zone query as 100003 and the entry as 2. Two location contracts complete the set.
 */
using System.ComponentModel;
using ProtoBuf;

namespace Hollowgate.Contracts.GameClient;

[ProtoContract]
public sealed class TGetZoneListReq : Extensible
{
    [ProtoMember(1)] public int iGroupId { get; set; }
}

[ProtoContract]
public sealed class TGetZoneListRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2)] public int iOpenFlag { get; set; }
    [ProtoMember(3)] public List<TServerGroupInfo> reptGroupList { get; } = [];
    /// <summary>
    /// Zone ids are plain ints, so 0 and a zone that was not sent look the same. Nothing guarantees
    /// that the id occurs in reptGroupList, so a lookup must cope with no match.
    /// </summary>
    [ProtoMember(4)] public int iLastZone { get; set; }
    [ProtoMember(5)] public int iNewestZone { get; set; }
}

[ProtoContract]
public sealed class TServerGroupInfo : Extensible
{
    [ProtoMember(1)] public int iGroupId { get; set; }
    [ProtoMember(2), DefaultValue("")] public string sGroupName { get; set; } = "";
    /// <summary>
    /// Empty and never null, unless the group was sent with zones, so looping over it needs no null
    /// check.
    /// </summary>
    [ProtoMember(3)] public List<TZoneInfo> reptZoneInfo { get; } = [];
    [ProtoMember(4)] public int iRoleNum { get; set; }
}

[ProtoContract]
public sealed class TZoneInfo : Extensible
{
    [ProtoMember(1)] public int iZoneID { get; set; }
    [ProtoMember(2), DefaultValue("")] public string sName { get; set; } = "";
    [ProtoMember(3)] public int iServerStatue { get; set; }
    /// <summary>
    /// Reads as false when it was not sent, because false itself is left off the wire.
    /// </summary>
    [ProtoMember(4)] public bool bCreateRole { get; set; }
    [ProtoMember(5)] public long lLastTM { get; set; }
    [ProtoMember(6)] public int nRoleStatus { get; set; }
    [ProtoMember(7)] public int iLvl { get; set; }
    /// <summary>
    /// A list, so a zone can offer several addresses or none; taking the first without a count
    /// check throws on an empty list.
    /// </summary>
    [ProtoMember(8)] public List<TEndpoint> reptEndpoint { get; } = [];
}

[ProtoContract]
public sealed class TEndpoint : Extensible
{
    [ProtoMember(1), DefaultValue("")] public string sIP { get; set; } = "";
    /// <summary>
    /// An int with no range check, so values outside 0 to 65535 can be stored; creating an
    /// IPEndPoint from one throws.
    /// </summary>
    [ProtoMember(2)] public int iPort { get; set; }
}

[ProtoContract]
public sealed class TEnterGameReq : Extensible
{
    /// <summary>
    /// Null if the client sent no device details, so the receiver must not read through it
    /// unchecked.
    /// </summary>
    [ProtoMember(1)] public TMobilePhoneInfo? stMobilePhoneInfo { get; set; }
    [ProtoMember(2)] public TTokenInfo? stTokenInfo { get; set; }
    [ProtoMember(3), DefaultValue("")] public string sCltVersion { get; set; } = "";
    [ProtoMember(4), DefaultValue("")] public string sChannelID { get; set; } = "";
    [ProtoMember(5), DefaultValue("")] public string sSubChannel { get; set; } = "";
    [ProtoMember(6)] public int iAreaCode { get; set; }
}

[ProtoContract]
public sealed class TMobilePhoneInfo : Extensible
{
    [ProtoMember(1), DefaultValue("")] public string sOSType { get; set; } = "";
    [ProtoMember(2), DefaultValue("")] public string sOSVersion { get; set; } = "";
    [ProtoMember(3), DefaultValue("")] public string sPhoneMode { get; set; } = "";
    [ProtoMember(4), DefaultValue("")] public string sTeleComOper { get; set; } = "";
    [ProtoMember(5)] public ENETWORK_TYPE eNetworkType { get; set; }
    /// <summary>
    /// Height comes before width, as numbers 6 and 7. Both are ints, so swapping the numbers would
    /// still decode and exchange the two values silently.
    /// </summary>
    [ProtoMember(6)] public int iScreenHight { get; set; }
    [ProtoMember(7)] public int iScreenWidth { get; set; }
    [ProtoMember(8)] public int iScreenDensity { get; set; }
    [ProtoMember(9), DefaultValue("")] public string strCpuHardware { get; set; } = "";
    [ProtoMember(10)] public int iMemory { get; set; }
    [ProtoMember(11), DefaultValue("")] public string sMacAddr { get; set; } = "";
    [ProtoMember(12), DefaultValue("")] public string sIMEI { get; set; } = "";
    /// <summary>
    /// TBFileUpdateReq has the same enum at number 5, so new enum values concern both the login and
    /// the resource query.
    /// </summary>
    [ProtoMember(13)] public E_DEVICE_QUALITY_TYPE eDeviceQuality { get; set; }
    [ProtoMember(14), DefaultValue("")] public string sIDFA { get; set; } = "";
    [ProtoMember(15), DefaultValue("")] public string sIDFV { get; set; } = "";
    [ProtoMember(16), DefaultValue("")] public string sAndroidID { get; set; } = "";
}

[ProtoContract]
public sealed class TEnterGameRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2)] public int iCltMsgSeq { get; set; }
    [ProtoMember(3)] public long lTimestamp { get; set; }
    [ProtoMember(4)] public bool bFirstLogin { get; set; }
    /// <summary>
    /// Null and an instance holding false are different on the wire: an instance with only defaults
    /// is still written, as 2A 00, while null writes nothing.
    /// </summary>
    [ProtoMember(5)] public TShieldClient? stShieldClient { get; set; }
    [ProtoMember(6)] public int iIOSClient { get; set; }
    /// <summary>
    /// Leads to the profile through stAccountInfo.stBasic; both steps are nullable and need their
    /// own check.
    /// </summary>
    [ProtoMember(7)] public TAccountInfo? stAccountInfo { get; set; }
    [ProtoMember(8)] public List<TTimestampItem> reptTimestampItem { get; } = [];
    [ProtoMember(9)] public List<TEquipmentItem> reptEquipmentItem { get; } = [];
    [ProtoMember(10)] public List<TRestoreItem> reptRestoreItem { get; } = [];
    [ProtoMember(11)] public int iCurHeroID { get; set; }
    [ProtoMember(12)] public int iPlayerState { get; set; }
    [ProtoMember(13)] public int iReviveCnt { get; set; }
    [ProtoMember(14)] public int iStageLevel { get; set; }
    /// <summary>
    /// Takes the last number whose tag fits in one byte; from 16 on, a tag needs two, so field 16
    /// as a varint starts with 80 01.
    /// </summary>
    [ProtoMember(15)] public List<THeroInfo> reptHeroInfo { get; } = [];
    [ProtoMember(16)] public int iStageChapter { get; set; }
    [ProtoMember(17)] public bool bFirstBattleChapter { get; set; }
    [ProtoMember(18)] public long lLastLoginTM { get; set; }
    [ProtoMember(19)] public int iEventID { get; set; }
    [ProtoMember(20)] public int iChooseOption { get; set; }
    [ProtoMember(21)] public int iEventState { get; set; }
    [ProtoMember(22)] public int iEventType { get; set; }
    /// <summary>
    /// Only ids are sent here, in contrast to TQueryBoxStateRsp, which has a full TBoxStateItem per
    /// box.
    /// </summary>
    [ProtoMember(23)] public List<int> reptAvailableBox { get; } = [];
    /// <summary>
    /// Holds step numbers like reptCurrFinishedStep in TSetNewbieStepRsp, so the list received at
    /// entry can be brought up to date from that reply.
    /// </summary>
    [ProtoMember(24)] public List<int> reptNewbieFinishedStep { get; } = [];
    /// <summary>
    /// A 64-bit value, like the other times in this reply; storing it in an int could lose its high
    /// bits.
    /// </summary>
    [ProtoMember(25)] public long lNextCrossDayTime { get; set; }
    [ProtoMember(26)] public bool bNewUser { get; set; }
    [ProtoMember(27)] public long lNextDrawAwardTM { get; set; }
}

[ProtoContract]
public sealed class TAccountInfo : Extensible
{
    /// <summary>
    /// Unsigned 32-bit, whereas TAccountID.uUin is long; widening from here to there keeps the
    /// value.
    /// </summary>
    [ProtoMember(1)] public uint uUin { get; set; }
    [ProtoMember(2), DefaultValue("")] public string sOpenID { get; set; } = "";
    [ProtoMember(3)] public int iOpenPlatType { get; set; }
    [ProtoMember(4)] public int iOSType { get; set; }
    [ProtoMember(5)] public int iZoneID { get; set; }
    [ProtoMember(6)] public TBasic? stBasic { get; set; }
}

[ProtoContract]
public sealed class TIPLocation : Extensible
{
    /// <summary>
    /// A string despite the l prefix, as are the province, city and district ids below. Making one
    /// numeric would change its wire type.
    /// </summary>
    [ProtoMember(1), DefaultValue("")] public string lCountryId { get; set; } = "";
    [ProtoMember(2), DefaultValue("")] public string sCountryName { get; set; } = "";
    [ProtoMember(3), DefaultValue("")] public string lProvinceId { get; set; } = "";
    [ProtoMember(4), DefaultValue("")] public string sProvinceName { get; set; } = "";
    [ProtoMember(5), DefaultValue("")] public string lCityId { get; set; } = "";
    [ProtoMember(6), DefaultValue("")] public string sCityName { get; set; } = "";
    [ProtoMember(7), DefaultValue("")] public string lDistric { get; set; } = "";
    [ProtoMember(8), DefaultValue("")] public string sDistric { get; set; } = "";
}

[ProtoContract]
public sealed class TGPSInfo : Extensible
{
    /// <summary>
    /// Coordinates travel as text, so parse them with the invariant culture; under a culture with a
    /// decimal comma, "1.5" could be read as 15.
    /// </summary>
    [ProtoMember(1), DefaultValue("")] public string sLatitude { get; set; } = "";
    [ProtoMember(2), DefaultValue("")] public string sLongitude { get; set; } = "";
}
