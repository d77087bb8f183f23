/*
 * Tests the reward cell that shows currency, items or equipment, using the real cell template
 * placed under the test canvas. Each Init call fills the same cell with another sort of reward, so
 * the tests look both at what a reward sets and at what it must restore after the previous one.
 * Equipment rows come from a data table that the tests replace with a single entry, which ties the
 * expected sprite names to the quality and position given there.
 */
namespace Hollowgate.Game.Tests;

public sealed class RewardCellTests : WidgetTest
{
    private const string CellPath = "UIPanel/Common/propone_equip";

    /// <summary>
    /// The font is a fifth of the cell's width, 150 / 5 = 30, and may shrink to half of that to fit
    /// a long amount.
    /// </summary>
    [Theory]
    [InlineData(150, 30, 15)]
    [InlineData(100, 20, 10)]
    public void The_count_grows_with_the_cell(float width, int size, int smallest)
    {
        var cell = Cell();
        ((UiRect)cell.Transform).SizeDelta = new Vector2(width, width);
        // The size has to settle before the amount is set, because the font is worked out from it
        // at that moment.
        Step();
        cell.InitCurrency(2, 40);
        Assert.Equal((size, smallest, size), (cell.Text_Value!.FontSize, cell.Text_Value.MinFontSize, cell.Text_Value.MaxFontSize));
    }

    [Fact]
    public void A_currency_shows_its_amount_and_icon_and_a_revive_its_caption()
    {
        var cell = Cell();
        cell.InitCurrency(1, 2500);
        Assert.Equal(("x2500", "icon_coin", true, 2500L), (cell.Text_Value!.Value, cell.Image_Icon!.Sprite?.Name, cell.Image_Icon.Enabled, cell.gold));
        // Currency icons get a fixed size of 100 by 100 whatever the template says, so an item
        // shown later has to undo it.
        Assert.Equal(new Vector2(100, 100), ((UiRect)cell.Image_Icon.Transform).SizeDelta);
        Assert.Equal(("BG001", false), (cell.Image_BG!.Sprite?.Name, cell.Image_Type!.SceneObject.ActiveSelf));

        cell.InitCurrency((int)WalletEnum.Reborn, 3);
        // A revive is still counted, but a caption takes the place of the icon.
        Assert.Equal(("x3", false, Common(300032)), (cell.Text_Value.Value, cell.Image_Icon.Enabled, cell.Text_Content!.Value));
    }

    [Fact]
    public void An_item_drop_changes_nothing_and_an_item_gets_the_icon_its_template_size()
    {
        var cell = Cell();
        // Taken before the currency call overwrites it; this is the size that InitItem must bring
        // back.
        var templateSize = ((UiRect)cell.Image_Icon!.Transform).SizeDelta;
        cell.InitCurrency(2, 10);
        // InitProp passes over item drops, so the amount from the currency stays; items go through
        // InitItem.
        cell.InitProp(new Cfg_Drop_Mgr.DropData(PropType.eItem, 1, 5));
        Assert.Equal("x10", cell.Text_Value!.Value);

        cell.InitItem(201, 5);
        Assert.Equal(("x5", templateSize), (cell.Text_Value.Value, ((UiRect)cell.Image_Icon.Transform).SizeDelta));
        Assert.Equal("key_silver", cell.Image_Icon.Sprite?.Name);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(4, false)]
    public void Equipment_shows_its_quality_and_slot_and_a_fifth_quality_glows_gold(int quality, bool gold)
    {
        // Quality picks the background and type sprites and iPosition the tag, so quality 5 at
        // position 2 gives BG005, type5 and tagicon2. The gold glow needs quality 5.
        DataTableMgr.Reset(new() { reptEquip = [new() { iID = 7001, iQuality = quality, iEquipIcon = 7001, iPosition = 2 }] });
        var cell = Cell();
        cell.InitProp(new Cfg_Drop_Mgr.DropData(PropType.eEquip, 7001, 9));
        // The drop's count of 9 is not shown: equipment leaves the amount empty.
        Assert.Equal(("", "BG00" + quality, gold), (cell.Text_Value!.Value, cell.Image_BG!.Sprite?.Name, cell.Image_QualityGold!.Enabled));
        Assert.Equal(("type" + quality, "tagicon2", true), (cell.Image_Type!.Sprite?.Name, cell.mTypeIcon!.Sprite?.Name, cell.Image_Type.SceneObject.ActiveSelf));
    }

    // The battle result makes its cells 120 wide; the tag once stood where a cell of 150 has its corner.
    [Theory]
    [InlineData(150)]
    [InlineData(120)]
    [InlineData(90)]
    public void The_slot_tag_stays_in_the_top_right_corner_of_a_cell_of_any_size(float width)
    {
        DataTableMgr.Reset(new() { reptEquip = [new() { iID = 7001, iQuality = 2, iEquipIcon = 7001, iPosition = 4 }] });
        var cell = Cell();
        var box = (UiRect)cell.Transform;
        box.SizeDelta = new Vector2(width);
        cell.InitEquip(7001, 1);

        // World rectangles put the cell and its nested tag in one space, whatever their parents
        // and anchors.
        var (outer, tag) = (box.WorldRect, ((UiRect)cell.mTypeIcon!.Transform).WorldRect);
        Assert.True(tag.X >= outer.X && tag.XMax <= outer.XMax && tag.YMax <= outer.YMax, $"{tag} leaves {outer}");
        // The gap to the right edge is 6 at each width, so it is anchored and does not scale; the
        // gap at the top equals that of the type image.
        Assert.Equal(6f, outer.XMax - tag.XMax, 0.01f);
        Assert.Equal(outer.YMax - ((UiRect)cell.Image_Type!.Transform).WorldRect.YMax, outer.YMax - tag.YMax, 0.01f);
    }

    [Fact]
    public void A_click_hands_the_cell_and_its_reward_to_the_window()
    {
        var cell = Cell();
        cell.InitCurrency(2, 60);
        PropOneEquip.Transfer? heard = null;
        // A click that hands over another cell records null, so the final check covers the sender
        // as well as the reward.
        cell.OnClickEvent = (clicked, reward) => heard = clicked == cell ? reward : null;
        Host.Click(Middle);
        Assert.Equal(new PropOneEquip.CurrencyData(2, 60), heard?.data);
    }

    private PropOneEquip Cell() => GameCommonFuns.InstantiateAt(CellPath, Root.Transform).GetComponent<PropOneEquip>()!;
}
