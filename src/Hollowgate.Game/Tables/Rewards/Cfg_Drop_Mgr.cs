/*
 * Rolls the rewards of drop ids and reads rewards that are written as text. GetDropList makes a
 * DropOneIDData from an id's row at the first request and rolls on that same object afterwards.
 * The gold multiplier is kept with the highest room asked about so far, and stays in force for
 * lower rooms until ClearGoldDrop forgets that room.
 */
namespace Hollowgate.Game;

/// <summary>Turns drop ids and reward texts into rolled rewards.</summary>
public sealed partial class Cfg_Drop_Mgr() : BundleTable<Cfg_Drop, TDrop_Drop, int>("Drop_Drop")
{
    private const string Tag = "Drop_DropModel_Extra";

    /// <summary>
    /// The lambda puts off finding the manager until the dice ask for the multiplier.
    /// </summary>
    private static readonly DropDice Dice = new(Rng.Range, () => Tables.Drop_Drop.GetGoldDropPercent());

    private readonly Dictionary<int, DropOneIDData> list = [];
    /// <summary>
    /// -1 lies below room 0, so the first room of a battle already causes a lookup.
    /// </summary>
    private int golddroproom = -1;
    private float golddroppercent = 1f;

    private static Cfg_Local_MgrManager Tables => Cfg_Local_MgrManager.Instance;

    /// <summary>Reads "type;id;count".</summary>
    public static DropData GetDropData(string text) => new(RolledDrop.Parse(text));

    public static List<DropData> GetDropDatas(IEnumerable<string> texts) => [.. texts.Select(GetDropData)];

    public static DropSaveOneData GetDropOne(string text)
    {
        var entry = new DropSaveOneData();
        entry.Init(text);
        return entry;
    }

    /// <summary>A fresh roll. An id without a row is logged and drops nothing.</summary>
    public List<DropData> GetDropList(int dropid)
    {
        // An id without a row is not stored, so each request for it searches the table and logs
        // again.
        if (!list.ContainsKey(dropid) && GetBeanById(dropid) is { } bean)
            list[dropid] = new DropOneIDData(bean);
        if (list.TryGetValue(dropid, out var drop))
            return drop.GetRandomDrop();

        TableLog.Error(Tag, "GetDropList dropid:{0} is not in Drop_Drop!", dropid);
        return [];
    }

    /// <summary>The gold multiplier of the furthest room of this battle; 1 outside a battle.</summary>
    public float GetGoldDropPercent()
    {
        if (RunningGame.Room is not { } room)
            return golddroppercent = 1f;

        // After room 5, a call in room 3 still returns room 5's multiplier; room 6 looks up a new
        // one.
        if (room > golddroproom)
        {
            golddroproom = room;
            golddroppercent = Tables.Stage_Level_stagechapter.GetGoldDropPercent(room);
        }

        return golddroppercent;
    }

    public void ClearGoldDrop() => golddroproom = -1;

    public int GetDropGold(List<DropData>? list) => CountCurrency(list, 1);

    public int GetDropDiamond(List<DropData>? list) => CountCurrency(list, 2);

    public int GetDropKey(List<DropData>? list) => CountCurrency(list, 3);

    public int GetDropExp(List<DropData>? list) => CountCurrency(list, 1001);

    public int GetDropDiamondBoxNormal(List<DropData>? list) => CountCurrency(list, 21);

    public int GetDropDiamondBoxLarge(List<DropData>? list) => CountCurrency(list, 22);

    public List<DropData> GetDropEquips(List<DropData>? list) => list?.FindAll(drop => drop.type == PropType.eEquip) ?? [];

    /// <summary>Shuffles the equipment to the front; the rest follows in reverse order.</summary>
    public void RandomList(List<DropData> list)
    {
        // The others must be taken out before RemoveAll deletes them. With equipment E and F, the
        // list A, E, B, F ends as E and F in random order, then B, A.
        var others = list.FindAll(drop => drop.type != PropType.eEquip);
        others.Reverse();
        list.RemoveAll(drop => drop.type != PropType.eEquip);
        GameCommonFuns.RandomSort(list);
        list.AddRange(others);
    }

    /// <summary>
    /// A null list counts as 0. Counts of 30 and 20 under the same id give 50; a total beyond int
    /// throws, because Sum is checked.
    /// </summary>
    private static int CountCurrency(List<DropData>? drops, int id) =>
        drops?.Where(drop => drop.type == PropType.eCurrency && drop.id == id).Sum(drop => drop.count) ?? 0;
}
