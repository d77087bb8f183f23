/*
 * Lists the owned pieces, lets the player tick them, previews the yield and sends the ticked
 * records to be melted. UpdateUI rebuilds the grid from the equipment proxy on opening and on
 * UpdateData, dropping the ticks. Each later change of a tick goes through EquipMeltGrid.SetOn,
 * whose Changed callback runs UpdateMeltResult. Taps may detour through the detail or confirmation
 * window, which answer by notification, and OnHandleNotification then sets the tick. Grid cells
 * and preview entries are pooled, so their state must be reset or overwritten on reuse.
 */
using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// The melt window: every owned piece in a grid with a tick box, and a preview of what the ticked pieces give. A worn
/// piece is taken off through the detail window first; a valuable one asks before it is ticked.
/// </summary>
public sealed class EquipMeltUICtrl : MediatorCtrlBase
{
    private const string GridPath = "UIPanel/EquipMeltUICtrl", ResultPath = "UIPanel/EquipDress/equip_gold_text";
    private const int Gold = 1;

    /// <summary>The grid whose piece was tapped last; the detail window reads it.</summary>
    public static EquipMeltGrid? SelectedEquip;

    /// <summary>
    /// Keyed by the piece's sUniqueID. _gridOrder holds the same keys in display order, and the two
    /// must change together because Grids looks up each ordered key here.
    /// </summary>
    private readonly Dictionary<string, EquipMeltGrid> _grids = [];
    private readonly List<string> _gridOrder = [];
    /// <summary>
    /// Cells parked here keep their click handlers and old data until UpdateGrid fills them again.
    /// </summary>
    private readonly Queue<EquipMeltGrid> _gridPoolQueue = new();
    /// <summary>
    /// Totals per item id for the current preview; _resultOrder records the order in which the ids
    /// first appeared.
    /// </summary>
    private readonly Dictionary<int, long> _dicResults = [];
    private readonly List<int> _resultOrder = [];
    private readonly List<Result> _results = [];
    private readonly Queue<Result> _resultsPoolQueue = new();
    private readonly List<EquipMeltGrid> _grid2Melt = [];

    private SceneObject? gridTemplate, resultTemplate;
    private Text? selectCount;
    private Transform resultContent = null!, gridContent = null!, gridPool = null!, resultPool = null!;

    /// <summary>
    /// Evaluated anew on each enumeration, so _grids and _gridOrder must not change while a caller
    /// is looping over it.
    /// </summary>
    public IEnumerable<EquipMeltGrid> Grids => _gridOrder.Select(uid => _grids[uid]);

    public IReadOnlyList<Result> Results => _results;

    public Text? SelectCountText => selectCount;

    public override void OnLanguageChange() { }

    protected override void OnInit()
    {
        base.OnInit();
        gridTemplate = ResourceManager.Load<SceneObject>(GridPath);
        resultTemplate = ResourceManager.Load<SceneObject>(ResultPath);
        selectCount = Transform.Child("Image_Title/SelectedText/SelectCount")?.GetComponent<Text>();
        resultContent = Transform.Child("Image_Title/SelectedText/ScrollView/Viewport/Content")!;
        gridContent = Transform.Child("ScrollView/Viewport/Content")!;
        gridPool = Transform.Child("GridPool")!;
        resultPool = Transform.Child("ResultPool")!;
        // The pool parents are inactive, so moving a cell or entry under one is enough to hide it.
        gridPool.SceneObject.SetActive(false);
        resultPool.SceneObject.SetActive(false);
        Transform.Child("close/Button_Close")?.GetComponent<ButtonEvent>()?.onClick = OnBtnClose;
        Transform.Child("close/Button_Melt")?.GetComponent<ButtonEvent>()?.onClick = OnBtnMelt;
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        UpdateUI();
    }

    public override void OnHandleNotification(INotification notification)
    {
        base.OnHandleNotification(notification);
        switch (notification.Name)
        {
            case NotifyStrings.Mode_Equip.Melt_SelectCurEquip:
                SelectCurGrid();
                break;
            // A body of any other type is ignored. The ticks are set here rather than on the tap,
            // after the player has confirmed.
            case NotifyStrings.Mode_Equip.Melt_SelectEquip when notification.Body is List<EquipModuleProxy.Equip> pieces:
                foreach (var piece in pieces)
                    SelectGrid(piece.Data?.sUniqueID ?? "");
                // The eDetial branch of MeltConfirmUICtrl.OnOK has no close call of its own, so an
                // unworn piece confirmed there relies on this one.
                App_Panel.CloseWindow(PanelType.WindowID_MeltConfirm);
                break;
            case NotifyStrings.Mode_Equip.UnwearEquip:
                // Several heroes may wear the same piece. While one still does, the count is above
                // 0 and nothing is scheduled; only the notification that finds no wearer left
                // leads to the tick.
                if (SelectedEquip?.data?.Data?.sUniqueID is { } uid && RoleModuleProxy.AnyWearEquip(uid).Count == 0)
                {
                    // The tick comes at 0.425 s and the redraw at 0.55 s. The redraw swaps the
                    // worn mark for the tick box and keeps the tick, because UpdateGrid clears it
                    // only for a cell it has just placed.
                    Tweens.After(0.425f, SelectCurGrid).TiedTo(this);
                    Tweens.After(0.55f, UpdateCurGrid).TiedTo(this);
                }

                break;
            case NotifyStrings.Mode_Equip.UpdateData:
                UpdateUI();
                break;
        }
    }

    public void UpdateUI()
    {
        // Must come before ClearGrid, which empties the dictionary that SetSelect walks. The ticks
        // are cleared without notifying, so the preview is computed once at the end instead of
        // once per cell.
        SetSelect();
        ClearGrid();
        var pieces = Facade.Instance.RetrieveData<EquipModuleProxy.Transfer>(EquipModuleProxy.NAME)?.Equips ?? [];
        // Sorts by quality, then position, then the proxy's order. Pieces (quality 2, position 1),
        // (1, 3) and (1, 1) come out as third, second, first. A piece without a Bean sorts as 0
        // but UpdateGrid then skips it.
        foreach (var piece in pieces.Select((piece, index) => (piece, index))
            .OrderBy(entry => entry.piece.Bean?.Quality ?? 0).ThenBy(entry => entry.piece.Bean?.Position ?? 0).ThenBy(entry => entry.index))
            UpdateGrid(piece.piece);
        UpdateMeltResult();
    }

    private void SetSelect()
    {
        foreach (var grid in _grids.Values)
            grid.SetOn(false, notify: false);
    }

    private void ClearGrid()
    {
        foreach (var grid in _grids.Values)
        {
            grid.go.Transform.SetParentNormal(gridPool);
            _gridPoolQueue.Enqueue(grid);
        }

        _grids.Clear();
        _gridOrder.Clear();
    }

    private void UpdateGrid(EquipModuleProxy.Equip? piece)
    {
        if (piece?.Data is not { } record || piece.Bean is not { } row)
            return;

        // A piece already shown is redrawn in its own cell with its tick intact; only a newly
        // placed cell is cleared, since it may come from the pool.
        if (!_grids.TryGetValue(record.sUniqueID, out var grid))
        {
            grid = SpawnGrid();
            grid.SetOn(false, notify: false);
            _grids[record.sUniqueID] = grid;
            _gridOrder.Add(record.sUniqueID);
        }

        grid.data = piece;
        grid.quality?.Sprite = SpriteManager.GetEquip("BG00" + row.Quality);
        grid.type?.Sprite = SpriteManager.GetEquip("type" + row.Quality);
        grid.type_icon?.Sprite = SpriteManager.GetEquip("tagicon" + row.Position);
        grid.icon?.Sprite = SpriteManager.GetEquip(row.EquipIcon);
        var worn = RoleModuleProxy.AnyWearEquip(record.sUniqueID).Count > 0;
        // A worn piece has no tick box, so a tap on it can only reach the mask and open the detail
        // window, where it can be taken off.
        grid.toggle?.SetActive(!worn);
        grid.wearing?.SetActive(worn);
        grid.evaluation?.SceneObject.SetActive(!record.bEvaluation);
        grid.level?.SceneObject.SetActive(record.bEvaluation);
        // Level 3 reads "+3" and level 0 leaves the text blank.
        grid.level?.Value = record.nLevel != 0 ? "+" + record.nLevel.ToString(CultureInfo.InvariantCulture) : "";
        grid.go.Transform.SetParentNormal(gridContent);
        // Siblings follow the order of the calls, which is how the sort in UpdateUI becomes the
        // order on screen.
        grid.go.Transform.MoveToLastSibling();
    }

    private EquipMeltGrid SpawnGrid()
    {
        if (_gridPoolQueue.TryDequeue(out var free))
            return free;

        var grid = EquipMeltGrid.Make(Scene.Instantiate(gridTemplate!), gridPool);
        // Handlers are attached once, when the cell is created. They capture the cell and not the
        // piece, and read grid.data at the time of the tap, so a pooled cell needs no new wiring.
        grid.Changed = UpdateMeltResult;
        grid.maskToggle?.onClick = () => OnTapToggle(grid);
        grid.mask?.onClick = () => OnTapPiece(grid);
        return grid;
    }

    // A tick: off when on; a valuable piece asks first; any other is ticked.
    private static void OnTapToggle(EquipMeltGrid grid)
    {
        if (grid.IsOn)
        {
            grid.SetOn(false);
            return;
        }

        if (EquipModuleProxy.NeedConfirm(grid.data))
        {
            // Both statics are set before ShowWindow because the confirmation reads MeltEquips
            // when it opens. The box stays clear until Melt_SelectEquip comes back.
            MeltConfirmUICtrl.MeltEquips = [grid.data!];
            MeltConfirmUICtrl.s_opener = MeltConfirmUICtrl.Opener.eMelt;
            App_Panel.ShowWindow(PanelType.WindowID_MeltConfirm);
            return;
        }

        grid.SetOn(true);
    }

    private static void OnTapPiece(EquipMeltGrid grid)
    {
        // Recorded before the early returns, so even a tap that merely clears a tick changes which
        // piece Melt_SelectCurEquip and UnwearEquip act on.
        SelectedEquip = grid;
        if (grid.IsOn)
        {
            grid.SetOn(false);
            return;
        }

        if (grid.data is null)
            return;

        // The opener and the piece are handed over in static fields, so both are filled in before
        // the window is shown.
        EquipDetail_Panel.opener = EquipDetail_Panel.Opener.eMelt;
        EquipDetail_Panel.ShowEquip = grid.data;
        App_Panel.ShowWindow(PanelType.WindowID_EquipDetail);
    }

    /// <summary>
    /// A uid with no cell changes no tick, though the layout is still rebuilt. Ticking a cell that
    /// is already on does not recompute the preview.
    /// </summary>
    public void SelectGrid(string uid)
    {
        if (_grids.TryGetValue(uid, out var grid))
            grid.SetOn(true);
        if (gridContent is UiRect rect)
            Layout.RebuildNow(rect);
    }

    private void SelectCurGrid() => SelectGrid(SelectedEquip?.data?.Data?.sUniqueID ?? "");

    private void UpdateCurGrid()
    {
        // Fetches the piece again by uid so the cell shows its present state, and falls back to
        // the data it already holds when the proxy returns null.
        if (SelectedEquip?.data?.Data?.sUniqueID is { } uid)
            UpdateGrid(EquipModuleProxy.GetEquip(uid) ?? SelectedEquip.data);
    }

    /// <summary>What the ticked pieces give: gold first, then each material in the order in which it first appears.</summary>
    private void UpdateMeltResult()
    {
        // The preview is rebuilt from nothing each time, so the entries go back to the pool and
        // the totals are emptied before anything is added.
        foreach (var result in _results)
        {
            result.go.Transform.SetParentNormal(resultPool);
            _resultsPoolQueue.Enqueue(result);
        }

        _results.Clear();
        _dicResults.Clear();
        _resultOrder.Clear();
        // Adding zero gold reserves the first place for it and keeps a gold entry of 0 on screen
        // when nothing is ticked.
        Add(Gold, 0);
        var count = 0;
        foreach (var grid in Grids.Where(grid => grid.IsOn))
        {
            count++;
            // The row id is the group times 100 plus the level: group 12 at level 3 reads row
            // 1203. Levels must stay below 100, since group 12 at level 100 would give 1300, the
            // id of group 13 at level 0. A piece without a row is still counted but adds nothing.
            if (grid.data?.Bean is not { } row || grid.data.Data is not { } record
                || Cfg_Local_MgrManager.Instance.Equip_Upgrade.GetBeanById((row.UpgradeGroup * 100) + (int)record.nLevel) is not { } step)
                continue;

            Add(Gold, step.SellCoin);
            foreach (var cell in step.SellMaterials)
            {
                // A cell has the form "id;amount": "205;3" adds 3 of item 205. Text with more or
                // fewer than two parts, or with a part that is not an integer, is passed over.
                if (cell.Split(';') is [var item, var amount]
                    && int.TryParse(item, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
                    && int.TryParse(amount, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
                    Add(id, n);
            }
        }

        selectCount?.Value = MeltCount(count);
        foreach (var id in _resultOrder)
        {
            var result = _resultsPoolQueue.TryDequeue(out var free) ? free : Result.Make(Scene.Instantiate(resultTemplate!));
            result.bean = Cfg_Local_MgrManager.Instance.Item_item.GetBeanById(id);
            result.go.Transform.SetParentNormal(resultContent);
            result.go.Transform.MoveToLastSibling();
            // The bean and the total must be in place before UpdateUI, which reads both from the
            // entry.
            result.numMaterial = _dicResults[id];
            result.UpdateUI(id);
            _results.Add(result);
        }
    }

    /// <summary>"Melting N pieces gives", with the count in red.</summary>
    public static string MeltCount(int count) => Wording.Pick(
        "熔炼 <color=RED>" + count + "</color> 件装备可获得",
        "Melting <color=RED>" + count + "</color> " + (count == 1 ? "piece" : "pieces") + " gives");

    private void Add(int item, long amount)
    {
        // The first mention of an item fixes its place and later ones only raise its total: adding
        // 3 and then 2 of item 205 gives one entry of 5.
        if (!_dicResults.ContainsKey(item))
        {
            _dicResults[item] = 0;
            _resultOrder.Add(item);
        }

        _dicResults[item] += amount;
    }

    /// <summary>
    /// Only collects the ticked records and sends them; the cells stay as they are until an
    /// UpdateData notification rebuilds the grid.
    /// </summary>
    private void OnBtnMelt()
    {
        _grid2Melt.Clear();
        var records = new List<TEquipmentItem>();
        foreach (var grid in Grids.Where(grid => grid.IsOn))
        {
            _grid2Melt.Add(grid);
            if (grid.data?.Data is { } record)
                records.Add(record);
        }

        EquipModuleProxy.SendSaleEquipReq(records);
    }

    private static void OnBtnClose() => App_Panel.CloseWindow(PanelType.WindowID_EquipMelt);

    /// <summary>One piece of the grid.</summary>
    public sealed class EquipMeltGrid
    {
        public EquipModuleProxy.Equip? data;
        public SceneObject go = null!;
        public Image? quality, type, type_icon, icon;
        public SceneObject? toggle, wearing, check;
        public ButtonEvent? maskToggle, mask;
        public Text? evaluation, level;

        public Action? Changed;

        public bool IsOn { get; private set; }

        /// <summary>
        /// A child missing from the template leaves its field null, which the users of these fields
        /// allow for with null-conditional access.
        /// </summary>
        public static EquipMeltGrid Make(SceneObject go, Transform pool)
        {
            go.Transform.SetParentNormal(pool);
            var root = go.Transform;
            var grid = new EquipMeltGrid
            {
                go = go,
                quality = root.Child("Quality")?.GetComponent<Image>(),
                type = root.Child("Type")?.GetComponent<Image>(),
                type_icon = root.Child("Type/Icon")?.GetComponent<Image>(),
                icon = root.Child("EquipIcon")?.GetComponent<Image>(),
                toggle = root.Child("Toggle")?.SceneObject,
                check = root.Child("Toggle/Check")?.SceneObject,
                maskToggle = root.Child("Toggle/Mask")?.GetComponent<ButtonEvent>(),
                mask = root.Child("Mask")?.GetComponent<ButtonEvent>(),
                wearing = root.Child("Wearing")?.SceneObject,
                evaluation = root.Child("Evaluation")?.GetComponent<Text>(),
                level = root.Child("Level")?.GetComponent<Text>(),
            };
            if (root.Child("Wearing/Text")?.GetComponent<Text>() is { } worn)
            {
                worn.Value = DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_EquipEquiped);
                // Sized after the text is set, because the preferred width and height depend on
                // the word in the current language.
                if (worn.Transform is UiRect rect)
                    rect.SizeDelta = new Vector2(worn.PreferredWidth, worn.PreferredHeight);
            }

            grid.evaluation?.Value = DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_EquipNotEvaluation);
            return grid;
        }

        /// <summary>Ticks or clears the box; a change recomputes the preview.</summary>
        public void SetOn(bool on, bool notify = true)
        {
            // Compared before IsOn is overwritten. The check mark is applied even without a
            // change, so a fresh cell matches IsOn whatever its template shows.
            var changed = on != IsOn;
            IsOn = on;
            check?.SetActive(on);
            if (changed && notify)
                Changed?.Invoke();
        }
    }

    /// <summary>One entry of the preview.</summary>
    public sealed class Result
    {
        public Cfg_Item? bean;
        public SceneObject go = null!;
        public Image? background, icon;
        public Text? count;
        public long numMaterial;

        public static Result Make(SceneObject go) => new()
        {
            go = go,
            background = go.Transform.Child("Icon")?.GetComponent<Image>(),
            icon = go.Transform.Child("Icon/Icon")?.GetComponent<Image>(),
            count = go.Transform.Child("Count")?.GetComponent<Text>(),
        };

        public void UpdateUI(int itemId)
        {
            // Gold has its own background and a fixed currency icon, so its bean is not consulted;
            // other items take the icon name from the bean.
            background?.Sprite = SpriteManager.GetEquip(itemId == Gold ? "bg_icon_3" : "bg_icon_4");
            icon?.Sprite = itemId == Gold ? SpriteManager.GetUICommon("Currency_Gold") : SpriteManager.GetItemUI(bean?.Icon ?? "");
            count?.Value = numMaterial.ToString(CultureInfo.InvariantCulture);
        }
    }
}

/// <summary>The melt window, on the main screen only.</summary>
public sealed class EquipMeltMediator() : MediatorBase("EquipMeltMediator")
{
    /// <summary>
    /// These four names match the cases in EquipMeltUICtrl.OnHandleNotification, and a new case
    /// there needs its name here as well.
    /// </summary>
    public override List<string> OnListNotificationInterests =>
    [
        NotifyStrings.Mode_Equip.UnwearEquip, NotifyStrings.Mode_Equip.Melt_SelectEquip, NotifyStrings.Mode_Equip.Melt_SelectCurEquip,
        NotifyStrings.Mode_Equip.UpdateData,
    ];
}
