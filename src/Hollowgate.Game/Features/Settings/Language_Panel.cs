namespace Hollowgate.Game;

/// <summary>The language window: one row for each language that the player can choose, the current one marked.</summary>
public sealed class Language_Panel : MediatorCtrlBase
{
    public Text? Text_Title;
    public ButtonEvent Button_Close = null!;
    public ButtonEvent Button_Shadow = null!;
    public LanguageInfinity mInfinity = null!;
    public SceneObject? copyitems;

    public List<string> mList = [];

    public override void OnLanguageChange() =>
        Text_Title?.Value = DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_SettingLanguage);

    protected override void OnInit()
    {
        Button_Close.onClick = CloseWindow;
        Button_Shadow.onClick = CloseWindow;
        // The list fills its first row as it is made, so the codes come first.
        mList = SetupLanguageCtrl.GetLanguageList();
        mInfinity.updatecallback = UpdateChildCallBack;
        mInfinity.Init(1);
        copyitems?.SetActive(false);
    }

    protected override void OnOpen()
    {
        GameLogic.Hold.OrNull()?.Sound.OrNull()?.PlayUI(SoundUIType.ePopUI);
        InitUI();
    }

    private static void CloseWindow() => App_Panel.CloseWindow(PanelType.WindowID_Language);

    private void InitUI()
    {
        mInfinity.SetItemCount(mList.Count);
        mInfinity.Refresh();
    }

    private void UpdateChildCallBack(int index, LanguageOne_Panel row)
    {
        row.Init(index, mList[index]);
        row.OnClickButton = OnClickLanguage;
    }

    // The language manager stores the choice, brings the tables' names into the new language and then tells every open
    // window, so that all of them, this one's title included, read their texts again.
    private void OnClickLanguage(LanguageOne_Panel row)
    {
        GameLogic.Hold.Language.ChangeLanguage(row.mLanguage);
        mInfinity.Refresh();
    }
}
