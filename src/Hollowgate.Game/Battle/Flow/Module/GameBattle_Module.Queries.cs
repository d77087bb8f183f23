/*
 * Answers from the module's Transfer record, which the reply handlers fill, so values are as old
 * as the last accepted reply.
 */
namespace Hollowgate.Game;

// What the revive and event windows ask of the last replies.
public sealed partial class GameBattle_Module
{
    public bool IsCanReborn()
    {
        if (GetTransfer() is not { } transfer)
        {
            Diagnostic.Log("IsCanReborn : no data ");
            return false;
        }

        return transfer._rebornState is { iRoundReviveTimes: > 0 };
    }

    public int GetRebornTimes() => GetTransfer()?._rebornState?.iRoundReviveTimes ?? 0;

    public int GetAdRebornTimes() => GetTransfer()?._rebornState?.iAdTimes ?? 0;

    public int GetReviveCnts() => GetTransfer()?._rebornState?.iReviveCnt ?? 0;

    public int GetEventID() => GetTransfer()?._randEventRsp?.iEventID ?? -1;

    public int GetTurnOption() => GetTransfer()?._randEventRsp?.iChooseOption ?? -1;

    /// <summary>
    /// Set this before the random-event reply arrives: its handler opens the window stored here.
    /// </summary>
    public void SetWindowID(int windowID)
    {
        if (GetTransfer() is { } transfer)
            transfer._EventWindowID = (PanelType)windowID;
    }

    /// <summary>
    /// Kept after it runs: later random-event replies call it again, refused ones too, except one
    /// that answers AskTakenUpEvent.
    /// </summary>
    public void SetEventOverCb(Action? callback) => mEventOverCb = callback;
}
