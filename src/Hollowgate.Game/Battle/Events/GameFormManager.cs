/*
 * Draws ids by weight from named pools that Init fills from the configuration tables. Callers
 * choose a pool by one of the name constants: GetRandomID draws a single id, while GetGreedySkill
 * draws several different ones from a copy. RemoveID takes an entry out of the pool itself, and
 * that lasts until Release builds the pools anew. TranslateEventEffToTableData uses none of the
 * pools; it turns a turntable award into a wheel slot.
 */
namespace Hollowgate.Game;

/// <summary>
/// The battle's weighted pools for the in-battle events, each built from its table; the battle's manager root owns it
/// and rebuilds it when the battle is torn down.
/// </summary>
public sealed partial class GameFormManager
{
    public const string AngelSkill = "AngelSkill";
    public const string DemonSkill = "DemonSkill";
    public const string GameTurntable = "GameTurntable";
    public const string GreedySkillBig = "GreedySkillBig";
    public const string GreedySkillSmall = "GreedySkillSmall";
    public const string LevelDropIn = "LevelDropIn";

    /// <summary>
    /// Once Init has run, each name constant has a list here, empty if its table gave no rows.
    /// Looking up another name throws KeyNotFoundException.
    /// </summary>
    private readonly Dictionary<string, List<WeightData>> weightList = [];

    public GameFormManager() => Init();

    /// <summary>
    /// Gives the live list: a later RemoveID shows through it, but Release puts new lists in place,
    /// so a reference held across it goes stale.
    /// </summary>
    public IReadOnlyList<WeightData> this[string name] => weightList[name];

    public void Init()
    {
        // The lists must exist before the rows are read, because Add looks its list up and does
        // not create it.
        foreach (var name in new[] { AngelSkill, DemonSkill, GameTurntable, GreedySkillBig, GreedySkillSmall, LevelDropIn })
            weightList[name] = [];

        var tables = Cfg_Local_MgrManager.Instance;
        foreach (var row in tables.Room_eventangelskill.GetAllBeans())
            Add(AngelSkill, row.EventID, row.Weight);
        foreach (var row in tables.Room_eventdemontext2skill.GetAllBeans())
            Add(DemonSkill, row.EventID, row.Weight);
        foreach (var row in tables.Room_eventgameturn.GetAllBeans())
            Add(GameTurntable, row.EventID, row.Weight);
        foreach (var row in tables.Skill_greedyskill.GetAllBeans().Where(static row => row.Type == 0))
            Add(GreedySkillBig, row.SkillID, row.Weight);
        // Type 0 went to the big pool above and type 2 goes to neither, so a row of type 1 or 3
        // lands here.
        foreach (var row in tables.Skill_greedyskill.GetAllBeans().Where(static row => row.Type is not 0 and not 2))
            Add(GreedySkillSmall, row.SkillID, row.Weight);
        foreach (var row in tables.Skill_dropin.GetAllBeans())
            Add(LevelDropIn, row.ID, row.Weight);
    }

    private void Add(string name, int id, int weight) => weightList[name].Add(new WeightData { EventID = id, Weight = weight });

    /// <summary>Run at every battle start; the pools stay as they are.</summary>
    public void InitData() { }

    public void Release()
    {
        weightList.Clear();
        Init();
    }

    public int GetRandomID(string name) => CommonFunction.WeightRand(weightList[name]);

    /// <summary>
    /// Removes the first entry with the id; an id that is not in the pool changes nothing.
    /// </summary>
    public void RemoveID(string name, int eventID)
    {
        var list = weightList[name];
        var at = list.FindIndex(entry => entry.EventID == eventID);
        if (at >= 0)
            list.RemoveAt(at);
    }

    /// <summary>Up to <paramref name="count"/> ids drawn by weight, none twice.</summary>
    public List<int> GetGreedySkill(string name, int count)
    {
        var copy = new List<WeightData>(weightList[name]);
        var result = new List<int>();
        for (var i = 0; i < count; i++)
        {
            // The sum is taken again each round because the drawn entry has left the copy. With
            // weights 10, 30 and 60, a roll of 35 passes the first, becomes 25, and picks the
            // second. Once the copy is empty nothing more is added, so the result can be shorter
            // than count.
            var r = GameLogic.Random(0, CommonFunction.GetSum(copy));
            for (var j = 0; j < copy.Count; j++)
            {
                if (r < copy[j].Weight)
                {
                    result.Add(copy[j].EventID);
                    copy.RemoveAt(j);
                    break;
                }

                r -= copy[j].Weight;
            }
        }

        return result;
    }

    /// <summary>The wheel slot of one turntable award.</summary>
    public static GameDialData TranslateEventEffToTableData(EventEffectData effect)
    {
        var data = new GameDialData { quality = 1, type = GameDialType.eInvalid, id = 0 };
        switch ((E_SERVER_ITEM_TYPE)effect.mType)
        {
            case E_SERVER_ITEM_TYPE.E_SERVER_ITEM_TYPE_BASE_INFO or E_SERVER_ITEM_TYPE.E_SERVER_ITEM_TYPE_BASE_ITEM:
                // A missing or unreadable argument counts as item 0; an id without a table row is
                // logged and the slot stays eInvalid.
                var itemID = effect.mArg.Count > 0 && int.TryParse(effect.mArg[0], out var parsed) ? parsed : 0;
                if (Cfg_Local_MgrManager.Instance.Item_item.GetBeanById(itemID) != null)
                    (data.type, data.id) = (GameDialType.Goods, itemID);
                else
                    Diagnostic.Error("[GameFormManager] TranslateEventEffToTableData itemCfg == null, itemID = " + itemID);
                break;
            case E_SERVER_ITEM_TYPE.E_SERVER_ITEM_TYPE_PROP:
                data.type = GameDialType.Attr;
                break;
            case E_SERVER_ITEM_TYPE.E_SERVER_ITEM_TYPE_BUFF:
                data.type = GameDialType.Buff;
                break;
            case E_SERVER_ITEM_TYPE.E_SERVER_ITEM_TYPE_SKILL:
                data.type = GameDialType.Skill;
                data.id = effect.mArg.Count > 0 && int.TryParse(effect.mArg[0], out var skill) ? skill : 0;
                break;
        }

        // Set for unmatched types too, so each award yields a slot and slot indexes stay in line
        // with the award list.
        data.value = effect;
        return data;
    }
}
