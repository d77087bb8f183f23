namespace Hollowgate.Game;

public sealed partial class BattleUIPanel
{
    public const string CatchShow = "show", CatchFailed = "Failed", CatchSuccess = "Success", CatchRandomFail = "RandomFail";
    private const int TextCatchSuccess = 500002, TextCatchRandomFail = 500004;

    public void showCatchCondition(string condiString)
    {
        switch (condiString)
        {
            case CatchShow:
                catchCondition?.SetActive(true);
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

    /// <summary>Starts the capture time limit of a boss that must be beaten in time.</summary>
    public void startCatchCountDown()
    {
        // TODO: SoldierCatchMgr: for eKillInLimitTime run CatchCoundDown on game time (1 s steps of lastLimitTime, text 500001, then 500003).
    }

    private void ShowCatchResult(int textId)
    {
        catchCondition?.SetActive(false);
        var text = DataTableMgr.Instance.GetCommonTextById(textId);
        txtCatchCondition?.Value = text;
        if (Transform.Find("CatchResult")?.GetComponent<BossCatchResult>() is { } result)
        {
            result.SceneObject.SetActive(true);
            result.showSelfWithLiHuiID(text);
        }
    }
}
