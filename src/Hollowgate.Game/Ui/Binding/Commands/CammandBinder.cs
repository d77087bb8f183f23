namespace Hollowgate.Game.FramePlugins;

/// <summary>Holds the command its <see cref="BindingContext"/> found for it, and runs it on <see cref="Execute"/>.</summary>
public class CammandBinder : BindingBase
{
    public BindingInfo CmdBinding = new("Cammand");

    protected bool IsInit;

    private Cammand? _CmdHandler;

    public event Cammand? CmdHandler
    {
        add => _CmdHandler += value;
        remove => _CmdHandler -= value;
    }

    /// <summary>The command name.</summary>
    public string Cammand => CmdBinding.MemberName;

    public override void Init()
    {
        if (IsInit)
            return;

        IsInit = true;
        CmdBinding.Action = null;
        CmdBinding.Filters = BindingFilter.Commands;
    }

    /// <summary>Commands ignore the model's messages.</summary>
    public override void OnBindingMessage(ObservableMessage message)
    {
    }

    public virtual void Execute() => _CmdHandler?.Invoke();

    protected override void OnDestroy() => _CmdHandler = null;
}
