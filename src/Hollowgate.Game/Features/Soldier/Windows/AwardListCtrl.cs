namespace Hollowgate.Game;

/// <summary>
/// A window that lists items as toggled cells and names and describes the one toggled on: the offline award just
/// collected, and a collection step's award. The cells come from one template and are kept in a pool under "poolAward".
/// </summary>
public abstract class AwardListCtrl : MediatorCtrlBase
{
    private const string CellTemplate = "uipanel/offlineAward/ProgressAward";

    protected readonly List<Award> _awards = [];

    /// <summary>The items listed, in order.</summary>
    public IReadOnlyList<Award> Listed => _awards;

    protected readonly Queue<Award> _awardsPoolQueue = new();
    private SceneObject? cellTemplate;
    private Transform? _poolAward;
    private UiRect? _awardsParent;
    private GridLayout? grid;
    protected Text? _txtName, _txtDesc;
    private ToggleGroup? _awardsGroup;

    public override void OnLanguageChange() { }

    protected override void OnInit()
    {
        cellTemplate = ResourceManager.Load<SceneObject>(CellTemplate);
        _poolAward = Transform.Child("poolAward");
        _awardsParent = Transform.Child("Background/ScrollView/Viewport/Content") as UiRect;
        grid = _awardsParent?.GetComponent<GridLayout>();
        _awardsGroup = _awardsParent?.GetComponent<ToggleGroup>();
        _txtName = Transform.Child("Background/Name")?.GetComponent<Text>();
        _txtDesc = Transform.Child("Background/Desc")?.GetComponent<Text>();
    }

    protected override void OnOpen() => UpdateUI();

    public abstract void UpdateUI();

    public void ClearAwards()
    {
        foreach (var award in _awards)
        {
            award.go.Transform.SetParent(_poolAward, false);
            award.toggle?.Group = null;
            _awardsPoolQueue.Enqueue(award);
        }

        _awards.Clear();
    }

    /// <summary>More than five listed items start higher, so that two rows fit.</summary>
    protected void ShowAwards(IReadOnlyList<(int Item, int Count)> items, int listed)
    {
        if (grid is not null)
            grid.Padding = grid.Padding with { Top = listed > 5 ? 15 : 50 };

        // Nothing of an earlier list stays when no item of this one is known to the tables.
        _txtName?.Value = "";
        _txtDesc?.Value = "";

        foreach (var (item, count) in items)
        {
            var award = _awardsPoolQueue.Count > 0 ? _awardsPoolQueue.Dequeue() : NewAward();
            if (award is null)
                return;

            award.data = BagItemModuleProxy.GenerateItem(item, count);
            award.go.Transform.SetParent(_awardsParent, false);
            award.go.Transform.LocalPosition = Vector3.Zero;
            award.go.Transform.LocalScale = Vector3.One;
            award.toggle?.Group = _awardsGroup;
            award.UpdateUI();
            _awards.Add(award);
        }

        if (_awards.Find(award => award.toggle is not null) is { } first)
        {
            first.toggle!.IsOn = true;
            UpdateDetail(first.data);
        }

        if (_awardsParent is not null)
            Layout.RebuildNow(_awardsParent);
    }

    public void UpdateDetail(BagItemModuleProxy.Item? item)
    {
        if (item?.Bean is not { } row)
            return;

        _txtName?.Value = row.Name;
        _txtDesc?.Value = row.Dec;
    }

    private Award? NewAward()
    {
        if (cellTemplate is null)
            return null;

        var award = new Award(Scene.Instantiate(cellTemplate, _poolAward));
        award.toggle?.ValueChanged += on =>
        {
            if (on)
                UpdateDetail(award.data);
        };
        return award;
    }

    /// <summary>One item of the list.</summary>
    public sealed class Award(SceneObject go)
    {
        public BagItemModuleProxy.Item? data;
        public readonly SceneObject go = go;
        public readonly Image? background = go.GetComponent<Image>();
        public readonly Image? icon = go.Transform.Child("Icon")?.GetComponent<Image>();
        public readonly Text? txtCount = go.Transform.Child("Count")?.GetComponent<Text>();
        public readonly Toggle? toggle = go.Transform.Child("Toggle")?.GetComponent<Toggle>();

        /// <summary>An item that the item table does not know leaves the cell blank.</summary>
        public void UpdateUI()
        {
            if (data?.Bean is not { } row)
            {
                icon?.Sprite = null;
                txtCount?.Value = "";
                return;
            }

            icon?.Sprite = SpriteManager.GetSprite((ItemAtlasType)row.AtlasType, row.Icon);
            txtCount?.Value = "x" + data.data.iItemCount;
        }
    }
}

/// <summary>The offline award just collected, with the time that the soldiers worked for it.</summary>
public sealed class DrawOfflineAwardUICtrl : AwardListCtrl
{
    public static List<TItemInfo>? itemInfos;
    public static string workTimeStr = "";

    static DrawOfflineAwardUICtrl() => RunState.WhenReset(() => (itemInfos, workTimeStr) = (null, ""));

    protected override void OnInit()
    {
        base.OnInit();
        foreach (var path in (string[])["BtnMask", "Background/BtnClose", "Background/BtnSure"])
            Transform.Child(path)?.GetComponent<ButtonEvent>()?.onClick = () => App_Panel.CloseWindow(PanelType.WindowID_DrawOfflineAward);
        Transform.Child("Background/BtnSure/Text")?.GetComponent<Text>()?.Value = DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_ADTurnTable_Sure);
        Transform.Child("Background/Title")?.GetComponent<Text>()?.Value = DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_OfflineCurrentProductionAward);
    }

    public override void UpdateUI()
    {
        Transform.Child("Background/Text_WorkTimes")?.GetComponent<Text>()?.Value = workTimeStr;
        ClearAwards();
        // An empty list names no item, as a missing one does not.
        var listed = itemInfos is { Count: > 0 };
        _txtName?.SceneObject.SetActive(listed);
        _txtDesc?.SceneObject.SetActive(listed);
        if (!listed)
            return;

        ShowAwards(itemInfos!.ConvertAll(item => (item.iItemId, item.iItemCount)), itemInfos.Count);
    }
}

/// <summary>A collection step's award: what it will give, or what it has just given.</summary>
public sealed class ProgressAwardUICtrl : AwardListCtrl
{
    public static int s_progress;
    public static bool haveGotReward;

    static ProgressAwardUICtrl() => RunState.WhenReset(() => (s_progress, haveGotReward) = (0, false));

    protected override void OnInit()
    {
        base.OnInit();
        foreach (var path in (string[])["BtnMask", "Background/BtnClose"])
            Transform.Child(path)?.GetComponent<ButtonEvent>()?.onClick = () => App_Panel.CloseWindow(PanelType.WindowID_ProgressAward);
    }

    public override void UpdateUI()
    {
        var row = Cfg_Local_MgrManager.Instance.Soldier_collect.GetBeanByProgress(s_progress);
        var texts = DataTableMgr.Instance;
        Transform.Child("Background/Title")?.GetComponent<Text>()?.Value = haveGotReward
            ? texts.GetCommonTextById(ECommonText.eText_OfflineAwardProgressAwardTitle2)
            : Utils.FormatString(texts.GetCommonTextById(ECommonText.eText_OfflineAwardProgressAwardTitle1), row?.Cnt.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "");
        ClearAwards();
        if (row is null)
            return;

        ShowAwards(Entries(row.Award), row.Award.Length);
    }

    /// <summary>Each "item;count" entry of two whole numbers; the others are left out.</summary>
    public static List<(int Item, int Count)> Entries(string[] award)
    {
        var entries = new List<(int, int)>();
        foreach (var entry in award)
        {
            if (entry.Split(';') is [var item, var count]
                && int.TryParse(item, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var id)
                && int.TryParse(count, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var amount))
                entries.Add((id, amount));
        }

        return entries;
    }
}

/// <summary>The offline award just collected.</summary>
public sealed class DrawOfflineAwardMediator() : MediatorBase("OfflineAward/DrawOfflineAwardUIPanel");

/// <summary>A collection step's award.</summary>
public sealed class ProgressAwardMediator() : MediatorBase("OfflineAward/ProgressAwardUIPanel");
