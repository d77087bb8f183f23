namespace Hollowgate.Game;

/// <summary>Which sub-panel of the login window shows: the top of a stack, so that "back" knows where it leads.</summary>
public sealed class LoginPanelMgr
{
    private readonly Stack<SceneObject> _loginPanels = new();

    public SceneObject? Top => _loginPanels.TryPeek(out var top) ? top : null;

    public bool Contains(SceneObject panel) => _loginPanels.Contains(panel);

    public void OpenNewPanel(SceneObject? panel)
    {
        if (panel is null)
            return;

        Top?.SetActive(false);
        panel.SetActive(true);
        _loginPanels.Push(panel);
    }

    /// <summary>Popping the last one leaves no sub-panel visible.</summary>
    public void ReturnToPreviousPanel()
    {
        if (!_loginPanels.TryPop(out var top))
            return;

        top.SetActive(false);
        Top?.SetActive(true);
    }

    public void ReturnToGivenPanel(SceneObject? panel)
    {
        if (panel is null)
            return;

        if (!_loginPanels.Contains(panel))
        {
            OpenNewPanel(panel);
            return;
        }

        while (Top != panel)
            ReturnToPreviousPanel();
    }

    public void ClearLoginPanelStack()
    {
        while (_loginPanels.TryPop(out var top))
            top.SetActive(false);
    }
}
