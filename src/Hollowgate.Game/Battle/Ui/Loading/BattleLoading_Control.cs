/*
 * Ties a mediator to "BattleLoading_Panel" and adds no behaviour itself.
 */
namespace Hollowgate.Game;

public sealed class BattleLoading_Control() : MediatorBase("BattleLoading_Panel");
