using static Hollowgate.Game.CreateRoomBase;

namespace Hollowgate.Game;

/// <summary>Decides whether a boss room opens with, or ends on, a dialogue.</summary>
public sealed class BossDialog_Module(object? data) : ModuleBase(NAME, data)
{
    public new const string NAME = "BossDialog_Module";
    public const float PlayEndWaitTimes = 0.5f;
    public const float WordInterval = 0.09f;

    public sealed class Transfer
    {
        public DialogAppearTimeEvent mAppearTime;
    }

    public static BossDialog_Module? GetProxy() => Facade.Instance.RetrieveProxy(NAME) as BossDialog_Module;

    public Transfer? GetTransfer() => Data as Transfer;

    /// <summary>The room key of the account's best progress.</summary>
    public static int BestRoom() =>
        Login_Module.Account is { } account ? CommonFunction.GetCurRoomID(account.GetMaxStage(), account.GetMaxLevel()) : 0;

    public static void CheckShowBossDialog(DialogAppearTimeEvent timeEvent)
    {
        int room = CommonFunction.GetCurRoomID();
        var lines = Cfg_Local_MgrManager.Instance.BossDialog;
        if (lines.CheckExistCfg(room, (int)timeEvent))
        {
            if (timeEvent == DialogAppearTimeEvent.FightBegin && BestRoom() >= room)
            {
                // A room already reached plays its dialogue again only when its first line asks for it.
                if (lines.GetDialogList(room, (int)timeEvent) is not [{ Repeat: >= 1 }, ..])
                    return;
            }

            Open(timeEvent);
            return;
        }

        // A capturable boss still gets the title card that says so.
        if (SoldierCatchMgr.Instance.currentBossCanCatch)
        {
            Open(timeEvent);
            return;
        }

        Facade.Instance.SendNotification("BATTLE_BOSS_HPBAR_SHOW");
    }

    private static void Open(DialogAppearTimeEvent timeEvent)
    {
        if (GetProxy()?.GetTransfer() is { } transfer)
            transfer.mAppearTime = timeEvent;
        App_Panel.ShowWindow(PanelType.WindowID_BossDialog);
    }
}
