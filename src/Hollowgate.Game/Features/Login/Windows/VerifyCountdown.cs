namespace Hollowgate.Game;

/// <summary>
/// The wait before another verify code may be asked for: 119 ticks of a second after a request, shown on the button. A
/// failed request cuts it short at the next tick.
/// </summary>
public sealed class VerifyCountdown(Component owner, Action<int> showCount, Action ended)
{
    public const int Full = 120;

    public int Value { get; private set; } = Full;

    public bool IsRunning => Value < Full;

    /// <summary>The first tick runs at once.</summary>
    public void Start() => Tick();

    /// <summary>
    /// The module's answer to a code that could not be sent, whatever it says. Told after the wait has run out it changes
    /// nothing: with no tick left to end it, the button would stay locked.
    /// </summary>
    public void OnSendResult(bool sent)
    {
        if (IsRunning)
            Value = 1;
    }

    private void Tick()
    {
        Value--;
        if (Value >= 1)
        {
            showCount(Value);
            owner.CallLater(Tick, 1f, unscaled: true);
            return;
        }

        Value = Full;
        ended();
    }
}
