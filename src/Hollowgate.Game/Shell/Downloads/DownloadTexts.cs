using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// What a download tells its listeners and its log, and the common text that the retry dialog shows for each, in the
/// player's language.
/// </summary>
public static class DownloadTexts
{
    public const string SeriouslyFull = "存储空间严重不足,请清理重试!";
    public const string NoManager = "网络响应异常,请检查网络后重试。";
    public const string WebAuth = "网络异常，可能是弹出了页面需要您登录认证，建议您打开浏览器检查状态。";
    public const string NoBody = "网络响应异常，请重试！";
    public const string RequestError = "网络请求异常，请重试！";
    public const string ServerError = "发现服务器错误，请重试！";
    public const string UnknownError = "网络未知异常，请重试！";
    public const string ManyFailures = "网络多次异常，请重试！";
    public const string CrcFailed = "很遗憾下载出现了异常，验证CRC失败，请重新尝试！";
    public const string FolderFull = "下载文件夹已满，请清理后重试！";
    public const string FolderUnwritable = "下载文件夹无法写入，请检查后重试！";

    private const string NotEnoughStart = "存储空间不足,请清理";
    private const string NotEnoughEnd = "M以上，然后重试！";
    private const int NotEnoughId = 2300003;

    private static readonly Dictionary<string, int> Ids = new()
    {
        [SeriouslyFull] = 2300001,
        [NoManager] = 2300002,
        [WebAuth] = 2300004,
        [NoBody] = 2300005,
        [RequestError] = 2300006,
        [ServerError] = 2300007,
        [UnknownError] = 2300008,
        [ManyFailures] = 2300009,
        [CrcFailed] = 2300010,
        [FolderFull] = 2300011,
        [FolderUnwritable] = 2300012,
    };

    /// <summary>Asks the player to free <paramref name="megabytes"/> MiB or more.</summary>
    public static string NotEnough(long megabytes) => NotEnoughStart + megabytes.ToString(CultureInfo.InvariantCulture) + NotEnoughEnd;

    /// <summary>The text as the player reads it; one that is none of these stands as it is.</summary>
    public static string ForPlayer(string des)
    {
        if (Ids.TryGetValue(des, out var id))
            return Wording.Common(id);

        if (des.StartsWith(NotEnoughStart, StringComparison.Ordinal) && des.EndsWith(NotEnoughEnd, StringComparison.Ordinal)
            && long.TryParse(des.AsSpan(NotEnoughStart.Length, des.Length - NotEnoughStart.Length - NotEnoughEnd.Length),
                NumberStyles.None, CultureInfo.InvariantCulture, out var megabytes))
            return Wording.Common(NotEnoughId, megabytes);

        return des;
    }
}
