/*
 * Shows where the player stands in the shop's relic draws, sends the draw requests and lends out
 * icons for the relic pool. UpdateFixNatural reads the relic module and turns on one of three
 * panels: explore, level limit or no draws left. The constructor only finds the parts and wires
 * the buttons, so the panels follow the module's state once UpdateFixNatural or OnLanguageChange
 * is called. Icons move between reliqueIcons, those in use, and _poolQueue, those parked for
 * reuse, through AddReliqueIcon and ClearReliqueIconList.
 */
using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// The shop's relic draws for diamonds: the explore button with its price, the level the next draw needs, or the end of
/// the draws, and the line of draws to the sure rare relic. It also keeps the icons of the relic pool.
/// </summary>
public sealed class ShoppingRelique
{
    public const string ViewPath = "uipanel/Shopping/ShoppingRelique";
    public const string IconPath = "uipanel/Shopping/ShoppingReliqueIcon";

    public readonly List<ShoppingReliqueIcon> reliqueIcons = [];

    private readonly Queue<ShoppingReliqueIcon> _poolQueue = new();
    private SceneObject? _go, _iconTemplate, _LevelLimit, _CanExplore, _MaxCount;
    private Text? _txtMustTime, _txtPrice, _txtTitle, _txtPool, _needLevel;
    private ButtonEvent? _btnExplore, _maxCountBtn;
    private Transform? _pool;

    public ShoppingRelique() => InitializeUI();

    public SceneObject? go => _go;

    private static ReliqueModuleProxy? Module => Facade.Instance.RetrieveProxy(ReliqueModuleProxy.NAME) as ReliqueModuleProxy;

    public void SetParent(Transform? parent) => _go?.Transform.SetParent(parent, keepWorld: false);

    private void InitializeUI()
    {
        if (ResourceManager.Load<SceneObject>(ViewPath) is { } view)
            _go = Scene.Instantiate(view);
        _iconTemplate = ResourceManager.Load<SceneObject>(IconPath);
        // Reported once here for the whole pool; the icons hand their base class a null message
        // instead of one each.
        if (_iconTemplate is null)
            Diagnostic.Error("[ShoppingRelique] the relic icon's template " + IconPath + " is missing");
        var root = _go?.Transform;
        _txtMustTime = ShopViews.TextAt(root, "Must/MustTime");
        _txtPrice = ShopViews.TextAt(root, "CanExplore/BtnExplore/Text");
        _txtTitle = ShopViews.TextAt(root, "Title/Text");
        _txtPool = ShopViews.TextAt(root, "Logo/BtnPool/Text");
        _btnExplore = root?.Find("CanExplore/BtnExplore")?.GetComponent<ButtonEvent>();
        _LevelLimit = root?.Find("LevelLimit")?.SceneObject;
        _needLevel = ShopViews.TextAt(root, "LevelLimit/Image/NeedLevel");
        _pool = root?.Find("ReliquePool");
        _CanExplore = root?.Find("CanExplore")?.SceneObject;
        _MaxCount = root?.Find("MaxCount")?.SceneObject;
        _maxCountBtn = root?.Find("MaxCount/Button")?.GetComponent<ButtonEvent>();
        _btnExplore?.onClick = () =>
        {
            Diagnostic.Log("【商城系统】探索遗物");
            Explore(_btnExplore);
        };
        _maxCountBtn?.onClick = () => Explore(_maxCountBtn);
        root?.Find("Logo/BtnPool")?.GetComponent<ButtonEvent>()?.onClick =
            () => Facade.Instance.SendNotification(NotifyStrings.Mode_Shopping.Open_Relique_Pool);
        ShopViews.TextAt(root, "LevelLimit/Text1")?.Value = ShopViews.CommonText(600025);
        ShopViews.TextAt(root, "LevelLimit/Text2")?.Value = ShopViews.CommonText(600026);
        ShopViews.TextAt(root, "MaxCount/Button/max_tip_text")?.Value = ShopViews.CommonText(1200002);
    }

    /// <summary>One draw a tap: the button rests for a tenth of a second, so that a double tap sends one request.</summary>
    private static void Explore(ButtonEvent? button)
    {
        if (button is null || !button.Enabled)
            return;

        // Turned off before the request goes out, so a second tap within the rest returns at the
        // test above. The callback turns it on again by time alone, without waiting for the
        // server's answer.
        button.Enabled = false;
        ReliqueModuleProxy.SendExploreReliqueReq(E_DRAW_NATURAL_TYPE.E_DRAW_NATURAL_TYPE_PACKAGE);
        Tweens.Sequence().AppendInterval(0.1f).AppendCallback(() => button.Enabled = true);
    }

    /// <summary>The state of the shop's draws, from the relic module.</summary>
    public void UpdateFixNatural()
    {
        // Until the relic module and its transfer are there, the panels and texts stay as they
        // are.
        if (Module is not { } module || module.GetTransfer() is not { } transfer)
            return;

        var state = transfer.exploreState[(int)ReliqueModuleProxy.ExploreType.eShop];
        int made = state.iTotalTimes;
        if (made < module.maxCountCanExplore(ReliqueModuleProxy.ExploreType.eShop))
        {
            _MaxCount?.SetActive(false);

            // The shop's draws have rows of their own in the draw-limit table, after those of the gold draws.
            int need = Cfg_Local_MgrManager.Instance.Skill_slotoutlimitModel.GetAllBeans()
                .Where(row => row.Type == (int)ReliqueModuleProxy.ExploreType.eShop).OrderBy(row => row.ID)
                .ElementAtOrDefault(made)?.LvlLimit ?? 0;
            // made is used as an index into the rows ordered by ID, so after 3 draws the fourth
            // row gives the level for the next one; past the last row need is 0 and no level is
            // asked. If that row asks for 20 and the player is at 18, _LevelLimit shows and
            // _CanExplore hides. Without a player module the level counts as 1.
            int level = (Facade.Instance.RetrieveProxy(PlayerModuleProxy.NAME) as PlayerModuleProxy)?.nLevel ?? 1;
            _CanExplore?.SetActive(level >= need);
            _LevelLimit?.SetActive(level < need);
            _needLevel?.Value = need.ToString(CultureInfo.InvariantCulture);
            _txtPrice?.Value = "X" + state.iCostDiamond.ToString(CultureInfo.InvariantCulture);
            // With iFixTimes 10 and iDrawTimes 7, 3 are left and go into text 600006. At exactly 1
            // the line is text 600008, which is used without a number.
            int left = state.iFixTimes - state.iDrawTimes;
            _txtMustTime?.Value = left == 1
                ? ShopViews.CommonText(600008)
                : Utils.FormatString(ShopViews.CommonText(600006), left.ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            _CanExplore?.SetActive(false);
            _LevelLimit?.SetActive(false);
            _MaxCount?.SetActive(true);
            _txtMustTime?.Value = ShopViews.CommonText(1200002);
        }
    }

    public void OnLanguageChange()
    {
        _txtTitle?.Value = ShopViews.CommonText(400002);
        _txtPool?.Value = ShopViews.CommonText(400010);
        UpdateFixNatural();
    }

    public ShoppingReliqueIcon AddReliqueIcon(Cfg_Skill_Slotout data)
    {
        // A parked icon is used before a new one is made. The icon is not given a parent here, so
        // the caller has to place the one returned.
        var icon = _poolQueue.TryDequeue(out var parked) ? parked : new ShoppingReliqueIcon(_iconTemplate);
        icon.InitializeUI(data);
        reliqueIcons.Add(icon);
        return icon;
    }

    public void ClearReliqueIconList()
    {
        foreach (var icon in reliqueIcons)
        {
            icon.SetParent(_pool);
            _poolQueue.Enqueue(icon);
        }

        // The list must be emptied once its icons are queued. An icon left in both would be queued
        // again by the next clear, and the same object could then be handed out for two relics.
        reliqueIcons.Clear();
    }

    /// <summary>A relic of the pool: its picture on its quality's base; turned on, the page shows what it does.</summary>
    public sealed class ShoppingReliqueIcon : ShopCell
    {
        public Cfg_Skill_Slotout? data;

        private readonly SceneObject? _selectedBase;
        private readonly Image? _base, _icon;
        private string _name = "", _desc = "";

        public ShoppingReliqueIcon(SceneObject? template)
            : base(template, null)
        {
            if (_go is null)
                return;

            _selectedBase = _go.Transform.Find("Selected")?.SceneObject;
            _base = ShopViews.ImageAt(_go.Transform, "Base");
            _icon = ShopViews.ImageAt(_go.Transform, "Icon");
            // Added in the constructor, so an icon that is reused does not gain a second handler.
            // data is read when the toggle changes, which makes a reused icon report its present
            // relic. Turning off hides the frame and sends nothing.
            Toggle?.ValueChanged += on =>
            {
                if (on)
                    Facade.Instance.SendNotification(NotifyStrings.Mode_Shopping.Show_Relique_Desc, data);
                _selectedBase?.SetActive(on);
            };
        }

        public Toggle? Toggle => _go?.GetComponent<Toggle>();

        public string Name => _name;

        public string Desc => _desc;

        public void InitializeUI(Cfg_Skill_Slotout slot)
        {
            (_name, _desc, data) = (slot.Name, slot.Desc, slot);
            _icon?.Sprite = SpriteManager.GetReliqueIcon(slot.Icon);
            // The 0 belongs to the fixed part of the name and is not padding: quality 3 gives
            // yw_base03, and 10 would give yw_base010.
            _base?.Sprite = SpriteManager.GetReliqueIcon("yw_base0" + slot.Quality.ToString(CultureInfo.InvariantCulture));
        }

        public SceneObject? GetReliqueIcon() => _go;
    }
}
