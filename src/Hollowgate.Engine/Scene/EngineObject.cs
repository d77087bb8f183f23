using System.Diagnostics.CodeAnalysis;

namespace Hollowgate.Engine;

/// <summary>Anything that can be destroyed while references to it live on: scene objects, components and assets.</summary>
public abstract class EngineObject
{
    private static int lastId;

    /// <summary>Unique for the life of the process, and rising in order of creation.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref lastId);

    /// <summary>A component has its scene object's name and keeps none of its own: a busy room makes thousands of them.</summary>
    public abstract string Name { get; set; }

    internal bool IsDestroyed { get; private protected set; }

    public override string ToString() => $"{Name} ({GetType().Name})";

    internal abstract void DestroyNow();
}

public static class Existence
{
    /// <summary>False for null and for anything destroyed. The plain fields of a destroyed object stay readable.</summary>
    public static bool Exists([NotNullWhen(true)] this EngineObject? thing) => thing is { IsDestroyed: false };

    /// <summary>The thing itself, or null once it is destroyed; made for <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? thing) where T : EngineObject => thing.Exists() ? thing : null;
}
