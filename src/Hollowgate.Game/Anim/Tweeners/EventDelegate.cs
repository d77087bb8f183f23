namespace Hollowgate.Game.NTween;

/// <summary>A finish callback: a component's method by name, which a template can set, or a raw callback.</summary>
[Stored]
public sealed class EventDelegate
{
    public Component? mTarget;
    public string? mMethodName;
    public bool oneShot;

    private Action? mCachedCallback;

    public EventDelegate()
    {
    }

    public EventDelegate(Action? call) => Set(call);

    public EventDelegate(Component target, string methodName) => (mTarget, mMethodName) = (target, methodName);

    public bool isValid => mCachedCallback is not null || (mTarget.Exists() && !string.IsNullOrEmpty(mMethodName));

    public bool isEnabled => mCachedCallback is not null || (mTarget.Exists() && mTarget.Enabled);

    /// <summary>Runs the entries in order and drops the one-shot ones. A callback may change the list.</summary>
    public static void Execute(List<EventDelegate>? list)
    {
        for (int i = 0; i < list?.Count;)
        {
            EventDelegate? entry = list[i];
            entry?.Execute();
            if (i >= list.Count || !ReferenceEquals(list[i], entry))
            {
                continue;
            }

            if (entry is { oneShot: true })
            {
                list.RemoveAt(i);
            }
            else
            {
                i++;
            }
        }
    }

    public static void Add(List<EventDelegate>? list, Action callback, bool oneShot = false) =>
        Add(list, new EventDelegate(callback), oneShot);

    /// <summary>Appends a copy of the entry, unless an equal one is there.</summary>
    public static void Add(List<EventDelegate>? list, EventDelegate ev, bool oneShot = false)
    {
        if (list is null)
        {
            Log.Warn("Attempting to add a callback to a list that's null");
        }
        else if (!list.Contains(ev))
        {
            list.Add((EventDelegate)ev.MemberwiseClone());
            list[^1].oneShot = oneShot;
        }
    }

    public static bool Remove(List<EventDelegate>? list, Action callback) => list?.Remove(new EventDelegate(callback)) ?? false;

    public static void Set(List<EventDelegate>? list, Action callback)
    {
        list?.Clear();
        list?.Add(new EventDelegate(callback));
    }

    public static bool IsValid(List<EventDelegate>? list) => list?.Exists(entry => entry is { isValid: true }) ?? false;

    public void Set(Action? call) => (mTarget, mMethodName, mCachedCallback) = (null, null, call);

    public void Clear() => Set(null);

    /// <summary>False when there was nothing to call.</summary>
    public bool Execute()
    {
        Action? raw = mCachedCallback;
        raw?.Invoke();
        return raw is not null || (isValid && NamedCalls.Call(mTarget!, mMethodName!));
    }

    public override bool Equals(object? obj) => obj is EventDelegate other && Key.Equals(other.Key);

    public override int GetHashCode() => Key.GetHashCode();

    public override string ToString() => mTarget is null
        ? mCachedCallback is null ? "" : "[delegate]"
        : $"{mTarget.GetType().Name}.{(string.IsNullOrEmpty(mMethodName) ? "[delegate]" : mMethodName)}";

    // A raw callback that is a component's method equals the entry that names that method.
    private (object? Owner, string? Method) Key => mCachedCallback switch
    {
        null => (mTarget, mMethodName),
        { Target: Component owner, HasSingleTarget: true } call => (owner, call.Method.Name),
        var call => (call, null),
    };
}
