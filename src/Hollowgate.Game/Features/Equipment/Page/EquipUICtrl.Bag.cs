/*
 * Fills the wear slots and the two bag lists, marks the pieces, and handles the taps on cells and
 * the wearing of a piece. Cells are pooled: a redraw sends them back to a queue and takes them out
 * again, so the same cell may stand for another piece afterwards. A tap on a piece therefore
 * stores both its cell and its unique id before the detail window opens. When a slot must be
 * chosen, ChooseSlot sets up the choice, a tap on a shield leads to OnChooseSlot, and CancelChoose
 * ends it. FlyIntoSlot moves the bag cell to its slot and redraws when it lands.
 */
namespace Hollowgate.Game;

// The slots, the bag's lists and their marks, the choice of slot and the flight into it.
public sealed partial class EquipUICtrl
{
    private void UpdateWear()
    {
        // Without a current hero that has data, the slots keep what they last showed.
        if (RoleModuleProxy.CurRole() is not { Data: { } hero })
            return;

        foreach (var wear in _wears.Values)
        {
            // The order matters: the setter hands the piece to the slot's cell, and the mark has
            // to be set before UpdateUI, which draws both.
            wear.Data = RoleModuleProxy.GetWear(hero.iRoleID, wear.type);
            wear.equip!.RedPoint = EquipModuleProxy.CanUpgrade(wear.Data) ? Equip.RedPointType.eUpgrade : Equip.RedPointType.eNone;
            wear.UpdateUI();
        }
    }

    private void UpdateEquips()
    {
        ClearEquips();
        var pieces = Facade.Instance.RetrieveData<EquipModuleProxy.Transfer>(EquipModuleProxy.NAME)?.Equips ?? [];
        var charId = RoleModuleProxy.CurRole()?.Bean.CharID ?? 0;
        // Highest quality first, then lowest position, then the order of the pool. Pieces with
        // quality and position 3/1, 5/4 and 5/2 come out as 5/2, 5/4, 3/1. A piece without a table
        // row sorts as 0 for both, and pieces the current hero wears are left out.
        var shown = pieces.Select((piece, index) => (piece, index))
            .OrderByDescending(entry => entry.piece.Bean?.Quality ?? 0)
            .ThenBy(entry => entry.piece.Bean?.Position ?? 0)
            .ThenBy(entry => entry.index)
            .Select(entry => entry.piece)
            .Where(piece => !RoleModuleProxy.IsWearEquip(piece.Data?.sUniqueID ?? "", charId));
        foreach (var piece in shown)
        {
            var cell = AddEquip(piece);
            cell.RedPoint = MarkOf(piece, charId);
            cell.UpdateUI();
        }

        // The list node is hidden when it has no cells; otherwise the layout is rebuilt at once
        // for the cells just added.
        equipsList.SceneObject.SetActive(_equips.Count > 0);
        if (equipsList is UiRect rect)
            Layout.RebuildNow(rect);
    }

    /// <summary>What a bag piece is good for, the first rule that holds.</summary>
    public static Equip.RedPointType MarkOf(EquipModuleProxy.Equip piece, int charId)
    {
        if (piece.Data is not { } record || piece.Bean is not { } row)
            return Equip.RedPointType.eNone;
        // The new mark comes before the other rules, so a new piece shows it even when it is not
        // yet evaluated or does not fit.
        if (record.bNew)
            return Equip.RedPointType.eNew;
        if (!record.bEvaluation)
            return Equip.RedPointType.eNone;
        if (RoleModuleProxy.IsEquipFit(record.sUniqueID, 0) != 0)
            return Equip.RedPointType.eUnfit;
        // The level is tested before the empty slot, so a piece the hero is still too low for gets
        // no wear mark even if its slot is free.
        if (!RoleModuleProxy.CheckCanWearByLevel(row.LevelLimit, 0))
            return Equip.RedPointType.eNone;
        if (RoleModuleProxy.IsWearEmpty(row.Position, 0))
            return Equip.RedPointType.eWear;

        // For the best mark, the piece must be the one GetBestEquip names for its position and
        // must also beat the weakest piece worn there. With 120 as the weakest, a piece of 120
        // gets no mark and one of 121 does. With nothing to compare against, it has to be above 0.
        var worst = RoleModuleProxy.CurRole()?.Data?.iRoleID is { } roleId ? EquipModuleProxy.GetWorstWear(roleId, row.Position) : null;
        return EquipModuleProxy.GetBestEquip(row.Position, true, charId)?.Data?.sUniqueID == record.sUniqueID
            && piece.Attribute.EquipFighting > (worst?.Attribute.EquipFighting ?? 0)
            ? Equip.RedPointType.eBest
            : Equip.RedPointType.eNone;
    }

    private void UpdateItems()
    {
        ClearItems();
        var bag = Facade.Instance.RetrieveData<BagItemModuleProxy.Transfer>(BagItemModuleProxy.NAME)?.items;
        // Without bag data the loop runs over nothing, and the dividing line and the list are
        // hidden below.
        foreach (var item in bag?.Values ?? Enumerable.Empty<BagItemModuleProxy.Item>())
        {
            var cell = SpawnItem();
            cell.go.Transform.SetParentNormal(itemsList);
            cell.data = item;
            cell.UpdateUI();
            _items.Add(cell);
        }

        line.SetActive(_items.Count > 0);
        itemsList.SceneObject.SetActive(_items.Count > 0);
        if (itemsList is UiRect rect)
            Layout.RebuildNow(rect);
    }

    private Equip AddEquip(EquipModuleProxy.Equip piece)
    {
        // Appends a cell for the piece but does not draw it: the caller sets the mark first and
        // then calls UpdateUI. Moving it to the end keeps the children in the sorted order.
        var cell = SpawnEquip();
        cell.data = piece;
        cell.go.Transform.SetParentNormal(equipsList);
        cell.go.Transform.MoveToLastSibling();
        _equips.Add(cell);
        return cell;
    }

    private Equip SpawnEquip()
    {
        if (_equipPoolQueue.TryDequeue(out var free))
        {
            free.go.SetActive(true);
            return free;
        }

        // The tap handler is bound once, when the cell is made. The wear slots get their cells
        // here too, so a tap on a worn piece opens the same detail window.
        var cell = Equip.Make(Scene.Instantiate(equipTemplate!), equipsPool);
        cell.OnTap = OnTapEquip;
        return cell;
    }

    private void DespawnEquip(Equip cell)
    {
        // Re-parenting also fetches back a cell that has flown into a slot or still lies under the
        // choice node. Its data and mark stay on it until the next user overwrites them.
        cell.go.Transform.SetParentNormal(equipsPool);
        _equipPoolQueue.Enqueue(cell);
    }

    private void ClearEquips()
    {
        _equips.ForEach(DespawnEquip);
        _equips.Clear();
    }

    private Item SpawnItem()
    {
        if (_itemPoolQueue.TryDequeue(out var free))
            return free;

        var cell = Item.Make(Scene.Instantiate(itemTemplate!), itemsPool);
        cell.OnTap = OnTapItem;
        return cell;
    }

    private void ClearItems()
    {
        foreach (var cell in _items)
        {
            cell.go.Transform.SetParentNormal(itemsPool);
            _itemPoolQueue.Enqueue(cell);
        }

        _items.Clear();
    }

    private static void OnTapEquip(Equip cell)
    {
        // A cell with no record behind it ignores the tap, and the earlier selection stands.
        if (cell.data?.Data is not { } record)
            return;

        // The selection and the detail window's statics are set before ShowWindow, so they are in
        // place when the window opens.
        selectedEquip = cell;
        _selectedEquipUid = record.sUniqueID;
        EquipDetail_Panel.opener = EquipDetail_Panel.Opener.eEquip;
        EquipDetail_Panel.ShowEquip = cell.data;
        App_Panel.ShowWindow(PanelType.WindowID_EquipDetail);
    }

    private static void OnTapItem(Item cell)
    {
        SelectedItem = cell;
        EquipDetail_Panel.opener = EquipDetail_Panel.Opener.eItem;
        App_Panel.ShowWindow(PanelType.WindowID_EquipDetail);
    }

    /// <summary>The detail window hands back a piece that fits several taken slots: the player picks the one to replace.</summary>
    private void ChooseSlot(List<int> slots)
    {
        // The lists make way for the choice. CancelChoose(true) brings them back by redrawing
        // them; CancelChoose(false) leaves them hidden until a later redraw.
        equipsList.SceneObject.SetActive(false);
        line.SetActive(false);
        itemsList.SceneObject.SetActive(false);
        chooseMask.SetActive(true);
        // The bag may have been drawn again since the tap, its cells handed to other pieces: the cell carried to the
        // choice shows the piece being worn.
        if (SelectedEquip is { data: not null } cell)
        {
            // Reading SelectedEquip has just pointed the cell at the current record of the tapped
            // piece, but that does not draw it, so the mark and the picture are renewed here.
            cell.RedPoint = MarkOf(cell.data, RoleModuleProxy.CurRole()?.Bean.CharID ?? 0);
            cell.UpdateUI();
            cell.go.Transform.SetParent(choose);
            cell.go.Transform.MoveToFirstSibling();
            // Input is off while the cell flies, and the end of the flight turns it on again.
            App_Panel.InteractableUI(false);
            cell.go.Transform.MoveLocalTo(location.LocalPosition, wearTime).WhenDone(() => App_Panel.InteractableUI(true));
        }

        foreach (var slot in slots)
        {
            // The numbers are slot bits, the keys of _wears: 4 is the third slot. A number with no
            // slot is skipped.
            if (!_wears.TryGetValue(slot, out var wear))
                continue;

            wear.hint?.SetActive(true);
            if (wear.shield is { } shield)
            {
                // The shield must be active, enabled and offered to the mask: the mask lets a tap
                // through where an offered shield is active in the scene.
                shield.SceneObject.SetActive(true);
                shield.SetEnable(true);
                chooseMask.GetComponent<SlotChoiceMask>()?.Offer(shield);
            }
        }
    }

    private void OnChooseSlot(int slot)
    {
        // The request goes by the stored id and not by the cell, which may have changed hands.
        // There is no redraw after it, because FlyIntoSlot needs the bag cell still in _equips to
        // find and move it.
        if (_selectedEquipUid is { } uid)
            EquipModuleProxy.SendSetEquipReq(uid, slot);
        CancelChoose(false);
    }

    public void CancelChoose(bool updateUI)
    {
        chooseMask.SetActive(false);
        // Emptying the offer keeps this choice's shields from letting taps through the mask at the
        // next one.
        chooseMask.GetComponent<SlotChoiceMask>()?.Clear();
        // The cell goes back to the list if it still lies under the choice node; one that a redraw
        // has already returned to the pool is left there. Hints and shields are switched off by
        // UpdateWear, not here.
        if (selectedEquip is { } cell && cell.go.Transform.Parent == choose)
        {
            cell.go.Transform.SetParentNormal(equipsList);
            cell.go.Transform.MoveToLastSibling();
        }

        if (!updateUI)
            return;

        UpdateWear();
        UpdateEquips();
        UpdateItems();
    }

    /// <summary>The piece worn flies from the bag into its slot; the page then draws itself again.</summary>
    private void FlyIntoSlot(EquipModuleProxy.Equip worn)
    {
        // The flight needs a bag cell that shows this piece and a slot whose bit equals the
        // piece's iPos.
        var uid = worn.Data?.sUniqueID;
        if (_equips.Find(cell => cell.data?.Data?.sUniqueID == uid) is not { } cell || !_wears.TryGetValue(worn.Data!.iPos, out var wear))
            return;

        App_Panel.InteractableUI(false);
        // The slots stand where their rectangles put them: drawn last, the target slot keeps the flying cell over the others.
        wear.go.Transform.MoveToLastSibling();
        // The position is saved and put back around the change of parent, so the flight starts
        // where the cell stood in the bag.
        var from = cell.go.Transform.Position;
        cell.go.Transform.SetParent(wear.wearParent);
        cell.go.Transform.Position = from;
        // The target is a local position, which holds because the slot's parent node is a child of
        // wearParent, where the cell now lies. On landing, UpdateWear draws the piece in the
        // slot's own cell and UpdateEquips sends the flying one back to the pool.
        cell.go.Transform.MoveLocalTo(wear.parent.LocalPosition, wearTime).WhenDone(() =>
        {
            UpdateWear();
            UpdateEquips();
            UpdateItems();
            UpdateProperties();
            App_Panel.InteractableUI(true);
            if (equipsList is UiRect rect)
                Layout.RebuildNow(rect);
        });
    }
}
