/*
 * Calls the text helpers behind the hero and relic windows directly and compares their results
 * with exact strings, without opening a window. The relic, tip and portrait tests take their ids
 * from the loaded configuration tables, so a change to those rows can break them.
 */
namespace Hollowgate.Game.Tests;

/// <summary>What the hero and relic windows write: skill descriptions in lines, and relic effects at their level.</summary>
public sealed class HeroWindowTextTests : GameTest
{
    /// <summary>
    /// A break follows each full ten characters, even at the end of the text: ten characters end in
    /// one, nine get none.
    /// </summary>
    [Theory]
    [InlineData("一二三四五六七八九十一二三四五六七八九十一二三四五", "一二三四五六七八九十\n一二三四五六七八九十\n一二三四五")]
    [InlineData("一二三四五六七八九十", "一二三四五六七八九十\n")]
    [InlineData("一二三四五六七八九十一二三四五六七八九十", "一二三四五六七八九十\n一二三四五六七八九十\n")]
    [InlineData("一二三四五六七八九", "一二三四五六七八九")]
    public void Chinese_skill_descriptions_break_every_ten_characters(string text, string lines) =>
        Assert.Equal(lines, RoleInfo_Panel.BreakLines(text, chinese: true));

    /// <summary>
    /// A line holds ten characters at most and breaks at the last blank that fits; "from shots" is
    /// exactly ten and stays whole. A word with no blank in its first ten characters is cut there,
    /// as in "Unbreakabl".
    /// </summary>
    [Theory]
    [InlineData("15% less damage from shots", "15% less\ndamage\nfrom shots")]
    [InlineData("Max HP +20%", "Max HP\n+20%")]
    [InlineData("Unbreakable armour", "Unbreakabl\ne armour")]
    [InlineData("Short", "Short")]
    public void Other_skill_descriptions_break_at_a_blank_so_that_no_word_is_split(string text, string lines) =>
        Assert.Equal(lines, RoleInfo_Panel.BreakLines(text, chinese: false));

    /// <summary>
    /// Level 1 adds no growth. Relic 101 starts at 5, and level 3 adds two steps of 1, which gives
    /// 7.
    /// </summary>
    [Theory]
    [InlineData(101, 1, "5")]
    [InlineData(101, 3, "7")]
    [InlineData(103, 2, "7.5")]
    public void A_relic_s_effect_adds_its_growth_for_every_level_above_the_first(int relic, int level, string value)
    {
        var relique = new ReliqueModuleProxy.Relique { reliqueId = relic, reliqueLevel = level };
        var format = relique.Bean!.Desc;
        Assert.Equal(Utils.FormatString(format, value), relique.Description());
    }

    [Fact]
    public void The_relic_found_window_writes_an_effect_on_one_line() =>
        Assert.DoesNotContain("\n", ExploredUICtrl.OneLine("Attack +5%\\nHP +3%"));

    [Theory]
    [InlineData(1004, false, "Reach level 10: Buy in the shop")]
    [InlineData(1003, false, "Clear room 1-30: Claim for free")]
    [InlineData(1004, true, "等级达到10级，前往购买")]
    [InlineData(1003, true, "通关1-30，免费领取")]
    public void A_locked_hero_s_tip_reads_its_condition_and_then_its_way(int hero, bool chinese, string tip)
    {
        // The language must change before the tip is built; the other rows rely on the one the
        // test starts with.
        if (chinese)
            GameLogic.Hold.Language.ChangeLanguage(LanguageManager.CN_s);
        Assert.Equal(tip, RoleCondiMgr.ParseCondi(Cfg_Local_MgrManager.Instance.Character_Char.GetBeanById(hero)!.Condi)!.GetTipStr());
    }

    [Theory]
    [InlineData(1001), InlineData(1002), InlineData(1003), InlineData(1004)]
    public void Every_hero_has_the_portrait_that_the_pause_window_shows(int hero) =>
        Assert.NotNull(SpriteManager.GetHeroIconNew(Cfg_Local_MgrManager.Instance.Character_Char.GetBeanById(hero)!.Icon));
}
