namespace Hollowgate.Engine.Ui;

/// <summary>Keeps at most one of its toggles on. The old one reports going off before the new one reports going on.</summary>
public class ToggleGroup : UiComponent
{
    private readonly List<Toggle> members = [];
    private bool clearing;

    /// <summary>Whether the toggle that is on may be switched off without another going on.</summary>
    [Stored]
    public bool AllowsNone { get; set; }

    public Toggle? Chosen => members.Find(static toggle => toggle.IsOn);

    /// <summary>Switches all off, whatever <see cref="AllowsNone"/> says.</summary>
    public void SwitchAllOff()
    {
        clearing = true;
        try
        {
            SwitchOffOthers(null);
        }
        finally
        {
            clearing = false;
        }
    }

    internal void Join(Toggle toggle)
    {
        members.Add(toggle);
        if (toggle.IsOn)
        {
            SwitchOffOthers(toggle);
        }
    }

    internal void Leave(Toggle toggle) => members.Remove(toggle);

    internal bool MaySwitchOff(Toggle toggle) => AllowsNone || clearing || members.Exists(other => other != toggle && other.IsOn);

    internal void SwitchOffOthers(Toggle? spared)
    {
        foreach (Toggle other in members.FindAll(toggle => toggle != spared && toggle.IsOn))
        {
            other.IsOn = false;
        }
    }
}
