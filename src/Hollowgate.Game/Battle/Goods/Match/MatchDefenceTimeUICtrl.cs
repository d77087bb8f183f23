/*
 * Switches the matching panel between an idle and a searching look, in which match_obj is shown
 * and the button offers to cancel. Opening the view resets it to idle, and a click on the button
 * chooses the look from the socket controller's State.
 */
namespace Hollowgate.Game;

/// <summary>The matching view of the match-defence mode: one button that starts a match.</summary>
public sealed class MatchDefenceTimeUICtrl : MediatorCtrlBase
{
    public ButtonEvent? Button_Match;
    public Text? Text_Match;
    public SceneObject? match_obj;

    public override void OnLanguageChange()
    {
    }

    public void StopMatch()
    {
        match_obj?.SetActive(false);
        Text_Match?.Value = Wording.Pick("匹配", "Match");
    }

    public void StartMatch()
    {
        match_obj?.SetActive(true);
        Text_Match?.Value = Wording.Pick("取消匹配", "Cancel match");
    }

    protected override void OnInit()
    {
        if (Button_Match == null)
            return;

        Button_Match.onClick = OnClickMatch;
        // The height follows the screen: with GameLogic.Height at 1000 the panel's anchored Y
        // becomes 230.
        if (Button_Match.Transform.Parent?.SceneObject.GetComponent<UiRect>() is { } panel)
            panel.AnchoredPosition = new Vector2(0f, 0.23f * GameLogic.Height);
    }

    protected override void OnOpen() => StopMatch();

    private void OnClickMatch()
    {
        // While the state is eConnecting neither case matches, so a click changes nothing.
        switch (MatchDefenceTimeSocketCtrl.Instance.State)
        {
            case MatchDefenceTimeSocketCtrl.ConnectState.eClose:
                StartMatch();
                break;
            case MatchDefenceTimeSocketCtrl.ConnectState.eConnected:
                StopMatch();
                break;
        }
    }
}
