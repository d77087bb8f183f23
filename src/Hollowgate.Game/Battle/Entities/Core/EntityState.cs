namespace Hollowgate.Game;

/// <summary>Whether an actor is being knocked back. The numbers are stored and compared.</summary>
public enum EntityState
{
    Normal = 0,
    Hitted = 1,
    Dead = 2,
}
