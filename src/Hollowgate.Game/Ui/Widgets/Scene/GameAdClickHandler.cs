namespace Hollowgate.Game;

/// <summary>Catches presses on its object, so that they go no further up.</summary>
public sealed class GameAdClickHandler : Component, IPointerDownListener
{
    public void OnPointerDown(PointerEvent pointer) { }
}
