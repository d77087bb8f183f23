namespace Hollowgate.Game;

/// <summary>How hard a camera shakes.</summary>
public enum ShakeAmplitude
{
    Slight = 0,
    Middle = 1,
    High = 2,
}
