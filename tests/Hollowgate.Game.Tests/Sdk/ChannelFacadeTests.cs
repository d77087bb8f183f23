/*
 * Checks how SDKManager and KfAdManager answer callers, first with no kit and then with a small
 * recording kit put in by hand. UseKit sets the static channel and the facade's _sdk together, and
 * KfAdManager's static methods then reach that kit. An ad test first fills the account's ad list,
 * then reports a loaded ad, then shows it, and the reward report comes last.
 */
using Hollowgate.Contracts.RouterClient;

namespace Hollowgate.Game.Tests;

public sealed class ChannelFacadeTests : ModuleTest
{
    private readonly SDKManager facade;

    public ChannelFacadeTests()
    {
        Start(new());
        facade = Add<SDKManager>();
    }

    [Fact]
    public void Without_a_kit_every_call_has_its_fixed_answer()
    {
        Assert.Equal(Channel.eDefault, SDKManager.s_channel);
        Assert.True(facade.Exit() && facade.SwitchLogin() && facade.Register(0, "", "", ""));
        Assert.False(facade.IsOfficial() || facade.IsChannelHasAd() || facade.IsAppStorePlat() || facade.IsOppoA5());
        Assert.Null(facade.GetChannelId());
        Assert.Null(facade.GetAndroidId());
        Assert.Equal(E_OPEN_PLAT_TYPE.E_OPEN_PLAT_TYPE_KFRN, facade.GetPlatformType());

        var granted = new List<KfAdManager.AdPlayState>();
        // With no kit the success answer comes inside the call itself, so the list can be checked
        // at once.
        KfAdManager.ShowAd(granted.Add);
        Assert.Equal([KfAdManager.AdPlayState.Suc], granted);
    }

    /// <summary>
    /// Only "2" and "23" pass through as their own number. Another number, an empty text and a
    /// non-number all end as platform 5.
    /// </summary>
    [Theory]
    [InlineData("2", 2), InlineData("23", 23), InlineData("7", 5), InlineData("", 5), InlineData("x", 5)]
    public void The_publishers_sub_channel_is_the_platform_that_the_server_is_told(string channelId, int platform)
    {
        UseKit(new Kit(channelId));

        Assert.Equal((E_OPEN_PLAT_TYPE)platform, facade.GetPlatformType());
        Assert.Equal(channelId == "23", facade.IsAppStorePlat());
    }

    [Fact]
    public void The_servers_ad_id_reaches_the_kit_as_a_json_text_whatever_it_holds()
    {
        var kit = UseKit(new Kit("2"));
        // The id holds a quote and a backslash, the two characters that would end or bend a JSON
        // string if it were joined in unescaped.
        Login_Module.Account!.ChannelADInfoList = [new() { iAdType = KfAdManager.AD_TYPE_VIDEO, sAdID = "v\"1\\" }];

        KfAdManager.RequestLoad();
        KfAdManager.OnLoadSuc("v\"1\\", "5", "");
        KfAdManager.ShowAd(_ => { });

        Assert.Equal(["{\"AdId\":\"v\\u00221\\\\\"}", "{\"AdId\":\"v\\u00221\\\\\"}"], kit.Extras);
        Assert.Equal("v\"1\\", System.Text.Json.JsonDocument.Parse(kit.Extras[1]).RootElement.GetProperty("AdId").GetString());
    }

    [Fact]
    public void A_reward_is_granted_once_however_often_the_kit_says_so()
    {
        UseKit(new Kit("2"));
        Login_Module.Account!.ChannelADInfoList = [new() { iAdType = KfAdManager.AD_TYPE_VIDEO, sAdID = "v1" }];
        KfAdManager.OnLoadSuc("v1", "5", "");
        KfAdManager.OnLoadSuc("v1", "5", "");
        var first = 0;
        var second = 0;

        KfAdManager.ShowAd(_ => first++);
        // The second show takes over before any reward is reported, so the first callback stays at
        // 0. The two finish reports that follow raise the second only to 1.
        KfAdManager.ShowAd(_ => second++);
        KfAdManager.OnPlayFinishAward("v1", "5", "");
        KfAdManager.OnPlayFinishAward("v1", "5", "");

        Assert.Equal((0, 1), (first, second));
    }

    private Kit UseKit(Kit kit)
    {
        (SDKManager.s_channel, facade._sdk) = (Channel.eRZ, kit);
        return kit;
    }

    private sealed class Kit(string channelId) : SDKBase
    {
        public List<string> Extras { get; } = [];

        public override string GetChannelId() => channelId;

        public override void LoadAd(int iType, string sExtra) => Extras.Add(sExtra);

        public override void ShowAd(int iType, string sExtra) => Extras.Add(sExtra);
    }
}
