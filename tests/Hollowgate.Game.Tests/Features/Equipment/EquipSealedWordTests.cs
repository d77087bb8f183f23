namespace Hollowgate.Game.Tests;

/// <summary>
/// The top corners of a piece's cell: the level or not-appraised word beside the quality badge, under the corner's mark.
/// </summary>
public sealed class EquipSealedWordTests : WidgetTest
{
    [Theory]
    [InlineData("UIPanel/EquipDress/equip_dress_item", "Text", "EN"), InlineData("UIPanel/EquipDress/equip_dress_item", "Text", "CN_s")]
    [InlineData("UIPanel/EquipMeltUICtrl", "Evaluation", "EN"), InlineData("UIPanel/EquipMeltUICtrl", "Evaluation", "CN_s")]
    public void The_word_fits_its_corner_without_covering_the_badge(string template, string label, string language)
    {
        using var reader = new HeadlessHost(language: language == "EN" ? SystemLanguage.English : SystemLanguage.Chinese);
        var cell = GameCommonFuns.InstantiateAt(template, Root.Transform).Transform;
        var text = cell.Find(label)!.GetComponent<Text>()!;
        text.Value = DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_EquipNotEvaluation);

        var (word, badge) = (((UiRect)text.Transform).WorldRect, ((UiRect)cell.Find("Type")!).WorldRect);
        Assert.Equal(language == "EN", text.Value.All(char.IsAscii));
        Assert.False(word.Overlaps(badge), $"'{text.Value}' in {word} covers the badge in {badge}");
        Assert.False(text.Overflows, $"'{text.Value}' at {text.ShownFontSize} leaves {word}");
    }

    [Theory]
    [InlineData("+1"), InlineData("+10")]
    public void A_level_on_the_gear_page_keeps_its_full_size(string level)
    {
        var text = GameCommonFuns.InstantiateAt("UIPanel/EquipDress/equip_dress_item", Root.Transform).Transform.Find("Text")!.GetComponent<Text>()!;
        text.Value = level;
        Assert.Equal((24, false), (text.ShownFontSize, text.Overflows));
    }

    // A worn piece shows its up arrow, a bag piece a slot to fill or a better piece, a new one its word over "Sealed".
    [Fact]
    public void Every_mark_on_the_corner_leaves_the_level_readable()
    {
        var cell = GameCommonFuns.InstantiateAt("UIPanel/EquipDress/equip_dress_item", Root.Transform).Transform;
        var level = ((UiRect)cell.Find("Text")!).WorldRect;
        foreach (var name in new[] { "New", "Wear", "Best", "Upgrade", "Unfit" })
        {
            var mark = ((UiRect)cell.Find("RedPoint/" + name)!).WorldRect;
            Assert.False(mark.Overlaps(level), $"the {name} mark in {mark} covers the level in {level}");
        }
    }
}
