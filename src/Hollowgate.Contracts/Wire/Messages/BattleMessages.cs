/*
 * Defines the request and reply bodies for running a stage: starting, ending or cancelling a
 * battle, reviving, monster deaths, random events, rewards and stage choice. The types hold data
 * and no logic; protobuf-net maps them to bytes by member number, so a renamed property stays
 * compatible while a changed number does not. Replies implement IReply and put iRet at number 1,
 * which pushes echoed request values to higher numbers. Deriving from Extensible keeps fields that
 * a type does not declare, so they survive being read and written again. TDropItem, THeroTempAttr
 * and TItemInfo are nested inside these bodies.
 */
using System.ComponentModel;
using ProtoBuf;

namespace Hollowgate.Contracts.GameClient;

/// <summary>
/// With no members, this encodes to zero bytes unless it holds retained unknown fields. The bytes
/// therefore cannot tell it from the other empty requests, and the message kind has to travel
/// outside the body.
/// </summary>
[ProtoContract]
public sealed class TCancelBattleReq : Extensible;

[ProtoContract]
public sealed class THeroDieEventReq : Extensible;

[ProtoContract]
public sealed class TQueryReviveStatusReq : Extensible;

[ProtoContract]
public sealed class TResumeVitByADReq : Extensible;

[ProtoContract]
public sealed class TGGZPPanelReq : Extensible;

[ProtoContract]
public sealed class TGGZPReq : Extensible;

[ProtoContract]
public sealed class TStartBattleReq : Extensible
{
    [ProtoMember(1)] public int iStageLevel { get; set; }
    [ProtoMember(2)] public int iStage { get; set; }
}

/// <summary>
/// The request's iStageLevel and iStage are numbers 1 and 2; here they are 3 and 4. All are
/// varints, so decoding one type as the other raises no error and puts values in the wrong
/// properties.
/// </summary>
[ProtoContract]
public sealed class TStartBattleRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2)] public long lServerTime { get; set; }
    [ProtoMember(3)] public int iStageLevel { get; set; }
    [ProtoMember(4)] public int iStage { get; set; }
}

[ProtoContract]
public sealed class TBattleOverReq : Extensible
{
    [ProtoMember(1)] public int iStageLevel { get; set; }
    /// <summary>
    /// A plain int, so deserializing accepts any number; a range check has to happen in the code
    /// that handles the request.
    /// </summary>
    [ProtoMember(2)] public int eGameResult { get; set; }
    [ProtoMember(3)] public int iStage { get; set; }
    [ProtoMember(4)] public int iUseTime { get; set; }
    [ProtoMember(5), DefaultValue("")] public string sRoomId { get; set; } = "";
    /// <summary>
    /// Null means the field is not written. A THeroTempAttr whose members are all at their defaults
    /// is still written, with length zero, and reads back as an object, so absent and all-zero stay
    /// distinct.
    /// </summary>
    [ProtoMember(6)] public THeroTempAttr? stTmpAttr { get; set; }
}

[ProtoContract]
public sealed class THeroTempAttr : Extensible
{
    [ProtoMember(1)] public int nLvl { get; set; }
    [ProtoMember(2)] public int iExp { get; set; }
    [ProtoMember(3)] public int iHp { get; set; }
    [ProtoMember(4)] public int iMaxHp { get; set; }
    /// <summary>
    /// There is no setter: protobuf-net adds the decoded entries to the list made by the
    /// initializer, and senders fill it with Add. An empty list writes nothing, so the receiver
    /// cannot tell "none" from "not sent".
    /// </summary>
    [ProtoMember(5)] public List<int> reptLevelUpSkill { get; } = [];
}

[ProtoContract]
public sealed class TBattleOverRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2)] public int iStageLevel { get; set; }
    [ProtoMember(3)] public int iBoxChapterId { get; set; }
    [ProtoMember(4)] public int iStage { get; set; }
    /// <summary>
    /// The three scores are adjacent floats in the order enemy, hero, last. Swapping two numbers
    /// would still decode without an error.
    /// </summary>
    [ProtoMember(5)] public float fEnemyBattleScore { get; set; }
    [ProtoMember(6)] public float fHeroBattleScore { get; set; }
    [ProtoMember(7)] public float fLastBattleScore { get; set; }
    [ProtoMember(8)] public int eAwardState { get; set; }
}

/// <summary>
/// Numbers 1 to 5 match the start of TGetRoleInfoRsp and TSelectHeroRsp, so the hero state has the
/// same layout in those replies.
/// </summary>
[ProtoContract]
public sealed class TCancelBattleRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2)] public int iCurHeroID { get; set; }
    [ProtoMember(3)] public int iPlayerState { get; set; }
    [ProtoMember(4)] public int iReviveCnt { get; set; }
    [ProtoMember(5)] public int iStageLevel { get; set; }
}

[ProtoContract]
public sealed class THeroDieEventRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
}

[ProtoContract]
public sealed class TQueryReviveStatusRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2)] public int iAdTimes { get; set; }
    [ProtoMember(3)] public int iRoundReviveTimes { get; set; }
    [ProtoMember(4)] public int iReviveCnt { get; set; }
}

[ProtoContract]
public sealed class TBattleReviveReq : Extensible
{
    /// <summary>
    /// The attribute stops the value being written when it equals EN_REVIVE_TYPE_AD, and the
    /// initializer restores it when the field is missing. The two must name the same member, or an
    /// omitted type would be read as a different one.
    /// </summary>
    [ProtoMember(1), DefaultValue(EN_REVIVE_TYPE.EN_REVIVE_TYPE_AD)]
    public EN_REVIVE_TYPE eType { get; set; } = EN_REVIVE_TYPE.EN_REVIVE_TYPE_AD;
}

/// <summary>
/// Has the same members and numbers as TQueryReviveStatusRsp, so a change to the revive counters
/// belongs in both.
/// </summary>
[ProtoContract]
public sealed class TBattleReviveRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2)] public int iAdTimes { get; set; }
    [ProtoMember(3)] public int iRoundReviveTimes { get; set; }
    [ProtoMember(4)] public int iReviveCnt { get; set; }
}

[ProtoContract]
public sealed class TMonsterDieEventReq : Extensible
{
    [ProtoMember(1)] public int iIndex { get; set; }
    [ProtoMember(2)] public int ichapter { get; set; }
    [ProtoMember(3)] public int iLevel { get; set; }
    [ProtoMember(4)] public int iTimeFlag { get; set; }
}

/// <summary>
/// iIndex moves from number 1 in the request to 4 here, while ichapter and iLevel keep 2 and 3. For
/// example, request bytes with iIndex 3 read as this reply would give iRet 3.
/// </summary>
[ProtoContract]
public sealed class TMonsterDieEventRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2)] public int ichapter { get; set; }
    [ProtoMember(3)] public int iLevel { get; set; }
    [ProtoMember(4)] public int iIndex { get; set; }
    [ProtoMember(5)] public List<TDropItem> reptDropInfo { get; } = [];
}

/// <summary>
/// One dropped entry, shared by the monster-death, event-option and game-over replies; changing a
/// number here changes all of them.
/// </summary>
[ProtoContract]
public sealed class TDropItem : Extensible
{
    [ProtoMember(1)] public int iType { get; set; }
    [ProtoMember(2)] public int iID { get; set; }
    [ProtoMember(3)] public int iCount { get; set; }
}

[ProtoContract]
public sealed class TRequestRandomEventReq : Extensible
{
    /// <summary>
    /// The event requests hold the room as an int, whereas TBattleOverReq and THeroInfo hold a
    /// string sRoomId, so comparing the two needs a conversion.
    /// </summary>
    [ProtoMember(1)] public int iRoomId { get; set; }
    [ProtoMember(2)] public int eEventType { get; set; }
}

[ProtoContract]
public sealed class TRequestRandomEventRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2)] public int iEventID { get; set; }
    /// <summary>
    /// Minus one is the unset value because 0 has to stay a usable option. -1 is left out of the
    /// bytes and 0 is written as 18 00, the reverse of an ordinary int member.
    /// </summary>
    [ProtoMember(3), DefaultValue(-1)] public int iChooseOption { get; set; } = -1;

    /// <summary>
    /// The choices of the event that the server has booked: the turntable's spins paid, 1 once the angel's or the demon's
    /// choice is made (<see cref="iChooseOption"/> then names it). 0, the default, is not written, so a peer that does not
    /// know the field reads the reply as before.
    /// </summary>
    [ProtoMember(4)] public int iChooseCount { get; set; }
}

[ProtoContract]
public sealed class TChooseEventOptionReq : Extensible
{
    [ProtoMember(1)] public int iRoomId { get; set; }
    [ProtoMember(2)] public int eEventType { get; set; }
    [ProtoMember(3)] public int iEventId { get; set; }
    /// <summary>
    /// Same default as in the random-event reply: a request that omits the option reads as -1, not
    /// as option 0, so a handler can detect a missing choice.
    /// </summary>
    [ProtoMember(4), DefaultValue(-1)] public int iChooseOption { get; set; } = -1;
}

[ProtoContract]
public sealed class TChooseEventOptionRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2)] public List<TDropItem> reptDropInfo { get; } = [];
    [ProtoMember(3)] public List<TProperty> reptProperties { get; } = [];
}

[ProtoContract]
public sealed class TGameOverAwardClearingReq : Extensible
{
    /// <summary>
    /// Zero is not written, so leaving this unset makes the request body empty.
    /// </summary>
    [ProtoMember(1)] public int iNoUse { get; set; }
}

[ProtoContract]
public sealed class TGameOverAwardClearingRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2)] public List<TDropItem> reptShowAwardList { get; } = [];
    [ProtoMember(3)] public int iNewChapterId { get; set; }
}

[ProtoContract]
public sealed class TBoxAwardReq : Extensible
{
    [ProtoMember(1)] public int iStageLevel { get; set; }
}

[ProtoContract]
public sealed class TBoxAwardRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2)] public List<TItemInfo> reptItemInfo { get; } = [];
    [ProtoMember(3)] public int iStageLevel { get; set; }
}

[ProtoContract]
public sealed class TSelectStageReq : Extensible
{
    [ProtoMember(1)] public int iStage { get; set; }
}

[ProtoContract]
public sealed class TSelectStageRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2)] public int iStage { get; set; }
}

[ProtoContract]
public sealed class TSetStageReq : Extensible
{
    [ProtoMember(1)] public int iStageId { get; set; }
}

/// <summary>
/// A reply with iRet 0 encodes to no bytes, so a zero-length body is a valid result and must not be
/// treated as a missing reply.
/// </summary>
[ProtoContract]
public sealed class TSetStageRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
}

[ProtoContract]
public sealed class TResumeVitByADRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2)] public int iLeftOverTimes { get; set; }
}

[ProtoContract]
public sealed class TGGZPPanelRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2)] public int iCurPoolID { get; set; }
    [ProtoMember(3)] public int iDrawCount { get; set; }
}

/// <summary>
/// Not a plain extension of TGGZPPanelRsp: iNextPoolID takes number 3, which is iDrawCount in the
/// panel reply, and iDrawCount moves to 4. A reader using the wrong type would take the next pool
/// for the draw count.
/// </summary>
[ProtoContract]
public sealed class TGGZPRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2)] public int iCurPoolID { get; set; }
    [ProtoMember(3)] public int iNextPoolID { get; set; }
    [ProtoMember(4)] public int iDrawCount { get; set; }
    [ProtoMember(5)] public int iAwardID { get; set; }
}
