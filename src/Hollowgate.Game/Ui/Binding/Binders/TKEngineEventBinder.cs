namespace Hollowgate.Game.FramePlugins;

/// <summary>Sends "PlayAnim" to the components of its object whenever the bound value changes.</summary>
public class TKEngineEventBinder : TKModelBinder
{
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
            SceneObject.Send("PlayAnim");
    }

    protected override void RegisterBindingInfos()
    {
        bindingLst.Clear();
        bindingLst.Add(EventBinding);
        _infoCache = [.. bindingLst];
    }

    protected override void OnCreate() => Init();

    // After being shown again, the first value is only recorded.
    protected override void OnEnable() => Init();

    protected override void OnDisable() => IsInit = false;
}
