/*
 * Keeps the player's equipment in a map by unique id, beside a list of wear slots that point into
 * it by the same ids. A worn piece is recorded twice, in its slot and in its own WearIndex, and
 * EquipWear, EquipUnwear and CheckWears keep the two in step. Init repairs the slots and builds
 * the unsaved lookups; later changes go through the add, wear and remove methods, which call
 * Refresh to save. mCombines and mEquipExpCanDropList are derived from the map, so code that adds
 * pieces must bring them up to date.
 */
using System.Text.Json.Serialization;

namespace Hollowgate.Game;

/// <summary>The bag: owned pieces by unique id, and the six wear slots holding unique ids.</summary>
public sealed class EquipData : LocalSaveBase
{
    public Dictionary<string, LocalSave.EquipOne> list = [];
    public List<string?> wears = [];

    [JsonIgnore]
    public List<string> invalids = [];

    [JsonIgnore]
    public bool bRefresh;

    /// <summary>
    /// Init sets this when the slot list already had entries, and leaves it as it was when it has
    /// to fill an empty list.
    /// </summary>
    [JsonIgnore]
    public bool bInitWear;

    [JsonIgnore]
    public Action? mUpdateAction;

    [JsonIgnore]
    public int equipidd = 1010101;

    /// <summary>Materials that some owned piece needs for its upgrade.</summary>
    [JsonIgnore]
    public List<int> mEquipExpCanDropList = [];

    /// <summary>Pieces that do not stack, counted by equipment id.</summary>
    [JsonIgnore]
    public Dictionary<int, int> mCombines = [];

    [JsonIgnore]
    public bool wear_enable => wears is { Count: >= LocalSave.EquipCount };

    public void Init()
    {
        bRefresh = true;
        if (wears.Count > 0)
            bInitWear = true;
        else
            wears.AddRange(Enumerable.Repeat<string?>(null, LocalSave.EquipCount));

        CheckWears();
        combine_refresh();
        Refresh_EquipExp_CanDrop();
        mUpdateAction?.Invoke();
        LocalSave.Notify("MainUI_EquipRedCountUpdate");
    }

    /// <summary>The map's keys are what the file keeps of the ids.</summary>
    public void init_equipone_uniqueid()
    {
        foreach (var (id, piece) in list)
            piece.UniqueID = id;
    }

    public LocalSave.EquipOne? GetEquipByUniqueID(string? id) =>
        string.IsNullOrEmpty(id) ? null : list.GetValueOrDefault(id);

    /// <summary>
    /// Several pieces that do not stack can share an equipment id; the first one found is returned.
    /// </summary>
    public LocalSave.EquipOne? GetPropByID(int equipid) => list.Values.FirstOrDefault(piece => piece.EquipID == equipid);

    public LocalSave.EquipOne? get_by_rowid(ulong rowid) => list.Values.FirstOrDefault(piece => piece.RowID == rowid);

    public LocalSave.EquipOne? get_by_row_id(ulong rowid) => get_by_rowid(rowid);

    public List<LocalSave.EquipOne> GetHaveEquips(bool havewear) =>
        [.. list.Values.Where(piece => piece.PropType == 0 && (havewear || !piece.IsWear))];

    /// <param name="type">-1 for any.</param>
    public List<LocalSave.EquipOne> GetProps(int type, bool havewear) =>
        [.. list.Values.Where(piece => (type == -1 || piece.PropType == type)
            && (piece.PropType == 0 ? havewear || !piece.IsWear : piece.Count > 0))];

    /// <summary>
    /// The index must lie within wears. The piece is looked up by its id, so the owned object is
    /// marked even when data is another instance.
    /// </summary>
    public void EquipWear(LocalSave.EquipOne data, int index)
    {
        if (GetEquipByUniqueID(data.UniqueID) is not { } piece)
        {
            Diagnostic.Error("LocalSave_Equip UniqueID:{0} EquipID:{1} don't int bags.", data.UniqueID, data.EquipID);
            return;
        }

        // The slot's present piece is taken off first, or it would keep a WearIndex for a slot it
        // no longer holds. That step saves and notifies by itself, before the new piece goes in.
        if (wears[index] is { } worn)
            EquipUnwear(worn);

        piece.WearIndex = index;
        wears[index] = piece.UniqueID;
        Changed();
    }

    public void EquipUnwear(string uniqueid)
    {
        if (GetEquipByUniqueID(uniqueid) is not { } piece)
            return;

        if (piece.WearIndex >= 0 && piece.WearIndex < wears.Count)
            wears[piece.WearIndex] = null;

        piece.WearIndex = -1;
        Changed();
    }

    /// <summary>A stack is emptied and stays; a piece is taken off and removed.</summary>
    public void RemoveEquip(string uniqueid)
    {
        if (GetEquipByUniqueID(uniqueid) is not { } piece)
            return;

        if (piece.Overlying)
        {
            piece.Count = 0;
        }
        else
        {
            // Comes before the removal, because EquipUnwear finds the piece through list and would
            // otherwise return early, leaving the id in its slot.
            EquipUnwear(uniqueid);
            list.Remove(uniqueid);
        }

        combine_refresh();
        Refresh();
    }

    /// <summary>
    /// Clears the new mark, in spite of the name.
    /// </summary>
    public void SetNew(string uniqueid)
    {
        if (GetEquipByUniqueID(uniqueid) is not { } piece)
            return;

        piece.bNew = false;
        Refresh();
        LocalSave.Notify("MainUI_EquipRedCountUpdate");
    }

    /// <summary>
    /// Needs a non-null UniqueID, which becomes the key. A piece already under that key is replaced
    /// whole, where AddEquipInternal would merge.
    /// </summary>
    public void AddEquip(LocalSave.EquipOne equip)
    {
        list[equip.UniqueID!] = equip;
        Refresh_EquipExp_CanDrop(equip);
        combine_refresh();
        LocalSave.Notify("MainUI_EquipRedCountUpdate");
        Refresh();
    }

    /// <summary>Stacks add up; a piece already owned, by row id or else by unique id, takes the new data.</summary>
    public void AddEquipInternal(LocalSave.EquipOne data)
    {
        // The id may become the map key, so a missing one is generated before any branch uses it.
        if (string.IsNullOrEmpty(data.UniqueID))
        {
            Diagnostic.Error("AddEquipInternal m_nRowID:{0} uuid is null", data.RowID);
            data.UniqueID = Utils.GenerateUUID();
        }

        // A stack is matched by EquipID, not by unique id: with 5 held and 3 arriving, the owned
        // stack goes to 8 and data itself is not stored.
        if (data.Overlying)
        {
            data.bNew = false;
            if (GetPropByID(data.EquipID) is { } stack)
                stack.Count += data.Count;
            else
                list[data.UniqueID] = data;
        }
        else if (data.RowID != 0 && get_by_rowid(data.RowID) is { } byRow)
        {
            // RowID 0 never leads here, or a piece without a row id would take over another that
            // lacks one.
            TakeOver(byRow, data);
        }
        else if (GetEquipByUniqueID(data.UniqueID) is { } byId)
        {
            TakeOver(byId, data);
            Diagnostic.Log($"UniqueID = {data.UniqueID} rowid {data.RowID} equipid {data.EquipID} is in list");
        }
        else
        {
            Diagnostic.Log($"UniqueID = {data.UniqueID} rowid {data.RowID} equipid {data.EquipID} dont in list");
            list[data.UniqueID] = data;
        }

        if (GameLogic.Hold.Exists())
            GameLogic.Hold.Guide.mEquip?.StartGuide();
        Refresh_EquipExp_CanDrop(data);
        combine_refresh();
        LocalSave.Notify("MainUI_EquipRedCountUpdate");
        Refresh();
    }

    public bool IsEmpty() => list.Count == 0;

    /// <summary>Not saved.</summary>
    public void ClearEquip() => list.Clear();

    public void SetWears(bool value) => bInitWear = value;

    public void UpdateCallBack() => mUpdateAction?.Invoke();

    /// <summary>
    /// Counts afresh from an empty map, so it can follow any change: two non-stacking pieces of one
    /// id beside a stack give a single entry of 2.
    /// </summary>
    public void combine_refresh()
    {
        mCombines.Clear();
        foreach (var piece in list.Values)
        {
            if (!piece.Overlying)
                mCombines[piece.EquipID] = mCombines.GetValueOrDefault(piece.EquipID) + 1;
        }
    }

    /// <summary>
    /// Adds to the list without clearing it, so ids found earlier stay.
    /// </summary>
    public void Refresh_EquipExp_CanDrop()
    {
        foreach (var piece in list.Values)
            Refresh_EquipExp_CanDrop(piece);
    }

    public void Refresh_EquipExp_CanDrop(LocalSave.EquipOne? one)
    {
        if (one?.data != null && one.NeedMatID > 0)
            Refresh_EquipExp_CanDrop(one.NeedMatID);
    }

    public void Refresh_EquipExp_CanDrop(int id)
    {
        if (id > 0 && !mEquipExpCanDropList.Contains(id))
            mEquipExpCanDropList.Add(id);
    }

    protected override void OnRefresh()
    {
        bRefresh = true;
        FileUtils.WriteEquip("18.txt", this);
    }

    /// <summary>
    /// Makes slots and pieces agree in three passes: repeated ids, unknown ids, then each worn
    /// piece's WearIndex.
    /// </summary>
    private void CheckWears()
    {
        for (var i = 0; i < wears.Count - 1; i++)
        {
            // The first slot holding an id keeps it: a, b, a becomes a, b, null.
            for (var j = i + 1; wears[i] != null && j < wears.Count; j++)
            {
                if (wears[j] == wears[i])
                    wears[j] = null;
            }
        }

        // Ids the map lacks are dropped before the last loop, whose indexer would throw on them.
        for (var i = 0; i < wears.Count; i++)
        {
            if (wears[i] is { } id && !list.ContainsKey(id))
                wears[i] = null;
        }

        for (var i = 0; i < wears.Count; i++)
        {
            if (wears[i] is { } id)
                list[id].WearIndex = i;
        }
    }

    // The owned piece keeps its own id, slot and marks.
    private static void TakeOver(LocalSave.EquipOne known, LocalSave.EquipOne data) =>
        (known.RowID, known.EquipID, known.Level, known.Count) = (data.RowID, data.EquipID, data.Level, data.Count);

    private void Changed()
    {
        Refresh();
        mUpdateAction?.Invoke();
        LocalSave.Notify("MainUI_EquipRedCountUpdate");
    }
}
