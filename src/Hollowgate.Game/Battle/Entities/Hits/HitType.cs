namespace Hollowgate.Game;

/// <summary>How a hit is shown and treated. The numbers are stored and compared.</summary>
public enum HitType
{
    Normal = 0,
    Crit = 1,
    HeadShot = 2, // Kills outright.
    Add = 3, // A heal.
    Rebound = 4, // Thrown back at the attacker, and never thrown back again.
    Block = 5, // Halved.
    Miss = 6,
    HPMaxChange = 7, // Only shown.
}
