namespace Hollowgate.Game.FramePlugins;

/// <summary>Runs its command when its object is clicked.</summary>
public class TKClickEvtBinder : TKCammandBinder, IPointerClickListener
{
    public virtual void OnPointerClick(PointerEvent pointer) => Execute();
}
