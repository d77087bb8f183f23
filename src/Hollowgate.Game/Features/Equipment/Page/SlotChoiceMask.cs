namespace Hollowgate.Game;

/// <summary>
/// The dimmer of the slot-choosing step. It takes the taps that land beside the offered slots, and lets those on an
/// offered slot through to its shield, which lies under it.
/// </summary>
public sealed class SlotChoiceMask : Component, IHitFilter
{
    private readonly List<ButtonEvent> offered = [];

    public void Offer(ButtonEvent shield) => offered.Add(shield);

    public void Clear() => offered.Clear();

    public bool AcceptsHit(Vector2 screenPoint, Camera? camera) =>
        !offered.Exists(shield => shield.SceneObject.ActiveInHierarchy && ((UiRect)shield.Transform).ContainsScreenPoint(screenPoint, camera));
}
