/*
 * Plays currency gains and spends in a running game and checks what flies, what each landing
 * reports and which notifications go out. Tests start a flight and then pump frames with Host.Run,
 * since nothing lands until game time passes. Where the currency bar is needed, Ready logs in,
 * loads a profile and opens it first, because a gain started without the bar is dropped without
 * calling back. The Ear that Ready registers records notifications by name, and Masked tells
 * whether the mask window is up.
 */
namespace Hollowgate.Game.Tests;

/// <summary>Gains that burst out and fly into the currency bar, each object carrying its share.</summary>
[Trait("Clock", "Real")]
public sealed class WalletFlyTests
{
    /// <summary>
    /// Listens for just the names it is given and keeps them in order of arrival, repeats included,
    /// so that a test can count them.
    /// </summary>
    private sealed class Ear(params string[] names) : VqeControlBase("WalletFlyTestsEar")
    {
        public readonly List<string> Heard = [];

        public override IEnumerable<string> ListNotificationInterests => names;

        public override void HandleNotification(INotification notification) => Heard.Add(notification.Name);
    }

    /// <summary>
    /// Registers the ear last, so nothing sent during login or while the bar opens ends up in
    /// Heard.
    /// </summary>
    private static Ear Ready(WholeGame game)
    {
        game.WaitForLogin();
        game.Host.Run(0.3f);
        PlayerModuleProxy.GetProxy().Profile.AccountInfo = new TAccountInfo { stBasic = new TBasic { nVit = 5, iUpVit = 40 } };
        App_Panel.ShowCurrency(PanelType.WindowID_Currency);
        game.Host.Run(0.3f);
        var ear = new Ear(NotifyStrings.UI_Currency.EndAddGold, NotifyStrings.PUB_UI_UPDATE_CURRENCY);
        Facade.Instance.RegisterMediator(ear);
        return ear;
    }

    private static bool Masked => App_Panel.IsWindowOpened(PanelType.WindowID_Mask);

    /// <summary>
    /// Thirty diamonds over twenty objects are 1.5 each, so the whole shares alternate 1 and 2, and
    /// ten pairs of 3 make 30. Seven gold or three keys fly as one object per unit. Gold closes
    /// with a single EndAddGold, keys refresh the bar once per landing, and diamonds send neither.
    /// </summary>
    [Theory]
    [InlineData(WalletEnum.Gold, 7, "1 1 1 1 1 1 1", 1, 0)]
    [InlineData(WalletEnum.Diamond, 30, "1 2 1 2 1 2 1 2 1 2 1 2 1 2 1 2 1 2 1 2", 0, 0)]
    [InlineData(WalletEnum.Key, 3, "1 1 1", 0, 3)]
    public void Each_landing_reports_its_share_and_the_last_ends_the_gain(WalletEnum kind, long amount, string shares, int goldEnds, int refreshes) =>
        WholeGame.Play(game =>
        {
            var ear = Ready(game);
            var landed = new List<long>();
            bool finished = false;
            // The finish callback throws if the mask is still open, which fixes the order: mask
            // down first, then the callback.
            WalletEff_Panel.PlayGet(kind, amount, landed.Add, () => finished = Masked ? throw new Xunit.Sdk.XunitException("mask still up") : true, mask: true);
            Assert.True(Masked);
            Assert.Empty(landed);

            // Twenty objects at most, 0.03 s apart, each 1.1 s out and back in.
            game.Host.Run(2f);
            // The twentieth object leaves 19 × 0.03 = 0.57 s in and lands at about 1.67 s, so the
            // two seconds cover the longest gain.
            Assert.Equal(shares, string.Join(" ", landed));
            Assert.Equal(amount, landed.Sum());
            Assert.True(finished);
            Assert.False(Masked);
            Assert.Equal(goldEnds, ear.Heard.Count(name => name == NotifyStrings.UI_Currency.EndAddGold));
            Assert.Equal(refreshes, ear.Heard.Count(name => name == NotifyStrings.PUB_UI_UPDATE_CURRENCY));
        }, new PlayOptions { Offline = true });

    [Fact]
    public void The_mask_comes_down_and_the_gold_counts_again_even_when_a_flight_never_lands() => WholeGame.Play(game =>
    {
        var ear = Ready(game);
        WalletEff_Panel.PlayGet(WalletEnum.Gold, 5, null, null, mask: true);
        game.Host.Run(0.1f);
        // With the flights killed no landing can end the gain, so a time limit has to. The checks
        // place it between 1.6 and 2.6 seconds after the start.
        Tweens.KillNamed(WalletEff_Panel.FlightName);
        game.Host.Run(1.5f);
        Assert.True(Masked);
        Assert.Empty(ear.Heard);
        game.Host.Run(1f);
        Assert.False(Masked);
        Assert.Equal([NotifyStrings.UI_Currency.EndAddGold], ear.Heard);

        // Without a mask too, and once only when the flight does land.
        ear.Heard.Clear();
        WalletEff_Panel.PlayGet(WalletEnum.Gold, 5, null, null, mask: false);
        // Three seconds run past both the landing and that time limit, so a second EndAddGold from
        // the limit would show up here.
        game.Host.Run(3f);
        Assert.Equal([NotifyStrings.UI_Currency.EndAddGold], ear.Heard);
    }, new PlayOptions { Offline = true });

    [Fact]
    public void Nothing_flies_without_a_bar_or_an_amount_and_no_mask_goes_up() => WholeGame.Play(game =>
    {
        game.WaitForLogin();
        bool called = false;
        WalletEff_Panel.PlayGet(WalletEnum.Gold, 10, _ => called = true, () => called = true, mask: true);
        App_Panel.ShowCurrency(PanelType.WindowID_Currency);
        game.Host.Run(0.3f);
        WalletEff_Panel.PlayGet(WalletEnum.Gold, 0, _ => called = true, () => called = true, mask: true);
        // Start and end points are passed in here, so the refusal does not come from a missing
        // icon position.
        WalletEff_Panel.PlayGet(WalletEnum.Reborn, 10, Vector3.Zero, Vector3.One, _ => called = true, () => called = true, mask: true);
        Assert.False(Masked);
        game.Host.Run(2f);
        Assert.False(called);
    }, new PlayOptions { Offline = true });

    [Fact]
    public void The_use_effect_makes_one_to_ten_objects_and_plays_one_effect_at_a_time() => WholeGame.Play(game =>
    {
        Ready(game);
        var bar = Scene.FindAll<Wallet_Panel>().Single();
        int called = 0;
        // Counts the gold objects under the bar, leaving out children that are already destroyed.
        int Objects()
        {
            int n = 0;
            foreach (var child in bar.Transform.Children)
                n += child.SceneObject.Exists() && child.Name.StartsWith("AwardType_Gold", StringComparison.Ordinal) ? 1 : 0;
            return n;
        }

        // An amount of 0 still makes one object, the lower bound.
        WalletEff_Panel.UseCurrency(WalletEnum.Gold, 0, new Vector3(360, 640, 0), () => called++);
        Assert.Equal(1, Objects());
        // Asked for while the first object is still out, this adds no object, and the two calls
        // together bring one callback.
        WalletEff_Panel.UseCurrency(WalletEnum.Gold, 25, new Vector3(360, 640, 0), () => called++);
        Assert.Equal(1, Objects());
        game.Host.Run(2f);
        Assert.Equal((0, 1), (Objects(), called));

        // 25 is cut to the upper bound of ten objects. That they appear at all shows that the
        // finished effect no longer blocks a new one.
        WalletEff_Panel.GetCurrency(WalletEnum.Gold, 25, new Vector3(360, 640, 0));
        Assert.Equal(10, Objects());
        game.Host.Run(2f);
        Assert.Equal(0, Objects());
    }, new PlayOptions { Offline = true });
}
