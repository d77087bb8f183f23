namespace Hollowgate.Game;

/// <summary>The rules of the main mode's chapters, which are numbered from 1.</summary>
public sealed partial class Cfg_Stage_Layer_stageCpter_Mgr()
    : BundleTable<Cfg_Stage_Layer_stageCpter, TStage_Level_stagechapter, int>("Stage_Level_stagechapter")
{
    private const int MostChapters = 99;
    private const int ChapterNameBase = (int)ECommonText.eText_ChapterName1 - 1;

    private static readonly Color HeroModeColor = new(1f, 59 / 255f, 83 / 255f, 1f);

    private readonly Dictionary<int, int> mMaxLayers = [];
    private readonly EquipExpDropData mEquipExp = new();
    private int maxChapter;

    private static Cfg_Stage_Layer_Cpter1_Mgr Layers => Cfg_Local_MgrManager.Instance.Stage_Level_chapter1;

    /// <summary>Runs once, after the layer tables are merged. Chapters after a gap in the ids do not count.</summary>
    public void Init()
    {
        maxChapter = 1;
        for (var chapter = 1; chapter <= MostChapters && GetBeanByChapter(chapter) != null; chapter++)
            maxChapter = chapter;

        Diagnostic.Log("Stage_Level_stagechapter Init maxChapter:" + maxChapter);
        foreach (var bean in _BeanList)
            mEquipExp.add(bean.ID - ChapterRules.IdBase, bean.ScrollRate, bean.ScrollRateBoss);
    }

    public Cfg_Stage_Layer_stageCpter? GetBeanByChapter(int chapter) => GetBeanById(ChapterRules.IdBase + chapter);

    public int GetMaxChapter() => maxChapter;

    /// <summary>The last chapter to list: hero mode stays hidden until the player gets there.</summary>
    public int GetMaxChapter_Hero() =>
        IsHeroMode(RunningGame.HighestChapter) ? maxChapter : Math.Min(maxChapter, GameDataCfg.HeroModeStage);

    public int GetStageMaxLevel(int chapter) => Layers.GetStageLevel_MaxLevel(chapter);

    /// <summary>Whether the chapter's rooms are in the game yet; one without them is open on paper only.</summary>
    public bool HasRooms(int chapter) => Layers.GetStageLevel(chapter).HasRooms;

    /// <summary>The highest chapter from 1 to <paramref name="chapter"/> that can be played; chapter 1 when none can.</summary>
    public int GetPlayableChapter(int chapter)
    {
        for (var c = Math.Min(chapter, maxChapter); c > 1; c--)
        {
            if (HasRooms(c))
                return c;
        }

        return 1;
    }

    /// <summary>The number of layers in chapters 1 to <paramref name="chapter"/>.</summary>
    public int GetAllStageMaxLevel(int chapter)
    {
        if (mMaxLayers.TryGetValue(chapter, out var total))
            return total;

        for (var i = 1; i <= chapter; i++)
            total += GetStageMaxLevel(i);

        return mMaxLayers[chapter] = total;
    }

    public bool IsMaxLevel(int chapter, int roomid) => roomid >= GetStageMaxLevel(chapter);

    public int GetTiledID(int chapter) => ChapterOf(chapter).TiledID;

    public int GetEquipDropID(int chapter) => ChapterOf(chapter).EquipDropID;

    public int GetEquipDropRate(int chapter) => ChapterOf(chapter).EquipProb;

    public bool is_wave_room(int chapter) => ChapterOf(chapter).GameType == 1;

    public string[] GetStageLevelAttributes(int chapter, int layer) => Layers.GetStageLevel_Attributes(chapter, layer);

    public string[] GetStageLevelMapAttributes(int chapter, int layer) => Layers.GetStageLevel_MapAttributes(chapter, layer);

    public long GetStageLevelStandardDefence(int chapter, int layer) => Layers.GetStageLevel_Defence(chapter, layer);

    public string GetChapterFullName(int chapter)
    {
        var texts = DataTableMgr.Instance;
        var title = texts.GetCommonTextById((ECommonText)(ChapterNameBase + chapter));
        return IsHeroMode(chapter) ? $"{texts.GetCommonTextById(ECommonText.eText_EquipHero)}{chapter}.{title}" : title;
    }

    public Color GetChapterColor(int chapter) => IsHeroMode(chapter) ? HeroModeColor : Color.White;

    public string GetStartTmx() => "";

    public int GetMonsterDropID() => 0;

    public int GetBossDropID() => 0;

    private static bool IsHeroMode(int chapter) => chapter > GameDataCfg.HeroModeStage;

    private Cfg_Stage_Layer_stageCpter ChapterOf(int chapter) => Require(ChapterRules.IdBase + chapter);
}
