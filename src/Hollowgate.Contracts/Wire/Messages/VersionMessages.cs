/*
 * Covers the update checks a client makes before play: the package version, and the resource files
 * it holds. For the package, the client sends its version, channel and language and gets back an
 * update flag, address, size and checksum. For resources, it sends the name and checksum of files
 * and receives a list of TResFileData. ProtobufMsgID registers these pairs as 120001 and 120003.
 * Their replies use iResult and do not implement IReply, so code that handles IReply in general
 * does not reach them.
 */
using System.ComponentModel;
using ProtoBuf;

namespace Hollowgate.Contracts.GameClient;

[ProtoContract]
public sealed class TPkgVerConfigReq : Extensible
{
    [ProtoMember(1), DefaultValue("")] public string sCltVersion { get; set; } = "";
    [ProtoMember(2), DefaultValue("")] public string sChannelID { get; set; } = "";
    [ProtoMember(3), DefaultValue("")] public string sSubChannel { get; set; } = "";
    [ProtoMember(4)] public E_LANGUAGE_TYPE eLang { get; set; }
    [ProtoMember(5), DefaultValue("")] public string sOpenID { get; set; } = "";
}

[ProtoContract]
public sealed class TPkgVerConfigRsp : Extensible
{
    /// <summary>
    /// Plays the part that iRet has in the IReply types, so read it directly on this type.
    /// </summary>
    [ProtoMember(1)] public int iResult { get; set; }
    [ProtoMember(2)] public int iUpdateFlag { get; set; }
    [ProtoMember(3)] public int iClientPkgSize { get; set; }
    [ProtoMember(4), DefaultValue("")] public string sUpdateURL { get; set; } = "";
    [ProtoMember(5), DefaultValue("")] public string sClientPkgCRC { get; set; } = "";
    [ProtoMember(6), DefaultValue("")] public string sPkgUpdateInfo { get; set; } = "";
    [ProtoMember(7), DefaultValue("")] public string sNewestCltVersion { get; set; } = "";
}

/// <summary>
/// Describes two packages side by side, so match each checksum and size by prefix: the Last members
/// belong together, and so do the Inc members.
/// </summary>
[ProtoContract]
public sealed class TIncPkgInfo : Extensible
{
    [ProtoMember(1), DefaultValue("")] public string strLastPkgVer { get; set; } = "";
    [ProtoMember(2)] public int iLastPkgSize { get; set; }
    [ProtoMember(3), DefaultValue("")] public string strLastPkgCRC { get; set; } = "";
    [ProtoMember(4), DefaultValue("")] public string strIncPkgURL { get; set; } = "";
    [ProtoMember(5)] public int iIncPkgSize { get; set; }
    [ProtoMember(6), DefaultValue("")] public string strIncPkgCRC { get; set; } = "";
    [ProtoMember(7), DefaultValue("")] public string strIncPkgUpdateInfo { get; set; } = "";
}

[ProtoContract]
public sealed class TNotifyClientVersionInfo : Extensible
{
    [ProtoMember(1), DefaultValue("")] public string sPkgVersion { get; set; } = "";
    [ProtoMember(2), DefaultValue("")] public string sResVersion { get; set; } = "";
    [ProtoMember(3), DefaultValue("")] public string sForceVersion { get; set; } = "";
    /// <summary>
    /// Null when no configuration file data was sent, even though the version strings around it are
    /// never null after a normal read.
    /// </summary>
    [ProtoMember(4)] public TClientBConfInfo? stClientBConfInfo { get; set; }
    [ProtoMember(5), DefaultValue("")] public string sResForVersion { get; set; } = "";
}

[ProtoContract]
public sealed class TClientBConfInfo : Extensible
{
    [ProtoMember(1), DefaultValue("")] public string sBFileDownloadUrl { get; set; } = "";
    /// <summary>
    /// Goes with sZipCRC, for the archive; iBFileSize and sBFileCRC go with the file itself. Mixing
    /// the pairs makes a size or checksum test fail.
    /// </summary>
    [ProtoMember(2)] public int iZipSize { get; set; }
    [ProtoMember(3), DefaultValue("")] public string sZipCRC { get; set; } = "";
    [ProtoMember(4)] public int iBFileSize { get; set; }
    [ProtoMember(5), DefaultValue("")] public string sBFileCRC { get; set; } = "";
}

[ProtoContract]
public sealed class TBFileUpdateReq : Extensible
{
    [ProtoMember(1)] public E_LANGUAGE_TYPE eLang { get; set; }
    /// <summary>
    /// An empty list adds no bytes, so a client that reports no files sends the same as one that
    /// omits the list.
    /// </summary>
    [ProtoMember(2)] public List<TBFileData> reptFileData { get; } = [];
    [ProtoMember(3), DefaultValue("")] public string sChannelID { get; set; } = "";
    [ProtoMember(4), DefaultValue("")] public string sSubChannel { get; set; } = "";
    [ProtoMember(5)] public E_DEVICE_QUALITY_TYPE eDeviceQuality { get; set; }
}

[ProtoContract]
public sealed class TBFileData : Extensible
{
    [ProtoMember(1), DefaultValue("")] public string sFileName { get; set; } = "";
    [ProtoMember(2), DefaultValue("")] public string sCRC { get; set; } = "";
}

[ProtoContract]
public sealed class TBFileUpdateRsp : Extensible
{
    [ProtoMember(1)] public int iResult { get; set; }
    /// <summary>
    /// Holds TResFileData and not the TBFileData of the request; both have sFileName and sCRC at
    /// numbers 1 and 2, so match entries by name and not by index.
    /// </summary>
    [ProtoMember(2)] public List<TResFileData> reptResFileData { get; } = [];
}

[ProtoContract]
public sealed class TResFileData : Extensible
{
    [ProtoMember(1), DefaultValue("")] public string sFileName { get; set; } = "";
    [ProtoMember(2), DefaultValue("")] public string sCRC { get; set; } = "";
    [ProtoMember(3)] public int iFileSize { get; set; }
    /// <summary>
    /// False is not written, so a missing field means the entry is not marked as zipped. sZipCRC is
    /// a separate checksum from sCRC.
    /// </summary>
    [ProtoMember(4)] public bool bZip { get; set; }
    [ProtoMember(5), DefaultValue("")] public string sLang { get; set; } = "";
    [ProtoMember(6), DefaultValue("")] public string sUrl { get; set; } = "";
    [ProtoMember(7)] public int iResType { get; set; }
    [ProtoMember(8), DefaultValue("")] public string sClientPath { get; set; } = "";
    /// <summary>
    /// A protobuf string is UTF-8 text, so arbitrary binary data would not survive here; that would
    /// take a byte[] member, which keeps the wire type.
    /// </summary>
    [ProtoMember(9), DefaultValue("")] public string sFileContent { get; set; } = "";
    [ProtoMember(10), DefaultValue("")] public string sZipCRC { get; set; } = "";
}

[ProtoContract]
public sealed class TBFileInfo : Extensible
{
    [ProtoMember(1), DefaultValue("")] public string sBFileUrl { get; set; } = "";
    /// <summary>
    /// A 32-bit checksum held in a signed int turns negative when its top bit is set: 0xFFFFFFFF
    /// reads as -1. Cast to uint before formatting it to compare with the text checksums of the
    /// other types.
    /// </summary>
    [ProtoMember(2)] public int iCrc { get; set; }
    [ProtoMember(3)] public int iSrcFileSize { get; set; }
    [ProtoMember(4)] public E_RES_UPDATE_DATAB_RET eResult { get; set; }
    [ProtoMember(5)] public int iZipFileCRC { get; set; }
    [ProtoMember(6)] public int iZipFileSize { get; set; }
}
