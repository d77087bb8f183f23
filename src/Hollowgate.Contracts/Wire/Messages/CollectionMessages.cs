/*
 * Describes the bodies for a player's lasting collections: naturals and the draws that yield them,
 * caught soldiers, offline awards and collection progress. Queries without parameters are empty
 * types, while the draw and catch requests carry their choice or list. Replies put iRet at number
 * 1 and return entries as nested TNatural, TSlaveSoldierItem, TSoldierCollectInfo or TItemInfo
 * objects. protobuf-net fills the lists in place, so an omitted list reads as empty and not as
 * null.
 */
using ProtoBuf;

namespace Hollowgate.Contracts.GameClient;

[ProtoContract]
public sealed class TQueryAllNaturalReq : Extensible;

[ProtoContract]
public sealed class TQueryAllSlaveSoldierReq : Extensible;

[ProtoContract]
public sealed class TQueryOfflineAwardReq : Extensible;

[ProtoContract]
public sealed class TQueryCollectProgressReq : Extensible;

[ProtoContract]
public sealed class TNatural : Extensible
{
    [ProtoMember(1)] public int iID { get; set; }
    [ProtoMember(2)] public int iLvl { get; set; }
}

[ProtoContract]
public sealed class TQueryAllNaturalRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2)] public List<TNatural> reptNatural { get; } = [];
}

[ProtoContract]
public sealed class TQueryNaturalStateReq : Extensible
{
    /// <summary>
    /// With no DefaultValue, the enum's zero value is the one left out, and a missing field reads
    /// as that value.
    /// </summary>
    [ProtoMember(1)] public E_DRAW_NATURAL_TYPE eDrawType { get; set; }
}

/// <summary>
/// Shares most member names with TDrawNaturalRsp but not their numbers: iDrawRound, iDrawTimes,
/// iFixTimes, eDrawType and iTotalTimes differ, while iCostCoin stays at 5 and iCostDiamon at 9.
/// Copy between the two by property, not by position.
/// </summary>
[ProtoContract]
public sealed class TQueryNaturalStateRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2)] public int iDrawRound { get; set; }
    [ProtoMember(3)] public int iDrawTimes { get; set; }
    [ProtoMember(4)] public int iFixTimes { get; set; }
    [ProtoMember(5)] public int iCostCoin { get; set; }
    [ProtoMember(6)] public E_DRAW_NATURAL_TYPE eDrawType { get; set; }
    [ProtoMember(7)] public int iTotalTimes { get; set; }
    /// <summary>
    /// Number 8 is skipped here, though TDrawNaturalRsp uses it for iTotalTimes. If a peer sends a
    /// field 8, Extensible keeps it as an unknown field; renumbering this member to close the gap
    /// would break existing peers.
    /// </summary>
    [ProtoMember(9)] public int iCostDiamon { get; set; }
}

[ProtoContract]
public sealed class TDrawNaturalReq : Extensible
{
    [ProtoMember(1)] public E_DRAW_NATURAL_TYPE eDrawType { get; set; }
}

[ProtoContract]
public sealed class TDrawNaturalRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    /// <summary>
    /// Null when no natural is set, in which case the field is absent from the bytes; callers have
    /// to test for that before reading its iID or iLvl.
    /// </summary>
    [ProtoMember(2)] public TNatural? stNatural { get; set; }
    [ProtoMember(3)] public int iDrawRound { get; set; }
    [ProtoMember(4)] public int iDrawTimes { get; set; }
    [ProtoMember(5)] public int iCostCoin { get; set; }
    [ProtoMember(6)] public int iFixTimes { get; set; }
    [ProtoMember(7)] public E_DRAW_NATURAL_TYPE eDrawType { get; set; }
    [ProtoMember(8)] public int iTotalTimes { get; set; }
    [ProtoMember(9)] public int iCostDiamon { get; set; }
}

[ProtoContract]
public sealed class TSlaveSoldierItem : Extensible
{
    [ProtoMember(1)] public int iID { get; set; }
    [ProtoMember(2)] public long lCatchTM { get; set; }
}

[ProtoContract]
public sealed class TQueryAllSlaveSoldierRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2)] public List<TSlaveSoldierItem> reptSlaveSoldierItemList { get; } = [];
}

[ProtoContract]
public sealed class TCatchSoldierReq : Extensible
{
    /// <summary>
    /// Several soldiers can be reported in one request. Duplicates and order survive encoding as
    /// they are, since a list applies no uniqueness rule; any such rule belongs to the handler.
    /// </summary>
    [ProtoMember(1)] public List<int> reptSoldierID { get; } = [];
    [ProtoMember(2)] public int iStage { get; set; }
    [ProtoMember(3)] public int iLevel { get; set; }
    [ProtoMember(4)] public int iUseTime { get; set; }
}

/// <summary>
/// Returns the entries as TSlaveSoldierItem, with a catch time beside each ID, where the request
/// sent bare IDs. The list occupies number 2, so iStage and iLevel become 3 and 4 and iUseTime is
/// not echoed.
/// </summary>
[ProtoContract]
public sealed class TCatchSoldierRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2)] public List<TSlaveSoldierItem> reptSlaveSoldierItemList { get; } = [];
    [ProtoMember(3)] public int iStage { get; set; }
    [ProtoMember(4)] public int iLevel { get; set; }
}

[ProtoContract]
public sealed class TQueryOfflineAwardRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2)] public List<TItemInfo> reptItemInfo { get; } = [];
    /// <summary>
    /// The next time has the lower number and the last time the higher, against the order in which
    /// they happen. Both are longs, so mixing them up would decode silently.
    /// </summary>
    [ProtoMember(3)] public long lNextDrawAwardTM { get; set; }
    [ProtoMember(4)] public long lLastDrawAwardTM { get; set; }
}

[ProtoContract]
public sealed class TDrawOfflineAwardReq : Extensible
{
    [ProtoMember(1)] public int iDrawType { get; set; }
}

/// <summary>
/// Same layout as TQueryOfflineAwardRsp, so a client can refresh both draw times from this reply
/// without a second query.
/// </summary>
[ProtoContract]
public sealed class TDrawOfflineAwardRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2)] public List<TItemInfo> reptItemInfo { get; } = [];
    [ProtoMember(3)] public long lNextDrawAwardTM { get; set; }
    [ProtoMember(4)] public long lLastDrawAwardTM { get; set; }
}

[ProtoContract]
public sealed class TSoldierCollectInfo : Extensible
{
    /// <summary>
    /// In this entry iProgress is number 1, as in TDrawCollectAwardReq, but it is 2 in that
    /// request's reply, after iRet.
    /// </summary>
    [ProtoMember(1)] public int iProgress { get; set; }
    [ProtoMember(2)] public int iStatus { get; set; }
}

[ProtoContract]
public sealed class TQueryCollectProgressRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2)] public List<TSoldierCollectInfo> reptCollectInfo { get; } = [];
}

[ProtoContract]
public sealed class TDrawCollectAwardReq : Extensible
{
    [ProtoMember(1)] public int iProgress { get; set; }
}

[ProtoContract]
public sealed class TDrawCollectAwardRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2)] public int iProgress { get; set; }
    [ProtoMember(3)] public List<TItemInfo> reptItemInfo { get; } = [];
}
