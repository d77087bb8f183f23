namespace Hollowgate.Game;

/// <summary>Keeps its object on an orbit around a target, looking at it.</summary>
public sealed class CameraLookAt : Component
{
    /// <summary>None stops the orbit.</summary>
    public Transform? LookAt;

    public float _distance;

    /// <summary>Degrees about the world's up axis.</summary>
    public float _angleY;

    /// <summary>Degrees about the world's right axis.</summary>
    public float _angleX;

    private Transform _tran = null!;

    protected override void OnFirstFrame() => _tran = Transform;

    protected override void OnFrame()
    {
        if (LookAt == null)
            return;

        var q = Rotations.Around(Vector3.UnitY, _angleY) * Rotations.Around(Vector3.UnitX, _angleX);
        _tran.Position = LookAt.Position + Vector3.Transform(-Vector3.UnitZ, q) * _distance;
        _tran.Rotation = q;
    }
}
