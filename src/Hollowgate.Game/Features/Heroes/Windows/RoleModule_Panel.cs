using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// The hero list: a cell for each hero of the roster with its name and icons, the price and the way to get one not owned
/// yet, and the count of heroes owned. A cell opens the hero's detail window.
/// </summary>
public sealed class RoleModule_Panel : MediatorCtrlBase
{
    private const string CellTemplate = "UIPanel/role/RoleGrid";

    public ButtonEvent Button_close = null!;
    public UiRect rolesContent = null!;
    public ButtonEvent btnSort = null!;
    public SceneObject sorts = null!;
    public Toggle[] sortOptions = [];

    private readonly Dictionary<int, RoleListGrid> _roleGrids = [];
    private Text? _txtCount;
    private SceneObject? cellTemplate;

    private static readonly string[] SortLogs = ["【角色系统】默认排序", "【角色系统】只看已获得的", "【角色系统】只看未获得的"];

    public override void OnLanguageChange() => UpdateUI();

    protected override void OnInit()
    {
        cellTemplate = ResourceManager.Load<SceneObject>(CellTemplate);
        _txtCount = Transform.Child("Window/Title/UnlockNum/Text")?.GetComponent<Text>();
        Button_close.onClick = () =>
        {
            App_Panel.CloseWindow(PanelType.WindowID_RoleModule);
            FloatTipsManager.Instance.Destroy();
        };
        sorts.SetActive(false);
        btnSort.onClick = () => sorts.SetActive(!sorts.ActiveSelf);
        for (var i = 0; i < sortOptions.Length; i++)
        {
            var option = i;
            sortOptions[i].ValueChanged += _ => Diagnostic.Log(SortLogs[Math.Min(option, SortLogs.Length - 1)]);
        }

        if (RoleModuleProxy.GetProxy()?.GetTransfer() is { } transfer)
        {
            foreach (var role in transfer.roles.Values)
                AddRole(role);
        }
    }

    protected override void OnOpen() => UpdateUI();

    public override void OnHandleNotification(INotification notification)
    {
        // A profile push may bring the level or the chapter that a hero's way waits for.
        if (notification.Name is NotifyStrings.Mode_Role.RoleNotify or NotifyStrings.Mode_Role.BuyHero or NotifyStrings.Mode_Player.UpdateData)
            UpdateUI();
    }

    private void AddRole(RoleModuleProxy.Role role)
    {
        if (_roleGrids.ContainsKey(role.Bean.CharID) || cellTemplate is null)
            return;

        var cell = Scene.Instantiate(cellTemplate, rolesContent);
        cell.Transform.LocalScale = Vector3.One;
        cell.Transform.LocalPosition = Vector3.Zero;
        var grid = cell.GetComponent<RoleListGrid>() ?? cell.AddComponent<RoleListGrid>();
        grid.data = role;
        _roleGrids[role.Bean.CharID] = grid;
    }

    /// <summary>Every cell, then the count of heroes owned against the cells.</summary>
    public void UpdateUI()
    {
        foreach (var grid in _roleGrids.Values)
            grid.UpdateUI();

        var owned = _roleGrids.Values.Count(grid => grid.data?.Data is { bLock: true });
        _txtCount?.Value = owned.ToString(CultureInfo.InvariantCulture) + "/" + _roleGrids.Count.ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>The hero list window.</summary>
public sealed class RoleModule_Control() : MediatorBase("role/RoleModuleUIPanel")
{
    public override List<string> OnListNotificationInterests =>
        [NotifyStrings.Mode_Role.RoleNotify, NotifyStrings.Mode_Role.BuyHero, NotifyStrings.Mode_Player.UpdateData];
}
