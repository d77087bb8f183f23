/*
 * Runs the whole game offline and opens the equipment info window twice through one shared
 * Transfer: first for an owned piece, then for a shop offer. The module proxy must be registered
 * before ShowWindow, because the window takes its piece, its type and its callback from there. The
 * second opening changes that same Transfer and checks the same window object, so the order of the
 * two halves matters. The two theories below need no running game and check how values and their
 * differences are turned into text.
 */
namespace Hollowgate.Game.Tests;

/// <summary>The info window of the local equipment model, opened as its opener would: the module filled, then window 26.</summary>
public sealed class EquipInfoWindowTests
{
    [Fact]
    [Trait("Clock", "Real")]
    public void Owned_it_offers_wear_and_an_upgrade_that_sends_nothing_and_on_sale_it_offers_the_buy() => WholeGame.Play(game =>
    {
        var sent = new List<string>();
        // Replacing the send proxy records the name of each message passed to it, so an empty list
        // at the end shows that neither button press sent one.
        ProtoController.sendProxy = (name, _) => sent.Add(name);
        App_Panel.CloseWindow(PanelType.WindowID_Login);
        var piece = new LocalSave.EquipOne { EquipID = 1010101, Level = 100, UniqueID = "local" };
        var transfer = new EquipInfoModuleProxy.Transfer { one = piece, type = EquipInfoModuleProxy.InfoType.eNormal };
        Facade.Instance.RegisterProxy(new EquipInfoModuleProxy(transfer));

        // Material and gold enough: the upgrade sends nothing, and no gold offer opens.
        (Facade.Instance.RetrieveProxy(BagItemModuleProxy.NAME) as BagItemModuleProxy)!.UpdateItems([new() { iItemId = piece.NeedMatID, iItemCount = piece.NeedMatCount }]);
        // Gold is set far above the price so that lack of money cannot be what stops the upgrade;
        // otherwise the gold window could open and the later check would fail.
        PlayerModuleProxy.GetProxy().Profile.AccountInfo = new TAccountInfo { stBasic = new TBasic { nLevel = 5, nCoins = 100000 } };
        App_Panel.ShowWindow(PanelType.WindowID_EquipInfo);
        game.Host.Run(0.5f);
        var window = Scene.FindAll<EquipInfoUICtrl>().Single();
        // The button's parent is checked because the window switches whole rows on and off, not
        // the buttons themselves.
        Assert.True(window.Button_Wear!.Transform.Parent!.SceneObject.ActiveSelf);
        Assert.False(window.Button_Buy!.Transform.Parent!.SceneObject.ActiveSelf);
        Assert.Equal(DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_EquipDetailBtnWear), window.Text_Wear!.Value);
        Assert.NotEmpty(window.Lines);
        window.Button_Upgrade!.onClick!();
        game.Host.Run(0.5f);
        Assert.Empty(sent);
        Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_GoldBuy));
        App_Panel.CloseWindow(PanelType.WindowID_EquipInfo);
        game.Host.Run(0.5f);

        // On sale: the buy row, and a press hands the offer to the opener.
        var offer = CreatorResourceUI.Instance.Get<BlackItem_Panel>(BlackItem_Panel.TemplatePath, null)!;
        offer.Init(0, new Cfg_Shop_MysticShop { ID = 1, ProductId = 1010102, ProductNum = 1, PriceType = 1, Price = 500 });
        // Starting from null makes the later Assert.Same prove that the press ran the callback.
        BlackItem_Panel? bought = null;
        (transfer.type, transfer.buy_itemone, transfer.buy_callback) = (EquipInfoModuleProxy.InfoType.eBuy, offer, chosen => bought = chosen);
        App_Panel.ShowWindow(PanelType.WindowID_EquipInfo);
        game.Host.Run(0.5f);
        Assert.True(window.Button_Buy.Transform.Parent!.SceneObject.ActiveSelf);
        Assert.False(window.Button_Wear.Transform.Parent!.SceneObject.ActiveSelf);
        window.Button_Buy.onClick!();
        Assert.Same(offer, bought);
        Assert.Empty(sent);
    }, new PlayOptions { Offline = true });

    /// <summary>
    /// A trailing f marks thousandths: 3500 - 1000 = 2500, written as 2.5. The percent sign is
    /// kept, and a second value that is not a number counts as 0, so 3 to "many" gives -3.
    /// </summary>
    [Theory]
    [InlineData("10%", "15%", "5%")]
    [InlineData("1000f", "3500f", "2.5")]
    [InlineData("7", "4", "-3")]
    [InlineData("3", "many", "-3")]
    public void A_change_of_value_is_written_in_the_units_of_the_first(string before, string after, string change) =>
        Assert.Equal(change, EquipInfoAttributeCtrl.UpExcute.GetChangeValue(before, after));

    [Theory]
    [InlineData("1500f", "1.5")]
    [InlineData("12", "12")]
    public void A_value_in_thousandths_is_written_whole(string value, string shown) =>
        Assert.Equal(shown, EquipInfoAttributeCtrl.UpExcute.GetValue(value));
}
