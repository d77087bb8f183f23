/*
 * Checks the common award panel: filling its grid, selecting and describing an award, answering
 * OK, and coping with a template that lacks a child. The constructor loads a small set of table
 * rows and then instantiates the panel, and the tests call InitAwardInfo and read the cells and
 * texts back through CommonFindChild. Two further tests cover that child search itself and the
 * ordering and tint of a clock carousel item.
 */
namespace Hollowgate.Game.Tests;

public sealed class AwardPanelTests : WidgetTest
{
    private readonly CommonAwardPanel panel;

    public AwardPanelTests()
    {
        // The expected strings come from these rows: item 1 is described as "Coins", equipment
        // 7001 as "A lamp", and common text 1700146 is the title "Rewards".
        DataTableMgr.Reset(new()
        {
            reptItem = [new() { iID = 1, sName = "Gold", sIcon = "icon_coin", iAtlasType = 1, sDec = "Coins" }],
            reptEquip = [new() { iID = 7001, sName = "Lamp", sDesc = "A lamp", iEquipIcon = 7001 }],
            reptCommonText = [new() { iID = 1700146, sEN_Notes = "Rewards" }, new() { iID = 1700145, sEN_Notes = "About" }],
        });
        panel = GameCommonFuns.InstantiateAt("UIPanel/Common/award_panel", Root.Transform).GetComponent<CommonAwardPanel>()!;
    }

    /// <summary>
    /// Gives the visible cells in grid order. Cells hidden by a smaller fill are left out of the
    /// search, so the length equals the number of awards shown. It searches again at every use, so
    /// keep the list in a variable to compare two fills.
    /// </summary>
    private List<MailAwardItem> Shown =>
        CommonFindChild.FindChild(panel.Transform, "award_all_grid")!.SceneObject.GetComponentsInChildren<MailAwardItem>();

    [Fact]
    public void A_smaller_fill_reuses_the_first_cells_and_hides_the_rest()
    {
        panel.InitAwardInfo([.. Enumerable.Repeat(Award(1, 5), 5)], null);
        var first = Shown;
        panel.InitAwardInfo([Award(1, 1), Award(1, 2), Award(1, 3)], null);
        // The cells must be the same objects as before, in the same order, and not new ones with
        // equal contents.
        Assert.Equal(first[..3], Shown);
        Assert.Equal(["1", "2", "3"], Shown.Select(cell => CommonFindChild.FindChild(cell.Transform, "mail_award_count")!.SceneObject.GetComponent<Text>()!.Value));
        Assert.Equal("Rewards", Text("award_title_text"));
    }

    [Fact]
    public void Each_fill_selects_its_last_award_and_describes_it()
    {
        // The last award is item 1, so the second cell is selected and "Coins" is shown, although
        // the equipment came first.
        panel.InitAwardInfo([Award(7001, 1), Award(1, 9)], null);
        Assert.Equal(("Coins", Shown[1]), (Text("txt_awardItemInfo_des"), panel.Selected));
        Shown[0].GetComponent<ButtonEvent>()!.onClick!();
        Assert.Equal(("A lamp", Shown[0]), (Text("txt_awardItemInfo_des"), panel.Selected));

        // The order is now reversed, so selection must move to the second cell and the reused
        // first cell must lose its highlight.
        panel.InitAwardInfo([Award(1, 2), Award(7001, 1)], null);
        Assert.Equal(("A lamp", Shown[1]), (Text("txt_awardItemInfo_des"), panel.Selected));
        Assert.Equal([false, true], Shown.Select(cell => cell.award_select_bg!.ActiveSelf));
    }

    [Fact]
    public void An_empty_fill_hides_the_description_and_OK_still_answers_and_closes()
    {
        var answered = 0;
        // With no awards there is nothing to select, so the description bar has to be hidden and
        // not left with old text.
        panel.InitAwardInfo([], () => answered++);
        Assert.Empty(Shown);
        Assert.False(CommonFindChild.FindChild(panel.Transform, "award_mid_content_bar")!.SceneObject.ActiveSelf);

        panel.OnAwardBtnCallBack();
        Assert.Equal((1, false), (answered, panel.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_panel_whose_template_lacks_its_OK_button_names_the_missing_child()
    {
        // The button is destroyed at once, before the fill looks for it.
        Scene.DestroyNow(CommonFindChild.FindChild(panel.Transform, "award_btn")!.SceneObject);
        panel.InitAwardInfo([Award(1, 1)], null);
        ExpectError("no \"award_btn\" below");
        // The missing child is reported as an error, but the fill still goes on to select and
        // describe the award.
        Assert.Equal("Coins", Text("txt_awardItemInfo_des"));
    }

    [Fact]
    public void A_direct_child_wins_over_a_deeper_one_of_the_same_name()
    {
        var root = Ui("Root");
        // The deeper Target hangs below First, which is added before the direct child, so a plain
        // depth-first search would return the wrong one.
        var deep = Ui("Target", Ui("First", root.Transform).Transform);
        var direct = Ui("Target", root.Transform);
        Assert.Same(direct.Transform, CommonFindChild.FindChild(root.Transform, "Target"));
        Assert.Same(deep.Transform, CommonFindChild.FindChild(root.Transform.Find("First"), "Target"));
        Assert.Null(CommonFindChild.FindChild(root.Transform, "Missing"));
    }

    [Fact]
    public void A_clock_item_stacks_by_depth_and_greys_out_of_the_centre()
    {
        var parent = Ui("Carousel");
        var items = Enumerable.Range(0, 5).Select(i => Ui(i.ToString(System.Globalization.CultureInfo.InvariantCulture), parent.Transform)).ToList();
        items[2].AddComponent<RawImage>();
        var item = items[2].AddComponent<ClockMyCanvasCarouselItem>();
        item.SetItemDepth(0.99f, 0, 5);
        // Depth times count, cut to a whole number, gives the sibling index: 0.99 * 5 = 4.95
        // becomes 4, and 0.2 * 4 = 0.8 becomes 0. Rounding to nearest would give 5 and 1.
        Assert.Equal(4, item.Transform.SiblingIndex);
        item.SetItemDepth(0.2f, 0, 4);
        Assert.Equal(0, item.Transform.SiblingIndex);

        item.SetSelectState(false);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), item.GetComponent<RawImage>()!.Color);
        (ClockTime.hour, ClockTime.second) = (9, 5);
        // Hour and second are joined without padding, so 5 stays one digit.
        Assert.Equal("9-5", ClockTime.GetClockTime());
    }

    private static TItemInfo Award(int id, int count) => new() { iItemId = id, iItemCount = count };

    private string Text(string name) => CommonFindChild.FindChild(panel.Transform, name)!.SceneObject.GetComponent<Text>()!.Value;
}
