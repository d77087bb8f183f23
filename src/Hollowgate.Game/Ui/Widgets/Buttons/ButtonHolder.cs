namespace Hollowgate.Game;

/// <summary>Repeats its press event while it is held, on game time, so not while the game is paused.</summary>
public sealed class ButtonHolder : Component, IPointerDownListener, IPointerUpListener, IPointerExitListener
{
    /// <summary>Fire once per press, rather than in every frame once the interval has passed.</summary>
    public bool bIsOnce;

    /// <summary>Seconds of holding before the press event fires.</summary>
    public float fInterval = 0.1f;

    public Action? ueOnPress;
    public Action? ueOnRelease;

    private float fRecordTime;
    private bool bHasInvoked;
    private bool bIsPointerDown;

    public void OnPointerDown(PointerEvent pointer)
    {
        bIsPointerDown = true;
        fRecordTime = Updater.AliveTime;
    }

    public void OnPointerUp(PointerEvent pointer) => Release();

    public void OnPointerExit(PointerEvent pointer) => Release();

    protected override void OnFrame()
    {
        if (!bIsPointerDown || (bIsOnce && bHasInvoked))
            return;

        if (Updater.AliveTime - fRecordTime > fInterval)
        {
            ueOnPress?.Invoke();
            bHasInvoked = true;
        }
    }

    private void Release()
    {
        bHasInvoked = false;
        bIsPointerDown = false;
        ueOnRelease?.Invoke();
    }
}
