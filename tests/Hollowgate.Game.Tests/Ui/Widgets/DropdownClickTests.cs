/*
 * Plays real clicks on an open dropdown and checks which index its callback reports. The list is
 * built from an inactive template, so a test has to open it before it can locate an option by its
 * generated name.
 */
namespace Hollowgate.Game.Tests;

public sealed class DropdownClickTests : PointerTest
{
    [Fact]
    public void Clicking_an_option_of_the_open_list_reports_its_place_template_included()
    {
        var dropdown = Box<DropdownEx>("Quality", width: 200, height: 50);
        dropdown.Caption = Add<Text>(dropdown, 200, 50);
        dropdown.ListTemplate = Box("Template", dropdown, 200, 400, y: -225).UiRect;
        dropdown.ListTemplate.SceneObject.SetActive(false);
        dropdown.ItemText = Add<Text>(Box<Toggle>("Item", dropdown.ListTemplate, 200, 50), 200, 50);
        dropdown.Options = ["low", "mid", "high"];
        var picked = new List<int>();
        dropdown.onOptionSelecCB = picked.Add;

        Player.ClickOn("Quality");
        Player.ClickOn(ScriptedUi.Locate("Item 0"));
        Player.ClickOn("Quality");
        Player.ClickOn(ScriptedUi.Locate("Item 2"));

        // The template counts as place 0 in the list, so "Item 0" reports 1 and "Item 2" reports
        // 3, while the caption still shows the right option.
        Assert.Equal([1, 3], picked);
        Assert.Equal("high", dropdown.Caption.Value);
    }
}
