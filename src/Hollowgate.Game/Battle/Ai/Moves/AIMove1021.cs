namespace Hollowgate.Game;

/// <summary>The path dash under its own id.</summary>
public class AIMove1021(EntityBase entity, int time) : AIMove1014(entity, time);
