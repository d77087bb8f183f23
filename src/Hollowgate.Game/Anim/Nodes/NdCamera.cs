/*
 * Holds an eye, a center and an up vector and derives a view matrix from them. The setters only
 * mark the camera dirty; Locate rebuilds the matrix, once for any number of changes, and must be
 * called before LookupMatrix reflects them.
 */
namespace Hollowgate.Game.KfAction;

public sealed class NdCamera
{
    private Vector3 center;
    private Vector3 eye;
    private Vector3 up;

    public NdCamera() => Restore();

    public bool Dirty { get; set; }

    /// <summary>As of the last <see cref="Locate"/>.</summary>
    public Matrix LookupMatrix { get; private set; }

    /// <summary>The eye's distance at rest, and the unit of an orbit's radius.</summary>
    public static float GetZEye() => 1.1920929e-7f;

    public void Init() => Restore();

    /// <summary>
    /// The eye sits a tiny way off the center, so that there is a direction to look in. The matrix
    /// is set rather than computed, hence not dirty.
    /// </summary>
    public void Restore() =>
        (center, eye, up, LookupMatrix, Dirty) = (Vector3.Zero, Vector3.UnitZ * GetZEye(), Vector3.UnitY, Matrix.Identity, false);

    public void SetEyeXyz(float x, float y, float z) => (eye, Dirty) = (new Vector3(x, y, z), true);

    public void SetCenterXyz(float x, float y, float z) => (center, Dirty) = (new Vector3(x, y, z), true);

    public void SetUpXyz(float x, float y, float z) => (up, Dirty) = (new Vector3(x, y, z), true);

    public void GetEyeXyz(out float x, out float y, out float z) => (x, y, z) = (eye.X, eye.Y, eye.Z);

    public void GetCenterXyz(out float x, out float y, out float z) => (x, y, z) = (center.X, center.Y, center.Z);

    public void GetUpXyz(out float x, out float y, out float z) => (x, y, z) = (up.X, up.Y, up.Z);

    public void Locate()
    {
        if (Dirty)
        {
            // Eye and center must differ and up must not lie along the view, or no valid matrix
            // results.
            LookupMatrix = Matrix.CreateLookAt(eye, center, up);
            Dirty = false;
        }
    }

    public override string ToString() => $"<NdCamera | center = ({center.X},{center.Y},{center.Z})>";
}
