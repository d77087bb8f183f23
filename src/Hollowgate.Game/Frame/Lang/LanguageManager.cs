namespace Hollowgate.Game;

/// <summary>Keeps the current language and finds texts in it.</summary>
public sealed partial class LanguageManager
{
    public const string CN_s = "CN_s", CN_t = "CN_t", EN = "EN", FR = "FR", DE = "DE", ID = "ID", JP = "JP", KR = "KR";
    public const string PT_BR = "PT_BR", RU = "RU", ES_ES = "ES_ES";

    // Every other language is shown in English. Choosing a code picks the first language that has it.
    private static readonly (SystemLanguage Language, string Code)[] m_LanguageIDMap =
    [
        (SystemLanguage.Chinese, CN_s), (SystemLanguage.ChineseSimplified, CN_s), (SystemLanguage.ChineseTraditional, CN_t),
        (SystemLanguage.English, EN), (SystemLanguage.Belarusian, RU), (SystemLanguage.French, FR), (SystemLanguage.German, DE),
        (SystemLanguage.Indonesian, ID), (SystemLanguage.Japanese, JP), (SystemLanguage.Korean, KR),
        (SystemLanguage.Portuguese, PT_BR), (SystemLanguage.Russian, RU), (SystemLanguage.Spanish, ES_ES),
    ];

    // Creating this manager must not touch a table: the first table that is read comes back here to be translated.
    public SystemLanguage CurrentLanguage { get; private set; } = PlayerPrefsEncrypt.GetInt(SAVE_KEY, -1) switch
    {
        >= 0 and var stored => (SystemLanguage)stored,
        _ => DeviceInfo.Language == SystemLanguage.Chinese ? SystemLanguage.ChineseSimplified : DeviceInfo.Language,
    };

    private static Func<LanguageManager?> current = static () => null;

    /// <summary>The run's language manager; none while the managers that keep it do not exist.</summary>
    public static LanguageManager? Current => current();

    /// <summary>Where <see cref="Current"/> is found; the run's managers say so when they are created.</summary>
    public static void SetCurrent(Func<LanguageManager?> find) => current = find;

    public string GetLanguageString()
    {
        foreach (var (language, code) in m_LanguageIDMap)
        {
            if (language == CurrentLanguage)
                return code;
        }

        return EN;
    }

    /// <summary>An unknown code changes nothing.</summary>
    public void ChangeLanguage(string code)
    {
        var index = Array.FindIndex(m_LanguageIDMap, entry => entry.Code == code);
        if (index < 0)
            return;

        CurrentLanguage = m_LanguageIDMap[index].Language;
        Diagnostic.Log("change language -> " + CurrentLanguage);
        PlayerPrefsEncrypt.SetInt(SAVE_KEY, (int)CurrentLanguage);
        PlayerPrefsEncrypt.Save();

        // Before the windows hear of it, or they would read the old names again.
        DataTableMgr.Instance.OnLanguageChange();
        CommonTextLabel.RefreshAll();
        if (Facade.HasCore(Facade.DEFAULT_KEY))
            Facade.Instance.SendNotification(NotifyStrings.PUB_LANGUAGE_UPDATE);
    }

    /// <summary>The one of three that suits the current language.</summary>
    public T Choose<T>(T chinese, T english, T indonesian) => GetLanguageString() switch
    {
        CN_s => chinese,
        ID => indonesian,
        _ => english,
    };
}
