namespace Hollowgate.Game;

/// <summary>What the wave timer shows: the wave, of how many, and its seconds.</summary>
public sealed class BattleWaveUIData
{
    public bool showui;

    /// <summary>From 1.</summary>
    public int currentwave;

    public int maxwave;

    /// <summary>Seconds of the current wave.</summary>
    public int lasttime;

    public bool is_last_wave() => currentwave >= maxwave;
}
