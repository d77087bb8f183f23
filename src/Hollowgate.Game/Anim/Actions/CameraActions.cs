/*
 * Animates the camera of a node. The base class reads centre, eye and up vector when the action
 * begins, and a subclass's Apply works out each later view from those. The orbit keeps the centre
 * and places the eye by two angles and a radius, so its Begin must run before its Apply.
 */
namespace Hollowgate.Game.KfAction;

/// <summary>The base of actions on a node's camera. Starting one on a node without a camera is an error.</summary>
public class NdActionCamera(float duration) : NodeAction(duration)
{
    protected Vector3 centerAtStart;
    protected Vector3 eyeAtStart;
    protected Vector3 upAtStart;

    public override NdActionInterval Reverse() => new NdReverseTime(this);

    protected override void Begin(NdNode node)
    {
        NdCamera camera = node.Camera ?? throw new InvalidOperationException("A camera action needs a node with a camera.");
        camera.GetCenterXyz(out centerAtStart.X, out centerAtStart.Y, out centerAtStart.Z);
        camera.GetEyeXyz(out eyeAtStart.X, out eyeAtStart.Y, out eyeAtStart.Z);
        camera.GetUpXyz(out upAtStart.X, out upAtStart.Y, out upAtStart.Z);
    }

    protected override void Apply(NdNode node, float t)
    {
    }
}

/// <summary>Moves the eye on a sphere about the centre. Angles are degrees; a start value of NaN means "as the eye is".</summary>
public sealed class NdOrbitCamera(
    float duration, float radius, float deltaRadius, float angleZ, float deltaAngleZ, float angleX, float deltaAngleX)
    : NdActionCamera(duration)
{
    protected override void Begin(NdNode node)
    {
        base.Begin(node);
        Vector3 arm = eyeAtStart - centerAtStart;
        // Keeps the division below defined when the eye sits on the centre; angleZ then resolves
        // to 90 degrees and angleX to 0.
        float reach = MathF.Max(arm.Length(), float.Epsilon);
        float azimuth = MathF.Asin(arm.Y / MathF.Max(arm.XY().Length(), NdMacros.FLT_EPSILON));
        // A radius counts in multiples of GetZEye, which Apply multiplies back in.
        radius = float.IsNaN(radius) ? reach / NdCamera.GetZEye() : radius;
        angleZ = float.IsNaN(angleZ) ? NdMacros.NdRadiansToDegrees(MathF.Acos(arm.Z / reach)) : angleZ;
        // Asin only covers -90 to 90 degrees, so an eye on the negative x side is mirrored: an arm
        // of (-1, 1) has an azimuth of 45 and becomes 135.
        angleX = float.IsNaN(angleX) ? NdMacros.NdRadiansToDegrees(arm.X < 0 ? MathF.PI - azimuth : azimuth) : angleX;
    }

    protected override void Apply(NdNode node, float t)
    {
        NdPoint zenith = NdPoint.ForAngle(NdMacros.NdDegreesToRadians(angleZ + (deltaAngleZ * t)));
        // Scaled by zenith.Y, the part of the arm that lies in the xy plane; zenith.X is the part
        // along z.
        NdPoint around = NdPoint.ForAngle(NdMacros.NdDegreesToRadians(angleX + (deltaAngleX * t))) * zenith.Y;
        Vector3 eye = centerAtStart + (new Vector3(around.X, around.Y, zenith.X) * (radius + (deltaRadius * t)) * NdCamera.GetZEye());
        node.Camera?.SetEyeXyz(eye.X, eye.Y, eye.Z);
    }
}
