/*
 * Checks the stack of login panels with three bare scene objects. Opening a panel pushes it and
 * hides the one below, and going back pops it and shows the one beneath.
 */
namespace Hollowgate.Game.Tests;

public sealed class LoginPanelMgrTests : GameTest
{
    private readonly SceneObject main = new("main");
    private readonly SceneObject login = new("login");
    private readonly SceneObject zones = new("zones");
    private readonly LoginPanelMgr stack = new();

    /// <summary>
    /// Lists each active panel in a fixed order, so a lower panel left visible would show up as a
    /// second name.
    /// </summary>
    private string Shown => string.Join(",", new[] { main, login, zones }.Where(panel => panel.ActiveSelf).Select(panel => panel.Name));

    [Fact]
    public void Only_the_top_shows_and_back_from_the_last_leaves_nothing()
    {
        // Going back on an empty stack and opening null must both pass without effect.
        stack.ReturnToPreviousPanel();
        stack.OpenNewPanel(null);
        stack.OpenNewPanel(main);
        login.SetActive(false);
        // This test never opens zones, so it is switched off by hand to keep it out of Shown.
        zones.SetActive(false);
        stack.OpenNewPanel(login);
        Assert.Equal("login", Shown);

        stack.ReturnToPreviousPanel();
        Assert.Equal("main", Shown);
        stack.ReturnToPreviousPanel();
        Assert.Equal("", Shown);
        Assert.Null(stack.Top);
    }

    [Fact]
    public void Returning_to_a_panel_pops_what_lies_above_it_or_opens_it_when_it_is_not_there()
    {
        stack.OpenNewPanel(main);
        stack.OpenNewPanel(login);
        stack.OpenNewPanel(zones);
        stack.ReturnToGivenPanel(main);
        Assert.Equal(("main", main), (Shown, stack.Top));

        // The return to main has popped zones, so it is opened again on top, and going back leads
        // to main.
        stack.ReturnToGivenPanel(zones);
        Assert.Equal("zones", Shown);
        stack.ReturnToPreviousPanel();
        Assert.Equal("main", Shown);

        stack.ClearLoginPanelStack();
        Assert.Equal(("", null), (Shown, stack.Top));
    }
}
