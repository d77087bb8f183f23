namespace Hollowgate.Game.FramePlugins;

/// <summary>The model type that a self-wired binder expects, found in the registries by its short name.</summary>
public class TKBindingContext : Component
{
    public string ModelNamespace = "";

    /// <summary>What the window framework matches against the class of the model it hands out.</summary>
    public string ModelFullName = "";

    /// <summary>The class name looked up in the registry.</summary>
    public string ModelType = "";

    public virtual Type BindingBaseType => typeof(IObservableModel);
}
