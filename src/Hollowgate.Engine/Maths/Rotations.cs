namespace Hollowgate.Engine;

/// <summary>
/// Quaternions in degrees. Euler angles roll about z, then pitch about x (positive looks down), then yaw about y
/// (positive turns from +z towards +x). The product <c>a * b</c> applies b first.
/// </summary>
public static class Rotations
{
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * Maths.DegreesToRadians, x * Maths.DegreesToRadians, z * Maths.DegreesToRadians);

    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    public static Quaternion Around(Vector3 axis, float degrees) => axis == Vector3.Zero
        ? Quaternion.Identity
        : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Maths.DegreesToRadians);

    /// <summary>Points +z along <paramref name="forward"/>, without roll; no turn for a zero vector.</summary>
    public static Quaternion Look(Vector3 forward) => forward == Vector3.Zero
        ? Quaternion.Identity
        : Quaternion.CreateFromYawPitchRoll(MathF.Atan2(forward.X, forward.Z), MathF.Atan2(-forward.Y, forward.XZ().Length()), 0);

    /// <summary>The shortest turn that takes one direction to the other.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        Vector3 axis = Vector3.Cross(from.Normalized(), to.Normalized());
        return Around(axis.IsNear(Vector3.Zero) ? Look(from).Rotate(Vector3.UnitY) : axis, Vectors.Angle(from, to));
    }

    /// <summary>The angle between two orientations, from 0 to 180.</summary>
    public static float Angle(Quaternion a, Quaternion b) =>
        2 * MathF.Acos(MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1)) * Maths.RadiansToDegrees;

    public static Vector3 Rotate(this Quaternion rotation, Vector3 v) => Vector3.Transform(v, rotation);

    /// <summary>Each in [0, 360), with the pitch within 90 degrees of level.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        // The rows are the turned x, y and z axes.
        Matrix4x4 m = Matrix4x4.CreateFromQuaternion(rotation);
        float level = MathF.Sqrt((m.M31 * m.M31) + (m.M33 * m.M33));
        float pitch = MathF.Atan2(-m.M32, level);

        // Looking straight up or down, roll and yaw are the same turn; it is given as yaw.
        Vector3 radians = level > 1e-4f
            ? new Vector3(pitch, MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
            : new Vector3(pitch, MathF.Atan2(-m.M13, m.M11), 0);

        // Without the rounding, noise just below 0 would come back as 359.99997.
        return Wrap(Vector3.Round(radians * Maths.RadiansToDegrees * 1e4f) / 1e4f);
    }

    internal static Vector3 Wrap(Vector3 angles) =>
        new(Maths.Repeat(angles.X, 360), Maths.Repeat(angles.Y, 360), Maths.Repeat(angles.Z, 360));
}
