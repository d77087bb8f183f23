/*
 * Looks up equipment rows and works out what an owned piece gives at its level. Most questions
 * about a piece go through RecordOf, which falls back to a blank record, and then through
 * AttributesAt, which parses the attribute strings and adds the growth. The display methods put
 * the slot bonus and the label on top of that. Picking by quality relies on an index that Init
 * builds from the loaded rows, so Init must run before GetQuality or RandomByQuality.
 */
using static Hollowgate.Game.Cfg_Goods_goods;

namespace Hollowgate.Game;

/// <summary>The equipment table, and what an owned piece is worth at its level. A piece without a row has nothing.</summary>
public sealed class Cfg_Equip__Mgr() : BundleTable<Cfg_Equip, TEquip, int>("Equip_equip")
{
    /// <summary>
    /// One instance stands in for every missing row, so it must not be changed. Its empty arrays
    /// make the loops over it yield nothing.
    /// </summary>
    private static readonly Cfg_Equip Unknown = new();

    private readonly Dictionary<int, List<int>> mQualities = [];

    public void Init()
    {
        // Cleared first, so that a second Init does not list each id twice.
        mQualities.Clear();
        foreach (var bean in _BeanList.Where(bean => bean.Overlying == 0))
            AddTo(mQualities, bean.Quality, bean.Id);
    }

    /// <summary>The ids of a quality, materials left out.</summary>
    public List<int>? GetQuality(int quality) => mQualities.GetValueOrDefault(quality);

    /// <summary>
    /// Gives 0 when the quality has no pieces, which is also the answer before Init has run.
    /// </summary>
    public int RandomByQuality(int quality) => GetQuality(quality) is { } ids ? ids[Rng.Range(0, ids.Count)] : 0;

    /// <summary>The upgrade materials, which the bag holds as items of these ids.</summary>
    public const int FirstEquipExp = 30101, LastEquipExp = 30104;

    public static bool IsEquipExp(int id) => id is >= FirstEquipExp and <= LastEquipExp;

    /// <summary>
    /// The upper bound is exclusive, hence the + 1 that lets the last material be drawn.
    /// </summary>
    public int RandomEquipExp() => Rng.Range(FirstEquipExp, LastEquipExp + 1);

    /// <summary>
    /// Materials are not left out here, unlike in GetQuality.
    /// </summary>
    public List<int> GetListByPosition(int position) =>
        _BeanList.FindAll(bean => bean.Position == position).ConvertAll(bean => bean.Id);

    public int GetAttributeAllCount(int id) => GetBeanById(id) is { } bean ? bean.Attributes.Length + bean.Skills.Length : 0;

    /// <summary>
    /// Takes the level as it stands, without the cap or the slot bonus of GetEquipShowAttrs.
    /// </summary>
    public List<GoodData> GetEquipAttributes(LocalSave.EquipOne piece) => AttributesAt(piece, piece.Level);

    /// <summary>The attributes to show: within the level cap, and with the hero's bonus for the slot.</summary>
    public List<GoodShowData> GetEquipShowAttrs(LocalSave.EquipOne piece) =>
        AttributesAt(piece, Math.Clamp(piece.Level, 0, piece.CurrentMaxLevel)).ConvertAll(data =>
        {
            data.value = WithSlotBonus(piece, data);
            return Show(piece, data);
        });

    /// <summary>What the next level adds to each attribute, such as "+ 4" or "+ 2%".</summary>
    public List<string> GetEquipAttributesNext(LocalSave.EquipOne piece)
    {
        var next = AttributesAt(piece, piece.Level + 1);
        // A flat attribute shows the difference of two totals, each cut to a whole number after
        // the bonus. With a value of 10, a growth of 4 and a bonus of 25%, 12.5 and 17.5 become 12
        // and 17, so the line reads "+ 5".
        return
        [
            .. GetEquipAttributes(piece).Select((now, i) => now.percent
                ? $"+ {RecordOf(piece).AttributesUp[i]}%"
                : $"+ {WithSlotBonus(piece, next[i]) - WithSlotBonus(piece, now)}"),
        ];
    }

    /// <summary>A line for each added attribute. Added skills have no line.</summary>
    public List<string> GetEquipShowAddAttributes(LocalSave.EquipOne piece)
    {
        var lines = new List<string>();
        foreach (var addition in RecordOf(piece).AdditionSkills)
        {
            if (IsSkill(addition))
                Log.Error("GetLanguageByTIDx");
            else
                lines.Add(Show(piece, GetGoodData(addition)).ToString());
        }

        return lines;
    }

    public List<string> GetEquipAddAttributes(LocalSave.EquipOne piece) =>
        [.. RecordOf(piece).AdditionSkills.Where(addition => !IsSkill(addition))];

    public List<int> GetSkills(LocalSave.EquipOne piece) => [.. RecordOf(piece).AdditionSkills.Where(IsSkill).Select(Cells.Int)];

    public List<int> GetAdditionSkills_ui(LocalSave.EquipOne piece) => GetSkills(piece);

    /// <summary>
    /// The two kinds share one array and are told apart only by form: an entry that parses as a
    /// whole number is a skill id.
    /// </summary>
    private static bool IsSkill(string addition) => Cells.TryInt(addition, out _);

    private static long WithSlotBonus(LocalSave.EquipOne piece, GoodData data) =>
        (long)(data.value * (1f + RunningGame.SlotBonus(piece.Position)));

    private static GoodShowData Show(LocalSave.EquipOne piece, GoodData data)
    {
        var shown = GetGoodShowData(data);
        // The test reads the raw type, while the prefix goes before the label made from it.
        if (piece.IsBaby && !data.goodType.Contains("EquipBaby:"))
            shown.goodType = DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_1700111) + shown.goodType;

        return shown;
    }

    private Cfg_Equip RecordOf(LocalSave.EquipOne piece) => GetBeanById(piece.EquipID) ?? Unknown;

    private List<GoodData> AttributesAt(LocalSave.EquipOne piece, int level)
    {
        var record = RecordOf(piece);
        var attributes = new List<GoodData>(record.Attributes.Select(GetGoodData));
        // Growth counts from level 1, which adds nothing. At level 5 a growth of 3 adds 12, or
        // 1200 for a percentage, whose values are in hundredths of a percent.
        for (var i = 0; i < attributes.Count; i++)
            attributes[i].value += (level - 1) * record.AttributesUp[i] * (attributes[i].percent ? 100 : 1);

        return attributes;
    }
}
