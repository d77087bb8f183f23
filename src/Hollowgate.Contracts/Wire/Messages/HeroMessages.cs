/*
 * Transfers hero state: fetching it, selecting the current hero and unlocking one. THeroInfo is
 * the full snapshot of a hero, with worn equipment, skins, skills, buffs and health; the fetch
 * reply holds a list of them and the select reply at most one. Unlocking returns just the role ID,
 * so a client that wants the new snapshot has to get it from another message.
 */
using System.ComponentModel;
using ProtoBuf;

namespace Hollowgate.Contracts.GameClient;

[ProtoContract]
public sealed class TGetHeroInfoReq : Extensible
{
    [ProtoMember(1), DefaultValue(1)] public int iRoleID { get; set; } = 1;
}

[ProtoContract]
public sealed class TGetRoleInfoRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2)] public int iCurHeroID { get; set; }
    [ProtoMember(3)] public int iPlayerState { get; set; }
    [ProtoMember(4)] public int iReviveCnt { get; set; }
    [ProtoMember(5)] public int iStageLevel { get; set; }
    [ProtoMember(6)] public List<THeroInfo> reptHeroInfo { get; } = [];
}

[ProtoContract]
public sealed class TSelectHeroReq : Extensible
{
    /// <summary>
    /// Without the default of 1 that TGetHeroInfoReq has, an omitted role reads as 0 here.
    /// </summary>
    [ProtoMember(1)] public int iRoleID { get; set; }
}

[ProtoContract]
public sealed class TSelectHeroRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2)] public int iCurHeroID { get; set; }
    [ProtoMember(3)] public int iPlayerState { get; set; }
    [ProtoMember(4)] public int iReviveCnt { get; set; }
    [ProtoMember(5)] public int iStageLevel { get; set; }
    /// <summary>
    /// Uses number 6, as the list in TGetRoleInfoRsp does. A single hero encodes the same in both;
    /// null writes nothing.
    /// </summary>
    [ProtoMember(6)] public THeroInfo? stHeroInfo { get; set; }
}

[ProtoContract]
public sealed class TUnlockHeroReq : Extensible
{
    [ProtoMember(1)] public int iRoleID { get; set; }
}

[ProtoContract]
public sealed class TUnlockHeroRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2)] public int iRoleID { get; set; }
}

[ProtoContract]
public sealed class THeroInfo : Extensible
{
    [ProtoMember(1)] public int iRoleID { get; set; }
    [ProtoMember(2)] public int iExp { get; set; }
    [ProtoMember(3)] public int iLvl { get; set; }
    [ProtoMember(4)] public List<TEquipmentItem> reptEquipmentItem { get; } = [];
    [ProtoMember(5)] public int iSkinId { get; set; }
    [ProtoMember(6)] public List<int> reptSkinList { get; } = [];
    [ProtoMember(7)] public List<TProperty> reptWearProperties { get; } = [];
    [ProtoMember(8)] public List<TProperty> reptCollectProperties { get; } = [];
    [ProtoMember(9)] public int iProficiency { get; set; }
    [ProtoMember(10)] public List<int> reptLevelUpSkill { get; } = [];
    [ProtoMember(11)] public List<int> reptLearnSkill { get; } = [];
    [ProtoMember(12)] public List<TItemInfo> reptItemInfo { get; } = [];
    /// <summary>
    /// Empty when no room is set, since an empty string is left out and the initializer restores
    /// it.
    /// </summary>
    [ProtoMember(13), DefaultValue("")] public string sRoomId { get; set; } = "";
    [ProtoMember(14)] public List<int> reptBuff { get; } = [];
    /// <summary>
    /// The third TProperty list, beside reptWearProperties and reptCollectProperties; the number
    /// alone tells them apart on the wire.
    /// </summary>
    [ProtoMember(15)] public List<TProperty> reptProperties { get; } = [];
    [ProtoMember(16)] public int iHP { get; set; }
    [ProtoMember(17)] public int iMaxHP { get; set; }
    [ProtoMember(18)] public List<int> reptTmpEquipment { get; } = [];
    /// <summary>
    /// False is not written, so a hero without this field reads as not locked.
    /// </summary>
    [ProtoMember(19)] public bool bLock { get; set; }
}
