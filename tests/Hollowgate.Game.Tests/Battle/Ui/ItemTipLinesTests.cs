/*
 * Pins how ItemTips_Panel.DescriptionLines breaks text: between words while they fit in fifteen
 * characters, inside a word only when it alone is longer, as "Supercalifragil|istic" is.
 */
namespace Hollowgate.Game.Tests;

public sealed class ItemTipLinesTests
{
    [Theory]
    [InlineData("Pays for upgrades and relic hunts.", "Pays for\nupgrades and\nrelic hunts.")]
    [InlineData("用于强化装备和探索遗物，也用于升级技能和购买。", "用于强化装备和探索遗物，也用于\n升级技能和购买。")]
    [InlineData("A Supercalifragilistic hit", "A\nSupercalifragil\nistic hit")]
    [InlineData("", "")]
    public void A_tip_description_keeps_its_words_whole_within_fifteen_characters_a_line(string desc, string lines) =>
        Assert.Equal(lines, ItemTips_Panel.DescriptionLines(desc));
}
