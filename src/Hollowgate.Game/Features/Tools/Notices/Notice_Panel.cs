namespace Hollowgate.Game;

/// <summary>The notice window's view: the notice that its template holds, scrolled when it is longer than the view.</summary>
public sealed class Notice_Panel : MediatorCtrlBase
{
    public const int TitleText = 1700135, SureText = 200001;

    public Text? Text_Title;
    public Text Text_Content = null!;
    public Text? Text_Sure;
    public ScrollView mScrolRect = null!;
    public ButtonEvent Button_Sure = null!;

    public override void OnLanguageChange() { }

    protected override void OnInit() => Button_Sure.onClick = static () => App_Panel.CloseWindow(PanelType.WindowID_TestNotice);

    protected override void OnOpen()
    {
        Text_Title?.Value = DataTableMgr.Instance.GetCommonTextById(TitleText);
        Text_Sure?.Value = DataTableMgr.Instance.GetCommonTextById(SureText);
        mScrolRect.Content.SetSize(Axis.Vertical, Text_Content.PreferredHeight);
    }
}
