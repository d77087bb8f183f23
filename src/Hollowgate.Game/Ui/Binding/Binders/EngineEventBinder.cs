using Hollowgate.Game.NTween;

namespace Hollowgate.Game.FramePlugins;

/// <summary>Runs the template's listeners, in order, whenever the bound value changes; its context drives it.</summary>
public class EngineEventBinder : BindingBase
{
    public List<EventDelegate> eventAction = [];

    public BindingInfo EventBinding = new("event");

    protected bool IsInit;

    private ChangeDetector _oldValue;

    public override void Init()
    {
        if (!IsInit)
        {
            IsInit = true;
            _oldValue.Prepare(EventBinding, HandleEvent);
        }
    }

    public void HandleEvent(object? value)
    {
        if (_oldValue.IsChange(value))
            EventDelegate.Execute(eventAction);
    }
}
