/*
 * Keeps a set of binding slots in step with one model. Assigning a different model, or asking for
 * a refresh, pushes the current value of each named member into its slot's action, while a message
 * from the model pushes just the value it carries. Both paths need an enabled binder with a model,
 * and slots that Init has given actions. Slots are found by reflection on first use, then kept per
 * instance, with the field lookup shared per class.
 */
using System.Reflection;

namespace Hollowgate.Game.FramePlugins;

/// <summary>
/// A binder that lives in a <see cref="BindingContext"/>: the context hands it the model and relays the model's
/// messages. Its slots are its public <see cref="BindingInfo"/> fields, in the order declared.
/// </summary>
public abstract class BindingBase : Component, IBindingElement
{
    /// <summary>
    /// Holds fields, not slot objects, so instances of one class can share an entry while each
    /// reads its own slots through it.
    /// </summary>
    private static readonly Dictionary<Type, FieldInfo[]> SlotFields = [];

    public bool DebugMode;

    public string BinderName = "";

    private IObservableModel? _model;

    /// <summary>
    /// Filled once by GetBindingInfos; a slot object assigned to a field after that goes unnoticed.
    /// </summary>
    protected BindingInfo[]? _infoCache;

    public IObservableModel? Model
    {
        get => _model;
        set
        {
            if (ReferenceEquals(value, _model))
                return;

            if (DebugMode)
                Log.Info(InstanceId + ":" + Name + ": SetModel : " + value);

            // Runs while _model is still the old model, so an override can let go of it here.
            BeforeModelChanged();
            _model = value;
            OnModelChanged();
        }
    }

    public bool IsApplicationQuit { get; protected set; }

    public BindingInfo[] GetBindingInfos() => _infoCache ??= ReadSlots();

    /// <summary>Shows every bound member again.</summary>
    public void OnBindingRefresh() => OnModelChanged();

    /// <summary>The slots whose member the message names run with its value, in slot order.</summary>
    public virtual void OnBindingMessage(ObservableMessage message)
    {
        // A message that arrives while disabled is dropped, not queued; OnBindingRefresh catches
        // up later.
        if (_model is null || !Enabled)
            return;

        // Gathered first: a slot's action may cause the model to send the next message in the same one.
        BindingInfo[] slots = GetBindingInfos();
        Span<bool> due = slots.Length <= 16 ? stackalloc bool[slots.Length] : new bool[slots.Length];
        for (int i = 0; i < slots.Length; i++)
            due[i] = slots[i].MemberName == message.Name && slots[i].Action is not null;

        object? value = message.Value;
        for (int i = 0; i < slots.Length; i++)
        {
            if (due[i])
                slots[i].Action!(value);
        }
    }

    public virtual void DebugInfo()
    {
        Log.Info("Model   : " + (_model?.ToString() ?? "null"));
        Log.Info("Bindings");
        foreach (BindingInfo slot in GetBindingInfos())
            Log.Info("Member : " + slot.MemberName + ", " + slot.BindingName);
    }

    /// <summary>Each binder gives its slots their actions.</summary>
    public abstract void Init();

    protected virtual void BeforeModelChanged()
    {
    }

    protected virtual void OnModelChanged()
    {
        // With a null model no action runs, so slots keep what they last showed.
        if (_model is null || !Enabled)
            return;

        foreach (BindingInfo slot in GetBindingInfos())
        {
            if (!string.IsNullOrEmpty(slot.MemberName) && slot.Action is { } action)
                action(GetValue(slot.MemberName));
        }
    }

    protected object? GetValue(string memberName) => RequireModel()?.GetValue(memberName);

    protected object? GetValue(string memberName, object? argument) => RequireModel()?.GetValue(memberName, argument);

    protected override void OnCreate() => Init();

    protected override void OnEnable()
    {
        if (DebugMode)
            Log.Info(InstanceId + ":" + Name + ": OnEnable");
    }

    protected override void OnDisable()
    {
        if (DebugMode && !IsApplicationQuit)
            Log.Info(InstanceId + ":" + Name + ": OnDisable");
    }

    protected override void OnQuit() => IsApplicationQuit = true;

    private IObservableModel? RequireModel()
    {
        // A missing model only warns, and GetValue then returns null.
        if (_model is null)
            Log.Warn("Model is null ! " + Name + " " + GetType().FullName);

        return _model;
    }

    private BindingInfo[] ReadSlots()
    {
        Type type = GetType();
        if (!SlotFields.TryGetValue(type, out FieldInfo[]? fields))
            SlotFields.Add(type, fields = [.. DeclaredSlots(type)]);

        // Callers use the slots without a null check, so each slot field must hold an object by
        // the first read.
        return Array.ConvertAll(fields, field => (BindingInfo)field.GetValue(this)!);
    }

    private static IEnumerable<FieldInfo> DeclaredSlots(Type? type)
    {
        if (type is null || type == typeof(BindingBase))
            return [];

        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly;
        // Base class slots come first: if B derives from A and A from BindingBase, A's slots
        // precede B's. DeclaredOnly keeps A's fields from being listed again at B's level.
        return DeclaredSlots(type.BaseType).Concat(type.GetFields(declared).Where(field => field.FieldType == typeof(BindingInfo)));
    }

    /// <summary>One slot of a context-driven binder.</summary>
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
