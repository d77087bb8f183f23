using Hollowgate.Game.KfFrame;

namespace Hollowgate.Game.FramePlugins.ScriptBinding;

/// <summary>Makes the proxy of a script that gives its object behaviour; the script host installs the factory.</summary>
public delegate IScriptBehaviourProxy? ProxyCreator(ScriptBehaviourBinder binder);

/// <summary>A named object that the script reaches through its binder.</summary>
public record struct ScriptBindItem(string name, EngineObject? obj);

/// <summary>
/// Owns the proxy that its object's notifiers forward their events to, and forwards its own life and its pool's calls.
/// Without a factory there is no proxy, and everything goes nowhere.
/// </summary>
public class ScriptBehaviourBinder : Component, IPoolable
{
    public string scriptName = "";
    public EngineObject? scriptAssets;
    public List<ScriptBindItem> bindItems = [];

    private IScriptBehaviourProxy? _proxy;

    /// <summary>One for the process. Without one there is no proxy, and the events go nowhere.</summary>
    public static ProxyCreator? proxyCreator { get; set; }

    public int ReleaseFrame => 0;

    /// <summary>Made on first use, then kept.</summary>
    public IScriptBehaviourProxy? proxy => _proxy ??= proxyCreator?.Invoke(this);

    public void OnPooledAlloc(Component spawner) => proxy?.OnPooledAlloc(spawner);

    public void OnPooledGet() => proxy?.OnPooledGet();

    public void OnPooledRelease() => proxy?.OnPooledRelease();

    protected override void OnCreate() => proxy?.OnCreated();

    protected override void OnEnable() => proxy?.OnEnabled();

    protected override void OnFirstFrame() => proxy?.OnStarted();

    protected override void OnDisable() => proxy?.OnDisabled();

    protected override void OnDestroy() => proxy?.OnDestroyed();
}

/// <summary>Engine objects that a template lists for a script.</summary>
public class ObjectArray : Component
{
    public EngineObject[] array = [];
}
