/*
 * Gives the pause window's mediator its name and adds nothing to MediatorBase.
 */
namespace Hollowgate.Game;

public sealed class GamePause_Control() : MediatorBase("PauseModuleMediator");
