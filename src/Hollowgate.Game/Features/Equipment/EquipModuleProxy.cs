namespace Hollowgate.Game;

/// <summary>
/// The pieces of equipment that the player owns on the server, with their rows and attribute sheets. Pieces come and go only
/// by the server's word: its answers at login, its data pushes and the replies handled here.
/// </summary>
public sealed partial class EquipModuleProxy(EquipModuleProxy.Transfer data) : ModuleBase(NAME, data)
{
    public new const string NAME = "EquipModuleProxy";

    private static Cfg_Local_MgrManager Tables => Cfg_Local_MgrManager.Instance;

    private static Transfer? Pool => Facade.Instance.RetrieveData<Transfer>(NAME);

    public Transfer? GetTransfer() => Data as Transfer;

    public override void OnRegister()
    {
        base.OnRegister();
        LoadBeans();
        RegisterProtocol();
    }

    /// <summary>Merges by unique id: a known piece takes the new record in its place, a new one goes to the end.</summary>
    public void UpdateEquips(List<TEquipmentItem>? records)
    {
        if (records is null || GetTransfer() is not { } transfer)
            return;

        foreach (var record in records)
        {
            if (record is null)
                continue;

            if (transfer.Equips.Find(piece => piece.Data?.sUniqueID == record.sUniqueID) is { } known)
                known.Data = record;
            else
                transfer.Equips.Add(new Equip { Data = record });
        }
    }

    public void RemoveEquips(List<TEquipmentItem>? records)
    {
        if (records is null || GetTransfer() is not { } transfer)
            return;

        foreach (var record in records)
            transfer.Equips.RemoveAll(piece => piece.Data?.sUniqueID == record.sUniqueID);
    }

    public void ClearEquips() => GetTransfer()?.Equips.Clear();

    /// <summary>The highest level of each upgrade group.</summary>
    private void LoadBeans()
    {
        if (GetTransfer() is not { } transfer)
            return;

        foreach (var row in Tables.Equip_Upgrade.GetAllBeans())
        {
            if (!transfer.equipMaxLevel.TryGetValue(row.GroupId, out var highest) || row.LevelId > highest)
                transfer.equipMaxLevel[row.GroupId] = row.LevelId;
        }
    }

    /// <summary>The pool's piece of that unique id, without a word when there is none.</summary>
    private static Equip? FindEquip(string uid) => Pool?.Equips.Find(piece => piece.Data?.sUniqueID == uid);

    public sealed class Transfer
    {
        /// <summary>In the order in which they first came.</summary>
        public List<Equip> Equips = [];

        /// <summary>By upgrade group.</summary>
        public Dictionary<int, int> equipMaxLevel = [];
    }
}
