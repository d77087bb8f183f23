/*
 * Builds transform and projection matrices for row vectors. Translations, scales, axis turns, the
 * view and the orthographic projections come from Matrix4x4 and pass through Of. Yaw, pitch and
 * roll go through a quaternion, which is expanded by hand, and both perspective builders reduce
 * their input to two zoom factors for one shared routine that checks the planes.
 */
namespace Hollowgate.Game.KfAction;

public partial record struct Matrix
{
    public static Matrix CreateTranslation(float x, float y, float z) => Of(Matrix4x4.CreateTranslation(x, y, z));

    public static Matrix CreateScale(float scale) => CreateScale(scale, scale, scale);

    public static Matrix CreateScale(float x, float y, float z) => Of(Matrix4x4.CreateScale(x, y, z));

    public static Matrix CreateRotationX(float radians) => Of(Matrix4x4.CreateRotationX(radians));

    public static Matrix CreateRotationY(float radians) => Of(Matrix4x4.CreateRotationY(radians));

    public static Matrix CreateRotationZ(float radians) => Of(Matrix4x4.CreateRotationZ(radians));

    public static Matrix CreateFromQuaternion(NdQuaternion q)
    {
        // Written out so that a quaternion that is not of unit length turns a vector as q.W and the cross products do.
        (float x, float y, float z, float w) = q;
        // Each row is where an axis lands. For q = (0, 0, 0.7071, 0.7071), Right becomes (0, 1, 0)
        // and Up (-1, 0, 0), a quarter turn. Identity supplies the last row and column.
        return Identity with
        {
            Right = new(1 - (2 * ((y * y) + (z * z))), 2 * ((x * y) + (z * w)), 2 * ((x * z) - (y * w))),
            Up = new(2 * ((x * y) - (z * w)), 1 - (2 * ((x * x) + (z * z))), 2 * ((y * z) + (x * w))),
            Backward = new(2 * ((x * z) + (y * w)), 2 * ((y * z) - (x * w)), 1 - (2 * ((x * x) + (y * y)))),
        };
    }

    /// <summary>
    /// The axis must have length 1, since it is not normalised on the way.
    /// </summary>
    public static Matrix CreateFromAxisAngle(NdVector3 axis, float angle) => Of(Matrix4x4.CreateFromAxisAngle((Vector3)axis, angle));

    public static Matrix CreateFromYawPitchRoll(float yaw, float pitch, float roll) =>
        CreateFromQuaternion(NdQuaternion.CreateFromYawPitchRoll(yaw, pitch, roll));

    public static Matrix CreateLookAt(NdVector3 position, NdVector3 target, NdVector3 up) =>
        Of(Matrix4x4.CreateLookAt((Vector3)position, (Vector3)target, (Vector3)up));

    public static Matrix CreateOrthographic(float width, float height, float near, float far) =>
        Of(Matrix4x4.CreateOrthographic(width, height, near, far));

    public static Matrix CreateOrthographicOffCenter(float left, float right, float bottom, float top, float near, float far) =>
        Of(Matrix4x4.CreateOrthographicOffCenter(left, right, bottom, top, near, far));

    public static Matrix CreatePerspectiveFieldOfView(float fov, float aspect, float near, float far)
    {
        // Within these limits half the angle stays under a quarter turn, where the tangent is
        // positive and the zoom finite.
        Refuse(fov is <= 0 or >= 3.141593f, "fieldOfView <= 0 or >= PI");
        // A field of view of π/2 gives tan(π/4) = 1 and so a zoom of 1. Only x is divided by the
        // aspect, so fov is the vertical angle.
        float zoom = 1 / (float)Math.Tan(fov / 2);
        return Perspective(zoom / aspect, zoom, near, far);
    }

    /// <summary>
    /// Width and height are measured on the near plane: x = width / 2 there becomes near, and
    /// dividing by w = near gives 1.
    /// </summary>
    public static Matrix CreatePerspective(float width, float height, float near, float far) =>
        Perspective(2 * near / width, 2 * near / height, near, far);

    private static Matrix Perspective(float zoomX, float zoomY, float near, float far)
    {
        Refuse(near <= 0, "nearPlaneDistance <= 0");
        Refuse(far <= 0, "farPlaneDistance <= 0");
        // Equal planes would make the divisor near - far zero below.
        Refuse(near >= far, "nearPlaneDistance >= farPlaneDistance");
        // M34 copies -z into w for the perspective divide, and M44 stays 0. Depth runs from 0 at
        // the near plane to 1 at the far one. With near 1 and far 3, M33 and M43 are both -1.5: z
        // = -1 gives 0 / 1, and z = -3 gives 3 / 3.
        return new Matrix { M11 = zoomX, M22 = zoomY, M33 = far / (near - far), M34 = -1, M43 = near * far / (near - far) };
    }

    private static void Refuse(bool wrong, string reason)
    {
        if (wrong)
        {
            throw new ArgumentException(reason);
        }
    }
}
