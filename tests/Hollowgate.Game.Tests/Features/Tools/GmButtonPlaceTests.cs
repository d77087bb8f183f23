namespace Hollowgate.Game.Tests;

/// <summary>
/// The GM window's open button stands on the top layer over every window of a development build: it keeps to a place
/// where no window, shown or hidden, has a title ribbon or a button.
/// </summary>
public sealed class GmButtonPlaceTests : WidgetTest
{
    private static Rect Box(Transform part) => ((UiRect)part).WorldRect;

    public static TheoryData<string> Windows() =>
    [
        .. ContentLibrary.Entries()
            .Where(entry => entry.Path.StartsWith("UIPanel/", StringComparison.Ordinal) && entry.ClassName == nameof(SceneObject))
            .Select(entry => entry.Path)
            .Where(path => !path.StartsWith("UIPanel/gmui/", StringComparison.Ordinal))
            .Distinct(),
    ];

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_gm_button_covers_no_ribbon_and_no_button_of_a_window(string window)
    {
        var gm = Box(GameCommonFuns.InstantiateAt("UIPanel/gmui/Gm", Root.Transform).Transform.Find("offset/btn_open")!);
        var view = GameCommonFuns.InstantiateAt(window, Root.Transform);
        // A window's hidden parts count too: the login window shows its steps one at a time, each hidden in its template.
        var images = view.GetComponentsInChildren<Image>(includeInactive: true);
        var ribbons = images.Where(image => image.Sprite?.Name.StartsWith("ribbon_", StringComparison.Ordinal) == true).Select(image => Box(image.Transform));
        var buttons = view.GetComponentsInChildren<ButtonEvent>(includeInactive: true).Select(button => Box(button.Transform))
            .Where(box => box.Width < 700 && box.Height < 1200); // not a full-screen mask
        var covered = ribbons.Concat(buttons).Where(part => part.Overlaps(gm)).ToList();
        Assert.True(covered.Count == 0, $"parts in {string.Join(", ", covered)} lie under the GM button in {gm}");
    }
}

/// <summary>The GM panel's command area: its name, its parameter field and Send each stand clear of the next.</summary>
public sealed class GmSendAreaTests : WidgetTest
{
    [Fact]
    public void The_command_name_the_parameter_field_and_send_keep_a_gap_between_them()
    {
        var area = GameCommonFuns.InstantiateAt("UIPanel/gmui/Gm", Root.Transform).Transform.Find("offset/root_content/tras_sendContent")!;
        Rect Box(string name) => ((UiRect)area.Find(name)!).WorldRect;
        var column = new[] { Box("txt_msgName"), Box("input_Param"), Box("btn_send") };
        for (var i = 1; i < column.Length; i++)
        {
            // The world's y grows upwards: each part's top stays at least 8 below the bottom of the one above it.
            var gap = column[i - 1].Y - column[i].YMax;
            Assert.True(gap >= 8, $"{column[i]} comes {gap} under {column[i - 1]}");
        }
    }
}
