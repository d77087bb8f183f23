namespace Hollowgate.Game;

/// <summary>The chapter-box window; it hears when a claim has been granted.</summary>
public sealed class ChapterAward_Control() : MediatorBase("ChapterAward_Control")
{
    public override List<string> OnListNotificationInterests => [NotifyStrings.BattleUI.BATTLE_UI_UPDATE_AWARD];
}
