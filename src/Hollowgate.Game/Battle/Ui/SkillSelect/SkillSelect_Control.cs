/*
 * Subscribes the window to the two notifications that SkillSelectPanel.OnHandleNotification acts
 * on.
 */
namespace Hollowgate.Game;

public sealed class SkillSelect_Control() : MediatorBase("SkillSelect_Control")
{
    public override List<string> OnListNotificationInterests =>
        [SkillSelectPanel.ActionEnd, SkillSelectPanel.SkillChoose];
}
