namespace Hollowgate.Engine.Device;

public static class Locales
{
    // The two-letter codes of each language, in the order of SystemLanguage.
    private static readonly string[] Codes =
    [
        "af", "ar", "eu", "be", "bg", "ca", "zh", "cs", "da", "nl",
        "en", "et", "fo", "fi", "fr", "de", "el", "he iw", "hu", "is",
        "id in", "it", "ja", "ko", "lv", "lt", "no nb nn", "pl", "pt", "ro",
        "ru", "sr hr bs sh", "sk", "sl", "es", "sv", "th", "tr", "uk", "vi",
    ];

    /// <summary>The language of a locale name such as "de", "pt_BR.UTF-8" or "zh-Hant-HK".</summary>
    public static SystemLanguage LanguageOf(string locale)
    {
        var parts = locale.ToLowerInvariant().Split('_', '-', '.', '@');
        var index = Array.FindIndex(Codes, codes => codes.Split(' ').Contains(parts[0]));
        var language = index < 0 ? SystemLanguage.Unknown : (SystemLanguage)index;
        return language != SystemLanguage.Chinese ? language : parts.ElementAtOrDefault(1) switch
        {
            "hans" or "cn" or "sg" => SystemLanguage.ChineseSimplified,
            "hant" or "tw" or "hk" or "mo" => SystemLanguage.ChineseTraditional,
            _ => SystemLanguage.Chinese,
        };
    }
}
