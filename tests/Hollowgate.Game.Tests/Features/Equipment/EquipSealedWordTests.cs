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
    // Each group holds parts of which one shows at a time (the marks of what a piece is good for, the word or the level,
    // the tick box or the worn mark); every part has a place of its own, whichever of its group shows.
    [Theory]
    [InlineData("UIPanel/EquipDress/equip_dress_item", "Icon", "Type", "Text", "Text_Fighting", "RedPoint/New|RedPoint/Wear|RedPoint/Best|RedPoint/Upgrade|RedPoint/Unfit")]
    [InlineData("UIPanel/EquipMeltUICtrl", "EquipIcon", "Type", "Evaluation|Level", "Toggle|Wearing")]
    public void Every_badge_of_a_cell_has_a_corner_of_its_own_and_leaves_the_picture_whole(string template, params string[] groups)
    {
        var cell = GameCommonFuns.InstantiateAt(template, Root.Transform).Transform;
        Rect Box(string path) => ((UiRect)cell.Find(path)!).WorldRect;
        IEnumerable<List<string>> Shown(int from) => from == groups.Length
            ? [[]]
            : groups[from].Split('|').SelectMany(part => Shown(from + 1).Select(rest => rest.Prepend(part).ToList()));
        foreach (var parts in Shown(0))
        {
            foreach (var (one, other) in parts.SelectMany((one, i) => parts.Skip(i + 1).Select(other => (one, other))))
                Assert.False(Box(one).Overlaps(Box(other)), $"{one} in {Box(one)} meets {other} in {Box(other)}");
        }
    }

    // The word is drawn in its quality's colour: the inside of that quality's frame, where it stands, is far from it.
    [Theory]
    [InlineData(1), InlineData(2), InlineData(3), InlineData(4), InlineData(5), InlineData(6), InlineData(7)]
    public void The_word_stands_out_from_the_frame_of_its_quality(int quality)
    {
        var frame = SpriteManager.GetEquip("BG00" + quality)!;
        var inside = frame.Texture[(int)frame.Rect.Center.X, (int)frame.Rect.Center.Y];
        var word = EquipModuleProxy.GetQualityColor(quality);
        static double Light(double r, double g, double b)
        {
            static double Linear(double c) => c <= 0.03928 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
            return (0.2126 * Linear(r)) + (0.7152 * Linear(g)) + (0.0722 * Linear(b));
        }

        double a = Light(word.R, word.G, word.B), b = Light(inside.R / 255.0, inside.G / 255.0, inside.B / 255.0);
        var contrast = (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);
        Assert.True(contrast >= 3, $"quality {quality}: the word {word} on {inside} has a contrast of {contrast:0.00}");

        // And the word stands inside the frame's rim, on that inside.
        var cell = GameCommonFuns.InstantiateAt("UIPanel/EquipDress/equip_dress_item", Root.Transform).Transform;
        var (box, rim) = (((UiRect)cell.Find("Text")!).WorldRect, ((UiRect)cell).WorldRect);
        Assert.True(box.X >= rim.X + 10 && box.XMax <= rim.XMax - 10 && box.Y >= rim.Y + 6 && box.YMax <= rim.YMax - 6, $"the word in {box} leaves the inside of {rim}");
    }
}
