namespace Hollowgate.Game.FramePlugins.ScriptBinding;

/// <summary>Makes the proxy of a script that gives its object behaviour; the script host installs the factory.</summary>
public delegate IScriptBehaviourProxy? ProxyCreator(ScriptBehaviourBinder binder);

/// <summary>Owns the proxy that its object's notifiers forward their events to.</summary>
public class ScriptBehaviourBinder : Component
{
    private IScriptBehaviourProxy? _proxy;

    /// <summary>One for the process. Without one there is no proxy, and the events go nowhere.</summary>
    public static ProxyCreator? proxyCreator { get; set; }

    /// <summary>Made on first use, then kept.</summary>
    public IScriptBehaviourProxy? proxy => _proxy ??= proxyCreator?.Invoke(this);
}
