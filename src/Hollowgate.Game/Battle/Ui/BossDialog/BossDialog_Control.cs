/*
 * Opens the boss dialogue panel and subscribes it to the notification OneDialogFinish.
 */
namespace Hollowgate.Game;

public sealed class BossDialog_Control() : MediatorBase("battleui/boss_dialog_panel")
{
    public override List<string> OnListNotificationInterests => [BossDialogUICtrl.OneDialogFinish];
}
