/*
 * Tests the immediate-mode Gui, where enlisted passes issue their boxes and labels from OnGui.
 * Gui.Run carries out the passes and leaves the requested items in Gui.Drawn; Gui.Paint also fills
 * a DrawList with vertices and commands. Pass wraps a delegate, so a test can write its drawing
 * code in place.
 */
using Hollowgate.Engine.Rendering;
using Hollowgate.Engine.Ui;

namespace Hollowgate.Engine.Tests;

public sealed class GuiTests : EngineTest
{
    [Fact]
    public void Lower_depths_cover_higher_ones_and_each_pass_starts_at_depth_0_in_white()
    {
        var back = new Pass(() =>
        {
            Gui.Depth = 5;
            Gui.Color = new Color(1, 0, 0, 1);
            Gui.Box(new Rect(0, 0, 100, 20), "back");
        });
        var front = new Pass(() => Gui.Label(new Rect(0, 0, 100, 20), "front"));
        Gui.Enlist(back);
        Gui.Enlist(front);
        // Enlisting the same pass twice must count once, as the two entries in Drawn show.
        Gui.Enlist(front);

        var list = new DrawList();
        Gui.Paint(list);

        Assert.Equal(["back", "front"], Gui.Drawn.Select(item => item.Text));
        // The first pass left depth 5 and red behind; neither may leak into the second.
        Assert.Equal(Color.White, Gui.Drawn[1].Tint);
        Assert.Equal(0, Gui.Drawn[1].Depth);

        // The box's background first, then both texts in one draw, the label's last: the label lies on top.
        Assert.Equal(2, list.Commands.Length);
        Assert.Equal(Texture.White, list.Commands[0].State.Texture);
        Assert.Equal(GlyphAtlas.Texture, list.Commands[1].State.Texture);
    }

    [Fact]
    public void A_change_of_the_shared_box_style_shows_in_boxes_drawn_later_but_not_in_those_already_asked_for()
    {
        Gui.Enlist(new Pass(() =>
        {
            Gui.Box(new Rect(1, 1, 140, 24), "before");
            Gui.Skin.Box.FontSize = 30;
            Gui.Box(new Rect(1, 1, 140, 24), "after");
        }));

        Gui.Run();

        // The first box keeps 16 because an item holds the style as it was when asked for. A
        // shared reference would show 30 twice.
        Assert.Equal([16, 30], Gui.Drawn.Select(item => item.Style.FontSize));
        Assert.Equal(Font.SemiBold, BuiltInFonts.Get("Arial.ttf"));
        Assert.Throws<ArgumentException>(() => BuiltInFonts.Get("Comic.ttf"));
    }

    [Fact]
    public void Text_is_placed_from_the_top_left_of_the_screen()
    {
        Gui.Enlist(new Pass(() => Gui.Label(new Rect(0, 10, 200, 200), "FPS:60.0")));
        var list = new DrawList();

        Gui.Paint(list);

        // Screen y is measured down from the top, so the text sits in the top 210 units of the 1280.
        foreach (var vertex in list.Vertices)
        {
            // The label covers 10 to 210 down from the top. Vertex y counts upwards, so both
            // bounds are taken from the screen height: 1070 to 1270.
            Assert.InRange(vertex.Position.Y, Camera.ScreenHeight - 210, Camera.ScreenHeight - 10);
        }

        // The loop would pass on an empty list, so the presence of text is checked separately.
        Assert.NotEmpty(list.Vertices.ToArray());
    }

    private sealed class Pass(Action draw) : IGuiPass
    {
        public void OnGui() => draw();
    }
}
