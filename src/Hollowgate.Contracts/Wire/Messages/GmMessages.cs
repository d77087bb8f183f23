/*
 * Bodies for commands that change a player's data directly: adding items, natural skills, offline
 * time or soldiers, and clearing the bag. Each request has a matching reply with iRet, and the add
 * replies for items and skills also echo what was asked for. Being plain data, they check no
 * permission or range; that is up to the handler.
 */
using ProtoBuf;

namespace Hollowgate.Contracts.GameClient;

[ProtoContract]
public sealed class TGMAddItemReq : Extensible
{
    [ProtoMember(1)] public int iItemID { get; set; }
    [ProtoMember(2)] public int iItemCount { get; set; }
}

[ProtoContract]
public sealed class TGMAddItemRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2)] public int iItemID { get; set; }
    [ProtoMember(3)] public int iItemCount { get; set; }
}

[ProtoContract]
public sealed class TGMClearBagReq : Extensible
{
    [ProtoMember(1)] public int iReserve { get; set; }
}

[ProtoContract]
public sealed class TGMClearBagRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
}

[ProtoContract]
public sealed class TGMAddNaturalSkillReq : Extensible
{
    [ProtoMember(1)] public int iID { get; set; }
    [ProtoMember(2)] public int iLvl { get; set; }
}

[ProtoContract]
public sealed class TGMAddNaturalSkillRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2)] public int iID { get; set; }
    [ProtoMember(3)] public int iLvl { get; set; }
}

[ProtoContract]
public sealed class TGMAddOfflineTmReq : Extensible
{
    /// <summary>
    /// An int despite the l prefix that marks longs in other messages, so the largest amount per
    /// request is 2147483647.
    /// </summary>
    [ProtoMember(1)] public int lOfflineTm { get; set; }
}

[ProtoContract]
public sealed class TGMAddOfflineTmRsp : Extensible, IReply
{
    /// <summary>
    /// Number 2 here, not 1 as in the neighbouring replies: iRet 5 is written as 10 05 instead of
    /// 08 05. Aligning it with the others would break peers that read 2.
    /// </summary>
    [ProtoMember(2)] public int iRet { get; set; }
}

[ProtoContract]
public sealed class TGMAddSoldierReq : Extensible
{
    [ProtoMember(1)] public List<int> reptSoldierID { get; } = [];
}

[ProtoContract]
public sealed class TGMAddSoldierRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2)] public List<TSlaveSoldierItem> reptSlaveSoldierItemList { get; } = [];
}
