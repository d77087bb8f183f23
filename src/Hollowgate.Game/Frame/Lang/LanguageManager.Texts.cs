namespace Hollowgate.Game;

public sealed partial class LanguageManager
{
    public const string SAVE_KEY = "CurLang";

    private static readonly string[] mStageIndexs = ["I", "II", "III", "IV", "V", "VI", "VII", "VIII", "IX", "X", "XI", "XII"];

    /// <summary>The languages that the player can choose, by code, each under its own name.</summary>
    public static OrderedDictionary<string, string> languagedic { get; } = new()
    {
        [EN] = "English",
        [CN_s] = "简体中文",
        [ID] = "Bahasa Indonesia",
    };

    public string Level => Wording.Common(800040);

    public string Count => Wording.Common(800041);

    private static Cfg_Local_MgrManager Tables => Cfg_Local_MgrManager.Instance;

    public SystemLanguage GetLanguage() => CurrentLanguage;

    public string getLanguagePrefix() => Choose("sCN", "sEN", "sID");

    public string GetString(Cfg_Language row) => GetLanguageString() switch
    {
        CN_s => row.CN_s,
        CN_t => row.CN_t,
        FR => row.FR,
        DE => row.DE,
        ID => row.ID,
        JP => row.JP,
        KR => row.KR,
        PT_BR => row.PT_BR,
        RU => row.RU,
        ES_ES => row.ES_ES,
        _ => row.EN,
    };

    /// <summary>The language table's text under a key, with "{0}" and so on filled; empty when there is none.</summary>
    public string GetText(string key, params object?[] args) =>
        Tables.Language_lauguage.GetBeanById(key) is { } row ? Utils.FormatString(GetString(row), args) : "";

    public string GetEquipSpecialInfo(int equipid) => GetText($"装备特性描述{equipid}");

    /// <summary>Deprecated: it only logs an error. Use <see cref="GetText"/>.</summary>
    public string GetLanguageByTID(string tid, params object?[] args)
    {
        Diagnostic.Error("Call deprecated GetLanguageByTID() " + tid);
        return "";
    }

    public string? GetSkillName(int skillId) => Tables.Skill_skill.GetBeanById(skillId)?.SkillName;

    public string? GetSkillContent(int skillId) => Tables.Skill_skill.GetBeanById(skillId)?.SkillDesc;

    public string GetSecond(int second) => Wording.Common(1700073, second);

    /// <summary>The chapter and the layer within it of a layer counted through all chapters, as "chapter-layer".</summary>
    public string GetStageLayer(int MaxLevel)
    {
        LocalSave.Instance.mStage.GetLayerBoxStageLayer(MaxLevel, out var stage, out var layer);
        return Wording.Common(1700074, stage, layer);
    }

    /// <summary>Empty outside 1 to 12.</summary>
    public string GetRomanNumber(int value) => mStageIndexs.ElementAtOrDefault(value - 1) ?? "";
}
