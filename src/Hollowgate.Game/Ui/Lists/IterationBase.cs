using Hollowgate.Game.Kf.UI;

namespace Hollowgate.Game;

/// <summary>Drives a recycling grid and hands each view that it fills to one typed callback.</summary>
public class IterationBase<T> : Component where T : Component
{
    public InfinityScrollGroup infinity = null!;
    public SceneObject? copyItem;

    /// <summary>The number of views the grid makes.</summary>
    public int initDisplayCount = 40;

    public Action<int, T>? updatecallback;

    private Action<int, T>? onItem;

    public void Init(int itemcount)
    {
        // Registered once, however often the list is filled again.
        onItem ??= OnItem;
        infinity.UnRegUpdateCallback(onItem);
        infinity.RegUpdateCallback(onItem);
        infinity.Init(initDisplayCount, itemcount, copyItem);
    }

    public void SetItemCount(int itemcount) => infinity.SetItemCount(itemcount, true);

    public void Refresh() => infinity.RefreshAll();

    private void OnItem(int index, T view) => updatecallback?.Invoke(index, view);
}
