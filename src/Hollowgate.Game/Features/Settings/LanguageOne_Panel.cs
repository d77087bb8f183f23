namespace Hollowgate.Game;

/// <summary>One row of the language window: the language's own name, marked when it is the current one.</summary>
public sealed class LanguageOne_Panel : Component
{
    public Text? Text_Language;
    public ButtonEvent Button_Language = null!;
    public SceneObject? fg;

    public Action<LanguageOne_Panel>? OnClickButton;

    public string mLanguage { get; private set; } = "";

    public void Init(int index, string code)
    {
        mLanguage = code;
        Text_Language?.Value = LanguageManager.languagedic.GetValueOrDefault(code) ?? "";
        UpdateChoose();
    }

    public void UpdateChoose() => fg?.SetActive(GameLogic.Hold.Exists() && mLanguage == GameLogic.Hold.Language.GetLanguageString());

    protected override void OnCreate() => Button_Language.onClick = () => OnClickButton?.Invoke(this);
}
