/*
 * Defines the protobuf-net messages for logging in, registering, binding a phone number,
 * recovering a password and sending a certificate. Each Req class has a Rsp class, and the Rsp
 * classes implement IReply, so that code can check iRet without knowing the exact type. The
 * ProtoMember numbers, not the property names, identify values in the bytes, so a number must keep
 * its meaning. Extensible keeps fields that a class does not declare. Texts start as "" and are
 * left out of the bytes while empty, so a missing text and an empty one read the same.
 */
using System.ComponentModel;
using ProtoBuf;

namespace Hollowgate.Contracts.GameClient;

/// <summary>
/// One request serves several ways to log in: it has room for a user ID with a password, a token,
/// and a phone number with a code. The class does not check which of them are filled for a given
/// iLoginType.
/// </summary>
[ProtoContract]
public sealed class TPlatLoginReq : Extensible
{
    [ProtoMember(1), DefaultValue("")] public string sCltVersion { get; set; } = "";
    [ProtoMember(2), DefaultValue("")] public string sChannelID { get; set; } = "";
    [ProtoMember(3), DefaultValue("")] public string sSubChannel { get; set; } = "";
    [ProtoMember(4)] public int iLoginType { get; set; }
    [ProtoMember(5), DefaultValue("")] public string sUserID { get; set; } = "";
    [ProtoMember(6), DefaultValue("")] public string sPasswd { get; set; } = "";
    /// <summary>
    /// Null when the message carries no token, unlike the texts, which read as "" when absent.
    /// </summary>
    [ProtoMember(7)] public TTokenInfo? stTokenInfo { get; set; }
    /// <summary>
    /// Number 8 here but 7 in TPlatRegistryReq, which has no token. The two requests look alike,
    /// yet bytes of one cannot be read as the other.
    /// </summary>
    [ProtoMember(8), DefaultValue("")] public string sPhoneNumber { get; set; } = "";
    [ProtoMember(9), DefaultValue("")] public string sVerifyCode { get; set; } = "";
    [ProtoMember(10)] public int iAreaCode { get; set; }
}

[ProtoContract]
public sealed class TPlatLoginRsp : Extensible, IReply
{
    /// <summary>
    /// A reply without this field reads as 0, which counts as success.
    /// </summary>
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2)] public TTokenInfo? stTokenInfo { get; set; }
    /// <summary>
    /// Stays null when the reply names no server, so test it before use.
    /// </summary>
    [ProtoMember(3)] public TServerInfo? stServerInfo { get; set; }
    [ProtoMember(4), DefaultValue("")] public string sRetContent { get; set; } = "";
    /// <summary>
    /// Unsigned, so values above int.MaxValue, 2147483647, are valid and would turn negative in an
    /// int.
    /// </summary>
    [ProtoMember(5)] public uint uUin { get; set; }
    [ProtoMember(6), DefaultValue("")] public string sOpenID { get; set; } = "";
    [ProtoMember(7), DefaultValue("")] public string sPhoneNumber { get; set; } = "";
    [ProtoMember(8)] public int iAreaCode { get; set; }
    [ProtoMember(9), DefaultValue("")] public string sCertificateName { get; set; } = "";
    [ProtoMember(10), DefaultValue("")] public string sCertificateNumber { get; set; } = "";
}

/// <summary>
/// A part of TPlatLoginRsp rather than a reply of its own, hence no iRet.
/// </summary>
[ProtoContract]
public sealed class TServerInfo : Extensible
{
    [ProtoMember(1)] public int iID { get; set; }
    [ProtoMember(2), DefaultValue("")] public string sName { get; set; } = "";
    [ProtoMember(3)] public int iType { get; set; }
    [ProtoMember(4)] public int iStatue { get; set; }
    [ProtoMember(5)] public int iMaxOpenUser { get; set; }
    [ProtoMember(6), DefaultValue("")] public string sIP { get; set; } = "";
    [ProtoMember(7)] public int iPort { get; set; }
    [ProtoMember(8)] public int iGroupID { get; set; }
}

[ProtoContract]
public sealed class TPlatRegistryReq : Extensible
{
    [ProtoMember(1), DefaultValue("")] public string sCltVersion { get; set; } = "";
    [ProtoMember(2), DefaultValue("")] public string sChannelID { get; set; } = "";
    [ProtoMember(3), DefaultValue("")] public string sSubChannel { get; set; } = "";
    [ProtoMember(4)] public int iLoginType { get; set; }
    [ProtoMember(5), DefaultValue("")] public string sUserID { get; set; } = "";
    [ProtoMember(6), DefaultValue("")] public string sPasswd { get; set; } = "";
    [ProtoMember(7), DefaultValue("")] public string sPhoneNumber { get; set; } = "";
    [ProtoMember(8), DefaultValue("")] public string sVerifyCode { get; set; } = "";
    [ProtoMember(9)] public int iAreaCode { get; set; }
}

/// <summary>
/// Besides the new identity it has room for the user ID, password and login type. The first two
/// keep their request numbers, 5 and 6, but iLoginType is 7 here and 4 there.
/// </summary>
[ProtoContract]
public sealed class TPlatRegistryRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2)] public TTokenInfo? stTokenInfo { get; set; }
    [ProtoMember(3)] public uint uUin { get; set; }
    [ProtoMember(4), DefaultValue("")] public string sOpenID { get; set; } = "";
    [ProtoMember(5), DefaultValue("")] public string sUserID { get; set; } = "";
    [ProtoMember(6), DefaultValue("")] public string sPasswd { get; set; } = "";
    [ProtoMember(7)] public int iLoginType { get; set; }
}

[ProtoContract]
public sealed class TGetIdentifyCodeReq : Extensible
{
    [ProtoMember(1), DefaultValue("")] public string sPhoneNumber { get; set; } = "";
    [ProtoMember(2)] public int iAreaCode { get; set; }
}

/// <summary>
/// Has the same layout as TFindAccountRsp and TCertificateRsp. The bytes do not tell them apart, so
/// a reader must know from elsewhere which type to expect.
/// </summary>
[ProtoContract]
public sealed class TGetIdentifyCodeRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
}

[ProtoContract]
public sealed class TBindingPhoneNumberReq : Extensible
{
    [ProtoMember(1), DefaultValue("")] public string sUserID { get; set; } = "";
    [ProtoMember(2), DefaultValue("")] public string sPhoneNumber { get; set; } = "";
    [ProtoMember(3)] public int iAreaCode { get; set; }
    /// <summary>
    /// Comes after the area code as number 4, while TFindPasswdReq has it as number 3.
    /// </summary>
    [ProtoMember(4), DefaultValue("")] public string sVerifyCode { get; set; } = "";
}

[ProtoContract]
public sealed class TBindingPhoneNumberRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2), DefaultValue("")] public string sPhoneNumber { get; set; } = "";
    [ProtoMember(3)] public int iAreaCode { get; set; }
}

[ProtoContract]
public sealed class TFindAccountReq : Extensible
{
    [ProtoMember(1), DefaultValue("")] public string sPhoneNumber { get; set; } = "";
    [ProtoMember(2)] public int iAreaCode { get; set; }
}

[ProtoContract]
public sealed class TFindAccountRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
}

[ProtoContract]
public sealed class TFindPasswdReq : Extensible
{
    [ProtoMember(1), DefaultValue("")] public string sPhoneNumber { get; set; } = "";
    [ProtoMember(2)] public int iAreaCode { get; set; }
    [ProtoMember(3), DefaultValue("")] public string sVerifyCode { get; set; } = "";
}

[ProtoContract]
public sealed class TFindPasswdRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    /// <summary>
    /// This value and sOpenID recur in TResetPasswdReq with the same types and numbers, so they can
    /// be carried over from this reply to that request.
    /// </summary>
    [ProtoMember(2)] public long iModifyPasswdTM { get; set; }
    [ProtoMember(3), DefaultValue("")] public string sOpenID { get; set; } = "";
}

/// <summary>
/// Has neither phone number nor verify code: besides the new password it holds only the two values
/// that TFindPasswdRsp also carries.
/// </summary>
[ProtoContract]
public sealed class TResetPasswdReq : Extensible
{
    [ProtoMember(1), DefaultValue("")] public string sNewPasswd { get; set; } = "";
    [ProtoMember(2)] public long iModifyPasswdTM { get; set; }
    [ProtoMember(3), DefaultValue("")] public string sOpenID { get; set; } = "";
}

[ProtoContract]
public sealed class TResetPasswdRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
    [ProtoMember(2), DefaultValue("")] public string sPhoneNumber { get; set; } = "";
    [ProtoMember(3)] public int iAreaCode { get; set; }
}

/// <summary>
/// The name and number also appear in TPlatLoginRsp, there as 9 and 10, here as 2 and 3.
/// </summary>
[ProtoContract]
public sealed class TCertificateReq : Extensible
{
    [ProtoMember(1), DefaultValue("")] public string sOpenID { get; set; } = "";
    [ProtoMember(2), DefaultValue("")] public string sCertificateName { get; set; } = "";
    [ProtoMember(3), DefaultValue("")] public string sCertificateNumber { get; set; } = "";
}

[ProtoContract]
public sealed class TCertificateRsp : Extensible, IReply
{
    [ProtoMember(1)] public int iRet { get; set; }
}
