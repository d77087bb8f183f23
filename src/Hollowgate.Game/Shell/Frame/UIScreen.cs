namespace Hollowgate.Game.KfFrame;

/// <summary>A panel that stays: only its owner can take it away.</summary>
public class UIScreen : UIPanel
{
    public override void Close()
    {
    }
}
