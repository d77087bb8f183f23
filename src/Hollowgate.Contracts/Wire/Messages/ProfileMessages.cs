/*
 * Describes the player's profile and the small messages that change or end a session. TBasic is
 * the shared snapshot, nested in the login reply and in the base info reply, while the currency
 * pair sends token data and gets back an item id with a count. The kick-out and relogin notices
 * carry only a reason and are decoded by message name through ProtobufMsgID.
 */
using System.ComponentModel;
using ProtoBuf;

namespace Hollowgate.Contracts.GameClient;

[ProtoContract]
public sealed class TBasic : Extensible
{
    [ProtoMember(1), DefaultValue("")] public string sName { get; set; } = "";
    [ProtoMember(2)] public int nGeneder { get; set; }
    [ProtoMember(3), DefaultValue("")] public string sFaceUrl { get; set; } = "";
    /// <summary>
    /// Unsigned, like the diamond amounts below, so compare before subtracting: 5 - 8 in unchecked
    /// uint arithmetic gives 4294967293.
    /// </summary>
    [ProtoMember(4)] public uint nCoins { get; set; }
    [ProtoMember(5)] public uint nDiamonds { get; set; }
    [ProtoMember(6)] public uint uDiamonAmt { get; set; }
    [ProtoMember(7)] public int nLevel { get; set; }
    [ProtoMember(8)] public uint nExperince { get; set; }
    [ProtoMember(9)] public int nMaxLayer { get; set; }
    [ProtoMember(10)] public int nLayerBoxID { get; set; }
    [ProtoMember(11)] public int nTreasureRandomCount { get; set; }
    [ProtoMember(12)] public int nBattleRebornCount { get; set; }
    [ProtoMember(13)] public int nExtraNormalDiamondItem { get; set; }
    [ProtoMember(14)] public int nExtraLargeDiamondItem { get; set; }
    /// <summary>
    /// A 64-bit value, so bit tests need long constants: 1 &lt;&lt; 40 in int arithmetic gives 256,
    /// while 1L &lt;&lt; 40 reaches bit 40.
    /// </summary>
    [ProtoMember(15)] public long nGameSystemMask { get; set; }
    [ProtoMember(16)] public int nVit { get; set; }
    [ProtoMember(17)] public int nRoundReviveTimes { get; set; }
    [ProtoMember(18)] public long nResumeVitNumByAD { get; set; }
    [ProtoMember(19)] public int nResumeVitTime { get; set; }
    [ProtoMember(20)] public int nMaxChapter { get; set; }
    [ProtoMember(21)] public int iUpVit { get; set; }
}

[ProtoContract]
public sealed class TProperty : Extensible
{
    [ProtoMember(1), DefaultValue("")] public string sPropName { get; set; } = "";
    /// <summary>
    /// A float despite the i prefix. It takes a fixed four bytes on the wire, so changing it to int
    /// would change the wire type and break peers.
    /// </summary>
    [ProtoMember(2)] public float iPropValue { get; set; }
    [ProtoMember(3)] public E_PROPERTIES_OPER oper { get; set; }
}

[ProtoContract]
public sealed class TTimestampItem : Extensible
{
    /// <summary>
    /// Unsigned despite the i64 prefix; cast with care before subtracting it from a signed time.
    /// </summary>
    [ProtoMember(1)] public ulong i64Timestamp { get; set; }
}

[ProtoContract]
public sealed class TShieldClient : Extensible
{
    [ProtoMember(1)] public bool bShieldIOSVersion { get; set; }
}

[ProtoContract]
public sealed class TGetCurrencyReq : Extensible
{
    /// <summary>
    /// May be null, since a nested message that was not set is left out of the bytes.
    /// </summary>
    [ProtoMember(1)] public TTokenInfo? stTokenInfo { get; set; }
}

[ProtoContract]
public sealed class TGetCurrencyRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2)] public int iItemID { get; set; }
    [ProtoMember(3)] public int iCount { get; set; }
}

[ProtoContract]
public sealed class TKickOutNotify : Extensible
{
    [ProtoMember(1)] public int iReason { get; set; }
}

/// <summary>
/// Has the same wire shape as TKickOutNotify, so the catalogue entry, Relogin or Kickedout, decides
/// which of the two a body becomes.
/// </summary>
[ProtoContract]
public sealed class TReLoginNotify : Extensible
{
    [ProtoMember(1)] public int iReason { get; set; }
}

[ProtoContract]
public sealed class TNotifyAttrValue : Extensible
{
    [ProtoMember(1)] public List<TAttrValue> reptAttrValue { get; } = [];
}

[ProtoContract]
public sealed class TAttrValue : Extensible
{
    [ProtoMember(1)] public int iAttrType { get; set; }
    [ProtoMember(2)] public int iAttrValue { get; set; }
}
