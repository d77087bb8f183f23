namespace Hollowgate.Game;

/// <summary>
/// One reading of a stick, the on-screen one or a made-up one of an AI. Copied by value, so a listener may keep it.
/// </summary>
public struct JoyData
{
    /// <summary>"MoveJoy" or "AttackJoy"; listeners tell the sticks apart by it.</summary>
    public string name;

    /// <summary>On the ground plane; y is 0.</summary>
    public Vector3 direction;

    /// <summary>A separate move direction; zero when not given.</summary>
    public Vector3 _moveDirection;

    /// <summary>Degrees clockwise from +z.</summary>
    public float angle;

    public float length;
    public int type;

    /// <summary>The animation event that starting a move sends.</summary>
    public string action;

    public JoyData() => (name, action) = ("", "");

    public readonly Vector3 MoveDirection => _moveDirection == Vector3.Zero ? direction : _moveDirection;

    /// <summary>The same as <see cref="MoveDirection"/>.</summary>
    public readonly Vector3 moveDirection => MoveDirection;

    public void Revert()
    {
        direction = -direction;
        angle = (angle + 180f) % 360f;
    }

    public void UpdateDirectionByAngle(float value)
    {
        angle = value;
        direction.X = KfMath.Sin(value);
        direction.Z = KfMath.Cos(value);
    }
}

/// <summary>Which stick a joystick is.</summary>
public enum JoyNameType
{
    MoveJoy = 0,
    AttackJoy = 1,
}
