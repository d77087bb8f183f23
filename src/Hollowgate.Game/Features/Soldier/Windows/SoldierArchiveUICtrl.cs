/*
 * Runs the soldier archive window. OnInit finds the nodes, loads the templates, adds the filters
 * and builds one icon for each soldier id; OnOpen then switches on the first filter and the first
 * soldier. From there the toggles drive the window: an icon's change redraws the icons through
 * UpdateUI and fills the pane through UpdateDetail, and a filter's change shows or hides icon
 * objects. Icons and product cells move between a collection of those in use and a queue of spare
 * ones, and are instantiated only when the queue is empty.
 */
namespace Hollowgate.Game;

/// <summary>
/// The catalogue of every soldier: icons framed by rarity, a filter for all, not caught and caught, and the chosen
/// soldier's pane, with what it makes once caught, or where it lives and the power that it suggests before.
/// </summary>
public sealed partial class SoldierArchiveUICtrl : MediatorCtrlBase
{
    private const string IconTemplate = "UIPanel/offlineAward/SoldierIcon";
    private const string ProductTemplate = "UIPanel/offlineAward/SoldierProduct";
    private const string SortTemplate = "UIPanel/offlineAward/Sort";

    /// <summary>
    /// The icons in use by soldier id. The filters hide icons without removing them, so this holds
    /// the hidden ones too.
    /// </summary>
    private readonly Dictionary<int, Icon> _icons = [];
    private readonly Queue<Icon> _iconPoolQueue = new();
    private readonly List<Product> _products = [];
    private readonly Queue<Product> _productsPoolQueue = new();
    private readonly List<Sort> _sorts = [];
    /// <summary>
    /// The ids in table order, read once in OnInit; the order of the icons and the total in the
    /// caught count both come from it.
    /// </summary>
    private readonly List<int> soldierIds = [];
    private int _initSoldierId;

    /// <summary>Shown while the option list is open, when the view has one.</summary>
    public SceneObject? _sortMask;

    private SceneObject? iconTemplate, productTemplate, sortTemplate;
    private Transform? iconsParent, iconPool, options, products, productsPool;
    private ToggleGroup? iconsGroup, optionsGroup;
    private Text? catchCount, txtName, txtDesc, txtWay, txtSuggest;
    private SceneObject? lockPart, unlockPart;

    /// <summary>
    /// Shares its name with the Text component type: called with parentheses it is this lookup, and
    /// as a type argument it is the component.
    /// </summary>
    private static string Text(ECommonText id) => DataTableMgr.Instance.GetCommonTextById(id);

    private static bool HasModule => Facade.Instance.RetrieveData<OfflineAwardModuleProxy.Transfer>(OfflineAwardModuleProxy.NAME) is not null;

    public override void OnLanguageChange()
    {
        Transform.Child("Background/Title")?.GetComponent<Text>()?.Value = Text(ECommonText.eText_SoldierArchiveTitle);
        Transform.Child("Background/Detail/Lock/BtnGo/Text")?.GetComponent<Text>()?.Value = Text(ECommonText.eText_SoldierArchiveChallenge);
    }

    protected override void OnInit()
    {
        iconTemplate = ResourceManager.Load<SceneObject>(IconTemplate);
        productTemplate = ResourceManager.Load<SceneObject>(ProductTemplate);
        sortTemplate = ResourceManager.Load<SceneObject>(SortTemplate);
        iconsParent = Transform.Child("Background/ScrollView/Viewport/Content");
        iconsGroup = iconsParent?.GetComponent<ToggleGroup>();
        iconPool = Transform.Child("IconPool");
        options = Transform.Child("Sort/Options");
        optionsGroup = options?.GetComponent<ToggleGroup>();
        catchCount = Transform.Child("Background/CatchCount")?.GetComponent<Text>();
        Transform.Child("Background/Detail")?.SceneObject.SetActive(true);
        txtName = Transform.Child("Background/Detail/Name")?.GetComponent<Text>();
        txtDesc = Transform.Child("Background/Detail/Desc")?.GetComponent<Text>();
        lockPart = Transform.Child("Background/Detail/Lock")?.SceneObject;
        txtWay = Transform.Child("Background/Detail/Lock/Way")?.GetComponent<Text>();
        txtSuggest = Transform.Child("Background/Detail/Lock/BtnGo/Suggest")?.GetComponent<Text>();
        unlockPart = Transform.Child("Background/Detail/Unlock")?.SceneObject;
        products = Transform.Child("Background/Detail/Unlock/Products");
        productsPool = Transform.Child("Background/Detail/Unlock/ProductsPool");
        productsPool?.SceneObject.SetActive(false);

        foreach (var path in (string[])["Mask", "Background/BtnClose"])
            Transform.Child(path)?.GetComponent<ButtonEvent>()?.onClick = () => App_Panel.CloseWindow(PanelType.WindowID_OfflineAwardArchive);
        Transform.Child("Sort")?.GetComponent<ButtonEvent>()?.onClick = () =>
        {
            if (options is null)
                return;

            options.SceneObject.SetActive(!options.SceneObject.ActiveSelf);
            // Read after the switch above, so the mask takes the list's new state.
            _sortMask?.SetActive(options.SceneObject.ActiveSelf);
            if (options is UiRect list)
                Layout.RebuildNow(list);
        };
        Transform.Child("Background/Detail/Lock/BtnGo")?.GetComponent<ButtonEvent>()?.onClick = () =>
        {
            App_Panel.CloseWindow(PanelType.WindowID_OfflineAwardArchive);
            MainPanel_Control.Current?.ShowPage(2);
        };

        // The filters need the template, the options node and its group found above. They can come
        // before the icons because their callbacks go through the icons only when run.
        AddSort(ECommonText.eText_SoldierArchiveSortOption, _ => true);
        AddSort(ECommonText.eText_SoldierArchiveSortOptionLock, id => !OfflineAwardModuleProxy.IsSoldierCatched(id));
        AddSort(ECommonText.eText_SoldierArchiveSortOptionUnlock, OfflineAwardModuleProxy.IsSoldierCatched);

        soldierIds.AddRange(Cfg_Local_MgrManager.Instance.Soldier_slave.GetAllBeans().Select(row => row.ID));
        if (soldierIds.Count > 0)
            _initSoldierId = soldierIds[0];
        UpdateIcons();
    }

    protected override void OnOpen()
    {
        // When this turns the toggle on, its handler runs the callback, which shows every icon and
        // closes the option list.
        if (_sorts.Count > 0)
            _sorts[0].toggle?.IsOn = true;
        // Drawn explicitly as well, since a toggle whose state didn't change can't be relied on to
        // have redrawn its label.
        _sorts.ForEach(sort => sort.UpdateUI());
        // Finds nothing when the table is empty or no icon could be made, and then no soldier is
        // chosen.
        if (_icons.GetValueOrDefault(_initSoldierId)?.toggle is { } first)
            first.IsOn = true;
        UpdateUI();
    }

    /// <summary>The count caught, and every icon drawn again.</summary>
    public void UpdateUI()
    {
        // Without the module's data the old count and icons stay as they are; the retrieval below
        // relies on this check for its non-null result.
        if (!HasModule)
            return;

        var caught = Facade.Instance.RetrieveData<OfflineAwardModuleProxy.Transfer>(OfflineAwardModuleProxy.NAME)!.soldiers.Count;
        catchCount?.Value = Utils.FormatString(Text(ECommonText.eText_OfflineAwardTitle), caught, soldierIds.Count);
        foreach (var icon in _icons.Values)
            icon.UpdateUI();
    }

    private void AddSort(ECommonText label, Func<int, bool> shows)
    {
        if (sortTemplate is null || options is null)
            return;

        var sort = new Sort(Scene.Instantiate(sortTemplate, options)) { text = Text(label) };
        sort.imgBackground?.SceneObject.SetActive(false);
        sort.callback = () =>
        {
            // The test runs anew at each choice, so a soldier caught since the last one moves to
            // the other filter.
            foreach (var icon in _icons.Values)
                icon.go.SetActive(shows(icon.soldierId));
            options.SceneObject.SetActive(false);
            _sortMask?.SetActive(false);
        };
        sort.toggle?.Group = optionsGroup;
        sort.toggle?.ValueChanged += on =>
        {
            sort.UpdateUI();
            // The option being switched off only redraws its label; running its callback too would
            // apply the old filter as well.
            if (on)
                sort.callback?.Invoke();
        };
        _sorts.Add(sort);
    }

    /// <summary>
    /// Builds the icon list anew from the ids: all icons go to the queue first, then each id takes
    /// one from it or a new one.
    /// </summary>
    private void UpdateIcons()
    {
        foreach (var icon in _icons.Values)
        {
            // Leaves the group before it is parked, so that a spare toggle has no part in the
            // choice among the shown icons.
            icon.toggle?.Group = null;
            icon.go.Transform.SetParent(iconPool, false);
            _iconPoolQueue.Enqueue(icon);
        }

        _icons.Clear();
        foreach (var id in soldierIds)
        {
            var icon = _iconPoolQueue.Count > 0 ? _iconPoolQueue.Dequeue() : NewIcon();
            if (icon is null)
                return;

            // Set before the icon joins the group and is drawn, as both the toggle's handler and
            // UpdateUI read it.
            icon.soldierId = id;
            icon.go.Transform.SetParent(iconsParent, false);
            icon.go.Transform.LocalPosition = Vector3.Zero;
            icon.toggle?.Group = iconsGroup;
            _icons[id] = icon;
            icon.UpdateUI();
        }
    }

    private Icon? NewIcon()
    {
        if (iconTemplate is null)
            return null;

        var icon = new Icon(Scene.Instantiate(iconTemplate, iconPool));
        // The handler reads the id when the toggle changes, not when the icon is made, so an icon
        // reused for another soldier opens the right one. It redraws on switching off too, which
        // takes the mark from the icon chosen before.
        icon.toggle?.ValueChanged += on =>
        {
            UpdateUI();
            if (on)
                UpdateDetail(icon.soldierId);
        };
        return icon;
    }

    public void UpdateDetail(int soldierId)
    {
        // An id without a row leaves the pane showing the soldier before.
        if (OfflineAwardModuleProxy.GetSoldierBean(soldierId) is not { } row)
            return;

        txtName?.Value = row.Name;
        txtDesc?.Value = row.Desc;
        var caught = OfflineAwardModuleProxy.IsSoldierCatched(soldierId);
        unlockPart?.SetActive(caught);
        lockPart?.SetActive(!caught);
        // Returned even when the new soldier isn't caught, so the cells of the one before don't
        // stay in use. Going from four products to two leaves two cells spare.
        foreach (var product in _products)
        {
            product.go.Transform.SetParent(productsPool, false);
            _productsPoolQueue.Enqueue(product);
        }

        _products.Clear();
        if (caught)
        {
            foreach (var entry in row.Efficiency)
            {
                var product = _productsPoolQueue.Count > 0 ? _productsPoolQueue.Dequeue() : NewProduct();
                if (product is null)
                    return;

                product.data = entry;
                product.go.Transform.SetParent(products, false);
                product.UpdateUI();
                _products.Add(product);
            }

            // The way and the suggested power belong to the part hidden for a caught soldier, so
            // they aren't filled.
            return;
        }

        txtWay?.Value = Text(ECommonText.eText_SoldierArchiveArea) + row.BirthPlace;
        txtSuggest?.Value = Text(ECommonText.eText_SoldierArchiveSuggest) + Fighting.CalFightingChar(soldierId).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private Product? NewProduct() => productTemplate is null ? null : new Product(Scene.Instantiate(productTemplate, productsPool));
}

/// <summary>The soldier archive. Nothing in the game opens it.</summary>
public sealed class SoldierArchiveMediator() : MediatorBase("offlineAward/SoldierArchiveUIPanel");
