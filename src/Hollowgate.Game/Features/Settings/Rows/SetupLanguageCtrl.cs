namespace Hollowgate.Game;

/// <summary>The language row: the current language's name, and a button to the language window.</summary>
public sealed class SetupLanguageCtrl : Component
{
    private static List<string>? mLanguageList;

    public Text? Text_LanguageContent;
    public Text? Text_Language;
    public ButtonEvent Button_Language = null!;

    /// <summary>The codes that the player can choose, in the order of the language manager's names; made once.</summary>
    public static List<string> GetLanguageList() => mLanguageList ??= [.. LanguageManager.languagedic.Keys];

    /// <summary>A disabled button hears no click and looks grey.</summary>
    public void SetEnable(bool value)
    {
        Button_Language.Enabled = value;
        Button_Language.SetEnable(value);
    }

    /// <summary>The label, and the current language's own name; a language without one shows English's.</summary>
    public void UpdateLanguage()
    {
        Text_LanguageContent?.Value = DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_SettingLanguage);
        var code = GameLogic.Hold.Exists() ? GameLogic.Hold.Language.GetLanguageString() : LanguageManager.EN;
        Text_Language?.Value = LanguageManager.languagedic.TryGetValue(code, out var name)
            ? name
            : LanguageManager.languagedic[LanguageManager.EN];
    }

    protected override void OnCreate()
    {
        // Builds for China keep the language that the device gives.
        if (Build.IsChinaVer())
            SetEnable(false);
        Button_Language.onClick = static () => App_Panel.ShowWindow(PanelType.WindowID_Language);
        UpdateLanguage();
    }
}
