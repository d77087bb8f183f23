namespace Hollowgate.Game.FramePlugins;

/// <summary>A model that views show by member name and that tells its observers of every change.</summary>
public interface IObservableModel
{
    /// <summary>Observers run in the order added; removing takes the one with the same target and method.</summary>
    event Action<ObservableMessage> ObserverList;

    void NotifyUpdate(string memberName, object? paramater);

    object? GetValue(string memberName);

    object? GetValue(string memberName, object? paramater);
}
