/*
 * Shows the soldier whose id stands in the static ShowSoldierId, which has to be set before the
 * window opens. OnInit finds the child nodes and wires the buttons once; OnOpen then calls
 * UpdateUI, which swaps the model, writes the texts and ends in UpdateBtns, where at most one of
 * three buttons is shown. The button handlers read ShowSoldierId when clicked, not when wired.
 * Models move between the display node and a parking node, so showing the same soldier again
 * reuses its model.
 */
namespace Hollowgate.Game;

/// <summary>
/// One soldier large: its model, name, where it lives and what its capture takes; for a caught soldier the day it was
/// caught, for another the power that it asks for, with a way to its chapter or the power still missing.
/// </summary>
public sealed class SoldierDetailUICtrl : MediatorCtrlBase
{
    static SoldierDetailUICtrl() => RunState.WhenReset(() => ShowSoldierId = 0);

    /// <summary>The soldier to show; the opener sets it just before.</summary>
    public static int ShowSoldierId { get; set; }

    /// <summary>
    /// Parked soldiers by id, one for an id. A soldier on display is held in _soldiers and has been
    /// taken out of here.
    /// </summary>
    private readonly Dictionary<int, Soldier> _dicSoldiers = [];
    private readonly List<Soldier> _soldiers = [];
    private Transform? _poolSoldiers, _modelParent;
    private Text? _txtName, _txtPlace, _txtRequire, _txtFightingCanGo, _txtFightingCanNotGo, _txtCatchDate;
    private ButtonEvent? _btnFightingCanGo, _btnFightingCanNotGo, _btnCatchDate;

    private static string Text(ECommonText id) => DataTableMgr.Instance.GetCommonTextById(id);

    public override void OnLanguageChange() { }

    protected override void OnInit()
    {
        _poolSoldiers = Transform.Child("poolSoldier");
        _txtName = Transform.Child("Detail/Name")?.GetComponent<Text>();
        _txtPlace = Transform.Child("Detail/Place")?.GetComponent<Text>();
        _txtRequire = Transform.Child("Detail/Require")?.GetComponent<Text>();
        _modelParent = Transform.Child("Detail/Model");
        _btnFightingCanGo = Transform.Child("Detail/BtnCanGo")?.GetComponent<ButtonEvent>();
        _txtFightingCanGo = Transform.Child("Detail/BtnCanGo/Fighting")?.GetComponent<Text>();
        _btnFightingCanNotGo = Transform.Child("Detail/BtnCanNotGo")?.GetComponent<ButtonEvent>();
        _txtFightingCanNotGo = Transform.Child("Detail/BtnCanNotGo/Fighting")?.GetComponent<Text>();
        _btnCatchDate = Transform.Child("Detail/BtnCatchDate")?.GetComponent<ButtonEvent>();
        _txtCatchDate = Transform.Child("Detail/BtnCatchDate/Date")?.GetComponent<Text>();
        Transform.Child("Detail/BtnCanGo/Text")?.GetComponent<Text>()?.Value = Text(ECommonText.eText_SoldierDetial_CanGo);
        Transform.Child("Detail/BtnCanNotGo/Text")?.GetComponent<Text>()?.Value = Text(ECommonText.eText_SoldierDetial_CanNotGo);
        foreach (var path in (string[])["BtnMask", "Detail/BtnClose"])
            Transform.Child(path)?.GetComponent<ButtonEvent>()?.onClick = () => App_Panel.CloseWindow(PanelType.WindowID_SoldierDetail);

        // The stage is stored before the list window is shown, so that a read during its opening
        // already gives this soldier's stage.
        _btnFightingCanGo?.onClick = () =>
        {
            App_Panel.CloseWindow(PanelType.WindowID_SoldierDetail);
            App_Panel.CloseWindow(PanelType.WindowID_SoldierCage);
            MainPanel_Control.Current?.ShowPage(2);
            GameStage_Panel.ShowStage = OfflineAwardModuleProxy.GetSoldierStage(ShowSoldierId);
            App_Panel.ShowWindow(PanelType.WindowID_StageList);
        };
        // The shortfall is worked out at the click, from the id and the power of that moment.
        _btnFightingCanNotGo?.onClick = () => FloatTipsManager.Instance.Show(
            Utils.FormatString(DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_SoldierDetialCanNotGo), PowerShort(ShowSoldierId, GameLogic.SelfFighting)), "");
        _btnCatchDate?.onClick = () => FloatTipsManager.Instance.Show(
            Utils.FormatString(DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_SoldierDetialCatched), OfflineAwardModuleProxy.GetSoldierBean(ShowSoldierId)?.Name ?? ""), "");
    }

    /// <summary>
    /// The power still missing: the threshold less the power that the buttons compare with it, so that the tip never
    /// names a shortfall of nothing while it is shown.
    /// </summary>
    public static int PowerShort(int soldierId, int power) =>
        (Cfg_Local_MgrManager.Instance.Soldier_soldier.GetBeanById(soldierId)?.PowerThreshold ?? 0) - power;

    protected override void OnOpen() => UpdateUI();

    /// <summary>
    /// Redraws everything for the current id. Without a row for it, the method logs an error and
    /// returns before it changes anything, so the texts and model drawn last remain.
    /// </summary>
    public void UpdateUI()
    {
        if (OfflineAwardModuleProxy.GetSoldierBean(ShowSoldierId) is not { } row)
        {
            Diagnostic.Error("【离线收益】找不到指定id = " + ShowSoldierId + "的怪物配置");
            return;
        }

        _txtName?.Value = row.Name;
        // Parking comes before spawning: when the same id is shown again, its model is already in
        // the dictionary and SpawnSoldier takes it back. In the other order a second model would
        // be made.
        foreach (var shown in _soldiers)
            DespawnSoldier(shown);
        _soldiers.Clear();

        var soldier = SpawnSoldier(ShowSoldierId);
        _soldiers.Add(soldier);
        if (soldier.model is { } model && _modelParent is not null)
        {
            // The parent is set first, because Place writes local scale, position and angles,
            // which count from the parent.
            model.SetParentNormal(_modelParent);
            model.ChangeChildLayer(LayerManager.UI);
            SoldierPlacement.Place(model.Transform, row);
        }

        _txtPlace?.Value = Text(ECommonText.eText_SoldierDetial_Area) + row.BirthPlace;
        _txtRequire?.Value = Text(ECommonText.eText_SoldierDetial_Require) + DataTableMgr.Instance.GetCommonTextOrCell(row.Require) + Wording.Pick("，", ", ") + DataTableMgr.Instance.GetCommonTextOrCell(row.Probability);
        UpdateBtns();
    }

    /// <summary>
    /// Takes the parked soldier out of the dictionary, so that it has one holder, or makes a new
    /// one. A soldier whose model could not be made is parked and returned like the others, so its
    /// load is not tried again here.
    /// </summary>
    private Soldier SpawnSoldier(int soldierId)
    {
        if (_dicSoldiers.Remove(soldierId, out var parked))
            return parked;

        return new Soldier { id = soldierId, model = SoldierPlacement.NewModel(soldierId) };
    }

    /// <summary>
    /// Moves the model under the pool node and keeps it for reuse. If that id already has a parked
    /// soldier, the model is destroyed instead of replacing the entry, which would lose hold of the
    /// parked one.
    /// </summary>
    private void DespawnSoldier(Soldier soldier)
    {
        soldier.model?.SetParentNormal(_poolSoldiers);
        if (_dicSoldiers.ContainsKey(soldier.id))
            Scene.Destroy(soldier.model);
        else
            _dicSoldiers[soldier.id] = soldier;
    }

    /// <summary>
    /// Hides all three buttons first, so that each early return leaves none on screen: a caught
    /// soldier without a record, or an uncaught one without a character row.
    /// </summary>
    private void UpdateBtns()
    {
        _btnFightingCanGo?.SceneObject.SetActive(false);
        _btnFightingCanNotGo?.SceneObject.SetActive(false);
        _btnCatchDate?.SceneObject.SetActive(false);
        if (OfflineAwardModuleProxy.IsSoldierCatched(ShowSoldierId))
        {
            if (OfflineAwardModuleProxy.GetSoldierData(ShowSoldierId) is not { } record)
                return;

            _btnCatchDate?.SceneObject.SetActive(true);
            _txtCatchDate?.Value = Text(ECommonText.eText_SoldierDetial_CatchDate) + SoldierPlacement.ShortDate(record.lCatchTM);
            return;
        }

        if (Cfg_Local_MgrManager.Instance.Character_Char.GetBeanById(ShowSoldierId) is null)
            return;

        // A missing row counts as threshold 0. Equal power is enough: with a threshold of 500, a
        // power of 500 shows the go button, while 499 shows the other one and PowerShort gives 1.
        var threshold = Cfg_Local_MgrManager.Instance.Soldier_soldier.GetBeanById(ShowSoldierId)?.PowerThreshold ?? 0;
        var canGo = GameLogic.SelfFighting >= threshold;
        _btnFightingCanGo?.SceneObject.SetActive(canGo);
        _btnFightingCanNotGo?.SceneObject.SetActive(!canGo);
        var label = Text(canGo ? ECommonText.eText_SoldierDetial_CanFighting : ECommonText.eText_SoldierDetial_CanNotFighting)
            + threshold.ToString(System.Globalization.CultureInfo.InvariantCulture);
        (canGo ? _txtFightingCanGo : _txtFightingCanNotGo)?.Value = label;
    }

    /// <summary>A soldier's model on display or parked.</summary>
    public sealed class Soldier
    {
        public int id;
        /// <summary>
        /// Null when SoldierPlacement.NewModel found no model; the texts and buttons are still
        /// filled then.
        /// </summary>
        public SceneObject? model;
    }
}

/// <summary>The soldier detail window.</summary>
public sealed class SoldierDetailMediator() : MediatorBase("OfflineAward/SoldierDetailUIPanel");
