namespace Hollowgate.Game;

/// <summary>Ids in the sound table.</summary>
public enum SoundUIType
{
    ePopUI = 1000013,
    eRebornSecond = 1000014,
}
