namespace Hollowgate.Game.KfFrame;

/// <summary>Something that happened, by name.</summary>
public sealed class Event(string eventName, params object?[] parameters)
{
    public string EventName { get; } = eventName;

    public object?[] Parameters { get; } = parameters;
}
