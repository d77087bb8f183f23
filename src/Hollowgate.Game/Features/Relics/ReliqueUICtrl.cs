/*
 * Draws the relic page from the module's data and starts the gold exploration. A full update
 * returns every cell to a pool, marks each class empty, places the owned relics again and then
 * refreshes the exploration block. A finished draw arrives as a notification, which opens the
 * relic-found window and puts the relic aside; a second notification, sent from that window,
 * brings it onto the page. Scene references are found once at initialisation, and the rest of the
 * code skips those that are missing.
 */
namespace Hollowgate.Game;

/// <summary>
/// The relic page of the main window: the relics owned in their three quality classes, a bubble with the tapped relic's
/// effect, and the gold exploration with its cost, its level, the draws to the sure rare relic, or the end of the draws.
/// </summary>
public sealed partial class ReliqueUICtrl : MediatorCtrlBase
{
    /// <summary>
    /// ShowDesc works out a cell's column from this number, so it has to match the columns of the
    /// cells' layout.
    /// </summary>
    public const int numColumn = 4;
    private const string GridTemplate = "UIPanel/relique/ReliqueGrid";
    private const string Classes = "ScrollView/Viewport/Content/reliques/ReliqueClass_";

    /// <summary>
    /// The cells now on the page, by relic id. A cell is either here or in the pool queue, and
    /// ClearGrid moves them all across.
    /// </summary>
    private readonly Dictionary<int, ReliqueGrid> _grids = [];
    private readonly Queue<ReliqueGrid> _gridPoolQueue = new();
    /// <summary>
    /// Relics drawn since the last update notification, kept until the relic-found window asks for
    /// the page to be refreshed.
    /// </summary>
    private readonly List<ReliqueModuleProxy.Relique> _readyReliques = [];
    /// <summary>
    /// Indexed by quality, so slot 0 stays empty and 1 to 3 are used.
    /// </summary>
    private readonly UiRect?[] _reliqueContainer = new UiRect?[(int)ReliqueQuality.eMax];
    private readonly SceneObject?[] _reliqueNone = new SceneObject?[(int)ReliqueQuality.eMax];

    /// <summary>
    /// The cell tapped last. It stays set after the bubble is hidden, so the bubble's own active
    /// state tells whether it is showing.
    /// </summary>
    private ReliqueGrid? _selectedGrid;
    private ScrollRecttransformtBase? _mainUIScrollView;
    private SceneObject? gridTemplate;
    private Transform? gridPool;
    private UiRect? content;
    private SizeFitter? contentFitter;
    private MainSRectInside_Panel? inside;
    private SceneObject? mustText, canExplore, levelLimit, maxCount, desc, maxTipText;
    private Text? needGold, btnText, needLevel;
    private RedPointCtrl? exploreRedPoint;

    public enum ReliqueQuality
    {
        eCommon = 1,
        eUncommon = 2,
        eExclusive = 3,
        eMax = 4,
    }

    private static ReliqueModuleProxy? Module => Facade.Instance.RetrieveProxy(ReliqueModuleProxy.NAME) as ReliqueModuleProxy;

    private static string Text(int id) => DataTableMgr.Instance.GetCommonTextById(id);

    protected override void OnSetArgs(object? o)
    {
        _mainUIScrollView = o as ScrollRecttransformtBase;
        // The arguments may come before or after initialisation: the field keeps the value for
        // OnInit, and this line passes it on when the inner scroll view is already known.
        inside?.anotherScrollRect = _mainUIScrollView;
    }

    protected override void OnInit()
    {
        var view = Transform;
        inside = view.Child("ScrollView")?.GetComponent<MainSRectInside_Panel>();
        if (inside is not null)
        {
            inside.anotherScrollRect = _mainUIScrollView;
            // A scroll rect that is already assigned is kept; the component is looked up only when
            // there is none.
            inside.thisScrollRect ??= inside.GetComponent<ScrollRecttransformtBase>();
            inside.thisScrollRect?.Drag += pointer =>
            {
                // Only vertical movement above 1 in a single drag event closes the bubble; a
                // sideways drag or a slight tremble leaves it open.
                if (Math.Abs(pointer.Delta.Y) > 1f)
                    HideDesc();
            };
        }

        view.Child("ScrollView/Viewport")?.GetComponent<ButtonEvent>()?.onClick = HideDesc;
        content = view.Child("ScrollView/Viewport/Content") as UiRect;
        contentFitter = content?.GetComponent<SizeFitter>();
        for (var quality = 1; quality < (int)ReliqueQuality.eMax; quality++)
        {
            _reliqueContainer[quality] = view.Child(Classes + quality + "/reliques") as UiRect;
            _reliqueNone[quality] = view.Child(Classes + quality + "/None")?.SceneObject;
        }

        mustText = view.Child("ScrollView/Viewport/Content/MustText")?.SceneObject;
        canExplore = view.Child("ScrollView/Viewport/Content/CanExplore")?.SceneObject;
        needGold = view.Child("ScrollView/Viewport/Content/CanExplore/Button/NeedGold")?.GetComponent<Text>();
        btnText = view.Child("ScrollView/Viewport/Content/CanExplore/Button/BtnText")?.GetComponent<Text>();
        exploreRedPoint = view.Child("ScrollView/Viewport/Content/CanExplore/Button/RedPoint")?.GetComponent<RedPointCtrl>();
        view.Child("ScrollView/Viewport/Content/CanExplore/Button")?.GetComponent<ButtonEvent>()?.onClick = OnExplore;
        levelLimit = view.Child("ScrollView/Viewport/Content/LevelLimit")?.SceneObject;
        needLevel = view.Child("ScrollView/Viewport/Content/LevelLimit/Image/NeedLevel")?.GetComponent<Text>();
        maxCount = view.Child("ScrollView/Viewport/Content/MaxCount")?.SceneObject;
        view.Child("ScrollView/Viewport/Content/MaxCount/Button")?.GetComponent<ButtonEvent>()?.onClick = () =>
        {
            HideDesc();
            ReliqueModuleProxy.SendExploreReliqueReq(E_DRAW_NATURAL_TYPE.E_DRAW_NATURAL_TYPE_NORMAL);
        };
        gridPool = view.Child("GridPool");
        desc = view.Child("Desc")?.SceneObject;
        desc?.SetActive(false);
        maxTipText = SceneObject.FindDeepChild("max_tip_text")?.SceneObject;
        gridTemplate = ResourceManager.Load<SceneObject>(GridTemplate);
        // Comes last because it writes to the empty-class labels and the limit text found above.
        SetClassTexts();
    }

    protected override void OnOpen()
    {
        UpdateUI();
        // The hint is worked out on opening only; a page update does not bring it back after
        // OnExplore has hidden it.
        if (Module?.GetCanExplore() == true)
            exploreRedPoint?.ShowRedPointHint();
    }

    protected override void OnClose() => HideDesc();

    public override void OnLanguageChange()
    {
        SetClassTexts();
        // Showing the bubble again rewrites its texts in the new language. The check keeps a
        // closed bubble from opening.
        if (_selectedGrid is not null && desc is { ActiveSelf: true })
            ShowDesc(_selectedGrid, true);
    }

    public override void OnHandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case NotifyStrings.Mode_Relique.Explore_Relique:
                // The body must hold exactly two entries, the relic before the draw, which may be
                // null, and the relic after it. Anything else is ignored.
                if (notification.Body is List<ReliqueModuleProxy.Relique?> { Count: 2 } change && change[1] is { } after)
                {
                    // The inputs go in before the window is shown, because opening reads them.
                    // Closing it first makes an open window start over with the new relic.
                    ExploredUICtrl.SetReliques(change[0], after, false);
                    App_Panel.CloseWindow(PanelType.WindowID_Explored);
                    App_Panel.ShowWindow(PanelType.WindowID_Explored);
                    // The page itself is left unchanged here; the relic waits for the UpdateUI
                    // notification.
                    _readyReliques.Add(after);
                }

                break;
            case NotifyStrings.Mode_Relique.UpdateUI:
                UpdateRelique(_readyReliques);
                UpdateUI();
                // Cleared only after the waiting relics were applied. UpdateUI has by then rebuilt
                // the page from the module's own list.
                _readyReliques.Clear();
                break;
        }
    }

    /// <summary>Every cell back to the pool, then the relics owned in the module's order and the exploration block.</summary>
    public void UpdateUI()
    {
        // Hidden before the cells are pooled, so that no cell goes into the queue with its tip
        // still switched on.
        HideDesc();
        ClearGrid();
        for (var quality = 1; quality < (int)ReliqueQuality.eMax; quality++)
        {
            // Each class starts out as empty; AddRelique swaps the label for the container once
            // the class gets a relic.
            _reliqueNone[quality]?.SetActive(true);
            _reliqueContainer[quality]?.SceneObject.SetActive(false);
        }

        if (Module?.GetTransfer() is { } transfer)
            UpdateRelique([.. transfer.Reliques.Values]);
        UpdateExplore();
    }

    public void UpdateRelique(List<ReliqueModuleProxy.Relique>? reliques)
    {
        if (reliques is null)
            return;

        foreach (var relique in reliques)
        {
            // A relic already on the page, such as one that gained a level, is refreshed in its
            // cell and keeps its place.
            if (_grids.TryGetValue(relique.reliqueId, out var grid))
            {
                grid.data = relique;
                grid.UpdateUI();
            }
            else
            {
                AddRelique(relique);
            }
        }

        SizeBackground();
    }

    /// <summary>A relic whose row is missing has no class to stand in, and is left out.</summary>
    public void AddRelique(ReliqueModuleProxy.Relique relique)
    {
        // Qualities 1 to 3 pass; the bounds also keep the array index in range.
        if (relique.Bean is not { Quality: > 0 and < (int)ReliqueQuality.eMax } row || _reliqueContainer[row.Quality] is not { } container)
            return;

        // Pooled cells are used up before a new one is created, so repeated updates do not add
        // objects.
        var grid = _gridPoolQueue.Count > 0 ? _gridPoolQueue.Dequeue() : NewGrid();
        if (grid is null)
            return;

        grid.data = relique;
        grid.go.Transform.SetParent(container, false);
        grid.go.Transform.LocalScale = Vector3.One;
        grid.go.SetActive(true);
        container.SceneObject.SetActive(true);
        _reliqueNone[row.Quality]?.SetActive(false);
        grid.UpdateUI();
        // Registered last, so that a later update finds this cell and ClearGrid can take it back.
        _grids[relique.reliqueId] = grid;
    }

    public void UpdateExplore()
    {
        if (Module is not { } module || module.GetTransfer() is not { } transfer)
            return;

        var state = transfer.exploreState[(int)ReliqueModuleProxy.ExploreType.eNomral];
        if (state.iTotalTimes < module.maxCountCanExplore(ReliqueModuleProxy.ExploreType.eNomral))
        {
            maxCount?.SetActive(false);
            // The level needed belongs to the next draw: after 4 draws, row 5 is read. A missing
            // row counts as 0.
            var need = Cfg_Local_MgrManager.Instance.Skill_slotoutlimitModel.GetBeanById(state.iTotalTimes + 1)?.LvlLimit ?? 0;
            var level = PlayerModuleProxy.GetProxy().nLevel;
            // Exactly one of the two blocks shows, and a level equal to the limit is enough.
            canExplore?.SetActive(level >= need);
            levelLimit?.SetActive(level < need);
            needLevel?.Value = need.ToString(System.Globalization.CultureInfo.InvariantCulture);
            needGold?.Value = state.iCostCoin.ToString(System.Globalization.CultureInfo.InvariantCulture);
            btnText?.Value = DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_ReliqueExplore);
            // The draws still to go are the fixed count less those made: 10 less 7 would show 3.
            SetMustText(Utils.FormatString(DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_ReliquePossibility), state.iFixTimes - state.iDrawTimes));
        }
        else
        {
            canExplore?.SetActive(false);
            levelLimit?.SetActive(false);
            maxCount?.SetActive(true);
            SetMustText(Text(1200002));
        }

        // Switching blocks can change the height of the content, so it is measured again.
        SizeBackground();
    }

    public void ClearGrid()
    {
        foreach (var grid in _grids.Values)
        {
            grid.go.Transform.SetParent(gridPool, false);
            _gridPoolQueue.Enqueue(grid);
        }

        // Emptied after the loop, as a dictionary may not be cleared while its values are being
        // read.
        _grids.Clear();
    }

    private void SetMustText(string text) => mustText?.GetComponent<Text>()?.Value = text;

    private void OnExplore()
    {
        HideDesc();
        // Without module data the cost counts as 0, so no purchase is offered and the request is
        // sent.
        var cost = Module?.GetTransfer()?.exploreState[(int)ReliqueModuleProxy.ExploreType.eNomral].iCostCoin ?? 0;
        var gold = PlayerModuleProxy.GetProxy().Gold;
        // With a cost of 500 and 320 gold the offer is for 180. The comparison also keeps the
        // difference positive, which the unsigned cast below relies on.
        if (cost >= 0 && gold < cost)
        {
            // The offer is for the gold that is missing, as its text says, not for the whole cost.
            WalletGuide_Control.PopWindowOneToBuyGold((uint)(cost - gold));
            return;
        }

        ReliqueModuleProxy.SendExploreReliqueReq(E_DRAW_NATURAL_TYPE.E_DRAW_NATURAL_TYPE_NORMAL);
        // The hint goes once a request is sent; the path that offers gold leaves it in place.
        exploreRedPoint?.HideAll();
    }

    private void SetClassTexts()
    {
        var view = Transform;
        // Ids are offsets from the quality: class 1 takes its tip from 600019 and its name from
        // 600001. The label for an empty class is the same for all.
        for (var quality = 1; quality < (int)ReliqueQuality.eMax; quality++)
        {
            _reliqueNone[quality]?.GetComponent<Text>()?.Value = Harvest_Panel.Unescape(Text(600007));
            view.Child(Classes + quality + "/Texts/TipText")?.GetComponent<Text>()?.Value = Harvest_Panel.Unescape(Text(600018 + quality));
            view.Child(Classes + quality + "/Texts/QualityText")?.GetComponent<Text>()?.Value = Harvest_Panel.Unescape(Text(600000 + quality) + ": ");
        }

        view.Child("Desc/Desc/TitleTarget")?.GetComponent<Text>()?.Value = Text(600030);
        view.Child("Desc/Desc/TitleEffect")?.GetComponent<Text>()?.Value = Text(600031);
        maxTipText?.GetComponent<Text>()?.Value = Text(1200002);
    }

    /// <summary>The content fits its children; with nothing in it, it collapses to nothing.</summary>
    private void SizeBackground()
    {
        if (content is null)
            return;

        // An earlier call may have switched the fitter off for empty content, so it is turned on
        // again before the height is measured.
        contentFitter?.Enabled = true;
        Layout.RebuildNow(content);
        if (content.Rect.Height <= 0)
        {
            // The fitter has to be off before the size is set to zero, or the next rebuild would
            // let it set the size again.
            contentFitter?.Enabled = false;
            content.SizeDelta = Vector2.Zero;
        }

        Layout.RebuildNow(content);
    }

    /// <summary>
    /// Does nothing until a cell has been tapped. The callback leads to ShowDesc, which switches
    /// off both the cell's tip and the shared bubble.
    /// </summary>
    private void HideDesc() => _selectedGrid?.funcShowDesc?.Invoke(false);
}
