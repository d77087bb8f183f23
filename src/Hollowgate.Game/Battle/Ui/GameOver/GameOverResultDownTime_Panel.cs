namespace Hollowgate.Game;

/// <summary>The result of a battle that is only won or lost: it says which, and a tap leaves for the main screen.</summary>
public sealed class GameOverResultDownTime_Panel : GameOverControlBase
{
    public const int WinText = 1700160, LoseText = 1700161;
    private const int ModeNameTexts = 1600000;
    private const float HintDelay = 1f;

    public Tap_Close_Panel? mCloseCtrl;
    public Text? Text_Result;

    /// <summary>The name of the mode played, over the result.</summary>
    public Text? Text_Mode;

    private readonly SequencePool mSequences = new();

    protected override void OnInit() => mCloseCtrl?.OnClose = OnClickClose;

    protected override void OnOpen() => UpdateUI();

    protected override void OnClose() => mSequences.Clear();

    public void UpdateUI()
    {
        var battle = GameLogic.Hold.BattleData;
        var texts = DataTableMgr.Instance;
        mSequences.Clear();
        mCloseCtrl?.Show(false);
        Text_Result?.Value = texts.GetCommonTextById(battle.Win ? WinText : LoseText);
        Text_Mode?.Value = texts.GetCommonTextById(ModeNameTexts + (int)battle.mMode);
        mSequences.Get().AppendInterval(HintDelay).AppendCallback(() => mCloseCtrl?.Show(true)).Unscaled();
    }

    // The main screen's tune comes back with it, as after a chapter's result.
    public void OnClickClose() => App_Panel.ShowLoading(() =>
    {
        GameLogic.Release.Game.SetGameState(GameManager.GameState.eMain);
        App_Panel.ShowWindow(PanelType.WindowID_Main);
        MainPanel_Control.PlayMainBGM();
    });
}

/// <summary>A label that a result template can show or hide.</summary>
public sealed class GameOverChallenge_Panel : Component
{
    public SceneObject? child;
    public Text? Text_Content;

    public void Show(bool show) => child?.SetActive(show);

    public void SetContent(string text) => Text_Content?.Value = text;
}

/// <summary>The no-connection sign of a result template: a blinking icon and its label.</summary>
public sealed class GameOver_NetLost_Panel : Component
{
    private const int NoNetText = 1700061;

    public SceneObject? child;
    public Image? Image_NoNet;
    public Text? Text_NoNet;

    public void SetShow(bool show) => child?.SetActive(show);

    public void OnLanguageUpdate() => Text_NoNet?.Value = DataTableMgr.Instance.GetCommonTextById(NoNetText);

    protected override void OnCreate() =>
        Image_NoNet?.FadeTo(0f, 1f).Endless(LoopStyle.Yoyo).Unscaled();
}
