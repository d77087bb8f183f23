/*
 * Covers equipment and item stacks: listing, wearing, removing, upgrading, evaluating, selling and
 * resetting equipment, plus the item query. Requests point at a piece by equipment ID, in most
 * cases with a unique ID string, and replies return iRet with the changed piece, the echoed
 * position or a list of items. TItemInfo is declared here but is also nested in the battle,
 * collection and hero messages, so its layout matters beyond equipment. Selling exists in a single
 * and a batch form whose replies have the same layout.
 */
using System.ComponentModel;
using ProtoBuf;

namespace Hollowgate.Contracts.GameClient;

[ProtoContract]
public sealed class TQueryEquipmentReq : Extensible;

[ProtoContract]
public sealed class TEquipmentItem : Extensible
{
    [ProtoMember(1), DefaultValue("")] public string sUniqueID { get; set; } = "";
    /// <summary>
    /// An unsigned 64-bit value, so code that stores it in a long has to handle values above
    /// 9223372036854775807.
    /// </summary>
    [ProtoMember(2)] public ulong nRowID { get; set; }
    /// <summary>
    /// Unsigned here and in TEquipmentItemID, but int in the requests and in TEquipID. Non-negative
    /// values up to 2147483647 have the same varint encoding in both, yet C# callers need an
    /// explicit cast.
    /// </summary>
    [ProtoMember(3)] public uint nEquipID { get; set; }
    [ProtoMember(4)] public uint nLevel { get; set; }
    [ProtoMember(5)] public uint nFragment { get; set; }
    [ProtoMember(6)] public bool bEvaluation { get; set; }
    /// <summary>
    /// Two separate property lists, this one and reptUpProperties at number 8, share an element
    /// type; swapping them would compile and decode without any error.
    /// </summary>
    [ProtoMember(7)] public List<TProperty> reptProperties { get; } = [];
    [ProtoMember(8)] public List<TProperty> reptUpProperties { get; } = [];
    [ProtoMember(9), DefaultValue("")] public string sPrefixName { get; set; } = "";
    [ProtoMember(10)] public int iPos { get; set; }
    [ProtoMember(11)] public bool bNew { get; set; }
}

[ProtoContract]
public sealed class TEquipmentItemID : Extensible
{
    [ProtoMember(1), DefaultValue("")] public string sUniqueID { get; set; } = "";
    [ProtoMember(2)] public uint nEquipID { get; set; }
}

/// <summary>
/// Holds the same pair as TEquipmentItemID with the numbers reversed: the int is 1 and the string
/// is 2. The two are not interchangeable on the wire, since a string is length-delimited and an int
/// is a varint.
/// </summary>
[ProtoContract]
public sealed class TEquipID : Extensible
{
    [ProtoMember(1)] public int iEquipID { get; set; }
    [ProtoMember(2), DefaultValue("")] public string sUniqID { get; set; } = "";
}

[ProtoContract]
public sealed class TSetEquipmentReq : Extensible
{
    /// <summary>
    /// A missing role reads as 1. The attribute keeps 1 out of the bytes and the initializer puts
    /// it back, so both have to change together; a role of 0 is written explicitly as 08 00.
    /// </summary>
    [ProtoMember(1), DefaultValue(1)] public int iRoleID { get; set; } = 1;
    [ProtoMember(2)] public int iEquipID { get; set; }
    [ProtoMember(3), DefaultValue("")] public string sUniqID { get; set; } = "";
    [ProtoMember(4)] public int iPos { get; set; }
}

[ProtoContract]
public sealed class TSetEquipmentRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2)] public int iEquipID { get; set; }
    [ProtoMember(3), DefaultValue("")] public string sUniqID { get; set; } = "";
    [ProtoMember(4)] public int iPos { get; set; }
    /// <summary>
    /// No default of 1 here, unlike the request: if the reply's builder leaves it unset, the client
    /// reads 0. The role has to be copied in, and role 1 is then written as 28 01.
    /// </summary>
    [ProtoMember(5)] public int iRoleID { get; set; }
}

/// <summary>
/// Has no unique ID, so the piece to take off is described by role, equipment ID and position
/// alone.
/// </summary>
[ProtoContract]
public sealed class TCancelEquipmentReq : Extensible
{
    [ProtoMember(1), DefaultValue(1)] public int iRoleID { get; set; } = 1;
    [ProtoMember(2)] public int iEquipID { get; set; }
    [ProtoMember(3)] public int iPos { get; set; }
}

[ProtoContract]
public sealed class TCancelEquipmentRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2)] public int iEquipID { get; set; }
    [ProtoMember(3)] public int iPos { get; set; }
    [ProtoMember(4)] public int iRoleID { get; set; }
}

[ProtoContract]
public sealed class TUpgradeEquipmentReq : Extensible
{
    [ProtoMember(1), DefaultValue(1)] public int iRoleID { get; set; } = 1;
    [ProtoMember(2)] public int iEquipID { get; set; }
    [ProtoMember(3), DefaultValue("")] public string sUniqID { get; set; } = "";
    /// <summary>
    /// An omitted value means one level. To ask for another amount the sender must set it; 0 is
    /// sent as 20 00 and arrives as 0, not as 1, so the handler has to deal with it.
    /// </summary>
    [ProtoMember(4), DefaultValue(1)] public int iUpgradeLvl { get; set; } = 1;
}

[ProtoContract]
public sealed class TUpgradeEquipmentRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    /// <summary>
    /// The full piece after the upgrade, or null when none was attached. Extracting its level or
    /// properties needs a null check first.
    /// </summary>
    [ProtoMember(2)] public TEquipmentItem? stEquipmentItem { get; set; }
}

[ProtoContract]
public sealed class TEvaluationEquipmentReq : Extensible
{
    [ProtoMember(1)] public int iEquipID { get; set; }
    [ProtoMember(2), DefaultValue("")] public string sUniqID { get; set; } = "";
}

[ProtoContract]
public sealed class TEvaluationEquipmentRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2)] public TEquipmentItem? stEquipmentItem { get; set; }
}

[ProtoContract]
public sealed class TSaleEquipmentBatchReq : Extensible
{
    [ProtoMember(1), DefaultValue(1)] public int iRoleID { get; set; } = 1;
    /// <summary>
    /// The IDs are TEquipmentItemID, string first, not the TEquipID used by the reset request. An
    /// empty list is valid on the wire and arrives as an empty list.
    /// </summary>
    [ProtoMember(2)] public List<TEquipmentItemID> reptEquipmentItemID { get; } = [];
}

[ProtoContract]
public sealed class TSaleEquipmentBatchRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2)] public List<TItemInfo> reptItemInfo { get; } = [];
}

[ProtoContract]
public sealed class TSaleEquipmentReq : Extensible
{
    [ProtoMember(1), DefaultValue(1)] public int iRoleID { get; set; } = 1;
    [ProtoMember(2)] public int iEquipID { get; set; }
    [ProtoMember(3), DefaultValue("")] public string sUniqID { get; set; } = "";
}

[ProtoContract]
public sealed class TSaleEquipmentRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2)] public List<TItemInfo> reptItemInfo { get; } = [];
}

[ProtoContract]
public sealed class TResetEquipmentStateReq : Extensible
{
    [ProtoMember(1)] public List<TEquipID> reptEquipID { get; } = [];
}

/// <summary>
/// Returns the same entry type as the request, but at number 2 instead of 1, because iRet comes
/// first.
/// </summary>
[ProtoContract]
public sealed class TResetEquipmentStateRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2)] public List<TEquipID> reptEquipID { get; } = [];
}

[ProtoContract]
public sealed class TQueryEquipmentRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2)] public List<TEquipmentItem> reptEquipmentItem { get; } = [];
}

[ProtoContract]
public sealed class TItemInfo : Extensible
{
    [ProtoMember(1)] public int iItemId { get; set; }
    /// <summary>
    /// Number 3 follows 1 directly. A field 2 from a peer is kept as unknown data by Extensible,
    /// and moving the count to 2 would make peers that use 3 read it as 0.
    /// </summary>
    [ProtoMember(3)] public int iItemCount { get; set; }
}

[ProtoContract]
public sealed class TGetItemsInfoReq : Extensible
{
    [ProtoMember(1)] public int iResv { get; set; }
}

[ProtoContract]
public sealed class TGetItemsInfoRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2)] public List<TItemInfo> vecItemInfo { get; } = [];
}

[ProtoContract]
public sealed class TRestoreItem : Extensible
{
    [ProtoMember(1)] public int nMin { get; set; }
    [ProtoMember(2)] public int nMax { get; set; }
    /// <summary>
    /// Unsigned, unlike the long times in other messages. A negative long cast to it wraps: -1
    /// becomes 18446744073709551615.
    /// </summary>
    [ProtoMember(3)] public ulong i64Timestamp { get; set; }
}
