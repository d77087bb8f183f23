namespace Hollowgate.Game.FramePlugins;

/// <summary>
/// Looks its command up at every execution, on the provider assigned to it or else on the one registered under <see
/// cref="TKBindingContext.ModelType"/>.
/// </summary>
public abstract class TKCammandBinder : TKBindingContext, ITKCmdBinding
{
    public string cmdMemberName = "";

    private ICammandProvider? _CmdProvider;

    public string Cammand
    {
        get => cmdMemberName;
        set => cmdMemberName = value;
    }

    public override Type BindingBaseType => typeof(ICammandProvider);

    public virtual ICammandProvider? CmdProvider
    {
        get => _CmdProvider ?? ObjectRegistor.CmdObjsResistor.GetInstance<ICammandProvider>(ModelType);
        set => _CmdProvider = value;
    }

    /// <summary>A provider that lacks the command is no error here.</summary>
    public virtual void Execute()
    {
        if (CmdProvider is { } provider)
            provider.GetCammand(cmdMemberName)?.Invoke();
    }
}
