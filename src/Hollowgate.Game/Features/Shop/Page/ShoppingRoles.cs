namespace Hollowgate.Game;

/// <summary>The heroes on sale, shelf 4: one card per hero, made once and brought up to date with every hero list.</summary>
public sealed class ShoppingRoles
{
    public const string ViewPath = "uipanel/Shopping/ShoppingRoles";
    public const string GridPath = "UIPanel/Shopping/ShopRoleGrid";
    public const int Shelf = (int)EN_SALE_TYPE.EN_SALE_TYPE_HERO;

    static ShoppingRoles() => RunState.WhenReset(() => SelectedRole = null);

    /// <summary>The hero of the card tapped last.</summary>
    public static RoleModuleProxy.Role? SelectedRole { get; set; }

    private readonly Dictionary<int, ShopRoleGrid> _roleGrids = [];
    private SceneObject? _go, _prefabGrid;
    private Text? _txtTitle, _txtRoleShop, _txtSkinShop;
    private Transform? _content;

    public ShoppingRoles() => InitializeUI();

    public SceneObject? go => _go;

    public IReadOnlyDictionary<int, ShopRoleGrid> Grids => _roleGrids;

    public void SetParent(Transform? parent) => _go?.Transform.SetParent(parent, keepWorld: false);

    private void InitializeUI()
    {
        if (ResourceManager.Load<SceneObject>(ViewPath) is { } view)
            _go = Scene.Instantiate(view);
        _prefabGrid = ShopRoleGrid.LoadTemplate();
        var root = _go?.Transform;
        // The section may leave its title and button labels out.
        _txtTitle = root?.OptionalChild("Title/Text")?.GetComponent<Text>();
        _txtRoleShop = root?.OptionalChild("BtnRole/Text")?.GetComponent<Text>();
        _txtSkinShop = root?.OptionalChild("BtnSkin/Text")?.GetComponent<Text>();
        _content = root?.Child("ScrollView/Viewport/Content");
        root?.Child("BtnSkin")?.GetComponent<ButtonEvent>()?.onClick = () => { };
        UpdateUI();
    }

    public void UpdateUI()
    {
        foreach (var role in ShopRoleGrid.HeroesOnSale())
            AddRole(role);
        foreach (var grid in _roleGrids.Values)
            grid.UpdateUI();
    }

    public ShopRoleGrid? AddRole(RoleModuleProxy.Role role)
    {
        if (_roleGrids.ContainsKey(role.Bean.CharID) || _prefabGrid is null || _content is null)
            return null;

        var view = Scene.Instantiate(_prefabGrid, _content);
        view.Transform.SetParentNormal(_content);
        if (view.GetComponent<ShopRoleGrid>() is not { } grid)
            return null;

        grid.data = role;
        grid.callback = () => SelectedRole = role;
        _roleGrids[role.Bean.CharID] = grid;
        return grid;
    }

    public void OnLanguageChange()
    {
        _txtTitle?.Value = ShopViews.CommonText(400005);
        _txtRoleShop?.Value = ShopViews.CommonText(400008);
        _txtSkinShop?.Value = ShopViews.CommonText(400009);
        foreach (var grid in _roleGrids.Values)
            grid.UpdateUI();
    }
}

/// <summary>
/// A hero's card in the shop: its picture, role and name, and for a hero not owned its price and the button of its way.
/// A tap on the card opens the hero's detail window.
/// </summary>
public sealed class ShopRoleGrid : Component
{
    public RoleModuleProxy.Role? data;
    public TSaleItem? saleData;
    public Action? callback;

    private Image? _role, _type, _currencyIcon;
    private Text? _txtName, _txtPrice, _txtBtnBuy;
    private ButtonEvent? _btnBuy;

    /// <summary>
    /// The card template, or null when it is missing or lacks this component: a card made from it would stay in the list
    /// as an empty copy, one more at every update.
    /// </summary>
    public static SceneObject? LoadTemplate()
    {
        var template = ResourceManager.Load<SceneObject>(ShoppingRoles.GridPath);
        if (template?.GetComponent<ShopRoleGrid>() is not null)
            return template;

        Diagnostic.Error($"The hero card template {ShoppingRoles.GridPath} is missing or has no {nameof(ShopRoleGrid)}.");
        return null;
    }

    /// <summary>The heroes of the hero shelf that the hero module knows, in the shelf's order.</summary>
    public static IEnumerable<RoleModuleProxy.Role> HeroesOnSale()
    {
        var offers = ShoppingProxy.GetProxy()?.GetTransfer()?.AllSaleItemList.GetValueOrDefault(ShoppingRoles.Shelf) ?? [];
        foreach (var offer in offers)
        {
            if (RoleModuleProxy.GetRole(offer.iItemId) is { } role)
                yield return role;
        }
    }

    protected override void OnCreate()
    {
        if (Transform.Child("Content") is { } content)
        {
            _role = ShopViews.ImageAt(content, "Role");
            _type = ShopViews.ImageAt(content, "Type");
            _txtName = ShopViews.TextAt(content, "Name/Text");
            _currencyIcon = ShopViews.ImageAt(content, "Price/Icon");
            _txtPrice = ShopViews.TextAt(content, "Price/Price");
            _txtBtnBuy = ShopViews.TextAt(content, "BtnBuy/Text");
            _btnBuy = content.Child("BtnBuy")?.GetComponent<ButtonEvent>();
        }

        Transform.Child("BtnMask")?.GetComponent<ButtonEvent>()?.onClick = () =>
        {
            callback?.Invoke();
            RoleInfo_Panel.ShowRole = data;
            App_Panel.ShowWindow(PanelType.WindowID_RoleInfo);
        };
    }

    public void UpdateUI()
    {
        if (data is null)
            return;

        var row = data.Bean;
        _txtName?.Value = RoleListGrid.NameOf(row);
        _type?.Sprite = RoleModuleProxy.GetPositioning(row.CharID);
        _role?.Sprite = SpriteManager.GetCharUI(row.Icon);
        var price = Transform.Child("Content/Price")?.SceneObject;
        var buy = Transform.Child("Content/BtnBuy")?.SceneObject;
        if (data.IsUnlock)
        {
            price?.SetActive(false);
            buy?.SetActive(false);
            return;
        }

        price?.SetActive(true);
        buy?.SetActive(true);
        saleData ??= ShoppingProxy.GetProxy()?.GetTransfer()?.AllSaleItemList.GetValueOrDefault(ShoppingRoles.Shelf)
            ?.Find(offer => offer.iItemId == row.CharID);
        if (saleData is { } offer)
            RoleListGrid.ShowOffer(offer, row, _currencyIcon, _txtPrice, _txtBtnBuy, _btnBuy);
    }
}
