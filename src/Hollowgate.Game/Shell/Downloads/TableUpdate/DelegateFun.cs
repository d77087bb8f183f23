/*
 * Overrides the network state handler's reconnect flag for a while and puts it back through one
 * static slot, which a RunState reset clears; the other hooks are a constant, a plain read or
 * empty.
 */
namespace Hollowgate.Game;

/// <summary>Hooks of the updates into the connection; nothing calls them.</summary>
public static class DelegateFun
{
    private static bool rememberedReconnect;

    static DelegateFun() => RunState.WhenReset(() => rememberedReconnect = false);

    public static bool CheckUpdateAble() => true;

    /// <summary>Remembers whether the connection may reconnect, and sets it.</summary>
    public static void TempEnableReconnect(bool b)
    {
        if (NetWorkMgr.Instance.OrNull()?.GetNetStateHandler() is not { } handler)
            return;

        // There is one slot, so calls must not nest: a second call before RebackEnableReconnect
        // would remember the temporary value.
        rememberedReconnect = handler.EnableReconnect;
        handler.EnableReconnect = b;
    }

    public static void RebackEnableReconnect()
    {
        if (NetWorkMgr.Instance.OrNull()?.GetNetStateHandler() is { } handler)
            handler.EnableReconnect = rememberedReconnect;
    }

    public static bool IsReConnect() => NetWorkMgr.Instance.OrNull()?.GetNetStateHandler()?.IsReconnect ?? false;

    public static void LoginOutDataTableUpdate()
    {
    }

    public static void LoginOutResUpdate()
    {
    }

    public static void LoginOutPkgUpdate()
    {
    }
}
