using System.Globalization;
using System.Text.Json.Nodes;
using Hollowgate.Contracts.RouterClient;

namespace Hollowgate.Game;

/// <summary>The game's one way to its publisher's kit. Without a kit each call does nothing, or gives a fixed answer.</summary>
public sealed partial class SDKManager : Component
{
    private const string AppStoreChannelId = "23";

    /// <summary>The build's channel, set in the first scene.</summary>
    public Channel channel;

    static SDKManager() => RunState.WhenReset(() => (Instance, s_channel) = (null!, Channel.eDefault));

    public static SDKManager Instance { get; private set; } = null!;

    public static Channel s_channel { get; internal set; }

    internal SDKBase? _sdk { get; set; }

    public SceneObject CreateGO(string goName)
    {
        var child = new SceneObject(goName);
        child.Transform.SetParent(Transform);
        return child;
    }

    public bool IsOfficial() => s_channel == Channel.eRZ && _sdk?.IsOfficial() == true;

    public bool IsAppStorePlat() => GetChannelId() == AppStoreChannelId;

    /// <summary>The publisher numbers its sub-channels as the server numbers platforms.</summary>
    public E_OPEN_PLAT_TYPE GetPlatformType() => s_channel == Channel.eRZ
        && int.TryParse(GetChannelId(), CultureInfo.InvariantCulture, out var id) && Enum.IsDefined((E_OPEN_PLAT_TYPE)id)
            ? (E_OPEN_PLAT_TYPE)id
            : E_OPEN_PLAT_TYPE.E_OPEN_PLAT_TYPE_KFRN;

    public bool IsChannelHasAd() => s_channel == Channel.eRZ && SignedIn.Module?.IsChannelHasAd() == true;

    /// <summary>Whether the top of the screen is hidden by the device's own hardware.</summary>
    // TODO: RZSDK: on channel eRZ, the answer of its bridge method "NeedAdjustTop".
    public bool IsOppoA5() => false;

    public void LoadAd(int iType, string sExtra)
    {
        Diagnostic.Log("【广告】开始加载广告");
        if (_sdk == null)
            Diagnostic.Error("【广告】sdk == null");

        if (IsChannelHasAd())
        {
            Diagnostic.Log("[SDKManager] 当前渠道存在广告id");
            var id = SignedIn.Module?.GetAdID(iType);
            if (!string.IsNullOrEmpty(id))
            {
                Diagnostic.Log("[SDKManager] 当前渠道广告id => " + id);
                sExtra = AdExtra(id);
            }
        }

        _sdk?.LoadAd(iType, sExtra);
    }

    /// <summary>Names an advert to the kit. The id comes from outside, so it is never pasted into the text.</summary>
    internal static string AdExtra(string adID) => new JsonObject { ["AdId"] = adID }.ToJsonString();

    protected override void OnCreate()
    {
        (Instance, s_channel) = (this, channel);

        // TODO: PelmarSDK, RZSDK: InitializeSDK adds the channel's kit to CreateGO(its class name) and keeps it in _sdk.
    }
}
