/*
 * Shows the pieces in the static MeltEquips and, on OK, acts according to s_opener. Callers fill
 * both statics before opening the window, and OnOpen then draws one pooled cell per piece. For
 * eMelt the list goes back to the melt window to be ticked; for eDetial each worn piece is first
 * taken off its wearers, and an unworn one is passed on for ticking. The window closes on cancel,
 * after the eMelt hand-over, or when Melt_Done or UnwearEquip arrives.
 */
namespace Hollowgate.Game;

/// <summary>Asks before a valuable piece is picked for melting; a worn one is taken off first.</summary>
public sealed class MeltConfirmUICtrl : MediatorCtrlBase
{
    public enum Opener
    {
        eMelt = 0,
        eDetial = 1,
    }

    private const string CellPath = "uipanel/EquipDress/equip_dress_item";

    /// <summary>The pieces to confirm, set by the opener.</summary>
    public static List<EquipModuleProxy.Equip> MeltEquips = [];

    /// <summary>
    /// Decides what OnOK does, and keeps its last value between openings, so each opener must set
    /// it.
    /// </summary>
    public static Opener s_opener;

    private readonly List<EquipUICtrl.Equip> _equips = [];
    private readonly Queue<EquipUICtrl.Equip> _equipPoolQueue = new();
    private SceneObject? cellTemplate;
    private Transform _equipParent = null!, _pool = null!;
    private Text? _txtEquipName, content;

    public Text? EquipName => _txtEquipName;

    public override void OnLanguageChange() =>
        content?.Value = Harvest_Panel.Unescape(DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_EquipMeltConfirm));

    protected override void OnInit()
    {
        base.OnInit();
        cellTemplate = ResourceManager.Load<SceneObject>(CellPath);
        _equipParent = Transform.Child("background/ScrollView/Viewport/Content")!;
        // The name label lives in the same content as the cells, which is why OnOpen has to move
        // it after them.
        _txtEquipName = _equipParent.Child("EquipName")?.GetComponent<Text>();
        _pool = Transform.Child("pool")!;
        _pool.SceneObject.SetActive(false);
        content = Transform.Child("background/Content")?.GetComponent<Text>();
        Action close = () => App_Panel.CloseWindow(PanelType.WindowID_MeltConfirm);
        GetComponent<ButtonEvent>()?.onClick = close;
        Transform.Child("background/BtnClose")?.GetComponent<ButtonEvent>()?.onClick = close;
        Transform.Child("background/BtnCancel")?.GetComponent<ButtonEvent>()?.onClick = close;
        Transform.Child("background/BtnOK")?.GetComponent<ButtonEvent>()?.onClick = OnOK;
        Transform.Child("background/BtnCancel/Text")?.GetComponent<Text>()?.Value = DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_cancel);
        Transform.Child("background/BtnOK/Text")?.GetComponent<Text>()?.Value = DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_ok);
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        // Cells from the previous opening are still in place, so they return to the pool before
        // the new list is drawn.
        foreach (var cell in _equips)
        {
            cell.go.Transform.SetParentNormal(_pool);
            _equipPoolQueue.Enqueue(cell);
        }

        _equips.Clear();
        foreach (var piece in MeltEquips)
        {
            var cell = _equipPoolQueue.TryDequeue(out var free) ? free : EquipUICtrl.Equip.Make(Scene.Instantiate(cellTemplate!), _pool);
            cell.data = piece;
            cell.RedPoint = EquipUICtrl.Equip.RedPointType.eNone;
            cell.UpdateUI();
            cell.go.Transform.SetParentNormal(_equipParent);
            cell.go.Name = "MeltConfirmUI_equip_dress_item(Clone)";
            _equips.Add(cell);
        }

        // Only the first piece is named, even when several are listed; an empty list leaves the
        // earlier text.
        if (MeltEquips.Count > 0)
            _txtEquipName?.Value = EquipModuleProxy.GetEquipName(MeltEquips[0]);
        _txtEquipName?.Transform.MoveToLastSibling();
    }

    public override void OnHandleNotification(INotification notification)
    {
        base.OnHandleNotification(notification);
        // UnwearEquip is what closes the window after OK on a worn piece, as OnOK only sends the
        // requests in that case.
        if (notification.Name is NotifyStrings.Mode_Equip.Melt_Done or NotifyStrings.Mode_Equip.UnwearEquip)
            App_Panel.CloseWindow(PanelType.WindowID_MeltConfirm);
    }

    private static void OnOK()
    {
        switch (s_opener)
        {
            case Opener.eMelt:
                // The list itself is handed over, not a copy. Its type has to stay
                // List<EquipModuleProxy.Equip>, because the melt window ignores any other body.
                Facade.Instance.SendNotification(NotifyStrings.Mode_Equip.Melt_SelectEquip, MeltEquips);
                App_Panel.CloseWindow(PanelType.WindowID_MeltConfirm);
                break;
            case Opener.eDetial:
                // Loops over a copy, so a handler that adds to or removes from MeltEquips while
                // the messages go out cannot break the enumeration.
                foreach (var piece in MeltEquips.ToList())
                {
                    var uid = piece.Data?.sUniqueID ?? "";
                    var wearers = RoleModuleProxy.AnyWearEquip(uid);
                    // A worn piece gets one cancel request per wearer and is not ticked here;
                    // EquipMeltUICtrl ticks its selected piece once UnwearEquip arrives and no
                    // wearer is left. An unworn piece is wrapped in a list of one and ticked
                    // straight away.
                    if (wearers.Count > 0)
                        wearers.ForEach(hero => EquipModuleProxy.SendCancelEquipReq(uid, hero));
                    else
                        Facade.Instance.SendNotification(NotifyStrings.Mode_Equip.Melt_SelectEquip, new List<EquipModuleProxy.Equip> { piece });
                }

                break;
        }
    }
}

/// <summary>The melt confirmation, a pop-up of the main screen.</summary>
public sealed class MeltConfirmMediator() : MediatorBase("EquipDress/equip_melt_panel")
{
    /// <summary>
    /// Both names lead to the same close in MeltConfirmUICtrl.OnHandleNotification, and the two
    /// places have to be kept in step.
    /// </summary>
    public override List<string> OnListNotificationInterests => [NotifyStrings.Mode_Equip.Melt_Done, NotifyStrings.Mode_Equip.UnwearEquip];
}
