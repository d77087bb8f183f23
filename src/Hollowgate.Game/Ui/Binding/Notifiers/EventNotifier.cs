namespace Hollowgate.Game.FramePlugins.ScriptBinding;

/// <summary>Forwards one kind of its object's events to the proxy of the binder it names.</summary>
public abstract class EventNotifier : Component
{
    public ScriptBehaviourBinder? binder;

    /// <summary>None without a binder, or while the binder has no proxy.</summary>
    protected IScriptBehaviourProxy? Proxy => binder.Exists() ? binder.proxy : null;
}
