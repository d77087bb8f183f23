using Hollowgate.Game.KfFrame.Item;

namespace Hollowgate.Game.Tests;

public sealed class ToolkitSheetTests : GameTest
{
    [Theory]
    [InlineData("Scenes/ToolkitEnglish", typeof(HyperText))]
    [InlineData("Scenes/ToolkitChinese", typeof(HyperText))]
    [InlineData("Scenes/ToolkitPicturesEnglish", typeof(GraphicText))]
    [InlineData("Scenes/ToolkitPicturesChinese", typeof(GraphicText))]
    [InlineData("Scenes/ToolkitListsEnglish", typeof(Text))]
    [InlineData("Scenes/ToolkitListsChinese", typeof(Text))]
    [InlineData("Scenes/ToolkitPagesEnglish", typeof(Text))]
    [InlineData("Scenes/ToolkitPagesChinese", typeof(Text))]
    [InlineData("Scenes/ToolkitMotionEnglish", typeof(Text))]
    [InlineData("Scenes/ToolkitMotionChinese", typeof(Text))]
    public void Every_text_of_the_kit_sheets_fits_and_keeps_its_words_whole(string sheet, Type widget)
    {
        Scene.Instantiate(ContentLibrary.Load<SceneObject>(sheet)!);
        Host.Step(20);
        Canvas.ForceUpdate();

        var texts = Scene.FindAll<Text>().Where(text => text.SceneObject.ActiveInHierarchy && text.Value.Length > 0).ToList();
        Assert.Contains(texts, widget.IsInstanceOfType);
        Assert.All(texts, text => Assert.False(text.Overflows || text.SplitsWord, $"{text.Transform.Path}: \"{text.Value}\""));
    }
}
