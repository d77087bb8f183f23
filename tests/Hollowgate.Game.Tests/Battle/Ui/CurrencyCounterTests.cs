/*
 * Checks the text, colour, layout and icon of a currency counter built from bare UI objects.
 * Counter makes the object tree and Wallet replaces the player's account, against which a price is
 * judged. A colour test therefore fills the wallet first, then turns on UseTextRed and sets the
 * amount.
 */
namespace Hollowgate.Game.Tests;

public sealed class CurrencyCounterTests : WidgetTest
{
    private static readonly Color Red = new(1f, 77 / 255f, 77 / 255f, 1f);

    private Golds_Panel Counter(WalletEnum kind, float iconWidth = 40)
    {
        // The Text and Image children are in place before Golds_Panel is added, because the panel
        // finds them itself; nothing here assigns its text or image.
        var counter = Ui("Counter", width: 200, height: 40);
        var text = Ui("Text", counter.Transform).AddComponent<Text>();
        text.Color = Color.White;
        Ui("Image", counter.Transform, iconWidth, 40).AddComponent<Image>();
        var panel = counter.AddComponent<Golds_Panel>();
        panel.SetCurrencyType(kind);
        return panel;
    }

    private static void Wallet(uint gold, uint diamonds) =>
        PlayerModuleProxy.GetProxy().Profile.AccountInfo = new TAccountInfo { stBasic = new TBasic { nCoins = gold, nDiamonds = diamonds } };

    /// <summary>
    /// The price is 120 throughout. Holding exactly 120 is enough, and in the last row 500 gold
    /// does not make up for 119 diamonds.
    /// </summary>
    [Theory]
    [InlineData(WalletEnum.Gold, 100u, 0u, true)]
    [InlineData(WalletEnum.Gold, 120u, 0u, false)]
    [InlineData(WalletEnum.Diamond, 0u, 100u, true)]
    [InlineData(WalletEnum.Diamond, 0u, 120u, false)]
    [InlineData(WalletEnum.Diamond, 500u, 119u, true)]
    public void A_price_is_red_exactly_when_the_wallet_holds_less_of_its_own_currency(
        WalletEnum kind, uint gold, uint diamonds, bool red)
    {
        Wallet(gold, diamonds);
        var counter = Counter(kind);
        counter.UseTextRed();
        counter.SetValue(120);
        var text = counter.text!;
        Assert.Equal("x120", text.Value);
        Assert.Equal(red ? Red : Color.White, text.Color);

        // Disabling the button takes the red away even when the price is too high; enabling it
        // must bring the verdict back, not just white.
        var button = counter.SceneObject.AddComponent<GoldBtn_Control>();
        button.mGoldCtrl = counter;
        button.SetEnable(false);
        Assert.Equal(Color.White, text.Color);
        button.SetEnable(true);
        Assert.Equal(red ? Red : Color.White, text.Color);
    }

    [Fact]
    public void A_key_count_keeps_its_colour_when_keys_are_short()
    {
        Wallet(500, 500);
        var counter = Counter(WalletEnum.Key);
        // Black is neither the warning red nor the counter's starting white, so a recolouring of
        // either kind would show.
        counter.text!.Color = Color.Black;
        counter.UseTextRed();
        counter.SetValue(5);
        Assert.Equal(("x5", Color.Black), (counter.text.Value, counter.text.Color));
    }

    [Fact]
    public void The_amount_and_icon_are_laid_out_as_one_centred_group()
    {
        var counter = Counter(WalletEnum.Gold);
        counter.bIconFront = false;
        counter.Interval = 10;
        counter.SetAdd(5);
        var text = counter.text!;
        Assert.Equal("+5", text.Value);
        // Icon, text and gap make one width centred on zero. With text 30 wide that is 80: the
        // text starts at -40 and the icon at -40 + 30 + 10 = 0.
        float width = 40 + text.PreferredWidth + 10;
        Assert.Equal(width, counter.GetWidth(), 3);
        Assert.Equal(-width / 2, ((UiRect)text.Transform).AnchoredPosition.X, 3);
        Assert.Equal((-width / 2) + text.PreferredWidth + 10, counter.imageRect!.AnchoredPosition.X, 3);

        counter.SetReduce(5);
        Assert.Equal("-5", text.Value);
        counter.SetDiamondPrice(5);
        Assert.Equal("X5", text.Value);
    }

    [Fact]
    public void An_unknown_currency_leaves_the_icon_empty_and_logs_it()
    {
        var counter = Counter(WalletEnum.Gold);
        // The gold icon is there first, so the null below proves it was cleared and not merely
        // never set.
        Assert.NotNull(counter.image!.Sprite);
        counter.SetCurrencyType(WalletEnum.Reborn);
        ExpectError("CurrencyType[Reborn]");
        Assert.Null(counter.image.Sprite);
    }
}
