/*
 * Keeps the modules of a key in a dictionary and tells them when they enter and leave. Facades
 * reach it through GetInstance, which creates the model on first use; the constructor enters it in
 * the static map.
 */
namespace Hollowgate.Game.Hub;

/// <summary>The modules of one facade, by name.</summary>
public class Model : IModel
{
    private static readonly InstanceMap<IModel> m_instanceMap = new(nameof(Model), key => new Model(key));

    private readonly string m_multitonKey;
    private readonly Dictionary<string, IProxy> m_proxyMap = [];

    public Model(string key = Facade.DEFAULT_KEY)
    {
        m_multitonKey = key;
        // Throws if the key already has a model. It comes before InitializeModel, so an override
        // there can call GetInstance without creating a second one.
        m_instanceMap.Enter(key, this);
        InitializeModel();
    }

    public static IModel Instance => GetInstance();

    public virtual IEnumerable<string> ListProxyNames => m_proxyMap.Keys;

    public static IModel GetInstance(string key = Facade.DEFAULT_KEY) => m_instanceMap.Get(key);

    public static void RemoveModel(string key) => m_instanceMap.Remove(key);

    /// <summary>Silently replaces a module of the same name, which is how a window is given new arguments.</summary>
    public virtual void RegisterProxy(IProxy proxy)
    {
        // The key and the map entry come before OnRegister, so the module can send and be found by
        // name from there. A module that it replaces gets no OnRemove.
        proxy.InitializeNotifier(m_multitonKey);
        m_proxyMap[proxy.ProxyName] = proxy;
        proxy.OnRegister();
    }

    public virtual IProxy? RetrieveProxy(string proxyName) => m_proxyMap.GetValueOrDefault(proxyName);

    public virtual IProxy? RemoveProxy(string proxyName)
    {
        if (!m_proxyMap.ContainsKey(proxyName))
            return null;

        var proxy = RetrieveProxy(proxyName);
        m_proxyMap.Remove(proxyName);
        // Called after the entry is gone, so a lookup from OnRemove no longer finds the module.
        proxy?.OnRemove();
        return proxy;
    }

    public virtual bool HasProxy(string proxyName) => m_proxyMap.ContainsKey(proxyName);

    public virtual void Dispose()
    {
        RemoveModel(m_multitonKey);
        m_proxyMap.Clear();
    }

    protected virtual void InitializeModel() { }
}
