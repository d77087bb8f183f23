namespace Hollowgate.Game;

/// <summary>
/// On the backdrop behind a tip: a fresh touch anywhere on it is reported and passes through, so the tip closes when the
/// player touches outside it and the touch still reaches what lies below.
/// </summary>
public class MaskFiltersUI : Component, IHitFilter
{
    /// <summary>Windows add their close handlers here; it is told the screen point.</summary>
    public Action<Vector2>? CallBack { get; set; }

    public bool AcceptsHit(Vector2 screenPoint, Camera? camera) => IsRaycastLocationValid(screenPoint, camera);

    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera)
    {
        if (!Input.PointerPressed && Input.TouchCount == 0)
            return true;

        CallBack?.Invoke(screenPoint);
        return false;
    }
}
