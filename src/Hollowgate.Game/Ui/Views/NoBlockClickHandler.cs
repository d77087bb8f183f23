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

    private float pruvClickTime;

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

        (clickCounter, pruvClickTime) = (0, 0);
        clickListener?.Invoke();
    }
}
