/*
 * Fills the movement hooks that MoveControl calls, showing, shifting and hiding the foot arrow and
 * passing each event to the hero.
 */
namespace Hollowgate.Game;

/// <summary>The hero's movement: the arrow under its feet and the hero's move events.</summary>
public sealed class MoveControlHero : MoveControl
{
    private SceneObject? footDirection;
    private EntityHero? _EntityHero;

    private EntityHero? mEntityHero => _EntityHero ??= m_Entity as EntityHero;

    protected override void OnInit()
    {
        // Without a guide or its "Direction" child the arrow stays null, and the hooks only skip
        // it.
        if (mEntityHero?.FootDirection is not { } guide || guide.Transform.Child("Direction") is not { } arrow)
            return;

        footDirection = arrow.SceneObject;
        footDirection.SetActive(false);
    }

    protected override void MoveStartVirtual()
    {
        footDirection?.SetActive(true);
        if (GameLogic.Release.HasMode)
            GameLogic.Release.Mode.RoomGenerate?.PlayerMove();
        mEntityHero?.DoMoveStart();
    }

    protected override void MovingVirtual(JoyData data)
    {
        if (footDirection.Exists())
        {
            // A reading with direction (0, 0, 1) and length 30 puts the arrow at z = 1 / 1.5,
            // about 0.67.
            footDirection.Transform.LocalPosition =
                new Vector3(data.direction.X, 0f, data.direction.Z / 1.5f) * data.length / 30f;
        }

        mEntityHero?.DoMoving(data);
    }

    protected override void MoveEndVirtual()
    {
        footDirection?.SetActive(false);
        mEntityHero?.DoMoveEnd();
    }
}
