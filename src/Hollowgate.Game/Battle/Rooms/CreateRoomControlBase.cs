namespace Hollowgate.Game;

/// <summary>The controller on a room's template object: walls, floor and door.</summary>
public partial class CreateRoomControlBase : Component
{
    /// <summary>Where the goods of the room go; the template's own origin when it names none.</summary>
    public SceneObject? goodsParent;

    public Transform GoodsParent => goodsParent.OrNull()?.Transform ?? Transform;
}
