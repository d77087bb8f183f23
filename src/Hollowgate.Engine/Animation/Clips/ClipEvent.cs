using Hollowgate.Engine.Content;

namespace Hollowgate.Engine.Animation;

/// <summary>
/// When a clip passes <paramref name="Time"/> (seconds), the method named <paramref name="Function"/> is called on the
/// components of the player's object. It takes this event, or nothing.
/// </summary>
public sealed record ClipEvent(float Time, string Function)
{
    public string Text { get; init; } = "";

    public int Int { get; init; }

    public float Float { get; init; }

    /// <summary>The content path of an asset or a template that goes with the event; empty for none.</summary>
    public string ObjectPath { get; init; } = "";

    /// <summary>The name of the clip that carries the event.</summary>
    public string ClipName { get; internal init; } = "";

    /// <summary>What <see cref="ObjectPath"/> names, if it is of that kind.</summary>
    public T? Object<T>() where T : EngineObject => ObjectPath.Length > 0 ? ContentLibrary.Load<T>(ObjectPath) : null;
}
