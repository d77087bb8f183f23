using System.Reflection;

namespace Hollowgate.Game.FramePlugins;

/// <summary>
/// A view's binders and what they bind to: whoever owns the view sets <see cref="Model"/> and <see cref="CmdProvider"/>;
/// the context hands the model to every binder, relays the model's messages, and gives each command binder the
/// provider's command of its name.
/// </summary>
public class BindingContext : Component, IBindingElement
{
    private static readonly Lazy<(Assembly[] Assemblies, Type[] Types, string[] Spaces)> Scan = new(ScanTypes);

    public string ModelNamespace = "";
    public string ModelFullName = "";
    public string ModelType = "";
    public string CmdFullName = "";
    public string CmdTypeName = "";

    public List<BindingBase?> BinderLst = [];

    private IObservableModel? _model;
    private ICammandProvider? _cmdProvider;
    private Type? _dataType;
    private Type? _cmdType;
    private List<CammandBinder>? _cmdBinderLst;

    public static Assembly[] Assemblies => Scan.Value.Assemblies;

    /// <summary>The public model and command-provider types of the program, by short name.</summary>
    public static Type[] ModelTypes => Scan.Value.Types;

    public static string[] NameSpaces => Scan.Value.Spaces;

    /// <summary>The command binders of <see cref="BinderLst"/>, fixed when the context is made.</summary>
    public List<CammandBinder> CmdBinderLst => _cmdBinderLst ??= [.. BinderLst.OfType<CammandBinder>()];

    public Type? DataType
    {
        get => _dataType;
        set
        {
            if (value == _dataType)
                return;

            _dataType = value;
            if (value is not null)
                (ModelNamespace, ModelFullName, ModelType) = (value.Namespace ?? "", value.FullName ?? "", value.Name);
        }
    }

    public Type? CmdType
    {
        get => _cmdType;
        set
        {
            if (value == _cmdType)
                return;

            _cmdType = value;
            if (value is not null)
                (CmdFullName, CmdTypeName) = (value.FullName ?? "", value.Name);
        }
    }

    /// <summary>Setting even the same model again takes it from every binder and gives it back, so all refresh.</summary>
    public virtual IObservableModel? Model
    {
        get => _model;
        set
        {
            if (_model is not null)
            {
                _model.ObserverList -= RelayBindingUpdate;
                ForEachBinder(null);
            }

            _model = value;
            if (value is null)
                return;

            DataType = value.GetType();
            value.ObserverList += RelayBindingUpdate;
            ForEachBinder(value);
        }
    }

    public ICammandProvider? CmdProvider
    {
        get => _cmdProvider;
        set
        {
            // Each lookup makes a new callback, and a callback of the same provider and method removes the old one.
            if (_cmdProvider is not null)
            {
                foreach (CammandBinder binder in CmdBinderLst)
                    binder.CmdHandler -= _cmdProvider.GetCammand(binder.CmdBinding.MemberName);
            }

            _cmdProvider = value;
            if (value is null)
                return;

            foreach (CammandBinder binder in CmdBinderLst)
                binder.CmdHandler += value.GetCammand(binder.CmdBinding.MemberName);

            CmdType = value.GetType();
        }
    }

    public Type? GetDataType() => Array.Find(ModelTypes, type =>
        type.FullName == ModelFullName && type.IsAssignableTo(typeof(IObservableModel)));

    public Type? GetCmdType() => Array.Find(ModelTypes, type =>
        type.FullName == CmdFullName && type.IsAssignableTo(typeof(ICammandProvider)));

    public virtual void OnBindingMessage(ObservableMessage message)
    {
    }

    public void RelayBindingUpdate(ObservableMessage message)
    {
        foreach (BindingBase? binder in BinderLst)
            binder?.OnBindingMessage(message);
    }

    protected override void OnCreate() => _ = CmdBinderLst;

    protected override void OnDestroy()
    {
        if (_model is not null)
            _model.ObserverList -= RelayBindingUpdate;
    }

    private void ForEachBinder(IObservableModel? model)
    {
        foreach (BindingBase? binder in BinderLst)
            binder?.Model = model;
    }

    private static (Assembly[], Type[], string[]) ScanTypes()
    {
        Assembly[] assemblies =
        [
            .. AppDomain.CurrentDomain.GetAssemblies()
                .Where(assembly => !assembly.IsDynamic && !assembly.Location.Contains("Editor", StringComparison.Ordinal))
                .OrderBy(assembly => assembly.FullName, StringComparer.Ordinal),
        ];
        Type[] types =
        [
            .. assemblies.SelectMany(ExportedTypes)
                .Where(type => !type.IsNested
                    && (type.IsAssignableTo(typeof(IObservableModel)) || type.IsAssignableTo(typeof(ICammandProvider))))
                .OrderBy(type => type.Name, StringComparer.Ordinal),
        ];
        string[] spaces = [.. types.Select(type => type.Namespace ?? "").Distinct().Order(StringComparer.Ordinal)];
        return (assemblies, types, spaces);
    }

    private static Type[] ExportedTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetExportedTypes();
        }
        catch (Exception exception) when (exception is NotSupportedException or ReflectionTypeLoadException or FileNotFoundException)
        {
            return [];
        }
    }
}
