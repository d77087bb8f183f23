namespace Hollowgate.Game.Tests;

public sealed class ToolkitSheetTests : GameTest
{
    [Theory]
    [InlineData("Scenes/ToolkitEnglish")]
    [InlineData("Scenes/ToolkitChinese")]
    public void Every_text_of_the_kit_sheet_fits_and_keeps_its_words_whole(string sheet)
    {
        Scene.Instantiate(ContentLibrary.Load<SceneObject>(sheet)!);
        Host.Step(5);
        Canvas.ForceUpdate();

        var texts = Scene.FindAll<Text>().Where(text => text.SceneObject.ActiveInHierarchy && text.Value.Length > 0).ToList();
        Assert.Contains(texts, text => text is HyperText);
        Assert.All(texts, text => Assert.False(text.Overflows || text.SplitsWord, $"{text.Transform.Path}: \"{text.Value}\""));
    }
}
