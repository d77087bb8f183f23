/*
 * Drives a HyperText through its markup, pointer and address handling. The constructor gives the
 * widget two links, and each test then either reads the built value, link rectangles and
 * underlines, or sends presses through Player at the point that Screen works out. Opened addresses
 * collect in Player.OpenedUrls and msg links in the messages list, so a test can tell which way a
 * click went. Rectangles must exist before a click can be aimed, which is why each new text is
 * followed by a canvas update and two steps.
 */
namespace Hollowgate.Game.Tests;

public sealed class HyperTextTests : PointerTest
{
    private readonly HyperText links;
    private readonly List<string> messages = [];

    public HyperTextTests()
    {
        links = Add<HyperText>(width: 600, height: 200);
        (links.FontSize, links.NotifyMsg) = (30, messages.Add);
        // The first link names no colour and so shows the highlight, white here; the second brings
        // its own with an alpha of 80 hex, which is 128/255.
        links.text = "Read <url=https://hollowgate.example/rules>the rules</url> or <msg=help color=#FF000080>ask us</msg>.";
        Canvas.ForceUpdate();
        Player.Step(2);
    }

    [Fact]
    public void Links_show_in_their_colours_with_a_bar_under_each()
    {
        Assert.Equal("Read <color=#FFFFFFFF>the rules</color> or <color=#FF000080>ask us</color>.", links.Value);
        Assert.Equal([Color.White, new Color(1, 0, 0, 128 / 255f)], links.Links.Select(link => link.color));
        Assert.Equal(2, links.Underlines.Count);
        Assert.All(links.Links, link => Assert.Single(link.rectList));
        Assert.Equal(links.Links[0].rectList[0].X, links.Underlines[0].UiRect.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void A_link_pressed_dragged_off_and_released_raises_nothing_and_one_released_on_opens()
    {
        var on = Screen(links.Links[0]);
        Player.MoveTo(on);
        Player.Press();
        Player.Step();
        // The pressed tint darkens white to B2, 178 of 255 or about 0.7, and leaves the alpha
        // alone.
        Assert.Contains("<color=#B2B2B2FF>the rules", links.Value);

        // Leaving the link restores its colour while the button is still down, so the release
        // finds no pressed link.
        Player.MoveTo(on + new Vector2(0, 150));
        Player.Step();
        Assert.Contains("<color=#FFFFFFFF>the rules", links.Value);
        Player.Release();
        Player.Step();
        Assert.Empty(Player.OpenedUrls);

        Player.Click(on);
        Assert.Equal([new Uri("https://hollowgate.example/rules")], Player.OpenedUrls);

        Player.Click(Screen(links.Links[1]));
        Assert.Equal(["help"], messages);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("hollowgate-settings")]
    [InlineData("file:///DATA/save.json")]
    public void Only_a_web_address_is_ever_opened(string address)
    {
        // The slash is trimmed because the address already ends its scheme with three; only rows
        // holding DATA are changed.
        links.text = $"<url={address.Replace("DATA", Player.DataFolder.TrimStart('/'))}>here</url>";
        Canvas.ForceUpdate();
        Player.Step(2);
        Player.Click(Screen(links.Links[0]));
        Assert.Empty(Player.OpenedUrls);
    }

    /// <summary>
    /// "#1234" holds just two pairs, so the highlight is returned whole and no part of the text is
    /// used.
    /// </summary>
    [Theory]
    [InlineData("#10203040", 16, 32, 48, 64)]
    [InlineData("102030", 16, 32, 48, 255)]
    [InlineData("#1234", 255, 255, 255, 255)]
    public void A_colour_takes_three_or_four_pairs_or_falls_back_to_the_highlight(string text, int r, int g, int b, int a) =>
        Assert.Equal(new Color32((byte)r, (byte)g, (byte)b, (byte)a), (Color32)links.ParseColorStr(text));

    private Vector2 Screen(HyperTextInfo link)
    {
        var line = link.rectList[0];
        // Link rectangles are local to the text, so their centre goes through the transform before
        // the pointer can use it.
        var world = links.Transform.TransformPoint(new Vector3(line.X + (line.Width / 2), line.Y + (line.Height / 2), 0));
        return new Vector2(world.X, world.Y);
    }
}
