/*
 * Carries the mailbox traffic between client and server as protobuf-net contracts: listing,
 * reading, deleting and collecting the items attached to mails. Requests about a single mail name
 * it by iMailId and iMailType, while the batch collect names only a type; the replies implement
 * IReply and hold iRet in field 1. ProtobufMsgID pairs the list, read, collect and delete types
 * under ids 1401 to 1407. The member numbers are the wire format, so renaming a property leaves
 * the bytes unchanged, but renumbering one breaks peers that still use the old number.
 */
using System.ComponentModel;
using ProtoBuf;

namespace Hollowgate.Contracts.GameClient;

[ProtoContract]
public sealed class TGetMailListReq : Extensible
{
    /// <summary>
    /// protobuf-net omits plain numbers that are zero, so type 0 or page 0 reads the same as a
    /// field that was not sent.
    /// </summary>
    [ProtoMember(1)] public int iMailType { get; set; }
    [ProtoMember(2)] public int iPageId { get; set; }
    [ProtoMember(3)] public int iPageSize { get; set; }
}

[ProtoContract]
public sealed class TGetMailListRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2)] public int iMailType { get; set; }
    [ProtoMember(3)] public int iPageId { get; set; }
    [ProtoMember(4)] public int iPageSize { get; set; }
    /// <summary>
    /// Set by the sender on its own; nothing here ties it to reptMailList.Count, which covers only
    /// the mails in this reply.
    /// </summary>
    [ProtoMember(5)] public int iTotalCnt { get; set; }
    [ProtoMember(6)] public List<TMailData> reptMailList { get; } = [];
}

[ProtoContract]
public sealed class TMailData : Extensible
{
    [ProtoMember(1)] public int iMailId { get; set; }
    [ProtoMember(2)] public int iMailType { get; set; }
    [ProtoMember(3)] public int iStatus { get; set; }
    [ProtoMember(4), DefaultValue("")] public string sTitle { get; set; } = "";
    [ProtoMember(5), DefaultValue("")] public string sContent { get; set; } = "";
    [ProtoMember(6)] public List<TAccessoryData> reptAccessoryData { get; } = [];
    [ProtoMember(7)] public long lRetainTime { get; set; }
    [ProtoMember(8)] public long lShowTime { get; set; }
}

[ProtoContract]
public sealed class TAccessoryData : Extensible
{
    [ProtoMember(1)] public int iItemID { get; set; }
    [ProtoMember(2)] public int iItemNum { get; set; }
}

[ProtoContract]
public sealed class TReadMailReq : Extensible
{
    /// <summary>
    /// IsRequired forces the field out even when it is zero: id 0 is sent as the bytes 08 00, where
    /// the same id in TDelMailReq would send nothing.
    /// </summary>
    [ProtoMember(1, IsRequired = true)] public int iMailId { get; set; }
    [ProtoMember(2)] public int iMailType { get; set; }
}

[ProtoContract]
public sealed class TReadMailRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2)] public int iMailId { get; set; }
}

[ProtoContract]
public sealed class TGetMailAccessoryReq : Extensible
{
    [ProtoMember(1)] public int iMailId { get; set; }
    [ProtoMember(2)] public int iMailType { get; set; }
}

[ProtoContract]
public sealed class TGetMailAccessoryRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2)] public int iMailId { get; set; }
    [ProtoMember(3)] public int iMailType { get; set; }
    [ProtoMember(4)] public List<TItemInfo> reptRewards { get; } = [];
}

[ProtoContract]
public sealed class TBatchGetMailAccessoryReq : Extensible
{
    [ProtoMember(1)] public int iMailType { get; set; }
}

[ProtoContract]
public sealed class TBatchGetMailAccessoryRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2)] public int iMailType { get; set; }
    /// <summary>
    /// Kept apart from reptGetAccessoryMailId, so a reader has to process both lists; the contract
    /// does not stop an id from being in both.
    /// </summary>
    [ProtoMember(3)] public List<int> reptReadMailId { get; } = [];
    [ProtoMember(4)] public List<int> reptGetAccessoryMailId { get; } = [];
    [ProtoMember(5)] public List<TItemInfo> reptRewards { get; } = [];
}

[ProtoContract]
public sealed class TDelMailReq : Extensible
{
    [ProtoMember(1)] public int iMailId { get; set; }
    [ProtoMember(2)] public int iMailType { get; set; }
}

[ProtoContract]
public sealed class TDelMailRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2)] public int iMailId { get; set; }
}

[ProtoContract]
public sealed class TBatDelMailReq : Extensible
{
    /// <summary>
    /// Protobuf keeps the order within each list, but nothing links an entry here to the one at the
    /// same index in reptMailType or makes the lengths equal. Check both counts before pairing
    /// them.
    /// </summary>
    [ProtoMember(1)] public List<int> reptMailId { get; } = [];
    [ProtoMember(2)] public List<int> reptMailType { get; } = [];
}

[ProtoContract]
public sealed class TBatDelMailRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2)] public List<int> reptMailId { get; } = [];
}

[ProtoContract]
public sealed class TGetMailReq : Extensible
{
    [ProtoMember(1)] public int iMailId { get; set; }
    [ProtoMember(2)] public int iMailType { get; set; }
}

[ProtoContract]
public sealed class TGetMailRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    /// <summary>
    /// Null when the sender left it out, so test it before reading the mail.
    /// </summary>
    [ProtoMember(2)] public TMailData? stMailData { get; set; }
}
