/*
 * Defines the shop, payment order and treasure box contracts. A sale query returns lists grouped
 * by sale type, each holding the items for sale; a purchase then sends back the iSaleId of an
 * item, and its reply lists the items received. Boxes follow a similar path, with a state query
 * that reports free openings and an open request that returns items. ProtobufMsgID registers the
 * shop and box pairs under 3001 to 3004 and the payment order under 24.
 */
using System.ComponentModel;
using ProtoBuf;

namespace Hollowgate.Contracts.GameClient;

[ProtoContract]
public sealed class TQueryBoxStateReq : Extensible;

[ProtoContract]
public sealed class TQuerySaleItemListReq : Extensible
{
    [ProtoMember(1)] public EN_SALE_TYPE eSaleType { get; set; }
}

[ProtoContract]
public sealed class TQuerySaleItemListRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    /// <summary>
    /// Signed, while TBasic.nDiamonds is uint, so a balance above 2147483647 does not fit here.
    /// </summary>
    [ProtoMember(2)] public int iDiamon { get; set; }
    [ProtoMember(3)] public int iGold { get; set; }
    /// <summary>
    /// The list of the same name inside TSaleItemList holds the single items, so finding an item
    /// takes two nested loops.
    /// </summary>
    [ProtoMember(4)] public List<TSaleItemList> reptSaleItemList { get; } = [];
    [ProtoMember(5)] public EN_SALE_TYPE eSaleType { get; set; }
}

[ProtoContract]
public sealed class TSaleItemList : Extensible
{
    [ProtoMember(1)] public EN_SALE_TYPE eSaleType { get; set; }
    [ProtoMember(2)] public List<TSaleItem> reptSaleItemList { get; } = [];
    /// <summary>
    /// Field number 6 follows 2 directly. The gap is valid protobuf, and closing it by renumbering
    /// would break peers.
    /// </summary>
    [ProtoMember(6)] public long lCountDown { get; set; }
}

[ProtoContract]
public sealed class TSaleItem : Extensible
{
    [ProtoMember(1)] public int iSaleId { get; set; }
    /// <summary>
    /// Differs from iSaleId: the buy request quotes iSaleId, and this value alone cannot place an
    /// order.
    /// </summary>
    [ProtoMember(2)] public int iItemId { get; set; }
    [ProtoMember(3)] public int iPriceType { get; set; }
    [ProtoMember(4)] public int iSaleMoney { get; set; }
    [ProtoMember(5)] public int iRawSaleMoney { get; set; }
    [ProtoMember(6)] public int iSaleType { get; set; }
    [ProtoMember(7)] public int iItemType { get; set; }
    [ProtoMember(8)] public int iBuyVipLvl { get; set; }
    [ProtoMember(9)] public int iLimitNumVipLvl { get; set; }
    [ProtoMember(10), DefaultValue("")] public string sPicRes { get; set; } = "";
    /// <summary>
    /// Zero is not written, so a begin or end time of 0 cannot be told from one that was not set.
    /// </summary>
    [ProtoMember(11)] public long lSaleBeginTime { get; set; }
    [ProtoMember(12)] public long lSaleEndTime { get; set; }
    [ProtoMember(13)] public int iLimitBuyPeriod { get; set; }
    [ProtoMember(14)] public int iLimitBuyNum { get; set; }
    [ProtoMember(15)] public int iHotSale { get; set; }
    [ProtoMember(16), DefaultValue("")] public string sBackGround { get; set; } = "";
    [ProtoMember(17)] public bool bCountDown { get; set; }
    [ProtoMember(18)] public int iFirstSaleItem { get; set; }
    /// <summary>
    /// Null if the item was sent without a condition; check it before reading iType or iValue.
    /// </summary>
    [ProtoMember(19)] public TSaleCond? stSaleCondition { get; set; }
    [ProtoMember(20), DefaultValue("")] public string sName { get; set; } = "";
    [ProtoMember(21)] public List<int> reptUpPrice { get; } = [];
    [ProtoMember(22)] public int iFirstSaleItemNum { get; set; }
}

[ProtoContract]
public sealed class TSaleCond : Extensible
{
    [ProtoMember(1)] public int iType { get; set; }
    [ProtoMember(2)] public int iValue { get; set; }
}

[ProtoContract]
public sealed class TBuySaleItemReq : Extensible
{
    [ProtoMember(1)] public int iSaleId { get; set; }
    /// <summary>
    /// A count of 1 is left out and restored by the initializer, while 0 is written because it
    /// differs from the declared default. Buying one of sale 7 is just 08 07; buying three is 08 07
    /// 10 03.
    /// </summary>
    [ProtoMember(2), DefaultValue(1)] public int iBuyNum { get; set; } = 1;
}

[ProtoContract]
public sealed class TBuySaleItemRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2)] public List<TItemInfo> reptItemInfo { get; } = [];
    [ProtoMember(3)] public int iSaleId { get; set; }
}

[ProtoContract]
public sealed class TPayGameOrderReq : Extensible
{
    [ProtoMember(1)] public int iPlatType { get; set; }
    [ProtoMember(2)] public int iPayMode { get; set; }
    /// <summary>
    /// Text despite its name, so parse it before any arithmetic, and expect the empty string when
    /// it was not sent.
    /// </summary>
    [ProtoMember(3), DefaultValue("")] public string sPayCount { get; set; } = "";
}

[ProtoContract]
public sealed class TPayGameOrderRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2)] public int iPlatType { get; set; }
    [ProtoMember(3), DefaultValue("")] public string sUrlParam { get; set; } = "";
    [ProtoMember(4), DefaultValue("")] public string sNotifyUrl { get; set; } = "";
}

[ProtoContract]
public sealed class TOpenBoxReq : Extensible
{
    /// <summary>
    /// Silver is both the value that is left out and the one assumed when the field is missing, so
    /// an empty body is a request to open a silver box.
    /// </summary>
    [ProtoMember(1), DefaultValue(EN_BOX_TYPE.EN_BOX_TYPE_SILVER)]
    public EN_BOX_TYPE eBoxType { get; set; } = EN_BOX_TYPE.EN_BOX_TYPE_SILVER;
}

[ProtoContract]
public sealed class TOpenBoxRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2)] public List<TItemInfo> reptItemInfo { get; } = [];
    [ProtoMember(3), DefaultValue(EN_BOX_TYPE.EN_BOX_TYPE_SILVER)]
    public EN_BOX_TYPE eBoxType { get; set; } = EN_BOX_TYPE.EN_BOX_TYPE_SILVER;
    /// <summary>
    /// TBoxStateItem carries the same counter under number 2 instead of 4, so copy the values by
    /// property and not the raw bytes.
    /// </summary>
    [ProtoMember(4)] public int iFreeTimes { get; set; }
    [ProtoMember(5)] public int iNextFreeTM { get; set; }
}

[ProtoContract]
public sealed class TQueryBoxStateRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2)] public List<TBoxStateItem> reptBoxStateItem { get; } = [];
}

[ProtoContract]
public sealed class TBoxStateItem : Extensible
{
    /// <summary>
    /// A plain int, whereas the open messages use EN_BOX_TYPE; code that joins the two has to cast.
    /// </summary>
    [ProtoMember(1)] public int iBoxId { get; set; }
    [ProtoMember(2)] public int iFreeTimes { get; set; }
    [ProtoMember(3)] public int iNextFreeTM { get; set; }
}
