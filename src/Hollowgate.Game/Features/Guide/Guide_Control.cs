namespace Hollowgate.Game;

/// <summary>The guide's window: it stands open while a page guide leads the player, and shows nothing itself.</summary>
public sealed class Guide_Control() : MediatorBase(NameConst.GuideModuleMediator);

/// <summary>The overlay that does the pointing lies above every window, in the mask layer, and is the page guide's.</summary>
public sealed class Guide_Panel : MediatorCtrlBase
{
    public override void OnLanguageChange() { }
}
