/*
 * Groups services and calls back when the last of them is done. AddService hooks CheckAllState
 * onto each service's FinishedCallback, so a service that turns done makes the manager test the
 * whole list. Set AllFinishedCallback before StartAll, since a service may finish inside its
 * Start.
 */
namespace Hollowgate.Game;

/// <summary>Calls back when all of its services are done.</summary>
public sealed class WaitServiceManager : CInstance<WaitServiceManager>
{
    private readonly List<WaitService> _serviceList = [];

    public Action? AllFinishedCallback { get; set; }

    /// <summary>
    /// True for an empty list too.
    /// </summary>
    public bool IsAllFinished => _serviceList.TrueForAll(service => service.IsDone);

    /// <summary>
    /// List.ForEach throws if a Start adds or removes services here.
    /// </summary>
    public void StartAll() => _serviceList.ForEach(service => service.Start());

    public void StopAll() => _serviceList.ForEach(service => service.Stop());

    /// <summary>The first of exactly that class.</summary>
    public T? GetService<T>() where T : WaitService => (T?)_serviceList.Find(service => service.GetType() == typeof(T));

    public bool ContainsService(WaitService service) => _serviceList.Contains(service);

    public bool AddService(WaitService? service)
    {
        if (service == null || ContainsService(service))
            return false;

        service.FinishedCallback += CheckAllState;
        _serviceList.Add(service);
        return true;
    }

    public void CheckAllState()
    {
        if (IsAllFinished)
            AllFinishedCallback?.Invoke();
    }

    public bool RemoveService(WaitService service) => _serviceList.Remove(service);

    public bool StopAndRemoveService(WaitService? service)
    {
        service?.Stop();
        return service != null && RemoveService(service);
    }

    public void Clear()
    {
        // Stopping comes first, because an emptied list would leave nothing to stop.
        StopAll();
        _serviceList.Clear();
    }
}
