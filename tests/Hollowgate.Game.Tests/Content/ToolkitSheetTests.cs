/*
 * Opens the kit's sample scenes in the test host and checks how they look and move: one theory
 * covers text layout in English and Chinese, one fact covers the scrolling time drums. Both step
 * the host for 20 frames before they look at the scene.
 */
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
        // An empty list would pass the check below, so the sheet must first show at least one text
        // of the widget it is for; a subclass counts too.
        Assert.Contains(texts, widget.IsInstanceOfType);
        Assert.All(texts, text => Assert.False(text.Overflows || text.SplitsWord, $"{text.Transform.Path}: \"{text.Value}\""));
    }

    [Fact]
    public void The_time_drums_of_the_kit_sheet_settle_after_a_drag()
    {
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        Scene.Instantiate(ContentLibrary.Load<SceneObject>("Scenes/ToolkitEnglish")!);
        Host.Step(20);

        var drums = Scene.FindAll<UI_Control_ScrollFlow>().ToList();
        // Without this, a sheet that lost its drums would pass, as the loop would do nothing.
        Assert.NotEmpty(drums);
        foreach (var drum in drums)
        {
            Host.DragOn(drum.SceneObject, new Vector2(0, 50), frames: 6);
            Host.Run(1f);
            Assert.False(drum.IsSnapping, drum.Name);
            // After the drag and one second to settle, the drum must have stopped snapping and
            // rest on the value 45.
            Assert.Equal(45, drum.Current!.v);
        }
    }
}
