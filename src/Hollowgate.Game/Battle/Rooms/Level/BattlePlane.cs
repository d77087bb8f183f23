namespace Hollowgate.Game.KfGame.Battle.LevelHelper;

/// <summary>Marks an object of a battle scene; it has no data and does nothing.</summary>
public sealed class BattlePlane : Component;
