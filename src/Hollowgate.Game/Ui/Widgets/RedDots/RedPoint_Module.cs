namespace Hollowgate.Game;

/// <summary>
/// The red-dot registry: a state for each kind of dot, and the views that listen to each. Any state object means on,
/// none means off.
/// </summary>
public sealed class RedPoint_Module() : ModuleBase(NAME)
{
    public new const string NAME = "RedPoint_Module";

    private static readonly Dictionary<RedPointType, object?> s_redPointsState = [];
    private static readonly Dictionary<RedPointType, List<IRedPointListener>> s_listeners = [];

    static RedPoint_Module() => RunState.WhenReset(() =>
    {
        s_redPointsState.Clear();
        s_listeners.Clear();
    });

    /// <summary>A kind that was never registered stores nothing, but its listeners still hear of it.</summary>
    public static void SetRedPoint(RedPointType type, object? state)
    {
        Diagnostic.Log("【红点】" + NameOf(type) + "设置状态：" + (state != null ? "非null" : "null"));
        if (s_redPointsState.ContainsKey(type))
            s_redPointsState[type] = state;

        if (!s_listeners.TryGetValue(type, out var listeners))
            return;

        // A listener may come or go while it is told.
        foreach (var listener in listeners.ToArray())
            listener?.OnUpdateRedPoint();
    }

    public static bool RedPointState(RedPointType type) => type == RedPointType.OfflineAwardHint
        ? CheckRedPointState(RedPointType.CanGetOfflineAward) || CheckRedPointState(RedPointType.CanGetOfflineProgressAward)
        : CheckRedPointState(type);

    public static object? RedPointData(RedPointType type)
    {
        if (s_redPointsState.TryGetValue(type, out var state))
            return state;

        LogUnregistered(type);
        return null;
    }

    /// <summary>Once for each of its kinds, however often it registers.</summary>
    public static void RegisterListener(IRedPointListener? listener)
    {
        if (listener?.ListRedPoint() is not { } types)
            return;

        foreach (var type in types)
        {
            if (!s_listeners.TryGetValue(type, out var listeners))
                s_listeners[type] = [listener];
            else if (!listeners.Contains(listener))
                listeners.Add(listener);
        }
    }

    public static void UnRegisterListener(IRedPointListener? listener)
    {
        if (listener == null)
            return;

        foreach (var listeners in s_listeners.Values)
            listeners.Remove(listener);
    }

    public override void OnRegister() => InitializeBean();

    internal static bool CheckRedPointState(RedPointType type)
    {
        if (s_redPointsState.TryGetValue(type, out var state))
            return state != null;

        LogUnregistered(type);
        return false;
    }

    private static void InitializeBean()
    {
        foreach (var type in Enum.GetValues<RedPointType>())
            s_redPointsState[type] = null;
    }

    private static string NameOf(RedPointType type) => Enum.IsDefined(type) ? type.ToString() : "";

    private static void LogUnregistered(RedPointType type) =>
        Diagnostic.Error("【红点】指定类型的红点未注册到系统中：" + (int)type + "，请检查");
}
