namespace Hollowgate.Game;

// Borrowed: what every actor's set-up, death and drag need of its movement control.
public partial class MoveControl
{
    /// <summary>The direction of the move under way, per physics step.</summary>
    public Vector3 MoveDirection;

    public void ResetRigidBody() => MoveDirection = Vector3.Zero;
}
