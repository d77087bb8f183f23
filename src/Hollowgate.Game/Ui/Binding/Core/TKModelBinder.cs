namespace Hollowgate.Game.FramePlugins;

/// <summary>
/// A binder that finds its own model: the one assigned to it, or else the one registered under <see
/// cref="TKBindingContext.ModelType"/>. It follows that model's messages itself.
/// </summary>
public abstract class TKModelBinder : TKBindingContext, ITKBindingElement
{
    /// <summary>One scratch list for all binders, used only while one registers its slots.</summary>
    protected static readonly List<BindingInfo> bindingLst = [];

    public string BinderName = "";

    public bool DebugMode;

    private IObservableModel? _model;

    protected BindingInfo[]? _infoCache;

    /// <summary>The assigned model, else the registered one.</summary>
    public IObservableModel? Model
    {
        get => _model ?? RegistModel;
        set
        {
            if (ReferenceEquals(value, _model))
                return;

            (_model ?? RegistModel)?.ObserverList -= OnBindingMessage;
            BeforeModelChanged();
            _model = value;
            if (!SceneObject.ActiveSelf)
                Log.Info("ObserverList binding false for " + Name);
            else
                value?.ObserverList += OnBindingMessage;

            OnModelChanged();
        }
    }

    public bool IsApplicationQuit { get; protected set; }

    private IObservableModel? RegistModel => ObjectRegistor.ModelObjsResistor.GetInstance<IObservableModel>(ModelType);

    /// <summary>Leaves exactly one subscription to the model in use.</summary>
    public void InitModel()
    {
        if (Model is not { } model)
            return;

        model.ObserverList -= OnBindingMessage;
        model.ObserverList += OnBindingMessage;
    }

    public BindingInfo[] GetBindingInfos()
    {
        if (_infoCache is not { Length: > 0 })
            RegisterBindingInfos();

        return _infoCache ?? [];
    }

    public void OnBindingRefresh() => OnModelChanged();

    public object? GetValue(string memberName) => Model?.GetValue(memberName);

    public object? GetValue(string memberName, object? argument) => Model?.GetValue(memberName, argument);

    public virtual void OnBindingMessage(ObservableMessage message)
    {
        if (!Enabled)
            return;

        object? value = message.Value;
        foreach (BindingInfo? slot in GetBindingInfos())
        {
            if (slot is { Action: { } action } && slot.MemberName == message.Name)
                action(value);
        }
    }

    public abstract void Init();

    /// <summary>Clears <see cref="bindingLst"/>, adds the slots in order and keeps a copy in <see cref="_infoCache"/>.</summary>
    protected abstract void RegisterBindingInfos();

    protected virtual void BeforeModelChanged()
    {
    }

    protected virtual void OnModelChanged()
    {
        if (!Enabled)
            return;

        foreach (BindingInfo? slot in GetBindingInfos())
        {
            if (slot is { Action: { } action } && !string.IsNullOrEmpty(slot.MemberName))
                action(GetValue(slot.MemberName));
        }
    }

    protected override void OnCreate() => InitModel();

    protected override void OnFirstFrame()
    {
        if (_model is null && RegistModel is not null)
            OnModelChanged();
    }

    protected override void OnDestroy() => Model?.ObserverList -= OnBindingMessage;

    protected override void OnQuit() => IsApplicationQuit = true;

    /// <summary>One slot of a self-wired binder.</summary>
    [Stored]
    public sealed class BindingInfo : BindingSlot
    {
        public BindingInfo()
        {
        }

        public BindingInfo(string bindingName)
            : base(bindingName)
        {
        }
    }
}
