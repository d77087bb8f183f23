namespace Hollowgate.Game;

/// <summary>The looks of a badge: a count, a bare dot, or a dot with an icon, in red or green.</summary>
public enum RedNodesType
{
    eInvalid = 0,
    eRedCount = 100,
    eRedEmpty = 110,
    eRedWear = 120,
    eRedNew = 130,
    eRedUp = 140,
    eGreenCount = 200,
    eGreenEmpty = 210,
    eGreenUp = 220,
    eWarning = 240,
}
