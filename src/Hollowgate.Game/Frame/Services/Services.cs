namespace Hollowgate.Game;

/// <summary>Finds the frame's services by the class or interface that they registered under. Main thread only.</summary>
public static partial class Services
{
    private static readonly Dictionary<Type, IService> services = [];
    private static readonly Dictionary<Type, IService?> _cacheDict = [];

    static Services() => RunState.WhenReset(() =>
    {
        services.Clear();
        _cacheDict.Clear();
    });

    public static void AddService<T>(T service) where T : class => AddService(typeof(T), (IService)service);

    /// <exception cref="ArgumentException">The type has a service already.</exception>
    public static void AddService(Type type, IService service) => services.Add(type, service);

    public static T? GetService<T>() where T : class => GetService(typeof(T)) as T;

    public static IService? GetService(Type type) => services.GetValueOrDefault(type);

    /// <summary>The nearest registered type among a class, its interfaces and its bases.</summary>
    public static Type? findServiceType(Type t)
    {
        for (var type = t; type != null; type = type.BaseType)
        {
            if (services.ContainsKey(type))
                return type;

            if (Array.Find(type.GetInterfaces(), services.ContainsKey) is { } registered)
                return registered;
        }

        return null;
    }

    /// <summary>The service that serves a class. The answer is remembered, even when it is none.</summary>
    public static IService? GetClassService(Type type)
    {
        if (!_cacheDict.TryGetValue(type, out var service))
            _cacheDict[type] = service = findServiceType(type) is { } key ? services[key] : null;

        return service;
    }

    public static IAssetService? GetAssetService() => GetService<IAssetService>();

    public static void UnloadAllAssetService() => (GetAssetService() as AssetService)?.UnloadAll();

    public static KfNetwork? GetNetBehaviour() => GetService<KfNetwork>();

    public static IStageRunner? GetSceneRanner() => getStageRunner();

    public static IStageRunner? getStageRunner() => GetService<IStageRunner>();

    public static TKCameraManager? getCameraManager() => GetService<TKCameraManager>();
}
