using System.Collections;

namespace Hollowgate.Game;

public sealed partial class BattleUIPanel
{
    public const string CatchShow = "show", CatchFailed = "Failed", CatchSuccess = "Success", CatchRandomFail = "RandomFail";

    /// <summary>A boss fight of a battle taken up goes on: its limit shows and counts on at once.</summary>
    public const string CatchGoOn = "GoOn";
    private const int TextCatchSuccess = 500002, TextCatchRandomFail = 500004;
    private const float CountDownStep = 1f;

    private Tween? catchCountDown;

    public void showCatchCondition(string condiString)
    {
        switch (condiString)
        {
            case CatchShow:
                // A boss that came with a wave was checked after the room's entry had written the label.
                if (SoldierCatchMgr.Instance is { currentBossCanCatch: true, catchCondType: ECatchCondType.eKillInLimitTime } judge)
                    ShowCatchLimit(judge.lastLimitTime);
                catchCondition?.SetActive(true);
                break;
            case CatchGoOn:
                ShowCatchLimit(SoldierCatchMgr.Instance.lastLimitTime);
                catchCondition?.SetActive(true);
                startCatchCountDown();
                break;
            case CatchFailed:
                catchCondition?.SetActive(false);
                break;
            case CatchSuccess:
                ShowCatchResult(TextCatchSuccess);
                break;
            case CatchRandomFail:
                ShowCatchResult(TextCatchRandomFail);
                break;
        }
    }

    /// <summary>Starts the capture time limit of a boss that must be beaten in time; it counts on game time.</summary>
    public void startCatchCountDown()
    {
        if (SoldierCatchMgr.Instance.catchCondType != ECatchCondType.eKillInLimitTime)
            return;

        StopCatchCountDown();
        CatchCoundDown();
    }

    /// <summary>One second of the limit at a time; at 0 the limit has run out for good (-1).</summary>
    private void CatchCoundDown()
    {
        var judge = SoldierCatchMgr.Instance;
        if (judge.lastLimitTime > 0)
        {
            catchCountDown = BattleTweens.After(CountDownStep, () =>
            {
                judge.lastLimitTime--;
                // Kept at once, a second at a time, so that a battle taken up goes on with what the label showed.
                LocalSave.Instance.BattleIn_Keep();
                ShowCatchLimit(judge.lastLimitTime);
                CatchCoundDown();
            });
            return;
        }

        catchCountDown = null;
        judge.lastLimitTime = -1;
        LocalSave.Instance.BattleIn_Keep();
        txtCatchCondition?.Value = DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_CatchFailed);
    }

    private void StopCatchCountDown()
    {
        catchCountDown?.Kill();
        catchCountDown = null;
    }

    // A limit that has run out (a boss of a battle taken up after it did) reads as run out.
    private void ShowCatchLimit(int seconds) =>
        txtCatchCondition?.Value = seconds < 0
            ? DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_CatchFailed)
            : Kf.Util.Utils.FormatString(DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_CatchConditionTimeLimit), seconds);

    private void ShowCatchResult(int textId)
    {
        catchCondition?.SetActive(false);
        StopCatchCountDown();
        var text = DataTableMgr.Instance.GetCommonTextById(textId);
        txtCatchCondition?.Value = text;
        if (Transform.Child("CatchResult")?.GetComponent<BossCatchResult>() is not { } result)
            return;

        if (App_Panel.IsWindowOpened(PanelType.WindowID_BossDialog))
            StartRoutine(ShowAfterDialogue(result, text));
        else
            Show(result, text);
    }

    // The answer often comes while the boss's last words are on the screen, over the head-up display: the result waits
    // for them, so that it is seen whole and for its full time.
    private static IEnumerator ShowAfterDialogue(BossCatchResult result, string text)
    {
        while (App_Panel.IsWindowOpened(PanelType.WindowID_BossDialog))
            yield return null;

        Show(result, text);
    }

    private static void Show(BossCatchResult result, string text)
    {
        result.SceneObject.SetActive(true);
        result.showSelfWithLiHuiID(text);
    }
}
