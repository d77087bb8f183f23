using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Hollowgate.Game;

/// <summary>Small functions that battle code and windows share.</summary>
public static partial class CommonFunction
{
    public const string SKILL_ICONBG_PATH_ROLE = "Images/atlas/UICommon/bg_skill_role_128";
    public const string SKILL_ICONBG_PATH_NORMAL = "Images/atlas/UICommon/bg_skill_blue_128";
    public const string SKILL_ICONBG_PATH_RECOVER = "Images/atlas/UICommon/bg_skill_green_128";

    private const int PassBuffConfigId = 3004;
    private const int PermanentBuffType = 3;
    private const string IdRegions =
        "11x22x35x44x53x12x23x36x45x54x13x31x37x46x61x14x32x41x50x62x15x33x42x51x63x21x34x43x52x64x65x71x81x82x91";

    /// <summary>A Latin letter and 5 to 17 more Latin letters, digits or underscores.</summary>
    public static bool IsInputAccountValid(string sInput) => AccountName().IsMatch(sInput);

    /// <summary>Tests a Chinese resident identity number: its region, its date of birth and its check character.</summary>
    public static bool IsIdNumbValid(string? sIdNum)
    {
        var id = sIdNum?.Trim() ?? "";
        if (!IdNumber().IsMatch(id) || !IdRegions.Contains(id[..2])
            || !DateOnly.TryParseExact(id[6..14], "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out _))
        {
            return false;
        }

        // Each digit weighs twice as much as the next, modulo 11.
        var remainder = id[..17].Aggregate(0, (sum, digit) => (sum + digit - '0') * 2 % 11);
        return "10x98765432"[remainder] == char.ToLowerInvariant(id[17]);
    }

    /// <summary>An event id drawn by weight; the first when nothing has any weight, and 0 for an empty list.</summary>
    public static int WeightRand(List<WeightData> list) =>
        list.Count == 0 ? 0 : (Weighted.Pick(list, static entry => entry.Weight, Rng.Range) ?? list[0]).EventID;

    public static int GetSum(List<WeightData> list) => list.Sum(static entry => entry.Weight);

    public static bool IsBuffCanRemove(Cfg_Buff_Data aloneCfg) => aloneCfg.BuffNewType != PermanentBuffType;

    /// <summary>The buff that a monster passes on to those it splits into or summons.</summary>
    public static int GetPassBuffID() => GameDataCfg.GetValue<int>(PassBuffConfigId);

    /// <summary>The character id of the current battle's hero; 0 without one.</summary>
    public static int GetCurHeroID() => RunningGame.HeroCharId ?? 0;

    public static int GetCurRoomID() => GetCurRoomID(RunningGame.Chapter, RunningGame.Room ?? 0);

    public static int GetCurRoomID(int stage, int level) => 100000 + stage * 1000 + level;

    /// <summary>The effect of a row of the effect table; null outside a battle or for an id that has no row.</summary>
    public static SceneObject? GetEff(int fxID) =>
        Cfg_Local_MgrManager.Instance.Fx_fx.GetBeanById(fxID) is { } fx ? EffectPool.Get(fx.Path) : null;

    public static string GetSkillIconPath(SkillIconType iconType) => iconType switch
    {
        SkillIconType.Role => SKILL_ICONBG_PATH_ROLE,
        SkillIconType.Normal => SKILL_ICONBG_PATH_NORMAL,
        SkillIconType.Recover => SKILL_ICONBG_PATH_RECOVER,
        _ => "",
    };

    /// <summary>Breaks the text after every so many characters; not at all for less than 1.</summary>
    public static StringBuilder SplitStrToLines(string str, int oneLineMaxCnt)
    {
        var text = CodingUtils.ConvertToUTF8(str);
        return oneLineMaxCnt < 1
            ? new StringBuilder(text)
            : new StringBuilder().AppendJoin('\n', text.Chunk(oneLineMaxCnt).Select(line => new string(line)));
    }

    /// <summary>An active copy of the template at the parent's origin.</summary>
    public static T CloneToParent<T>(SceneObject template, Transform parent) where T : class
    {
        var copy = Scene.Instantiate(template);
        copy.Transform.SetParent(parent);
        copy.Transform.LocalScale = Vector3.One;
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.SetActive(true);
        return copy.GetComponent<T>()!;
    }

    [GeneratedRegex(@"\A[a-zA-Z][a-zA-Z0-9_]{5,17}\z")]
    private static partial Regex AccountName();

    [GeneratedRegex(@"\A[1-9][0-9]{16}[0-9xX]\z")]
    private static partial Regex IdNumber();
}
