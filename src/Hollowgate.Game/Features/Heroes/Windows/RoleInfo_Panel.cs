/*
 * Shows one hero at a time, taken from the static ShowRole, which must be set before the window
 * opens because OnOpen draws straight from it. OnInit finds the view's parts and hooks up the
 * input once; after that, opening, stepping, a language change and a role notification all go
 * through UpdateUI. UpdateUI fills the texts, model and skills, and calls UpdateButton, which
 * shows one of two buttons. The unlock button's handler stays the same and runs whatever
 * UpdateButton last put in unlockAction.
 */
namespace Hollowgate.Game;

/// <summary>
/// The hero detail window: one hero's name, role, attack, HP and story, its skills, and one button, to choose an owned
/// hero or to take one not owned yet by its way. Left and right step through the roster.
/// </summary>
public sealed partial class RoleInfo_Panel : MediatorCtrlBase
{
    private const string SkillTemplate = "uipanel/role/RoleSkill";

    /// <summary>
    /// ShowRole is static and outlives the window, so a reset of the run has to clear it, or the
    /// last run's hero would still be held.
    /// </summary>
    static RoleInfo_Panel() => RunState.WhenReset(() => ShowRole = null);

    /// <summary>The hero that the window shows; whoever opens the window sets it just before.</summary>
    public static RoleModuleProxy.Role? ShowRole { get; set; }

    /// <summary>Degrees of turn for each unit of sideways drag.</summary>
    public float speedRotation = 1f;

    private readonly List<Skill> _skills = [];
    private readonly Queue<Skill> _poolQueue = new();
    private Skill? _selectedSkill;
    private SceneObject? skillTemplate;
    private Text? _txtName, _txtBtnSelect, _txtUnlockCondi, _txtProperties, _txtDescTitle, _txtDesc;
    private Image? _positioning, _imgBtnSelect;
    private Transform? _transSkills, _skillPool;
    private ButtonEvent? _btnSelect, _btnUnlock;
    private SceneObject? _desc;
    private MaskFiltersUI? _maskDesc;
    /// <summary>
    /// Replaced by UpdateButton for a hero not owned; the click handler reads it at the moment of
    /// the click, so the handler itself needs no new wiring per hero.
    /// </summary>
    private Action? unlockAction;
    private CharUIHeroCtrl? _heroCtrl;

    public override void OnLanguageChange() => UpdateUI();

    protected override void OnInit()
    {
        skillTemplate = ResourceManager.Load<SceneObject>(SkillTemplate);
        // A path that finds nothing leaves its field null, and the null-conditional updates later
        // skip that part, so renaming a node in the view blanks it without an error.
        var view = Transform;
        _txtName = view.Child("Window/Content/Name/Text")?.GetComponent<Text>();
        _positioning = view.Child("Window/Content/Name/Icon")?.GetComponent<Image>();
        _transSkills = view.Child("Window/Content/Skill/Skills");
        _btnSelect = view.Child("Window/Content/BtnSelect")?.GetComponent<ButtonEvent>();
        _txtBtnSelect = view.Child("Window/Content/BtnSelect/Text")?.GetComponent<Text>();
        _imgBtnSelect = _btnSelect?.GetComponent<Image>();
        _btnUnlock = view.Child("Window/Content/BtnUnlock")?.GetComponent<ButtonEvent>();
        _txtUnlockCondi = view.Child("Window/Content/BtnUnlock/Condi")?.GetComponent<Text>();
        _txtProperties = view.Child("Window/Content/Properties/Text")?.GetComponent<Text>();
        _heroCtrl = view.Child("Window/Content/hero")?.GetComponent<CharUIHeroCtrl>();
        _skillPool = view.Child("SkillPool");
        _desc = view.Child("Window/Content/Desc")?.SceneObject;
        _txtDescTitle = view.Child("Window/Content/Desc/Title")?.GetComponent<Text>();
        _txtDesc = view.Child("Window/Content/Desc/Desc")?.GetComponent<Text>();
        _maskDesc = view.Child("MaskDesc")?.GetComponent<MaskFiltersUI>();
        _skillPool?.SceneObject.SetActive(false);
        _desc?.SetActive(false);
        _maskDesc?.SceneObject.SetActive(false);

        view.Child("Button_Close")?.GetComponent<ButtonEvent>()?.onClick = () => App_Panel.CloseWindow(PanelType.WindowID_RoleInfo);
        _btnSelect?.onClick = () =>
        {
            if (ShowRole is null)
                return;

            // With no current hero the right side is null, which differs from any id, so the
            // request is sent; only the hero already in use gets the tip instead.
            if (ShowRole.Bean.CharID != RoleModuleProxy.CurRole()?.Bean.CharID)
                RoleModuleProxy.SendSelectHeroReq(ShowRole.Bean.CharID);
            else
                FloatTipsManager.Instance.Show(DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_RoleTipSelected), "");
        };
        _btnUnlock?.onClick = () => unlockAction?.Invoke();
        view.Child("Window/Content/BtnLeft")?.GetComponent<ButtonEvent>()?.onClick = () => Step(true);
        view.Child("Window/Content/BtnRight")?.GetComponent<ButtonEvent>()?.onClick = () => Step(false);
        _maskDesc?.CallBack += _ =>
        {
            ShowDesc(false);
            _maskDesc.SceneObject.SetActive(false);
        };
        if (view.Child("Window/Content/RoleRotation")?.GetComponent<RoleRotation>() is { } rotation)
        {
            // The list is null until someone subscribes. Adding to it, not replacing it, keeps
            // callbacks that are already there.
            rotation.DragCallback ??= [];
            // The sign is flipped: with speedRotation 1, a drag step of 10 to the right passes -10
            // to RotateModel. The speed is read at each step, so a change applies at once.
            rotation.DragCallback.Add(pointer => _heroCtrl?.RotateModel(-(pointer.Delta.X * speedRotation)));
        }
    }

    protected override void OnOpen() => UpdateUI();

    public override void OnHandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case NotifyStrings.Mode_Role.ChangedRole:
                // Once the hero in use has changed, both the detail window and the hero list
                // close.
                App_Panel.CloseWindow(PanelType.WindowID_RoleInfo);
                App_Panel.CloseWindow(PanelType.WindowID_RoleModule);
                break;
            case NotifyStrings.Mode_Role.RoleNotify:
                UpdateUI();
                break;
            // A profile push may bring the level or the chapter that the hero's way waits for.
            case NotifyStrings.Mode_Player.UpdateData when ShowRole is { } role:
                // Only the button depends on the profile here, so the model and the skills are
                // left as they are.
                UpdateButton(role);
                break;
        }
    }

    private void Step(bool isLast)
    {
        // When no neighbour comes back, ShowRole keeps its hero and the same one is drawn again.
        if (ShowRole is not null && RoleModuleProxy.GetNearRole(ShowRole.Bean.CharID, isLast) is { } near)
            ShowRole = near;
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (ShowRole is not { } role)
            return;

        var row = role.Bean;
        _positioning?.Sprite = RoleModuleProxy.GetPositioning(row.CharID);
        if (_txtName is not null)
        {
            _txtName.Value = RoleListGrid.NameOf(row);
            // The name's length differs between heroes and languages, so its row is laid out again
            // at once, after the text is set.
            if (_txtName.Transform.Parent is UiRect nameRow)
                Layout.RebuildNow(nameRow);
        }

        var texts = DataTableMgr.Instance;
        _txtProperties?.Value = texts.GetCommonTextById(ECommonText.eText_RoleInfoAttack) + row.Attack + "\n"
            + texts.GetCommonTextById(ECommonText.eText_RoleInfoHP) + row.HP + "\n\n"
            + texts.GetCommonTextById(ECommonText.eText_RoleInfoVerylong) + row.Verylong;
        UpdateButton(role);

        _heroCtrl?.InitRole(role, CharUIHeroCtrl.TransformType.eRoleInfoUI);
        _heroCtrl?.Show(true);
        UpdateSkills(row);
    }

    private void UpdateButton(RoleModuleProxy.Role role)
    {
        _btnSelect?.SceneObject.SetActive(role.IsUnlock);
        _btnUnlock?.SceneObject.SetActive(!role.IsUnlock);
        var account = Login_Module.Account;
        Diagnostic.Log("-----------购买英雄ID= " + role.Bean.CharID + "  最高关卡= " + (account?.GetMaxStage() ?? 0) + ":" + (account?.GetMaxLevel() ?? 0));
        var texts = DataTableMgr.Instance;
        if (role.IsUnlock)
        {
            // Without a current hero this compares an id with null and gives false, so the button
            // offers the choice.
            var current = role.Bean.CharID == RoleModuleProxy.CurRole()?.Bean.CharID;
            _txtBtnSelect?.Value = texts.GetCommonTextById(current ? ECommonText.eText_RoleBtnSelected : ECommonText.eText_RoleBtnSelect);
            _imgBtnSelect?.Sprite = SpriteManager.GetUICommon(current ? "btn_gray_84" : "btn_blue_84");
            return;
        }

        if (RoleCondiMgr.ParseCondi(role.Bean.Condi) is not { } condi)
            return;

        var way = condi.GetWay();
        // The condition is judged now, not at the click, so the text and action stay as chosen
        // until the next call; that is why a profile push must come through here again.
        if (condi.CondiJudge())
        {
            _txtUnlockCondi?.Value = way.GetWayStr();
            // The id is read from ShowRole at the click; the hero drawn here serves only when
            // ShowRole has been cleared.
            unlockAction = () => way.DoWayAction(ShowRole?.Bean.CharID ?? role.Bean.CharID);
        }
        else
        {
            var wayText = way.GetWayStr();
            // A way text of two or more characters goes on a second line under the smaller
            // condition; an empty or one-character text is dropped and the condition stands alone
            // at normal size.
            _txtUnlockCondi?.Value = wayText.Length > 1 ? "<size=20>" + condi.GetCondiStr() + "</size>\n" + wayText : condi.GetCondiStr();
            unlockAction = () => FloatTipsManager.Instance.Show(condi.GetTipStr(), "");
        }
    }
}

/// <summary>The hero detail window.</summary>
public sealed class RoleInfo_Control() : MediatorBase("role/RoleInfoUIPanel")
{
    /// <summary>
    /// These names match the cases in RoleInfo_Panel.OnHandleNotification; a new case there needs
    /// its name here too.
    /// </summary>
    public override List<string> OnListNotificationInterests =>
        [NotifyStrings.Mode_Role.ChangedRole, NotifyStrings.Mode_Role.RoleNotify, NotifyStrings.Mode_Player.UpdateData];
}
