using System.Globalization;

namespace Hollowgate.Game;

/// <summary>Texts for the player, in the current language.</summary>
public static class Wording
{
    public static bool IsChinese => LanguageManager.Current?.GetLanguageString() == LanguageManager.CN_s;

    /// <summary>For a text that stands in the code: Chinese in simplified Chinese, English in every other language.</summary>
    public static string Pick(string chinese, string english) => IsChinese ? chinese : english;

    /// <summary>A common text with the values in place of "%s1", "%s2" and so on.</summary>
    public static string Common(int id, params ReadOnlySpan<object> values)
    {
        var text = DataTableMgr.Instance.GetCommonTextById(id);
        for (var i = values.Length; i > 0; i--)
            text = text.Replace("%s" + i, Convert.ToString(values[i - 1], CultureInfo.InvariantCulture));

        return text;
    }
}
