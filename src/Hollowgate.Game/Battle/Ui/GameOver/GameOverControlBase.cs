namespace Hollowgate.Game;

/// <summary>A result view: its texts are set by its own opening.</summary>
public abstract class GameOverControlBase : MediatorCtrlBase
{
    public override void OnLanguageChange() { }
}
