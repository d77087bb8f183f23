namespace Hollowgate.Game;

/// <summary>The stage list: the window where the player picks the chapter that the start button plays.</summary>
public sealed class GameStage_Control() : MediatorBase("GameStage_Control");
