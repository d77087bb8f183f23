namespace Hollowgate.Game;

/// <summary>This game's identifiers and addresses. The addresses come from the <see cref="Settings"/>.</summary>
public partial class FrameGameConfig
{
    private const int PublicLogPort = 10080;

    public static FrameGameConfig Instance { get; } = Bind(new Priority5());

    public virtual string androidBundleIdentifier => "com.kfrn.vqe";
    public virtual string iOSBundleIdentifier => "com.kfrn.vqe";

    public virtual string testSvr => Settings.Current.TestServer.Host;
    public virtual int testSvrPort => Settings.Current.TestServer.Port;
    public virtual string devSvr => Settings.Current.DevServer.Host;
    public virtual int devSvrPort => Settings.Current.DevServer.Port;
    public virtual string releaseSvr => Settings.Current.ReleaseServer.Host;
    public virtual int releaseSvrPort => Settings.Current.ReleaseServer.Port;
    public virtual string verifySvr => Settings.Current.GovServer.Host;
    public virtual int verifySvrPort => Settings.Current.GovServer.Port;
    public virtual string prereleaseSvr => Settings.Current.PreviewServer.Host;
    public virtual int prereleaseSvrPort => Settings.Current.PreviewServer.Port;

    /// <summary>Empty when no log host is set.</summary>
    public virtual string uploadLogUrl => Build.mode is BuildMode.Release or BuildMode.Preview
        ? UploadUrl(Settings.Current.PublicLogHost, PublicLogPort)
        : UploadUrl(Settings.Current.LocalLogHost, null);

    public virtual string PkgUpdateUrl => Settings.Current.PackageUpdateUrl;

    // Login and payment channels that this game does not use.
    public virtual string qqAppID => "";
    public virtual string qqAppKey => "";
    public virtual string wxAppID => "";
    public virtual string wxAppKey => "";
    public virtual string platformSdkKey => "";
    public virtual string androidOfferID => "";
    public virtual string iOSOfferID => "";
    public virtual string androidOfferIDForGoods => "";
    public virtual string iOSOfferIDForGoods => "";
    public virtual string dentaAppKey => "";
    public virtual string IQAAppID => "";
    public virtual string ticketName => "";
    public virtual string AndroidMonthProductID => "";
    public virtual string IOSMonthProductID => "";
    public virtual string MidasAndroidZoneID_Dev => "0";
    public virtual string MidasIOSZoneID_Dev => "0";
    public virtual string MidasAndroidZoneID_Release => "0";
    public virtual string MidasIOSZoneID_Release => "0";
    public virtual List<string> iOSProductList => [];

    private static FrameGameConfig Bind(PriorityBase priority) => new();

    private static string UploadUrl(string host, int? usualPort)
    {
        if (host.Length == 0)
            return "";

        if (!Uri.TryCreate($"https://{host}/", UriKind.Absolute, out var address) || address.PathAndQuery != "/")
        {
            Diagnostic.Error("The log host \"{0}\" in the settings is not \"host\" or \"host:port\".", host);
            return "";
        }

        var hasPort = host.LastIndexOf(':') > host.LastIndexOf(']');
        var port = hasPort || usualPort == null ? "" : $":{usualPort}";
        return $"{(address.IsLoopback ? "http" : "https")}://{host}{port}/html/upload_file.php?type=2";
    }
}
