/*
 * Two components that adjust their object in OnAfterFrame. FollowBehaviour is armed by SetTarget,
 * which picks a camera for each of the two objects by layer; each frame then carries the target's
 * position through screen space into the follower's own camera. FollowCameraDir needs no setup and
 * copies a camera's rotation.
 */
namespace Hollowgate.Game.KfFrame;

/// <summary>Keeps its object over another that another camera draws, with an offset.</summary>
public sealed class FollowBehaviour : Component
{
    private Camera? _followCamera;
    private Transform? _followTrsf;
    private Camera? _targetCamera;
    private Transform? _targetTrsf;
    private Vector2 _offset;

    public static FollowBehaviour Get(SceneObject go) => go.GetOrAddComponent<FollowBehaviour>();

    public static void Remove(SceneObject go) => Scene.Destroy(go.GetComponent<FollowBehaviour>());

    public void SetTarget(Transform targetTrsf) => SetTarget(targetTrsf, Vector2.Zero);

    /// <summary>
    /// Call this before the component's next OnAfterFrame, which destroys it while a target or
    /// camera is missing. The cameras are looked up only here, so a later change of layer needs
    /// another call.
    /// </summary>
    public void SetTarget(Transform targetTrsf, Vector2 offset)
    {
        (_followTrsf, _targetTrsf, _offset) = (Transform, targetTrsf, offset);
        (_followCamera, _targetCamera) = (CameraOf(SceneObject), CameraOf(targetTrsf.SceneObject));
    }

    protected override void OnAfterFrame()
    {
        if (!_followTrsf.Exists() || _followCamera.OrNull() is not { } follow || !_targetTrsf.Exists() || _targetCamera.OrNull() is not { } target)
        {
            Log.Error("FollowBehaviour :: UpdateFollow :((_followTrsf == null) || (_followCamera == null) || (_targetTrsf == null) || (_targetCamera == null))");
            Scene.Destroy(this);
            return;
        }

        var screen = target.WorldToScreen(_targetTrsf.Position);
        // The screen point carries no depth for the second camera, so the object's present
        // distance from that camera is used.
        float depth = Vector3.Distance(follow.Transform.Position, _followTrsf.Position);
        _followTrsf.Position = follow.ScreenToWorld(new Vector3(screen.X, screen.Y, depth));
        var local = _followTrsf.LocalPosition;
        // The offset counts in the parent's local units, and z returns to the parent's plane.
        _followTrsf.LocalPosition = new Vector3(local.X + _offset.X, local.Y + _offset.Y, 0);
    }

    private static Camera? CameraOf(SceneObject thing)
    {
        foreach (var camera in Camera.All)
        {
            // The first match wins, so the order of Camera.All decides when several cameras see
            // the layer.
            if (camera.Sees(thing.Layer))
                return camera;
        }

        return null;
    }
}

/// <summary>Turns its object the way a camera faces: its own, or the main camera.</summary>
public sealed class FollowCameraDir : Component
{
    public Camera? CameraTrack;

    protected override void OnAfterFrame()
    {
        CameraTrack ??= Camera.Main;
        if (CameraTrack.OrNull() is { } camera)
            Transform.Rotation = camera.Transform.Rotation;
    }
}
