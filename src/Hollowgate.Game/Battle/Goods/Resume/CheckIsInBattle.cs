namespace Hollowgate.Game;

/// <summary>The prompt after a login that finds a battle still open: resume it, or give it up.</summary>
public sealed class CheckIsInBattle_Control() : MediatorBase(NameConst.CheckIsInBattle_Control);

public sealed class CheckIsInBattle_Panel : MediatorCtrlBase
{
    private const int TitleText = 800030;
    private const int ContentText = 1400002;

    public Text? Text_Title;
    public Text? Text_Content;
    public ButtonEvent? Button_Sure;
    public ButtonEvent? Button_Refuse;
    public Text? Text_Sure;
    public Text? Text_Refuse;

    public override void OnLanguageChange()
    {
        var texts = DataTableMgr.Instance;
        Text_Title?.Value = texts.GetCommonTextById(TitleText);
        Text_Content?.Value = texts.GetCommonTextById(ContentText);
        Text_Sure?.Value = texts.GetCommonTextById(ECommonText.eText_ok);
        Text_Refuse?.Value = texts.GetCommonTextById(ECommonText.eText_cancel);
    }

    /// <summary>Resumes behind the loading screen, once it covers the view.</summary>
    public static void Resume() => App_Panel.ShowLoading(LocalSave.Instance.BattleIn_Check);

    /// <summary>Forgets the saved battle before telling the server, so that the next battle starts afresh.</summary>
    public static void GiveUp()
    {
        LocalSave.Instance.BattleIn_DeInit();
        var data = GameLogic.Hold.BattleData;
        (data.RegainBattle, data.RegainBattleRoom) = (false, false);
        GameBattle_Module.GetProxy()?.SendBattleCancelReq();
        App_Panel.CloseWindow(PanelType.WindowID_CheckBattleIn);
    }

    public override object? OnGetEvent(string eventName) => null;

    protected override void OnInit()
    {
        Button_Sure?.onClick = Resume;
        Button_Refuse?.onClick = GiveUp;
    }
}
