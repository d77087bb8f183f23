namespace Hollowgate.Game.Kf.Util;

/// <summary>Timers that fire only during a battle.</summary>
public sealed class Timer : TimerBase<Timer>;
