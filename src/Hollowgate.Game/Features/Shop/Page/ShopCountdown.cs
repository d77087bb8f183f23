namespace Hollowgate.Game;

/// <summary>
/// What the shop's countdowns share: a server moment on the device clock, the seconds left to it, when a count is set
/// right again from the clock, and the shop page's one-second timer that they tick on.
/// </summary>
public static class ShopCountdown
{
    /// <summary>A moment in server seconds as the device clock reads it, by the offset measured at the login.</summary>
    public static DateTime EndMoment(long serverSeconds)
    {
        int delay = (int)(Login_Module.Account?.serverDelay.TotalSeconds ?? 0);
        return TimeUtil.GetDataTimeByTimestamp((int)serverSeconds - delay);
    }

    /// <summary>Whole seconds until the moment; none once it has passed, so that a count never runs on past its end.</summary>
    public static int SecondsLeft(DateTime end)
    {
        var now = WallClock.Now;
        return end <= now ? 0 : (int)TimeUtil.GetDateTimeSpan(end, now).TotalSeconds;
    }

    /// <summary>A count that ticks once a second drifts from the clock; it is set right every 50 seconds.</summary>
    public static bool DueForResync(int secondsLeft) => secondsLeft >= 4 && secondsLeft % 50 == 0;

    public static void AddTimer(EventHandler<TKEventArgs> handler) =>
        Facade.Instance.SendNotification(NotifyStrings.Mode_Shopping.Add_Timer, handler);

    public static void RemoveTimer(EventHandler<TKEventArgs>? handler)
    {
        if (handler is not null)
            Facade.Instance.SendNotification(NotifyStrings.Mode_Shopping.Remove_Timer, handler);
    }
}

/// <summary>The parts of the shop's views, found by path, and the rows and texts that they show.</summary>
public static class ShopViews
{
    /// <summary>A text under a view, when it is there.</summary>
    public static Text? TextAt(Transform? root, string path) => root?.Child(path)?.GetComponent<Text>();

    public static Image? ImageAt(Transform? root, string path) => root?.Child(path)?.GetComponent<Image>();

    public static string CommonText(int id) => DataTableMgr.Instance.GetCommonTextById(id);

    /// <summary>An item's picture from the atlas that its row names: gold and diamonds are in the common one.</summary>
    public static Sprite? ItemIcon(Cfg_Item item) =>
        item.AtlasType == (int)ItemAtlasType.Common ? SpriteManager.GetUICommon(item.Icon) : SpriteManager.GetItemUI(item.Icon);

    /// <summary>The item row of an id, or null.</summary>
    public static Cfg_Item? Item(int itemId) => Cfg_Local_MgrManager.Instance.Item_item.GetBeanById(itemId);
}

/// <summary>
/// The idle cells of a section and those shown, in order. A cell taken comes from the idle ones, or is made; a cell given
/// back waits, with its view, under the section's pool.
/// </summary>
public sealed class ShopCells<T>(Func<T> make, Action<T> park)
{
    private readonly Queue<T> idle = new();

    public List<T> Shown { get; } = [];

    public T Take()
    {
        var cell = idle.TryDequeue(out var parked) ? parked : make();
        Shown.Add(cell);
        return cell;
    }

    public void GiveBackAll()
    {
        foreach (var cell in Shown)
        {
            park(cell);
            idle.Enqueue(cell);
        }

        Shown.Clear();
    }

    public int IdleCount => idle.Count;
}
