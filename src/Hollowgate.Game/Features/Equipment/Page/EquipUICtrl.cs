/*
 * Finds the page's nodes, makes a cell for each wear slot, and redraws the parts touched by an
 * opening, a change of tab or a notification. OnInit must run before any redraw, because
 * InitializeUI fills the fields that the Update methods use unchecked. Those methods read the
 * current hero, the pieces and the bag afresh instead of keeping copies. What lasts between
 * redraws is the chosen tab, the fighting value last shown, the queues of free cells and the
 * static selection of the last tapped cells.
 */
namespace Hollowgate.Game;

/// <summary>
/// The equipment page of the main window: the current hero, the six wear slots with what the hero wears, the fighting
/// value with its rise, and the bag of pieces and items. Tapping a piece or an item opens the detail window; a piece that
/// fits several taken slots comes back here for the choice of slot, and then flies into it.
/// </summary>
public sealed partial class EquipUICtrl : MediatorCtrlBase
{
    public const string TabChar = "Char", TabCard = "Card";
    private const string EquipCellPath = "UIPanel/EquipDress/equip_dress_item", ItemCellPath = "UIPanel/EquipDress/equip_item";

    /// <summary>The number of wear slots; their bits are 1, 2, 4 and on to 32.</summary>
    public static readonly int s_equipGridCount = 6;

    /// <summary>
    /// The id tells which piece was tapped; the cell beside it is pooled and may show another piece
    /// after a redraw. Both are set together in OnTapEquip.
    /// </summary>
    private static string? _selectedEquipUid;
    private static Equip? selectedEquip;

    /// <summary>The piece cell tapped last, holding the pool's current record of its piece (null when the piece is gone).</summary>
    public static Equip? SelectedEquip
    {
        // Reading has an effect: the cell's data is replaced by the current record for the stored
        // id. The cell is not redrawn, so a caller that shows it must call UpdateUI.
        get
        {
            if (selectedEquip is { } cell && _selectedEquipUid is { } uid)
                cell.data = EquipModuleProxy.GetEquip(uid);
            return selectedEquip;
        }
    }

    /// <summary>The item cell tapped last.</summary>
    public static Item? SelectedItem { get; private set; }

    /// <summary>How long, in seconds, a piece takes to fly to the choice of slot or into its slot.</summary>
    public float wearTime = 1.0f;

    /// <summary>
    /// Keyed by slot bit (1, 2, 4, 8, 16, 32), not by the slot's number, and filled once in
    /// InitializeUI.
    /// </summary>
    private readonly Dictionary<int, Wear> _wears = [];
    /// <summary>
    /// The bag cells in the order shown, without the cells of the wear slots. Cleared cells wait in
    /// the queue below, and the items work the same way.
    /// </summary>
    private readonly List<Equip> _equips = [];
    private readonly Queue<Equip> _equipPoolQueue = new();
    private readonly List<Item> _items = [];
    private readonly Queue<Item> _itemPoolQueue = new();
    private string _selectedTab = TabChar;
    /// <summary>
    /// The fighting value at the last UpdateProperties, from which the next rise is measured.
    /// </summary>
    private int mOldFight;
    /// <summary>
    /// The count-ups are appended to this one sequence instead of being started side by side.
    /// </summary>
    private TweenSequence mScoreSequence = null!;
    /// <summary>
    /// The running fade of the rise text, kept so that the next rise can stop it.
    /// </summary>
    private Tween? mFadeTweenr;

    private SceneObject? equipTemplate, itemTemplate;
    private Text? tipText, signText, heroTitle, fighting;
    private CanvasGroup? tipGroup;
    private SceneObject? upEffect;
    private ParticleSystem? upParticle;
    private Image? heroIcon;
    private MainSRectInside_Panel? insideScroll;
    private Transform equipsList = null!, itemsList = null!, equipsPool = null!, itemsPool = null!;
    private SceneObject line = null!, chooseMask = null!;
    private Transform choose = null!, location = null!;
    private CharUIHeroCtrl? hero;

    public IReadOnlyDictionary<int, Wear> Wears => _wears;

    public IReadOnlyList<Equip> BagEquips => _equips;

    public IReadOnlyList<Item> BagItems => _items;

    public int ShownFight => mOldFight;

    // The fixed labels are written once when the page is made: a new language writes them again.
    public override void OnLanguageChange() => SetLabels();

    protected override void OnInit()
    {
        base.OnInit();
        // Both templates are loaded before InitializeUI, which already makes the slot cells from
        // the first of them.
        equipTemplate = ResourceManager.Load<SceneObject>(EquipCellPath);
        itemTemplate = ResourceManager.Load<SceneObject>(ItemCellPath);
        InitializeUI();
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        UpdateUI();
    }

    protected override void OnClose()
    {
        base.OnClose();
        if (Facade.Instance.RetrieveData<EquipModuleProxy.Transfer>(EquipModuleProxy.NAME) is not { } pool)
            return;

        // The list of new pieces is gathered before the loop below clears the flags; the other way
        // round, it would be empty. Clearing them here also takes the new mark away at the next
        // redraw.
        EquipModuleProxy.SendResetStateReq(pool.Equips.FindAll(piece => piece.Data?.bNew == true));
        foreach (var piece in pool.Equips)
        {
            if (piece.Data is { } record)
                record.bNew = false;
        }
    }

    protected override void OnSetArgs(object? o)
    {
        // An argument of another type, or null, clears the outer scroll rect.
        if (insideScroll is not null)
            insideScroll.anotherScrollRect = o as ScrollRecttransformtBase;
    }

    public override void OnHandleNotification(INotification notification)
    {
        base.OnHandleNotification(notification);
        // A notification redraws the parts it names, and one that matches no case is ignored.
        // Where a body is needed, a body of another type matches nothing either.
        switch (notification.Name)
        {
            case NotifyStrings.Mode_Equip.UpdateData or NotifyStrings.Mode_Equip.UnwearEquip:
                UpdateWear();
                UpdateEquips();
                UpdateProperties();
                break;
            case NotifyStrings.Mode_Equip.WearEquip when notification.Body is EquipModuleProxy.Equip worn:
                // Nothing is redrawn before the flight: UpdateEquips leaves out worn pieces, so
                // the cell that is to fly would be gone from the bag.
                FlyIntoSlot(worn);
                break;
            case NotifyStrings.Mode_Equip.ChooseWear when notification.Body is List<int> slots:
                ChooseSlot(slots);
                break;
            case NotifyStrings.Mode_Equip.Melt_Done:
                UpdateEquips();
                break;
            case NotifyStrings.Mode_Equip.CancelChoose:
                CancelChoose(true);
                break;
            case NotifyStrings.Mode_BagItem.UpdateData:
                UpdateWear();
                UpdateEquips();
                UpdateItems();
                break;
            case NotifyStrings.Mode_Role.UpdateData or NotifyStrings.Mode_Role.ChangedRole:
                UpdateRole();
                UpdateWear();
                UpdateEquips();
                UpdateProperties();
                break;
        }
    }

    public void UpdateUI()
    {
        UpdateRole();
        UpdateWear();
        // The bag is drawn through UpdateContent and not directly, so that the chosen tab decides
        // whether it shows.
        UpdateContent();
        UpdateProperties();
    }

    private void InitializeUI()
    {
        mScoreSequence = Tweens.Sequence();
        // Starting from the current value keeps the first opening from showing the whole fighting
        // value as a rise.
        mOldFight = GameLogic.SelfFighting;
        tipText = CommonFindChild.FindRequiredChild(Transform, "FightingAdd_tip_text")?.GetComponent<Text>();
        // The fade works on the canvas group of the tip text's own node; without one, the text
        // does not fade.
        tipGroup = tipText?.SceneObject.GetComponent<CanvasGroup>();
        signText = CommonFindChild.FindRequiredChild(Transform, "Fighting_sign_text")?.GetComponent<Text>();
        upEffect = CommonFindChild.FindRequiredChild(Transform, "Fighting_Up_Eff")?.SceneObject;
        // The rise plays the particle effect of the effect node's first child.
        if (upEffect is { } effect)
        {
            upParticle = effect.Transform.ChildCount > 0 ? effect.Transform.GetChild(0).GetComponent<ParticleSystem>() : null;
            if (upParticle is null)
                Diagnostic.Error("[EquipUICtrl] {0} has no particle effect in its first child", effect.Transform.Path);
        }

        // Nodes taken with an exclamation mark must be in the template, as they are used without a
        // check. Those reached with a question mark may be missing, and their part of the page is
        // then left out.
        var content = Transform.Child("ScrollView/Viewport/Content")!;
        insideScroll = Transform.Child("ScrollView")?.GetComponent<MainSRectInside_Panel>();
        var character = content.Child("Character")!;
        heroIcon = character.Child("Title/heroIcon")?.GetComponent<Image>();
        heroTitle = character.Child("Title/heroTitle")?.GetComponent<Text>();
        fighting = character.Child("Properties/Fighting")?.GetComponent<Text>();
        hero = character.Child("hero")?.GetComponent<CharUIHeroCtrl>();
        equipsList = content.Child("Equips")!;
        itemsList = content.Child("Items")!;
        // Each pool lies inside its own list, so hiding a list hides its pool as well.
        equipsPool = equipsList.Child("pool")!;
        itemsPool = itemsList.Child("pool")!;
        line = content.Child("Line")!.SceneObject;
        choose = Transform.Child("Choose")!;
        chooseMask = choose.Child("Mask")!.SceneObject;
        location = choose.Child("Location")!;

        for (var i = 1; i <= s_equipGridCount; i++)
        {
            var node = character.Child("Equips/Wear_" + i)!;
            var wear = new Wear
            {
                go = node.SceneObject,
                type = 1 << (i - 1),
                hint = node.Child("fg/Image_Add/addparent")?.SceneObject,
                shield = node.Child("Shield")?.GetComponent<ButtonEvent>(),
                parent = node.Child("fg/Image_Add/equipparent")!,
                wearParent = node.Child("fg/Image_Add")!,
            };
            var slot = wear.type;
            wear.shield?.onClick = () => OnChooseSlot(slot);
            // SpawnEquip puts a new cell under equipsPool, so the pool has to be found before this
            // loop. The slot's cell is not added to _equips, and so ClearEquips does not take it
            // away.
            wear.equip = SpawnEquip();
            wear.equip.go.Transform.SetParentNormal(wear.parent);
            wear.equip.isWear = true;
            _wears[wear.type] = wear;
        }

        if (character.Child("BtnRole")?.GetComponent<ButtonEvent>() is { } role)
            role.onClick = () => MainFightSection_Penal.Open(PanelType.WindowID_RoleModule);
        if (content.Child("Buttons/TabBar")?.GetComponent<TabTool>() is { } tabs)
            tabs.SetTabChangedCallback(OnTabbar);
        if (content.Child("Buttons/BtnMelt")?.GetComponent<ButtonEvent>() is { } melt)
            melt.onClick = () => App_Panel.ShowWindow(PanelType.WindowID_EquipMelt);

        SetLabels();

        // Inactive pools hide the free cells parked in them, so these need no switching off of
        // their own.
        equipsPool.SceneObject.SetActive(false);
        itemsPool.SceneObject.SetActive(false);
        line.SetActive(false);
        chooseMask.SetActive(false);
        // A tap on the mask itself, beside the offered slots, calls the choice off and redraws the
        // page's slots and lists.
        chooseMask.GetComponent<ButtonEvent>()?.onClick = () => CancelChoose(true);
    }

    private void SetLabels()
    {
        if (Transform.Child("ScrollView/Viewport/Content") is not { } content)
            return;

        SetLabel(content, "Character/BtnRole/Text", ECommonText.eText_EquipClick2ChangeHero);
        SetLabel(content, "Buttons/TabBar/Char/Text", ECommonText.eText_EquipHero);
        SetLabel(content, "Buttons/TabBar/Card/Text", ECommonText.eText_EquipRune);
        SetLabel(content, "Buttons/BtnMelt/Text", ECommonText.eText_EquipMelt);
    }

    /// <summary>
    /// A label whose node or text is missing is skipped.
    /// </summary>
    private static void SetLabel(Transform under, string path, ECommonText id) =>
        under.Child(path)?.GetComponent<Text>()?.Value = DataTableMgr.Instance.GetCommonTextById(id);

    private void UpdateRole()
    {
        if (hero is null || RoleModuleProxy.CurRole() is not { } role)
            return;

        hero.InitRole(role, CharUIHeroCtrl.TransformType.eEquipUI);
        hero.Show(true);
    }

    private void OnTabbar(string tabName, bool isOn)
    {
        // The call for a tab being switched off is ignored; the one switched on draws the content.
        if (!isOn)
            return;

        _selectedTab = tabName;
        UpdateContent();
    }

    private void UpdateContent()
    {
        var bag = _selectedTab == TabChar;
        // The lists are switched by tab first, and the two updates below then hide again whichever
        // turns out empty.
        equipsList.SceneObject.SetActive(bag);
        itemsList.SceneObject.SetActive(bag);
        line.SetActive(bag);
        if (!bag)
            return;

        UpdateEquips();
        UpdateItems();
    }

    private void UpdateProperties()
    {
        if (RoleModuleProxy.CurRole() is { } role)
        {
            var positioning = RoleModuleProxy.GetPositioning(role.Bean.CharID);
            heroIcon?.Sprite = positioning;
            // A hero without a positioning sprite hides the image instead of leaving an empty one.
            heroIcon?.SceneObject.SetActive(positioning is not null);
            heroTitle?.Value = role.Bean.Title + "-" + role.Bean.Name;
            if (heroTitle?.Transform.Parent is UiRect title)
                Layout.RebuildNow(title);
        }

        // The empty argument takes the place of the number in the text, so this node shows the
        // words and the value stands in its own text.
        signText?.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture,
            DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_EquipFighting), "");

        var now = GameLogic.SelfFighting;
        // A rise from 1200 to 1350 shows "+150" and counts the number up over 0.8 seconds. An
        // equal or lower value is written at once, without tip or effect.
        if (now > mOldFight)
        {
            // A fade left from the last rise would go on to hide the new tip, so it is stopped
            // first.
            mFadeTweenr?.Kill();
            tipText?.Value = "+" + (now - mOldFight);
            upEffect?.SetActive(true);
            upParticle?.Play();
            // Copied because mOldFight takes the new value at the end of this method, while the
            // count still has to start from the old one.
            var from = mOldFight;
            var shown = (float)from;
            mScoreSequence.Append(Tweens.To(() => shown, value =>
            {
                shown = value;
                // The tip is shown at full strength on each step of the count, since an earlier
                // fade may have left it hidden or half clear.
                tipText?.SceneObject.SetActive(true);
                tipGroup?.Alpha = 1f;
                // Rounded down, so the count does not run ahead: 1349.6 still reads 1349.
                fighting?.Value = ((int)MathF.Floor(value)).ToString(System.Globalization.CultureInfo.InvariantCulture);
            }, now, 0.8f).WhenDone(() =>
            {
                upEffect?.SetActive(false);
                if (tipGroup is null)
                    return;

                // When the count ends, the tip fades for 1.5 seconds and is then hidden, with its
                // alpha set back to 1 for the next rise.
                mFadeTweenr = tipGroup.FadeTo(0f, 1.5f).WhenDone(() =>
                {
                    tipText?.SceneObject.SetActive(false);
                    tipGroup.Alpha = 1f;
                });
            }));
        }
        else
        {
            upEffect?.SetActive(false);
            tipText?.SceneObject.SetActive(false);
            fighting?.Value = now.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        // The base moves on a fall too: after 1350 drops to 1300, a return to 1350 counts as a
        // rise of 50.
        mOldFight = now;
    }
}
