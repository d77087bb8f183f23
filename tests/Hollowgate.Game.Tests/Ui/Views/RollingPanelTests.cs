/*
 * Checks how a ScrollPlanes panel builds its mesh and fades its named child parts as it opens
 * towards value 0 and closes towards value 1. The constructor gives a root one child for each name
 * in Parts, keeps the children's CanvasGroups in groups, and adds the panel after them, so that
 * the parts exist when it looks for them. The tests then call SetValue, advance frames with Step,
 * and read the alphas, the active state and Progress.
 */
namespace Hollowgate.Game.Tests;

public sealed class RollingPanelTests : GameTest
{
    private static readonly string[] Parts = ["Title_text", "Desc_text", "ProgressTip", "Line_img", "AwardTip_text", "view", "Close"];

    private readonly ScrollPlanes panel;
    private readonly Dictionary<string, CanvasGroup> groups = [];

    public RollingPanelTests()
    {
        var root = new SceneObject("Scroll");
        root.AddComponent<UiRect>();
        foreach (var name in Parts)
        {
            var part = new SceneObject(name, root.Transform);
            part.AddComponent<UiRect>();
            groups[name] = part.AddComponent<CanvasGroup>();
        }

        panel = root.AddComponent<ScrollPlanes>();
        (panel.sizeX, panel.sizeY, panel.shader) = (5, 3, ContentLibrary.Load<Shader>("Shader/ScrollPanel"));
    }

    [Fact]
    public void The_parchment_is_a_grid_of_two_triangles_a_cell_and_starts_hidden()
    {
        Assert.All(groups.Values, group => Assert.Equal(0, group.Alpha));
        Step();
        Assert.True(panel.Renderer!.Enabled);
        var mesh = panel.Renderer!.Mesh!;
        // Five by three points give 15 positions. They enclose 4 x 2 = 8 cells of six indices, and
        // (5 * 6 - 6) * 2 = 48 is the same count.
        Assert.Equal((15, (5 * 6 - 6) * 2), (mesh.Positions.Length, mesh.Triangles.Length));
        // The far corner is at 10 across and 3 / 5 * 10 = 6 deep, so the depth follows the ratio
        // of the two grid sizes.
        Assert.Equal(new Vector3(10, 0, 3f / 5 * 10), mesh.Positions[^1]);
    }

    [Fact]
    public void A_parchment_whose_template_lacks_one_of_its_parts_reports_that_part()
    {
        var root = new SceneObject("Torn");
        root.AddComponent<UiRect>();
        foreach (var name in Parts.Where(name => name != "view"))
            new SceneObject(name, root.Transform).AddComponent<CanvasGroup>();

        root.AddComponent<ScrollPlanes>();

        ExpectError("\"view\"");
    }

    [Fact]
    public void Unrolling_fades_the_titles_in_first_and_the_close_button_last()
    {
        Step();
        panel.SetValue(0);
        var firstSeen = new Dictionary<string, int>();
        for (int frame = 0; frame < 200; frame++)
        {
            Step();
            foreach (var (name, group) in groups)
            {
                // The first frame above 0.01 counts as the part's appearance; later frames must
                // not overwrite it.
                if (group.Alpha > 0.01f && !firstSeen.ContainsKey(name))
                    firstSeen[name] = frame;
            }
        }

        // Parts first seen in the same frame are ordered by their index in Parts, so a tie passes,
        // but a part seen before an earlier one fails.
        Assert.Equal(["Title_text", "Desc_text", "ProgressTip", "Line_img", "AwardTip_text", "view", "Close"], firstSeen.OrderBy(seen => seen.Value).ThenBy(seen => Array.IndexOf(Parts, seen.Key)).Select(seen => seen.Key));
        Assert.True(groups["Close"].SceneObject.ActiveSelf);
        Assert.Equal(0, panel.Progress, 0.01f);
    }

    [Fact]
    public void Rolling_up_takes_the_close_button_away_at_once_and_closes_by_a_tenth_of_the_way_a_frame()
    {
        panel.SetValue(0);
        Step(200);
        panel.SetValue(1);
        Assert.False(groups["Close"].SceneObject.ActiveSelf);
        Step();
        // From about 0 the first frame covers a tenth of the distance to 1, which gives 0.1.
        Assert.Equal(0.1f, panel.Progress, 0.001f);
        Step(120);
        Assert.All(groups.Values, group => Assert.True(group.Alpha < 0.05f, group.Name));
    }
}
