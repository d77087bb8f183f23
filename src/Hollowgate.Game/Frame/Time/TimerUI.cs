namespace Hollowgate.Game;

/// <summary>Timers that fire in and out of battle.</summary>
public sealed class TimerUI : TimerBase<TimerUI>
{
    protected override bool InGameUpdate => false;
}
