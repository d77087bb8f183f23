/*
 * Answers questions about the player's equipment through a single EquipData, mEquip, and turns
 * drops into pieces for it. Drops pass through NewPiece and then AddEquipInternal. Worn pieces
 * take two steps: wears holds a unique id per slot, and that id is looked up in the bag.
 */
namespace Hollowgate.Game;

// The equipment bag, made anew and empty at every start, and its lookups.
public sealed partial class LocalSave
{
    /// <summary>
    /// Both slots are indexes into mEquip.wears.
    /// </summary>
    private const int WeaponSlot = 0;
    private const int ArmourSlot = 1;

    /// <summary>Display colours of the equipment qualities.</summary>
    public static readonly Dictionary<int, Color> QualityColors = new()
    {
        [0] = Rgb(226, 226, 226),
        [1] = Rgb(226, 226, 226),
        [2] = Rgb(105, 217, 99),
        [3] = Rgb(58, 191, 227),
        [4] = Rgb(215, 108, 255),
        [5] = Rgb(215, 108, 255),
        [6] = Rgb(254, 228, 17),
        [7] = Rgb(255, 235, 14),
        [8] = Rgb(255, 235, 14),
        [9] = Rgb(255, 235, 14),
    };

    public EquipData mEquip { get; private set; } = new();

    public EquipOne? GetEquipByUniqueID(string? id) => mEquip.GetEquipByUniqueID(id);

    public EquipOne? GetPropByID(int equipid) => mEquip.GetPropByID(equipid);

    public List<EquipOne> GetHaveEquips(bool havewear) => mEquip.GetHaveEquips(havewear);

    public List<EquipOne> GetProps(int type, bool havewear) => mEquip.GetProps(type, havewear);

    /// <summary>
    /// Unlike AddProps, this checks neither the drop's type nor Overlying, so the caller must pass
    /// a drop whose id is an equipment id.
    /// </summary>
    public void AddProp(Cfg_Drop_Mgr.DropData item) => mEquip.AddEquipInternal(NewPiece(item));

    /// <summary>Only the equipment drops that stack go in.</summary>
    public void AddProps(List<Cfg_Drop_Mgr.DropData> list)
    {
        foreach (var item in list)
        {
            if (item.type != PropType.eEquip)
                continue;

            // Overlying is read from the piece, not the drop, so the piece is built first and
            // dropped again if it does not stack.
            var piece = NewPiece(item);
            if (piece.Overlying)
                mEquip.AddEquipInternal(piece);
        }
    }

    /// <summary>The icon of the worn weapon; 0 when none.</summary>
    public int Equip_GetWeapon() => WornIcon(WeaponSlot);

    public int Equip_GetCloth() => WornIcon(ArmourSlot);

    /// <summary>The worn pet pieces, in slot order.</summary>
    public List<EquipOne> Equip_get_equip_babies()
    {
        var babies = new List<EquipOne>();
        foreach (var id in mEquip.wears)
        {
            // A slot whose id finds no piece gives null, which fails the pattern and is skipped.
            if (mEquip.GetEquipByUniqueID(id) is { IsBaby: true } piece)
                babies.Add(piece);
        }

        return babies;
    }

    /// <summary>Some owned piece needs this material for its upgrade.</summary>
    public bool Equip_can_drop_equipexp(int id) => mEquip.list.Values.Any(piece => piece.NeedMatID == id);

    private static EquipOne NewPiece(Cfg_Drop_Mgr.DropData item) =>
        new() { UniqueID = Utils.GenerateUUID(), EquipID = item.id, Level = 1, Count = item.count };

    /// <summary>
    /// Dividing by 255f keeps the fraction: 105 gives about 0.41, where whole-number division would
    /// give 0.
    /// </summary>
    private static Color Rgb(int red, int green, int blue) => new(red / 255f, green / 255f, blue / 255f);

    /// <summary>
    /// wear_enable is tested first, so wears is not indexed while it is false; a missing piece or
    /// record also gives 0.
    /// </summary>
    private int WornIcon(int slot) =>
        mEquip.wear_enable && mEquip.GetEquipByUniqueID(mEquip.wears[slot])?.data is { } record ? record.EquipIcon : 0;

    /// <summary>
    /// Replaces the whole object, so a reference to the earlier mEquip no longer shows the current
    /// bag.
    /// </summary>
    private void InitEquips()
    {
        mEquip = new EquipData();
        mEquip.Init();
        mEquip.init_equipone_uniqueid();
    }
}
