/*
 * Builds tweens that move, scale and turn a transform by handing Tweens.To a getter, a setter and
 * a goal. The start value is read only when the tween first shows itself, after any delay, so a
 * move appended to a sequence sets out from where the one before it ended. If the getter or setter
 * throws, the tween logs the exception and kills itself.
 */
namespace Hollowgate.Engine.Tweening;

/// <summary>
/// Tweens of a transform. Each is tied to it, and those of one axis leave the other axes to whoever moves them.
/// </summary>
public static class TransformTweens
{
    // A turn of half a circle keeps the direction that was asked for, though the angle read back is a little off.
    private const float HalfTurn = 180.01f;

    extension(Transform target)
    {
        public Tween MoveTo(Vector3 goal, float seconds) =>
            Tweens.To(() => target.Position, value => target.Position = value, goal, seconds).TiedTo(target);

        public Tween MoveXTo(float goal, float seconds) => MoveAxis(target, 0, goal, seconds);

        public Tween MoveYTo(float goal, float seconds) => MoveAxis(target, 1, goal, seconds);

        public Tween MoveZTo(float goal, float seconds) => MoveAxis(target, 2, goal, seconds);

        public Tween MoveLocalTo(Vector3 goal, float seconds) =>
            Tweens.To(() => target.LocalPosition, value => target.LocalPosition = value, goal, seconds).TiedTo(target);

        public Tween MoveLocalXTo(float goal, float seconds) => MoveLocalAxis(target, 0, goal, seconds);

        public Tween MoveLocalYTo(float goal, float seconds) => MoveLocalAxis(target, 1, goal, seconds);

        public Tween MoveLocalZTo(float goal, float seconds) => MoveLocalAxis(target, 2, goal, seconds);

        public Tween ScaleTo(Vector3 goal, float seconds) =>
            Tweens.To(() => target.LocalScale, value => target.LocalScale = value, goal, seconds).TiedTo(target);

        // All three axes get the same goal, yet each sets out from its own scale: (1, 2, 1) to 3
        // ends at (3, 3, 3).
        public Tween ScaleTo(float goal, float seconds) => target.ScaleTo(new Vector3(goal), seconds);

        public Tween ScaleXTo(float goal, float seconds) => ScaleAxis(target, 0, goal, seconds);

        public Tween ScaleYTo(float goal, float seconds) => ScaleAxis(target, 1, goal, seconds);

        public Tween ScaleZTo(float goal, float seconds) => ScaleAxis(target, 2, goal, seconds);

        /// <summary>Turns to Euler angles in degrees, each the short way round.</summary>
        public Tween TurnTo(Vector3 goal, float seconds) =>
            Tweens.To(() => target.EulerAngles, value => target.EulerAngles = value, goal, seconds, BlendAngles).TiedTo(target);

        public Tween TurnLocalTo(Vector3 goal, float seconds) =>
            Tweens.To(() => target.LocalEulerAngles, value => target.LocalEulerAngles = value, goal, seconds, BlendAngles)
                .TiedTo(target);
    }

    /// <summary>
    /// The setter reads the position afresh in each step and replaces one element, so an X and a Y
    /// move can run together. MoveTo writes all three axes, so beside it the tween stepped later
    /// decides.
    /// </summary>
    private static Tween MoveAxis(Transform target, int axis, float goal, float seconds) =>
        Tweens.To(() => target.Position[axis], value => target.Position = target.Position.WithElement(axis, value), goal, seconds)
            .TiedTo(target);

    private static Tween MoveLocalAxis(Transform target, int axis, float goal, float seconds) =>
        Tweens.To(() => target.LocalPosition[axis], value => target.LocalPosition = target.LocalPosition.WithElement(axis, value),
            goal, seconds).TiedTo(target);

    private static Tween ScaleAxis(Transform target, int axis, float goal, float seconds) =>
        Tweens.To(() => target.LocalScale[axis], value => target.LocalScale = target.LocalScale.WithElement(axis, value),
            goal, seconds).TiedTo(target);

    /// <summary>
    /// Start and goal stay fixed during the tween, so the direction can't flip midway. The angle
    /// may leave the usual range: 350 to 10 ends at 370, the same heading.
    /// </summary>
    private static Vector3 BlendAngles(Vector3 from, Vector3 to, float t) =>
        from + new Vector3(Turn(from.X, to.X), Turn(from.Y, to.Y), Turn(from.Z, to.Z)) * t;

    /// <summary>
    /// From 0.005 to -180 is -180.005, within HalfTurn, so it turns downwards as asked. With a
    /// limit of exactly 180 it would go to DeltaAngle, whose short way is up by 179.995.
    /// </summary>
    private static float Turn(float from, float to) => MathF.Abs(to - from) <= HalfTurn ? to - from : Maths.DeltaAngle(from, to);
}
