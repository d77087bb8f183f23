namespace Hollowgate.Game;

/// <summary>The advert turntable window: its controller hears the panel state, the draw and the round after it.</summary>
public sealed class MainUIAdTurnTableMediator() : MediatorBase("MainUIAdTurnTableMediator")
{
    public override List<string> OnListNotificationInterests =>
    [
        NotifyStrings.MainUIAdTurnTableUI.OPEN_PANEL,
        NotifyStrings.MainUIAdTurnTableUI.START_DRAW,
        NotifyStrings.MainUIAdTurnTableUI.NEXT_ROUND,
    ];
}
