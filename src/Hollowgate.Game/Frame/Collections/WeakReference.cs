namespace Hollowgate.Game.KfFrame;

/// <summary>A weak reference that converts to and from what it refers to.</summary>
public class WeakReference<T>(T? target, bool trackResurrection = false) : WeakReference(target, trackResurrection)
    where T : class
{
    public new T? Target
    {
        get => (T?)base.Target;
        set => base.Target = value;
    }

    public static implicit operator WeakReference<T>(T target) => new(target ?? throw new ArgumentNullException(nameof(target)));

    public static implicit operator T?(WeakReference<T>? reference) => reference?.Target;
}
