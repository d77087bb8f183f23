namespace Hollowgate.Game;

/// <summary>
/// Chapter 1's layer table, and the layers of all chapters merged. A stage is a chapter's number and a level a layer's,
/// both from 1.
/// </summary>
public sealed partial class Cfg_Stage_Layer_Cpter1_Mgr()
    : BundleTable<Cfg_Stage_Layer_Cpter1, TStage_Level_chapter1, string>("Stage_Level_chapter1")
{
    /// <summary>
    /// Shared by all unknown stages. It has no layers and a count of 0, so no layer rows should be
    /// added to it.
    /// </summary>
    private static readonly Stage_LevelData NoChapter = new(0, 0);

    private readonly List<Stage_LevelData> list = [];

    public void Init()
    {
        var t = Cfg_Local_MgrManager.Instance;
        // Position decides the stage number. The empty first entry takes index 0, which puts
        // chapter 1 at index 1; reordering the entries would renumber the chapters.
        IReadOnlyList<ChapterLayer>[] chapters =
        [
            [], _BeanList, t.Stage_Level_chapter2.GetAllBeans(), t.Stage_Level_chapter3.GetAllBeans(),
            t.Stage_Level_chapter4.GetAllBeans(), t.Stage_Level_chapter5.GetAllBeans(), t.Stage_Level_chapter6.GetAllBeans(),
            t.Stage_Level_chapter7.GetAllBeans(), t.Stage_Level_chapter8.GetAllBeans(), t.Stage_Level_chapter9.GetAllBeans(),
            t.Stage_Level_chapter10.GetAllBeans(), t.Stage_Level_chapter11.GetAllBeans(), t.Stage_Level_chapter12.GetAllBeans(),
        ];
        // Clearing first keeps the numbering right if Init runs again, because stage numbers are
        // taken from the list's length.
        list.Clear();
        foreach (var layers in chapters)
        {
            var chapter = new Stage_LevelData(list.Count, layers.Count);
            foreach (var layer in layers)
                chapter.AddAttributes(layer);

            list.Add(chapter);
        }
    }

    /// <summary>A chapter without layers stands in for a number outside the list.</summary>
    public Stage_LevelData GetStageLevel(int stage) => stage >= 0 && stage < list.Count ? list[stage] : NoChapter;

    public string[] GetStageLevel_Attributes(int stage, int level) => GetStageLevel(stage).GetAttributes(level);

    public string[] GetStageLevel_MapAttributes(int stage, int level) => GetStageLevel(stage).GetMapAttributes(level);

    public long GetStageLevel_Defence(int stage, int level) => GetStageLevel(stage).GetDefence(level);

    public int GetStageLevel_GoldAdd(int stage, int level) => GetStageLevel(stage).GetGoldAdd(level);

    public int GetStageLevel_ExpAdd(int stage, int level) => GetStageLevel(stage).GetExpAdd(level);

    public string GetStageLevel_DropString(int stage, int level) => GetStageLevel(stage).GetDropString(level);

    public string GetDropString(int stage, int level) => GetStageLevel_DropString(stage, level);

    /// <param name="count">0 until the player has reached the layer.</param>
    public string[] GetStageLevel_RoomIds(int stage, int level, int count) => GetStageLevel(stage).GetRoomIds(level, count);

    /// <summary>
    /// 0 for stage 0 and for an unknown stage.
    /// </summary>
    public int GetStageLevel_MaxLevel(int stage) => GetStageLevel(stage).Count;

    /// <summary>
    /// For a stage without layers the limit is 0, so any level from 0 up counts as the last.
    /// </summary>
    public bool IsMaxLevel(int stage, int level) => level >= GetStageLevel_MaxLevel(stage);

    /// <summary>
    /// Index 0 is the empty entry, so 13 entries give 12. Before Init the result is -1.
    /// </summary>
    public int GetMaxStage() => list.Count - 1;

    /// <summary>
    /// An unknown stage passes an empty layer list, and the level is handed on unclamped.
    /// </summary>
    public int GetGoldDropAll(int stage, int level) => ChapterRules.Total(GetStageLevel(stage).Layers, level, l => l.GoldAdd);

    public int GetExpDropAll(int stage, int level) => ChapterRules.Total(GetStageLevel(stage).Layers, level, l => l.ExpAdd);
}
