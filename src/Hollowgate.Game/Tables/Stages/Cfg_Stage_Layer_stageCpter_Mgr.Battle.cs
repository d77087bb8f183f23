/*
 * Answers questions about the battle in progress by reading the chapter, layer, room and mode from
 * RunningGame and passing them to the overloads that take a chapter, or to the merged layer table.
 * Nothing about the battle is stored here, so results change as RunningGame does. Experience, gold
 * and drop strings are given only in level mode; otherwise they are 0 or empty. Styles also work
 * for activities, which bring their own sequence.
 */
namespace Hollowgate.Game;

// The same rules for the chapter that is being played.
public sealed partial class Cfg_Stage_Layer_stageCpter_Mgr
{
    private const int RoomsPerStyle = 10;

    public Cfg_Stage_Layer_stageCpter GetCurrentStageLevel() => ChapterOf(RunningGame.Chapter);

    public float GetScoreRate() => GetCurrentStageLevel().IntegralRate;

    public float GetGoldRate() => GetCurrentStageLevel().GoldRate;

    public bool IsMaxLevel(int roomid) => IsMaxLevel(RunningGame.Chapter, roomid);

    public string[] GetStageLevelAttributes(int layer) => GetStageLevelAttributes(RunningGame.Chapter, layer);

    /// <summary>The layer's gold multiplier. The attribute is in hundredths already, so "GoldDrop% + 0.5" gives 1.5.</summary>
    public float GetGoldDropPercent(int layer)
    {
        var attributes = GetStageLevelAttributes(layer).Select(Cfg_Goods_goods.GetGoodData);
        // Only the first "GoldDrop%" attribute counts, and a layer without one gives 1. A value of
        // 50 becomes 1 + 50 / 100 = 1.5.
        return 1f + (attributes.FirstOrDefault(data => data.goodType == "GoldDrop%")?.value ?? 0) / 100f;
    }

    /// <summary>The equipment experience of one kill. The list is reused by the next call.</summary>
    public List<int> GetEquipExpDrop(int type) => mEquipExp.random(RunningGame.Chapter, type);

    public string GetStyleString(int roomid)
    {
        var styles = RunningGame.IsLevelMode
            ? GetCurrentStageLevel().StyleSequence
            : Cfg_Local_MgrManager.Instance.Stage_Level_activity.ActivityOf(RunningGame.ActivityId).StyleSequence;
        // Rooms 1 to 10 use style 0, rooms 11 to 20 style 1, and so on, wrapping round: with three
        // styles, room 31 gives 30 / 10 % 3 = 0. The lower bound of 1 keeps room 0 from producing
        // a negative index. The sequence must not be empty, as the remainder would divide by zero.
        return styles[Math.Max(roomid - 1, 1) / RoomsPerStyle % styles.Length];
    }

    /// <summary>The first two digits of the current room's style; 1 outside a battle.</summary>
    public int GetStyleID()
    {
        if (RunningGame.Room is not { } room)
            return 1;

        var style = GetStyleString(room);
        // The length check comes first because slicing a shorter string would throw.
        return style.Length < 2 ? 0 : Cells.IntOrZero(style[..2]);
    }

    public int GetExpDrop() =>
        RunningGame.IsLevelMode
            ? Layers.GetExpDropAll(RunningGame.Chapter, RunningGame.Layer) + GetCurrentStageLevel().ExpBase
            : 0;

    /// <summary>
    /// Unlike experience, gold is also withheld while NeedsGuide is set.
    /// </summary>
    public int GetGoldDrop() => RunningGame.IsLevelMode && !RunningGame.NeedsGuide
        ? Layers.GetGoldDropAll(RunningGame.Chapter, RunningGame.Layer) + GetCurrentStageLevel().GoldBase
        : 0;

    /// <summary>
    /// Looks up by room, not by layer. Without a room it asks for level 0, which no chapter has,
    /// and gets the empty string.
    /// </summary>
    public string GetDropString() =>
        RunningGame.IsLevelMode ? Layers.GetDropString(RunningGame.Chapter, RunningGame.Room ?? 0) : "";

    public bool is_wave_room() => is_wave_room(RunningGame.Chapter);

    /// <summary>
    /// The four wave readers index GameArgs directly, so the chapter's row needs at least four
    /// entries. They do not check is_wave_room themselves.
    /// </summary>
    public int waveroom_get_monsterwave() => GetCurrentStageLevel().GameArgs[0];

    public int waveroom_get_monsterwave_time() => GetCurrentStageLevel().GameArgs[1];

    public int waveroom_get_bosswave() => GetCurrentStageLevel().GameArgs[2];

    public int waveroom_get_bosswave_time() => GetCurrentStageLevel().GameArgs[3];
}
