namespace Hollowgate.Engine.Device;

/// <summary>The language that a device is set to. The numbers are kept in the preferences: never reorder them.</summary>
public enum SystemLanguage
{
    Afrikaans = 0, Arabic, Basque, Belarusian, Bulgarian, Catalan, Chinese, Czech, Danish, Dutch,
    English = 10, Estonian, Faroese, Finnish, French, German, Greek, Hebrew, Hungarian, Icelandic,
    Indonesian = 20, Italian, Japanese, Korean, Latvian, Lithuanian, Norwegian, Polish, Portuguese, Romanian,
    Russian = 30, SerboCroatian, Slovak, Slovenian, Spanish, Swedish, Thai, Turkish, Ukrainian, Vietnamese,
    ChineseSimplified = 40, ChineseTraditional, Unknown,
}
