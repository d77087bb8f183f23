/*
 * Polls the input each frame, runs a raycast at the pointer's place and, if this object is among
 * the hits, calls the matching empty hooks, which subclasses override. The graphic's HitTarget is
 * off from the first frame on and is switched on only around that raycast. A subclass that
 * overrides OnFirstFrame or OnFrame must call the base, or the graphic could block the pointer or
 * no hook would run.
 */
namespace Hollowgate.Game;

/// <summary>
/// Hears the pointer over its own graphic without ever catching it, so that whatever lies below still gets its
/// events. Its graphic is a hit target only for the moment of its own test.
/// </summary>
public class NoBlockPointerHandler : Component
{
    private readonly List<PointerHit> tempResult = [];
    private Graphic? _graphic;
    private EventSystem? _eventSystem;
    private PointerEvent? _pointerData;
    private EventSystem? _pointerOwner;

    protected enum PointerState
    {
        Pressed,
        Released,
        PressedAndReleased,
        NotChanged,
    }

    protected Graphic? graphic => _graphic ??= GetComponent<Graphic>();

    /// <summary>
    /// A cached system that is gone or no longer live is replaced by the current one, which may be
    /// null.
    /// </summary>
    protected EventSystem? eventSystem => _eventSystem.Exists() && _eventSystem.IsLive ? _eventSystem : _eventSystem = EventSystem.Current;

    /// <summary>Made again when the scene's event system changes; none without one.</summary>
    protected PointerEvent? pointerData
    {
        get
        {
            if (eventSystem is not { } system)
                return null;

            if (_pointerData is null || _pointerOwner != system)
                (_pointerData, _pointerOwner) = (new PointerEvent(), system);

            return _pointerData;
        }
    }

    protected virtual void OnNoBlockPointerUp()
    {
    }

    protected virtual void OnNoBlockPointerMove()
    {
    }

    protected virtual void OnNoBlockPointerDown()
    {
    }

    protected override void OnFirstFrame() => graphic?.HitTarget = false;

    /// <summary>
    /// A press and a release within one frame are reported together, so a quick tap loses neither.
    /// A held pointer reports NotChanged every frame, so OnNoBlockPointerMove also runs while it
    /// stands still.
    /// </summary>
    protected override void OnFrame()
    {
        if (Input.PointerPressed)
            ProcessPointer(Input.PointerReleased ? PointerState.PressedAndReleased : PointerState.Pressed, Input.PointerPosition);
        else if (Input.PointerReleased)
            ProcessPointer(PointerState.Released, Input.PointerPosition);
        else if (Input.PointerHeld)
            ProcessPointer(PointerState.NotChanged, Input.PointerPosition);
    }

    private void ProcessPointer(PointerState state, Vector2 position)
    {
        if (pointerData is not { } pointer || graphic is not { } own)
            return;

        pointer.Position = position;
        pointer.Delta = Vector2.Zero;
        own.HitTarget = true;
        // The finally is needed because a raycast that throws would otherwise leave the graphic
        // catching the pointer.
        try
        {
            EventSystem.RaycastAll(pointer, tempResult);
        }
        finally
        {
            own.HitTarget = false;
        }

        if (!IsHit())
            return;

        switch (state)
        {
            case PointerState.Pressed:
                OnNoBlockPointerDown();
                break;
            case PointerState.Released:
                OnNoBlockPointerUp();
                break;
            case PointerState.NotChanged:
                OnNoBlockPointerMove();
                break;
            // Down comes before up, as in a press spread over several frames.
            case PointerState.PressedAndReleased:
                OnNoBlockPointerDown();
                OnNoBlockPointerUp();
                break;
        }
    }

    // Whatever lies above it.
    private bool IsHit()
    {
        foreach (PointerHit hit in tempResult)
        {
            if (hit.Object == SceneObject)
                return true;
        }

        return false;
    }
}
