/*
 * Sells potions from shop cells before a battle and reads their effect off the running hero. The
 * constructor adds two draw rows to the shop table and then starts the battle, so Cell can make
 * cells for them and GameLogic.Self exists. Buy records the purchase under the cell's index in
 * BattleData and applies the potion, so tests read the hero's attributes just before and after it.
 */
namespace Hollowgate.Game.Tests;

/// <summary>An offer of the shop before a battle: bought once, and what it gives the hero.</summary>
public sealed class FirstShopCellTests : BattleTest
{
    private const int MightPotion = 102, ChancePotion = 199, EmptyDraw = 198;

    public FirstShopCellTests()
    {
        AddTipLayers();
        // A draw whose second entry is no number: it weighs nothing and names nothing. And a draw of no weight at all.
        var potions = DataTableMgr.Instance.GetAllShop_item()!;
        // Entries are parted by a bar and read weight;item, so the whole weight of 100 lies on the
        // might potion and the draw's outcome is certain.
        potions.Add(new TShop_item { iItemID = ChancePotion, iEffectType = 2, sEffectArgs = $"100;{MightPotion}|many;potion" });
        potions.Add(new TShop_item { iItemID = EmptyDraw, iEffectType = 2, sEffectArgs = "0;101|x;102" });
        StartBattle();
    }

    /// <summary>
    /// The index is the key under which BattleData remembers the purchase, so two cells in one test
    /// need different ones.
    /// </summary>
    private static TheFirstOne_Panel Cell(int index, int product)
    {
        var cell = Scene.Instantiate(ResourceManager.Load<SceneObject>("UIPanel/BattleUI/first_shop_cell")!).GetComponent<TheFirstOne_Panel>()!;
        cell.Init(index, new Cfg_Shop_ReadyShop { ProductId = product, PriceType = 1, Price = 200 }, buy: false);
        return cell;
    }

    private static float Attack => GameLogic.Self!.m_EntityData.attribute.AttackValue.Value;

    [Fact]
    public void A_cell_sells_its_potion_once_and_a_second_click_only_says_it_was_bought()
    {
        var cell = Cell(1, 101);
        var clicks = new List<TheFirstOne_Panel>();
        cell.OnClickButton += clicks.Add;
        Assert.False(cell.Text_Value!.SceneObject.ActiveSelf);
        Assert.Equal("101", cell.Text_Value.Value);
        Assert.Equal("Max health up by 20%", cell.Text_Content!.Value);
        Assert.NotNull(cell.Image_Icon!.Sprite);
        Assert.True(cell.Button_Buy!.SceneObject.ActiveSelf);
        Assert.False(cell.alreadybuy!.ActiveSelf);

        // A click only raises OnClickButton; the handler here just records it, and the purchase
        // waits for Buy.
        cell.Button_Buy.onClick!();
        Assert.Equal([cell], clicks);
        var maxHp = GameLogic.Self!.m_EntityData.attribute.HPValue.Value;
        cell.Buy();

        Assert.True(GameLogic.Hold.BattleData.GetFirstShopBuy(1));
        Assert.False(GameLogic.Hold.BattleData.GetFirstShopBuy(0));
        Assert.True(GameLogic.Self.m_EntityData.attribute.HPValue.Value > maxHp);
        Assert.False(cell.Button_Buy.SceneObject.ActiveSelf);
        Assert.True(cell.alreadybuy.ActiveSelf);

        // The handler is called directly although the button is now hidden, so it is the bought
        // state that must stop a second click from reaching the subscribers.
        cell.Button_Buy.onClick!();
        Assert.Single(clicks);
    }

    [Fact]
    public void A_draw_skips_entries_that_are_no_numbers_and_one_of_no_weight_gives_nothing_but_stays_bought()
    {
        var attack = Attack;
        Cell(0, ChancePotion).Buy();
        Assert.True(Attack > attack);

        var empty = Cell(1, EmptyDraw);
        // Read again, since the first purchase has already raised it.
        attack = Attack;
        var thrown = Assert.Throws<InvalidOperationException>(empty.Buy);
        Assert.Contains("Weight Random Error", thrown.Message);
        // The purchase is recorded before the draw throws, so both marks stay set although the
        // hero gained nothing.
        Assert.True(empty.Bought);
        Assert.True(GameLogic.Hold.BattleData.GetFirstShopBuy(1));
        Assert.Equal(attack, Attack);
    }
}
