namespace Hollowgate.Game;

/// <summary>
/// A bar of toggle tabs, one of them on: the tab that turns on grows by <see cref="tabScaleValue"/> and the one that
/// turns off shrinks back, each with a short tween, while the bar lays itself out again every frame so that the others
/// slide along. All input to the interface waits for the tween, so that a second tap cannot catch a tab half grown.
/// </summary>
public abstract class TabScale : Component
{
    public LayoutType layoutType = LayoutType.eHorizontal;
    public Alignment tabAlignment = Alignment.Bottom;
    public Vector2 tabScaleValue = Vector2.One;

    /// <summary>Counts only the children that carry a toggle.</summary>
    public int activeTabIndex;

    /// <summary>In design units.</summary>
    public float tabSpacing;

    public float _scaleTime;
    public bool _needRebuild;

    private readonly List<Tab> tabs = [];

    /// <summary>Finds the bar's own parts.</summary>
    public abstract void FindSubObjects(Transform tabBar);

    /// <summary>What else reacts when the tab turns on or off: told whether it is on, its tween and the tween's length.</summary>
    public abstract Dictionary<UiRect, Action<bool, TweenSequence, float>> FindTabSubObjects(Transform child);

    public void InitLayout()
    {
        LineLayout group;
        if (layoutType == LayoutType.eVertical)
            group = GetComponent<VerticalLayout>() ?? NewGroup<VerticalLayout>(GameScreen.DesignHeight, Screen.Height);
        else
            group = GetComponent<HorizontalLayout>() ?? NewGroup<HorizontalLayout>(GameScreen.DesignWidth, Screen.Width);

        (group.ControlWidth, group.ControlHeight, group.ExpandWidth, group.ExpandHeight) = (false, false, false, false);
        group.ChildAlignment = tabAlignment;
        if (GetComponent<SizeFitter>() is { } fitter)
            (fitter.Width, fitter.Height) = (SizeFit.Preferred, SizeFit.Preferred);
    }

    public void InitTabs()
    {
        FindSubObjects(Transform);
        var toggleGroup = GetComponent<ToggleGroup>();
        Tab? active = null;
        foreach (var child in Transform.Children)
        {
            if (child.GetComponent<Toggle>() is not { } toggle)
                continue;

            toggle.Group = toggleGroup;
            var tab = new Tab(toggle, (UiRect)child, FindTabSubObjects(child)) { IsOn = toggle.IsOn };
            toggle.ValueChanged += on => OnTabChanged(tab, on);
            if (tabs.Count == activeTabIndex)
                active = tab;

            tabs.Add(tab);
        }

        if (active is not null)
        {
            active.Toggle.IsOn = true;
            active.IsOn = active.Toggle.IsOn;
        }
    }

    protected override void OnFirstFrame()
    {
        InitLayout();
        InitTabs();
    }

    protected override void OnFrame()
    {
        if (_needRebuild && Transform is UiRect rect)
            Layout.RebuildNow(rect);
    }

    private T NewGroup<T>(int designLength, float screenLength) where T : LineLayout
    {
        var group = SceneObject.AddComponent<T>();
        group.Spacing = tabSpacing / designLength * screenLength / (CommonGameObj.m_Root.GetComponent<Canvas>()?.ScaleFactor ?? 1);
        return group;
    }

    private void OnTabChanged(Tab tab, bool on)
    {
        if (on == tab.IsOn)
            return;

        var factor = on ? tabScaleValue : Vector2.One / tabScaleValue;

        // Unscaled, so that a tab switched while the game is paused still gives the input back.
        var sequence = Tweens.Sequence().Unscaled();
        CommonGameObj.InteractableUI(false);
        sequence.Append(tab.Rect.ResizeTo(tab.Rect.SizeDelta * factor, _scaleTime)).AppendCallback(() =>
        {
            _needRebuild = false;
            CommonGameObj.InteractableUI(true);
        });
        _needRebuild = true;
        Tweens.PlayAll();
        tab.IsOn = on;
        foreach (var react in tab.Reactions.Values)
            react(on, sequence, _scaleTime);
    }

    private sealed class Tab(Toggle toggle, UiRect rect, Dictionary<UiRect, Action<bool, TweenSequence, float>> reactions)
    {
        public Toggle Toggle { get; } = toggle;

        public UiRect Rect { get; } = rect;

        public Dictionary<UiRect, Action<bool, TweenSequence, float>> Reactions { get; } = reactions;

        /// <summary>The state last seen, against which a report counts as a change.</summary>
        public bool IsOn { get; set; }
    }
}
