namespace Hollowgate.Game;

/// <summary>A page that is not open yet: one line that says so.</summary>
public sealed class MainSectionThree_Panel : MediatorCtrlBase
{
    public Text? Text_Soon;

    public MainSectionThree_Panel() => bInitSize = false;

    public void InitUI() { }

    public override object? OnGetEvent(string eventName) => null;

    public override void OnLanguageChange() => Text_Soon?.Value = Wording.Common(1700082);
}
