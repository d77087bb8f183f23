namespace Hollowgate.Game;

/// <summary>
/// The main window's tab bar, one tab for each page, and the owner of the marks on those tabs: four on the equipment
/// tab (new, wear, upgrade with a count, best), the offline-award mark of the soldier tab, the exploration mark of the
/// relic tab and the free count of the shop tab.
/// </summary>
public sealed partial class TabBarDown : TabScale, IRedPointListener
{
    public bool mIsShowOtherPoint;

    private RedPointCtrl? mTabOfflineAwardRedPointCtrl;
    private RedPointCtrl? mTabReliqueRedPointCtrl;
    private RedPointCtrl? mTabShoppingRedPointCtrl;
    private Transform? _redPoint;
    private Transform? _redPointNew;
    private Transform? _redPointWear;
    private Transform? _redPointUpgrade;
    private Transform? _redPointBest;
    private Text? _txtNumUpgrade;

    public Transform? mRedPointNew => _redPointNew;

    public Transform? mRedPointWear => _redPointWear;

    public Transform? mRedPointUpgrade => _redPointUpgrade;

    public Transform? mRedPointBest => _redPointBest;

    /// <summary>Told a tab's object name, its tween and the tween's length when the tab turns on.</summary>
    public Action<string, TweenSequence, float>? MaindownCallback { get; set; }

    public override void FindSubObjects(Transform tabBar) { }

    public override Dictionary<UiRect, Action<bool, TweenSequence, float>> FindTabSubObjects(Transform child)
    {
        string name = child.SceneObject.Name;
        // A tab may have no label. The tab that starts on keeps its label: the base turns it on without a change to react to.
        var label = child.OptionalChild("Label")?.SceneObject;
        label?.SetActive(child.GetComponent<Toggle>()?.IsOn == true);
        return new()
        {
            [(UiRect)child] = (on, sequence, duration) =>
            {
                label?.SetActive(on);
                if (on)
                    MaindownCallback?.Invoke(name, sequence, duration);
            },
        };
    }

    public void InteractableUI(bool isInteractable)
    {
        if (SceneObject.GetComponent<Raycaster>() is { } receiver)
            receiver.Enabled = isInteractable;
    }

    public void UpdateRedPoints()
    {
        UpdateRedPoint();
        UpdateRedPointOfflineAward();
    }

    public void OnUpdateRedPoint() => UpdateRedPointOfflineAward();

    public List<RedPointType>? ListRedPoint() =>
    [
        RedPointType.CatchNewSoldier, RedPointType.CanGetOfflineAward, RedPointType.CanGetOfflineProgressAward,
        RedPointType.OfflineAwardHint,
    ];

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        FindMarks();
        RedPoint_Module.RegisterListener(this);
    }

    protected override void OnDestroy() => RedPoint_Module.UnRegisterListener(this);

    private void FindMarks()
    {
        if (_redPoint is not null)
            return;

        mTabOfflineAwardRedPointCtrl = Transform.Child("Toggle/RedPoint")?.SceneObject.GetComponent<RedPointCtrl>();
        // The relic and shop tabs may go without their red point; their marks then do nothing.
        mTabReliqueRedPointCtrl = Transform.OptionalChild("ToggleRelique/RedPoint")?.SceneObject.GetComponent<RedPointCtrl>();
        mTabShoppingRedPointCtrl = Transform.OptionalChild("ToggleShopping/RedPoint")?.SceneObject.GetComponent<RedPointCtrl>();
        _redPoint = Transform.Child("ToggleEquip/RedPoint");
        _redPointNew = _redPoint?.Child("New");
        _redPointWear = _redPoint?.Child("Wear");
        _redPointUpgrade = _redPoint?.Child("Upgrade");
        _redPointBest = _redPoint?.Child("Best");
        _txtNumUpgrade = _redPointUpgrade?.Child("Text")?.SceneObject.GetComponent<Text>();
    }
}
