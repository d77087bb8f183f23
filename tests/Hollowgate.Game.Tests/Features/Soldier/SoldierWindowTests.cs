/*
 * Checks the calculations behind the soldier windows without opening any of them: mostly static
 * methods are called with literal values, and one test fills a product cell built by hand.
 * Expected words are formatted from the same common-text table that the windows use, so a test
 * pins down which text is chosen and which numbers go into it. The production tests read a flat
 * list of lines in which a line of size 34 starts each block, and they depend on the values in the
 * item and soldier tables.
 */
namespace Hollowgate.Game.Tests;

/// <summary>The numbers and words of the soldier windows, from the built tables.</summary>
public sealed class SoldierWindowTests : GameTest
{
    private static string Text(ECommonText id) => DataTableMgr.Instance.GetCommonTextById(id);

    /// <summary>
    /// The cap is 8 hours, 28800 seconds. 7509 seconds read 2, 5 and 9 and fill 7509 / 28800, about
    /// 0.26; 9 hours are held at 8|0|0 and a full bar. Below an hour the hours are left out, and
    /// below a minute the minutes too.
    /// </summary>
    [Theory]
    [InlineData((2 * 3600) + (5 * 60) + 9, ECommonText.eText_OfflineAwardMachineTimeHours, "2|5|9", ((2 * 3600) + (5 * 60) + 9) / (8f * 3600))]
    [InlineData(9 * 3600, ECommonText.eText_OfflineAwardMachineTimeHours, "8|0|0", 1f)]
    [InlineData((12 * 60) + 3, ECommonText.eText_OfflineAwardMachineTimeMinutes, "12|3", ((12 * 60) + 3) / (8f * 3600))]
    [InlineData(40, ECommonText.eText_OfflineAwardMachineTimeSeconds, "40", 40 / (8f * 3600))]
    public void The_factory_clock_counts_up_to_its_cap(long elapsed, ECommonText text, string parts, float fill)
    {
        var (shown, share) = CatchSoldierUICtrl.MachineTime(elapsed, 8 * 3600);
        Assert.Equal(Utils.FormatString(Text(text), [.. parts.Split('|')]), shown);
        Assert.Equal(fill, share, 4);
    }

    /// <summary>
    /// Eight steps give pages that start at 1 and 5. With four steps received and the fifth at
    /// status 1, the page starts at 5; with all received it stays on the last page, and with no
    /// steps at all it is 1.
    /// </summary>
    [Theory]
    [InlineData("2 2 2 2 1 0 0 0", 5)]
    [InlineData("2 2 2 2 2 2 2 2", 5)]
    [InlineData("0 0 0 0 0 0 0 0", 1)]
    [InlineData("", 1)]
    [InlineData("2 1 0 0 0 0 0 0", 1)]
    public void The_collection_bar_shows_the_page_of_the_step_to_claim_or_reach(string states, int first)
    {
        // Dropping empty entries makes "" a list without steps; otherwise its single empty part
        // would reach int.Parse and throw.
        var steps = states.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select((state, i) => new TSoldierCollectInfo { iProgress = i + 1, iStatus = int.Parse(state, System.Globalization.CultureInfo.InvariantCulture) }).ToList();
        Assert.Equal(first, SoldierProgress.PageStart(steps));
    }

    /// <summary>
    /// With 7 caught, the first bar is 7 / 5 held at 1 and the second is (7 - 5) / (10 - 5) = 0.4.
    /// With 3 caught, the first is 3 / 5 = 0.6 and the second would be negative, so it is held at
    /// 0. A first step has no step before it and counts from 0.
    /// </summary>
    [Theory]
    [InlineData(7, 1f, 0.4f)]
    [InlineData(3, 0.6f, 0f)]
    public void A_step_s_bar_fills_from_the_count_of_the_step_before(int caught, float first, float second)
    {
        var five = new Cfg_Soldier_Collect { Cnt = 5, Progress = 1 };
        var ten = new Cfg_Soldier_Collect { Cnt = 10, Progress = 2 };
        Assert.Equal(first, SoldierProgress.Fill(caught, five, null), 4);
        Assert.Equal(second, SoldierProgress.Fill(caught, ten, five), 4);
    }

    /// <summary>
    /// The first part of an entry is the period in seconds and the last is the amount. 90 seconds
    /// fill one minute and 3600 one hour, and a single unit is written without its number; 172800 /
    /// 86400 gives 2 days.
    /// </summary>
    [Theory]
    [InlineData("45;1;3", ECommonText.eText_SoldierArchiveEffSecond, "45")]
    [InlineData("90;1;3", ECommonText.eText_SoldierArchiveEffMinute, "")]
    [InlineData("120;1;3", ECommonText.eText_SoldierArchiveEffMinute, "2")]
    [InlineData("3600;1;3", ECommonText.eText_SoldierArchiveEffHour, "")]
    [InlineData("172800;1;3", ECommonText.eText_SoldierArchiveEffDay, "2")]
    public void The_archive_writes_a_period_in_the_largest_unit_that_it_fills(string entry, ECommonText unit, string units) =>
        Assert.Equal(Utils.FormatString(Text(unit), 3, units), SoldierArchiveUICtrl.Product.Efficiency(entry)!.Value.Text);

    /// <summary>
    /// Two parts where three are needed give null rather than an exception, so the caller can tell
    /// that there is nothing to write.
    /// </summary>
    [Fact]
    public void A_malformed_product_entry_shows_nothing() => Assert.Null(SoldierArchiveUICtrl.Product.Efficiency("600;1"));

    [Fact]
    public void A_product_cell_taken_again_for_a_malformed_entry_is_left_empty()
    {
        var cell = new SceneObject("Product").AddComponent<UiRect>().SceneObject;
        // The children carry the names of a product cell's parts and are in place before Product
        // is made from the cell.
        new SceneObject("Text", cell.Transform).AddComponent<Text>();
        new SceneObject("Item", new SceneObject("Icon", cell.Transform).Transform).AddComponent<Image>();
        var product = new SoldierArchiveUICtrl.Product(cell) { data = "600;1;3" };
        product.UpdateUI();
        // The first entry has to write something, or the empty text at the end would not prove
        // that the old one was cleared.
        Assert.NotEqual("", product.txtEfficiency!.Value);

        // The pool hands the same cell to the next soldier's entry, which the table wrote wrong.
        product.data = "600;1";
        product.UpdateUI();
        Assert.Equal("", product.txtEfficiency.Value);
    }

    [Fact]
    public void The_production_details_show_what_each_further_catch_adds_and_mark_items_that_first_appear()
    {
        // Two caught: 40 gold every ten minutes and an ember shard an hour; a third adds ten gold and brings the first
        // silver key. Only the last line of a block ends it with a break.
        var lines = ProductionDetails.Lines(caught: 2, total: 7);
        var gold = Cfg_Local_MgrManager.Instance.Item_item.GetBeanById(1)!.Name;
        var shard = Cfg_Local_MgrManager.Instance.Item_item.GetBeanById(30101)!.Name;
        var key = Cfg_Local_MgrManager.Instance.Item_item.GetBeanById(201)!.Name;
        Assert.Equal(Harvest_Panel.Unescape(Utils.FormatString(Text(ECommonText.eText_OffLineHaveCatched), 2, 7) + "\n"), lines[0].Text1);
        Assert.Equal((gold, Utils.FormatString(Text(ECommonText.eText_OffLineSpeed), 10, 40)), (lines[1].Text1, lines[1].Text2));
        // The shard is the last line of the first block, so its text carries the break and the
        // gold line above it does not.
        Assert.Equal((shard, Utils.FormatString(Text(ECommonText.eText_OffLineSpeed) + "\n", 60, 1)), (lines[2].Text1, lines[2].Text2));
        Assert.Equal((gold, Utils.FormatString(Text(ECommonText.eText_OffLineSpeedUp), 10)), (lines[4].Text1, lines[4].Text2));
        Assert.Equal(new Color(0f, 1f, 0f, 1f), lines[4].Colour2);
        Assert.Equal($"<color=#FF0000>{Text(ECommonText.eText_1700087)}</color> {key}", lines[5].Text1);

        // With every soldier caught only the block of what they make now is shown.
        Assert.Single(ProductionDetails.Lines(caught: 7, total: 7), line => line.Size == 34);
    }

    // One caught: the third catch leaves the ember shard as the second made it, and says nothing of it; every new item
    // reads "New" and its name apart.
    [Fact]
    public void The_production_details_leave_out_what_a_catch_does_not_change()
    {
        var lines = ProductionDetails.Lines(caught: 1, total: 7);
        var shard = Cfg_Local_MgrManager.Instance.Item_item.GetBeanById(30101)!.Name;
        // The words that an item would get if a catch added nothing to it. Trimming the break
        // below lets a match be found on the last line of a block too.
        var nothing = Utils.FormatString(Text(ECommonText.eText_OffLineSpeedUp), 0);
        Assert.DoesNotContain(lines, line => line.Text2.TrimEnd('\n') == nothing);
        // Exactly one line may end with the shard's name: the one for the second catch, which
        // brings it.
        Assert.Single(lines, line => line.Text1.EndsWith(shard, StringComparison.Ordinal));
        var news = lines.Where(line => line.Text1.StartsWith("<color=#FF0000>", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(news);
        Assert.All(news, line => Assert.Contains("</color> ", line.Text1, StringComparison.Ordinal));

        // The last line of each block still ends it with a break.
        var blocks = lines.Select((line, i) => (line, i)).Where(entry => entry.line.Size == 34).Select(entry => entry.i).Append(lines.Count).ToList();
        Assert.All(blocks.Skip(1), end => Assert.EndsWith("\n", lines[end - 1].Text2, StringComparison.Ordinal));
    }

    /// <summary>
    /// Both rows add up to the same need from the table: 250 + 50 and 299 + 1 are 300.
    /// </summary>
    [Theory]
    [InlineData(250, 50)]
    [InlineData(299, 1)]
    public void The_can_t_go_tip_names_what_the_compared_power_lacks(int power, int missing) =>
        Assert.Equal(missing, SoldierDetailUICtrl.PowerShort(101401, power));

    /// <summary>
    /// "1001" has one part, "1;2;3" has three and "1;x" has no whole count; each is skipped without
    /// spoiling the valid entry beside it.
    /// </summary>
    [Fact]
    public void A_step_s_award_takes_only_entries_of_an_item_and_a_whole_count() =>
        Assert.Equal([(1001, 5)], ProgressAwardUICtrl.Entries(["1001;5", "1001", "1;x", "1;2;3"]));
}
