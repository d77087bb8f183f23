namespace Hollowgate.Game;

/// <summary>
/// Calls its listener on the (<see cref="clickTimes"/> + 1)-th release over it of a run in which each release follows
/// the last within <see cref="clickInterval"/> seconds of real time: by default a double tap.
/// </summary>
public class NoBlockClickHandler : NoBlockPointerHandler
{
    public int clickTimes = 1;

    public float clickInterval = 0.8f;

    private int clickCounter;

    // No tap yet: the first release of a run counts 0 even in the first moments after the start, when the real time
    // is still below the interval.
    private float pruvClickTime = float.NegativeInfinity;

    public event Action? clickListener;

    protected override void OnNoBlockPointerUp()
    {
        float now = Clock.RealTime;
        clickCounter = now - pruvClickTime < clickInterval ? clickCounter + 1 : 0;
        if (clickCounter < clickTimes)
        {
            pruvClickTime = now;
            return;
        }

        (clickCounter, pruvClickTime) = (0, float.NegativeInfinity);
        clickListener?.Invoke();
    }
}
