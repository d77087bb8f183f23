/*
 * Shows a chapter's soldiers as cages and keeps them in step with the jail's data. OnInit wires
 * the nodes and the progress boxes; OnOpen and the data and catch notifications all go through
 * UpdateUI. That returns each cage and its model to separate pools, then AddCage builds one for
 * each table row whose level matches CatchSoldierUICtrl.Strength. Cages are interchangeable and
 * take any soldier, while a model belongs to one soldier and is found again by its name. The
 * mediator at the end lists the notifications that the controller handles.
 */
using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// The cages of one chapter's soldiers, the chapter of the jail tapped last: each soldier's model, in colour with the
/// cage's glow once caught and as a dark shape before, its name, and the day it was caught or where it lives. A cage
/// opens the soldier's detail window.
/// </summary>
public sealed class SoldierCageUICtrl : MediatorCtrlBase
{
    private const string CageTemplate = "UIPanel/offlineAward/SoldierCage";

    /// <summary>
    /// The cages now shown, by soldier id. UpdateUI empties this into the queue below before it
    /// fills it again.
    /// </summary>
    private readonly Dictionary<int, SoldierCage> _cages = [];
    private readonly Queue<SoldierCage> _cagePoolQueue = new();
    private SceneObject? cageTemplate;
    private SoldierProgress? _progress;
    private Transform? _content, _pipe, _cagePool, _soldierPool;
    private Text? _txtTitle;

    private static OfflineAwardModuleProxy.Transfer? State => Facade.Instance.RetrieveData<OfflineAwardModuleProxy.Transfer>(OfflineAwardModuleProxy.NAME);

    public override void OnLanguageChange() { }

    protected override void OnInit()
    {
        _content = Transform.Child("Content/ScrollView/Viewport/Content");
        _pipe = Transform.Child("Content/ScrollView/Viewport/Content/Pipe");
        _cagePool = Transform.Child("CagePool");
        _cagePool?.SceneObject.SetActive(false);
        _soldierPool = Transform.Child("SoldierPool");
        _txtTitle = Transform.Child("Title/Text")?.GetComponent<Text>();
        Transform.Child("Title/BtnClose")?.GetComponent<ButtonEvent>()?.onClick = () => App_Panel.CloseWindow(PanelType.WindowID_SoldierCage);
        // The progress bar is optional: without its component no box is wired, and UpdateUI skips
        // its updates.
        if (Transform.Child("Content/Progress")?.GetComponent<SoldierProgress>() is { } progress)
        {
            _progress = progress;
            progress.InitializeUI();
            for (var i = 0; i < SoldierProgress.NumNode; i++)
            {
                var node = progress.InitializeNode(Transform.Child("Content/Progress/Node_" + i)?.SceneObject, i);
                // A node that couldn't be set up is skipped. The others read their progress value
                // when tapped, not when wired.
                node?.SetCallback(() => OnProgressBox(node.progress));
            }
        }

        cageTemplate = ResourceManager.Load<SceneObject>(CageTemplate);
    }

    protected override void OnOpen() => UpdateUI();

    public override void OnHandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            // Both cases rebuild the whole list, so a soldier just caught gets its colour, glow
            // and date without a special path.
            case NotifyStrings.Mode_OfflineAward.UpdateData or NotifyStrings.Mode_OfflineAward.Catch_Soldier_Rsp:
                UpdateUI();
                break;
            case NotifyStrings.MainUI.GotoShop:
                App_Panel.CloseWindow(PanelType.WindowID_SoldierCage);
                break;
        }
    }

    /// <summary>A claimed or claimable step asks the server, which says which; an unreached one shows what it will give.</summary>
    private static void OnProgressBox(int progress)
    {
        if (OfflineAwardModuleProxy.GetProgressState(progress) != 0)
        {
            OfflineAwardModuleProxy.SendColletProgressReq(progress);
            return;
        }

        // The award window is given its step through static fields, so both must be set before it
        // is shown.
        ProgressAwardUICtrl.s_progress = progress;
        ProgressAwardUICtrl.haveGotReward = false;
        App_Panel.ShowWindow(PanelType.WindowID_ProgressAward);
    }

    public void UpdateUI()
    {
        // The title's text id is the base plus the chapter: a Strength of 3 asks for 1100103.
        _txtTitle?.Value = DataTableMgr.Instance.GetCommonTextById(1100100 + CatchSoldierUICtrl.Strength);
        foreach (var cage in _cages.Values)
        {
            cage.go.Transform.SetParent(_cagePool, false);
            // The model leaves the cage before the cage is queued; otherwise the next soldier to
            // get that cage would share it with the old model.
            cage.goSoldier?.Transform.SetParent(_soldierPool, false);
            _cagePoolQueue.Enqueue(cage);
        }

        _cages.Clear();
        // Without the module's data the list stays empty, though the title and the progress bar
        // are still updated.
        if (State is not null)
        {
            foreach (var row in Cfg_Local_MgrManager.Instance.Soldier_slave.GetAllBeans().Where(row => row.Lvl == CatchSoldierUICtrl.Strength))
                AddCage(row.ID);
            // The pipe is a child of the same content as the cages, so it goes to the end again
            // once they have been added.
            _pipe?.MoveToLastSibling();
        }

        _progress?.UpdateProgresses();
        _progress?.UpdateCatchCount();
    }

    private void AddCage(int soldierId)
    {
        // UpdateUI clears the cages first, so this is met only when two rows share an id; the
        // second refreshes the cage and adds none.
        if (_cages.TryGetValue(soldierId, out var shown))
        {
            shown.UpdateUI();
            return;
        }

        var cage = _cagePoolQueue.Count > 0 ? _cagePoolQueue.Dequeue() : NewCage();
        if (cage is null)
            return;

        cage.soldierId = soldierId;
        cage.go.Transform.SetParent(_content, false);
        cage.go.Transform.LocalPosition = Vector3.Zero;
        cage.go.Transform.LocalScale = Vector3.One;
        _cages[soldierId] = cage;

        // Assigned even when null, so a reused cage drops its reference to the soldier it held
        // before.
        cage.goSoldier = SpawnSoldier(soldierId);
        if (cage.goSoldier is { } model && cage.model is not null)
        {
            model.Transform.SetParent(cage.model, true);
            SoldierPlacement.Place(model.Transform, OfflineAwardModuleProxy.GetSoldierBean(soldierId));
            // The mask is on while the soldier isn't caught, hence the negation.
            model.GetComponentInChildren<ModelMask>()?.SetCucoloris(!OfflineAwardModuleProxy.IsSoldierCatched(soldierId));
        }

        cage.UpdateUI();
    }

    /// <summary>The soldier's model, from the pool when it was shown before; null without a row, a model id or an asset.</summary>
    private SceneObject? SpawnSoldier(int soldierId)
    {
        var name = soldierId.ToString(CultureInfo.InvariantCulture);
        // Only parked models are under this node; one now standing in a cage isn't found here.
        if (_soldierPool?.Find(name) is { } parked)
            return parked.SceneObject;

        if (SoldierPlacement.NewModel(soldierId) is not { } model)
            return null;

        // The name is the key that the search above uses. Without it a parked model would not be
        // found, and each redraw would make another.
        model.Name = name;
        return model;
    }

    private SoldierCage? NewCage()
    {
        if (cageTemplate is null)
            return null;

        var cage = new SoldierCage(Scene.Instantiate(cageTemplate, _cagePool));
        // The tap reads the cage's id at that moment, so a pooled cage opens its present soldier.
        // The id goes into the static field before the window is shown.
        cage.btnMask?.onClick = () =>
        {
            SoldierDetailUICtrl.ShowSoldierId = cage.soldierId;
            App_Panel.ShowWindow(PanelType.WindowID_SoldierDetail);
        };
        return cage;
    }

    /// <summary>One soldier's cage.</summary>
    public sealed class SoldierCage(SceneObject go)
    {
        public int soldierId;
        public SceneObject? goSoldier;
        public readonly SceneObject go = go;
        public readonly Text? txtName = go.Transform.Child("Name/Text")?.GetComponent<Text>();
        public readonly Text? txtDate = go.Transform.Child("Date/Text")?.GetComponent<Text>();
        public readonly Transform? model = go.Transform.Child("Model");
        public readonly ButtonEvent? btnMask = go.Transform.Child("BtnMask")?.GetComponent<ButtonEvent>();
        public readonly Transform? VFX = go.Transform.Child("SoldierCage_EF");

        /// <summary>
        /// Draws from soldierId and goSoldier, so both must be set before the call; a missing child
        /// or model is passed over.
        /// </summary>
        public void UpdateUI()
        {
            // The soldier row's name reads in the player's language; the notes, in one only, are the fallback.
            txtName?.Value = OfflineAwardModuleProxy.GetSoldierBean(soldierId)?.Name is { Length: > 0 } name
                ? name
                : Cfg_Local_MgrManager.Instance.Soldier_soldier.GetBeanById(soldierId)?.Notes ?? "";
            var caught = OfflineAwardModuleProxy.IsSoldierCatched(soldierId);
            var texts = DataTableMgr.Instance;
            // A soldier that counts as caught but has no record of its own falls through to the
            // birthplace, as there is no catch time to show.
            if (caught && OfflineAwardModuleProxy.GetSoldierData(soldierId) is { } record)
                txtDate?.Value = Utils.FormatString(texts.GetCommonTextById(ECommonText.eText_SoldierCageTime), SoldierPlacement.ShortDate(record.lCatchTM).Replace('/', '.'));
            else
                txtDate?.Value = Utils.FormatString(texts.GetCommonTextById(ECommonText.eText_SoldierCagePlace), OfflineAwardModuleProxy.GetSoldierBean(soldierId)?.BirthPlace ?? "");
            VFX?.SceneObject.SetActive(caught);
            // Set here as well as on spawning, since a refresh of a cage already shown doesn't go
            // through the spawning steps.
            goSoldier?.GetComponentInChildren<ModelMask>()?.SetCucoloris(!caught);
        }
    }
}

/// <summary>The cage window.</summary>
public sealed class SoldierCageMediator() : MediatorBase("OfflineAward/SoldierCageUIPanel")
{
    /// <summary>
    /// The same three names that the controller's OnHandleNotification switches on; a new case
    /// there needs its name here, or the notification isn't delivered.
    /// </summary>
    public override List<string> OnListNotificationInterests =>
        [NotifyStrings.Mode_OfflineAward.UpdateData, NotifyStrings.Mode_OfflineAward.Catch_Soldier_Rsp, NotifyStrings.MainUI.GotoShop];
}
