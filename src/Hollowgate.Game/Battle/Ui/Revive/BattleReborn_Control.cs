/*
 * Names the revive window's mediator and lists the notifications it asks to receive.
 */
namespace Hollowgate.Game;

public sealed class BattleReborn_Control() : MediatorBase("BattleReborn_Panel")
{
    public override List<string> OnListNotificationInterests =>
        ["BATTLE_MEDIATOR_REBORN", "BATTLE_MEDIATOR_REBORN_STATE", "BATTLE_MEDIATOR_REBORN_RELOGIN", "Close_CurrencyGuide"];
}
