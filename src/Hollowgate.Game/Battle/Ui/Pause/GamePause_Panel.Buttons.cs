namespace Hollowgate.Game;

public sealed partial class GamePause_Panel
{
    private void OnClickSound()
    {
        try
        {
            GameLogic.Hold.Sound.OrNull()?.ChangeSound();
            UpdateSoundIcon();
        }
        catch (Exception e)
        {
            Diagnostic.Error("Pause panel : Sound Button error {0}", e);
        }
    }

    private static void OnClickContinue()
    {
        try
        {
            App_Panel.CloseWindow(PanelType.WindowID_Pause);
        }
        catch (Exception e)
        {
            Diagnostic.Error("Pause panel : Continue Button error {0}", e);
        }
    }

    private static void OnClickHome()
    {
        var texts = DataTableMgr.Instance;
        App_Panel.ShowPopWindowUI(texts.GetCommonTextById(300035), texts.GetCommonTextById(1700085), LeaveBattle);
    }

    /// <summary>Gives the battle up: the server is told, the resumable battle ends, and the battle state is left.</summary>
    private static void LeaveBattle()
    {
        GameLogic.Hold.BattleData.SetWin(false);
        GameBattle_Module.GetProxy()?.SendBattleCancelReq();
        LocalSave.Instance.BattleIn_DeInit();
        App_Panel.ShowLoading(() =>
        {
            // Leaving the battle state closes the battle's windows, as opening the main window does.
            GameLogic.Release.Game.SetGameState(GameManager.GameState.eMain);
            App_Panel.ShowWindow(PanelType.WindowID_Main);
            MainPanel_Control.PlayMainBGM();
        });
    }
}
