/*
 * Runs the facade with each channel's real kit against a PublisherStandIn, which records the calls
 * that reach the publisher's side. Facade builds an SDKManager for one channel, and answers go
 * back the other way through Bridge.Send to a receiver found by name, taking effect when Host.Step
 * runs a frame. The log lines gathered by Hear serve the tests about secrets and about the order
 * of ad events.
 */
namespace Hollowgate.Game.Tests;

public sealed class PublisherKitTests : ModuleTest
{
    private readonly PublisherStandIn standIn = new();
    private readonly List<string> lines = [];

    public PublisherKitTests()
    {
        Start(new());
        standIn.Register();
        Log.Received += Hear;
    }

    public override void Dispose()
    {
        // Unhooked before the base clean-up, so the event holds no reference to this finished test
        // and lines written during clean-up are not collected.
        Log.Received -= Hear;
        base.Dispose();
    }

    [Theory]
    [InlineData(Channel.eRZ, typeof(RZSDK), RZSDKUtil.s_callbackName)]
    [InlineData(Channel.ePelmarGoogle, typeof(PelmarSDK), PelmarSDKUtil.s_callbackName)]
    [InlineData(Channel.eDefault, null, null)]
    public void The_facade_makes_the_channels_kit_and_its_answer_receiver(Channel channel, Type? kit, string? receiver)
    {
        var facade = Facade(channel);

        Assert.Equal(kit, facade._sdk?.GetType());
        // The null check on the right keeps Scene.Find from being asked for a null name. For
        // eDefault both sides are then false.
        Assert.Equal(receiver != null, receiver != null && Scene.Find(receiver) != null);
        Assert.False(facade.IsOppoA5());
        Assert.Equal(channel == Channel.eRZ, standIn.Calls.Any(call => call.Method == "NeedAdjustTop"));
    }

    /// <summary>
    /// Each callback has a success code of its own: 10020 for the verify code and 10040 for the
    /// password. The rows that swap the two show that one callback's success is a failure for the
    /// other.
    /// </summary>
    [Theory]
    [InlineData("OnVerifyCodeResult", "10020", 0)]
    [InlineData("OnVerifyCodeResult", "10021", 1)]
    [InlineData("OnVerifyCodeResult", "99999", 1)]
    [InlineData("OnVerifyCodeResult", "10040", 1)]
    [InlineData("OnPasswordResult", "10040", 0)]
    [InlineData("OnPasswordResult", "10041", 1)]
    [InlineData("OnPasswordResult", "10020", 1)]
    public void Only_the_known_success_codes_count_as_a_sent_code_or_a_changed_password(string method, string code, int iRet)
    {
        Facade(Channel.eRZ);
        var account = Login_Module.Account!;

        // The doubled braces are literal ones in an interpolated string, so the kit receives
        // {"ErrorCode":"10020"} for the first row.
        Bridge.Send(RZSDKUtil.s_callbackName, method, $"{{\"ErrorCode\":\"{code}\"}}");
        Host.Step();

        // Only zero or not zero is compared. A response with another iRet and no response at all
        // both count as a failure here.
        Assert.Equal(iRet == 0, account._getIdentifyCodeRsp?.iRet == 0);
    }

    [Fact]
    public void The_publishers_login_is_kept_in_the_encrypted_preferences_and_a_failure_or_logout_resets_its_mark()
    {
        var facade = Facade(Channel.eRZ);
        Assert.True(RZSDK.IsFirstLogin(RZSDK.SDK_USER_ID));
        Assert.Equal("", RZSDK.GetCacheValue(RZSDK.SDK_USER_ID, RZSDK.CACHE_INFO_KEY));

        RZSDK.SaveCacheSDKLoginInfo("{\"Token\":\"stand-in-token\"}");
        Assert.False(RZSDK.IsFirstLogin(RZSDK.SDK_USER_ID));
        facade.Logout();
        Assert.True(RZSDK.IsFirstLogin(RZSDK.SDK_USER_ID));

        // Saved again because the logout above has reset the mark. Without this the failure below
        // would have nothing to reset.
        RZSDK.SaveCacheSDKLoginInfo("{\"Token\":\"stand-in-token\"}");
        // The failed answer carries a token in its Extra too, so the checks below also cover a
        // token that arrives with an error.
        Bridge.Send(RZSDKUtil.s_callbackName, "OnLoginResult", "{\"ErrorCode\":\"7\",\"Extra\":{\"Token\":\"stand-in-token\"}}");
        Host.Step();

        Assert.True(RZSDK.IsFirstLogin(RZSDK.SDK_USER_ID));
        // The failure resets only the first-login mark; the stored login text stays readable under
        // its key.
        Assert.Equal("{\"Token\":\"stand-in-token\"}", RZSDK.GetCacheValue(RZSDK.SDK_USER_ID, RZSDK.CACHE_INFO_KEY));
        Assert.DoesNotContain(Sent, sent => sent.Name == MsgName.PlatLogin);
        Assert.DoesNotContain(lines, line => line.Contains("stand-in-token", StringComparison.Ordinal));
        // Writes the preferences out before the folder is searched, so the search reads files that
        // already hold the saved login.
        Preferences.Save();
        Assert.DoesNotContain(
            Directory.EnumerateFiles(App.DataFolder, "*", SearchOption.AllDirectories),
            file => File.ReadAllText(file).Contains("stand-in-token", StringComparison.Ordinal));
    }

    [Fact]
    public void Secrets_go_to_the_kit_but_never_into_the_log()
    {
        var facade = Facade(Channel.eRZ);

        // Each private argument contains the word "secret", so one search of the log at the end
        // covers passwords, SMS codes and the order id alike.
        facade.LoginOfficial("ann", 0, "pw-secret", 1, 0);
        facade.Register(1, "13800000000", "sms-secret", "pw-secret");
        facade.ForgetPwd("ann", "13800000000", "pw-secret", "sms-secret");
        facade.BindAccount("13800000000", "sms-secret");
        facade.Pay("order-1", "extra-1", 3, 4, "201", 9);
        // An order's id pays as a token in the top-up report.
        facade.PrePay("201", "Pouch", "Pouch", "6", "1", "6", "order-secret", "", "7", "1", "1", "0", "0");

        // Of Pay's six arguments only the first two texts go on to the publisher's pay call, in
        // the same order.
        Assert.Equal(["order-1", "extra-1"], standIn.Calls.Single(call => call.Method == "pay").Arguments);
        Assert.Equal("pw-secret", standIn.Calls.Single(call => call.Method == "loginOfficial").Arguments[2]);
        Assert.DoesNotContain(lines, line => line.Contains("secret", StringComparison.Ordinal));
    }

    /// <summary>
    /// The id is compared as text. Parsed as numbers, "02" and " 2" would both equal 2 and wrongly
    /// count as official.
    /// </summary>
    [Theory]
    [InlineData("2", true), InlineData("02", false), InlineData(" 2", false), InlineData("11", false)]
    public void Only_the_exact_official_id_is_official(string id, bool official)
    {
        standIn.ChannelId = id;
        Assert.Equal(official, Facade(Channel.eRZ).IsOfficial());
    }

    [Fact]
    public void A_method_that_the_publisher_lacks_reaches_the_caller()
    {
        // The exception has to pass through CallStatic unchanged, so that a misspelt or missing
        // method is not mistaken for an empty answer.
        Assert.Throws<MissingMethodException>(() => RZSDKUtil.CallStatic("noSuchMethod"));
    }

    [Theory]
    [InlineData(Channel.ePelmarFacebook, "LoginFacebook")]
    [InlineData(Channel.ePelmarGoogle, "LoginGoogle")]
    public void The_edition_logs_in_by_its_channels_provider(Channel channel, string method)
    {
        Facade(channel).Login();

        Assert.Equal(method, standIn.Calls[^1].Method);
    }

    /// <summary>
    /// "abc" gives one part and "a|b|c" gives three, the cases on either side of the two parts that
    /// a login needs.
    /// </summary>
    [Theory]
    [InlineData("abc"), InlineData("a|b|c")]
    public void An_edition_login_that_does_not_split_in_two_sends_nothing(string text)
    {
        Facade(Channel.ePelmarFacebook);
        Bridge.Send(PelmarSDKUtil.s_callbackName, "OnLoginSuccess", text);
        Host.Step();

        ExpectError("【vqe】sdk登录成功，回调解析错误！");
        Assert.DoesNotContain(Sent, sent => sent.Name == MsgName.PlatLogin);
    }

    [Fact]
    public void The_editions_video_plays_to_its_reward_on_later_frames()
    {
        Facade(Channel.ePelmarGoogle);
        Assert.True(standIn.Ad.IsLoaded());
        // The endings of the four log lines for an ad that opens, starts to play, earns its reward
        // and closes.
        string[] events = ["【广告】打开广告", "【广告】开始播放广告", "【广告】达成奖励条件", "【广告】关闭"];
        int Heard() => lines.Count(line => events.Any(text => line.EndsWith(text, StringComparison.Ordinal)));
        // A banner must write none of the four lines, which also shows that the count starts from
        // zero for the video.
        SDKManager.Instance.ShowAd(KfAdManager.AD_TYPE_BANNER, "");
        Host.Step();
        Assert.Equal(0, Heard());

        SDKManager.Instance.ShowAd(KfAdManager.AD_TYPE_VIDEO, "");
        var heard = new List<int>();
        for (var frame = 0; frame < 5; frame++)
        {
            Host.Step();
            heard.Add(Heard());
        }

        // One event arrives in each of the first four frames and the fifth adds none. The counts
        // also show that ShowAd returns before the reward is reported.
        Assert.Equal([1, 2, 3, 4, 4], heard);
        Assert.Contains(standIn.Calls, call => call.Method == "SendFirstTimeClickAds");
    }

    /// <summary>
    /// The object is inactive while the component is added and given its channel, so that the
    /// component finds the channel already set when SetActive(true) wakes it. Activating it earlier
    /// would start it on the default channel.
    /// </summary>
    private static SDKManager Facade(Channel channel)
    {
        var scene = new SceneObject(nameof(SDKManager));
        scene.SetActive(false);
        var facade = scene.AddComponent<SDKManager>();
        facade.channel = channel;
        scene.SetActive(true);
        return facade;
    }

    private void Hear(LogEntry entry) => lines.Add(entry.Message);
}
