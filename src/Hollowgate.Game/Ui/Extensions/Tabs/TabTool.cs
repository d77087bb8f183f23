namespace Hollowgate.Game;

/// <summary>A tab bar that tells one callback of every change, by the tab's object name.</summary>
public class TabTool : TabScale
{
    public UiRect? _mask;
    public Action<string, bool>? _tabChangedCallback;

    public void SetTabChangedCallback(Action<string, bool>? callback) => _tabChangedCallback = callback;

    public override void FindSubObjects(Transform tabBar) => _mask = tabBar.Child("Mask") as UiRect;

    public override Dictionary<UiRect, Action<bool, TweenSequence, float>> FindTabSubObjects(Transform child) => new()
    {
        [(UiRect)child] = (on, _, _) => _tabChangedCallback?.Invoke(child.Name, on),
    };
}
