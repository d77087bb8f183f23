using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// The hero shop window: a card for each hero of the hero shelf, and the count of those owned. Its sort choices are only
/// noted. The shop page shows the same cards in its hero section.
/// </summary>
public sealed class ShopRoleModuleUICtrl : MediatorCtrlBase
{
    private static readonly string[] SortLogs = ["【角色系统】默认排序", "【角色系统】只看已获得的", "【角色系统】只看未获得的"];

    static ShopRoleModuleUICtrl() => RunState.WhenReset(() => SelectedRole = null);

    public ButtonEvent Button_close = null!;
    public UiRect rolesContent = null!;
    public ButtonEvent btnSort = null!;
    public SceneObject sorts = null!;
    public Toggle[] sortOptions = [];

    private readonly Dictionary<int, ShopRoleGrid> _roleGrids = [];
    private Text? _txtCount;
    private SceneObject? _prefabGrid;

    /// <summary>The hero of the card tapped last in this window.</summary>
    public static RoleModuleProxy.Role? SelectedRole { get; set; }

    public IReadOnlyDictionary<int, ShopRoleGrid> Grids => _roleGrids;

    public override void OnLanguageChange()
    {
    }

    protected override void OnInit()
    {
        _prefabGrid = ShopRoleGrid.LoadTemplate();
        _txtCount = Transform.Child("Window/Title/UnlockNum/Text")?.GetComponent<Text>();
        Button_close.onClick = () => App_Panel.CloseWindow(PanelType.WindowID_ShopRoles);
        sorts.SetActive(false);
        btnSort.onClick = () => sorts.SetActive(!sorts.ActiveSelf);
        for (var i = 0; i < sortOptions.Length; i++)
        {
            var log = SortLogs[Math.Min(i, SortLogs.Length - 1)];
            sortOptions[i].ValueChanged += _ => Diagnostic.Log(log);
        }

        foreach (var role in ShopRoleGrid.HeroesOnSale())
        {
            if (_roleGrids.ContainsKey(role.Bean.CharID) || _prefabGrid is null)
                continue;

            var view = Scene.Instantiate(_prefabGrid, rolesContent);
            (view.Transform.LocalScale, view.Transform.LocalPosition) = (Vector3.One, Vector3.Zero);
            if (view.GetComponent<ShopRoleGrid>() is not { } grid)
                continue;

            grid.data = role;
            grid.callback = () => SelectedRole = role;
            _roleGrids[role.Bean.CharID] = grid;
        }
    }

    protected override void OnOpen()
    {
        foreach (var grid in _roleGrids.Values)
            grid.UpdateUI();

        var owned = _roleGrids.Values.Count(grid => grid.data?.IsUnlock == true);
        _txtCount?.Value = owned.ToString(CultureInfo.InvariantCulture) + "/" + _roleGrids.Count.ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>The hero shop window, which nothing in the game opens.</summary>
public sealed class ShopRoleModuleMediator() : MediatorBase("Shopping/ShopRoleModuleUIPanel");
