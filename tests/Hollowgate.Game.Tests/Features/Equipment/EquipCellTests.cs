namespace Hollowgate.Game.Tests;

/// <summary>The cells that the info window makes from their templates: the local model's piece and the mystic-shop offer.</summary>
[Trait("Clock", "Real")]
public sealed class EquipCellTests
{
    // A plain and a good weapon: the same icon in frames of qualities 1 and 2.
    private const int Plain = 1010101, Good = 1010102;

    [Fact]
    public void A_cell_draws_its_frame_and_icon_only_when_they_change_and_marks_a_new_piece_once() => WholeGame.Play(game =>
    {
        game.WaitForLogin();
        var cell = CreatorResourceUI.Instance.Get<EquipOneCtrl>(EquipOneCtrl.TemplatePath, null)!;
        var piece = new LocalSave.EquipOne { EquipID = Plain, Level = 3, UniqueID = "cell", WearIndex = -1 };
        cell.Init(piece);
        Assert.Equal("Lv.3", cell.Text_Level!.Value);
        Assert.Equal((true, false), (cell.levelparent!.ActiveSelf, cell.Text_Count!.SceneObject.ActiveSelf));
        Assert.Equal((true, false), (cell.typeparent[0]!.ActiveSelf, cell.typeparent[1]!.ActiveSelf));

        // Rebound to the same quality and icon, the sprites are left alone; another quality draws its frame again.
        (cell.Image_BG!.Sprite, cell.Image_Icon!.Sprite) = (null, null);
        cell.Init(new LocalSave.EquipOne { EquipID = Plain, Level = 4 });
        Assert.Equal((null, null), (cell.Image_BG.Sprite, cell.Image_Icon.Sprite));
        cell.Init(new LocalSave.EquipOne { EquipID = Good });
        Assert.Equal((2, true, null), (cell.DrawnQuality, cell.Image_BG.Sprite is not null, cell.Image_Icon.Sprite));

        // A new piece that nobody wears is marked once, and the mark clears the record's new flag in the save.
        LocalSave.Instance.mEquip.AddEquip(piece);
        cell.Init(piece);
        cell.UpdateRedShow();
        var badge = cell.mRedCtrl!.Transform.Find("child")!;
        Assert.Equal((true, 1, false), (badge.SceneObject.ActiveSelf, badge.ChildCount, piece.bNew));

        // Worn and no longer new, it has no mark; the tag shows, and the up arrow only while the piece can rise a level.
        piece.WearIndex = 0;
        cell.UpdateRedShow();
        Assert.False(badge.SceneObject.ActiveSelf);
        cell.UpdateWear();
        Assert.True(cell.wearparent!.SceneObject.ActiveSelf);
        cell.SetUpShow(true);
        Assert.Equal(1, cell.upparent!.ChildCount);
        cell.SetUpShow(false);
        game.Host.Run(0.1f);
        Assert.Equal((false, 0), (cell.upparent.SceneObject.ActiveSelf, cell.upparent.ChildCount));
    }, new PlayOptions { Offline = true });

    [Fact]
    public void A_mystic_shop_offer_turns_red_when_short_and_once_bought_answers_a_press_itself_until_it_is_filled_again() => WholeGame.Play(game =>
    {
        game.WaitForLogin();
        PlayerModuleProxy.GetProxy().Profile.AccountInfo = new TAccountInfo { stBasic = new TBasic { nCoins = 299 } };
        var offer = CreatorResourceUI.Instance.Get<BlackItem_Panel>(BlackItem_Panel.TemplatePath, null)!;
        var pressed = 0;
        offer.OnClickButton = _ => pressed++;
        offer.Init(0, new Cfg_Shop_MysticShop { ID = 7, ProductId = Good, ProductNum = 1, PriceType = 1, Price = 300 });
        Assert.Equal("x300", offer.mGoldCtrl!.text!.Value);
        Assert.Equal(offer.mGoldCtrl.redColor, offer.mGoldCtrl.text.Color);
        PlayerModuleProxy.GetProxy().Profile.AccountInfo!.stBasic!.nCoins = 300;
        offer.UpdateCurrency();
        Assert.NotEqual(offer.mGoldCtrl.redColor, offer.mGoldCtrl.text.Color);

        offer.Button_Buy!.onClick!();
        offer.Buy();
        offer.Button_Buy.onClick!();
        Assert.Equal((1, true), (pressed, offer.buyparent!.ActiveSelf));
        offer.Init(0, offer.mData!);
        Assert.Equal((false, true), (offer.bBuy, offer.notbuyparent!.ActiveSelf));
    }, new PlayOptions { Offline = true });
}
