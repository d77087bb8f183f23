/*
 * Tweens that move, turn, resize or re-pose an object. The position and rotation tweens take their
 * ends and sampling from ValueTweener and add a target that may be another transform; the size
 * tween works on its own rectangle. TweenTransform derives from UITweener directly and blends
 * position, rotation and scale between two poses, reading the end transform anew on each update,
 * so that end may move meanwhile.
 */
namespace Hollowgate.Game.NTween;

public interface ITransformTween
{
    Transform GetTarget();

    void SetTarget(Transform? transform);
}

/// <summary>Tweens a vector of a transform, its own unless told otherwise. Eases that overshoot do so here too.</summary>
public abstract class TransformTweener<TSelf> : ValueTweener<TSelf, Vector3>, ITransformTween
    where TSelf : TransformTweener<TSelf>
{
    public Transform? target;

    /// <summary>
    /// Stores the fallback, so a target that is unset or destroyed is replaced by this object's
    /// transform from then on.
    /// </summary>
    public Transform GetTarget() => target = target.OrNull() ?? Transform;

    public void SetTarget(Transform? transform) => target = transform;

    protected override Vector3 ValueAt(float factor) => Vector3.Lerp(from, to, factor);
}

public sealed class TweenPosition : TransformTweener<TweenPosition>
{
    public bool anchoredPosition;

    public override Vector3 value
    {
        // The target has to be a UiRect here, or the cast throws. Depth plays no part: z reads as
        // 0 and is dropped on writing.
        get => anchoredPosition ? ((UiRect)GetTarget()).AnchoredPosition.WithZ(0) : GetTarget().LocalPosition;
        set
        {
            if (anchoredPosition)
            {
                ((UiRect)GetTarget()).AnchoredPosition = value.XY();
            }
            else
            {
                GetTarget().LocalPosition = value;
            }
        }
    }
}

/// <summary>Its values are local Euler angles.</summary>
public sealed class TweenRotation : TransformTweener<TweenRotation>
{
    /// <summary>
    /// The three angles are lerped as plain numbers, so 350 to 10 passes through 180 and does not
    /// take the short way of 20 degrees.
    /// </summary>
    public override Vector3 value { get => GetTarget().LocalEulerAngles; set => GetTarget().LocalEulerAngles = value; }

    public static TweenRotation Begin(SceneObject go, float duration, Quaternion end) => Begin(go, duration, end.ToEuler());

    public static TweenRotation Begin(SceneObject go, float duration, Quaternion start, Quaternion end) =>
        Begin(go, duration, start.ToEuler(), end.ToEuler());
}

/// <summary>Tweens the size delta of its own rectangle.</summary>
[Requires(typeof(UiRect))]
public sealed class TweenTransformDelta : ValueTweener<TweenTransformDelta, Vector2>
{
    public bool parentWhenFinished;

    public override Vector2 value { get => ((UiRect)Transform).SizeDelta; set => ((UiRect)Transform).SizeDelta = value; }

    /// <summary>Grows from nothing.</summary>
    public static new TweenTransformDelta Begin(SceneObject go, float duration, Vector2 end) => Begin(go, duration, Vector2.Zero, end);

    protected override Vector2 ValueAt(float factor) => Vector2.Lerp(from, to, factor);
}

/// <summary>Takes the pose of one transform, or its own as it was at first, to that of another.</summary>
public sealed class TweenTransform : UITweener
{
    public Transform? from;
    public Transform? to;
    public bool parentWhenFinished;

    /// <summary>
    /// The pose before the first update, held fixed because the object itself moves: blending from
    /// its current pose each time would compound the steps.
    /// </summary>
    private (Vector3 Position, Quaternion Rotation, Vector3 Scale)? first;

    public static TweenTransform Begin(SceneObject go, float duration, Transform end) => Begin(go, duration, null, end);

    public static TweenTransform Begin(SceneObject go, float duration, Transform? start, Transform end)
    {
        TweenTransform tweener = Begin<TweenTransform>(go, duration);
        (tweener.from, tweener.to, tweener.first) = (start, end, null);
        // The shared Begin ran before from and to were set, so a tween of no duration is sampled
        // again to reach this end.
        tweener.EndIfInstant();
        return tweener;
    }

    protected override void OnUpdate(float factor, bool isFinished)
    {
        if (!to.Exists())
        {
            return;
        }

        first ??= PoseOf(Transform);
        (Vector3 position, Quaternion rotation, Vector3 scale) = from.Exists() ? PoseOf(from) : first.Value;
        Transform.Position = Vector3.Lerp(position, to.Position, factor);
        Transform.LocalScale = Vector3.Lerp(scale, to.LocalScale, factor);
        // An overshooting ease can pass 1; position and scale follow it, while the rotation stops
        // at the end.
        Transform.Rotation = Quaternion.Slerp(rotation, to.Rotation, Maths.Clamp01(factor));
        if (isFinished && parentWhenFinished)
        {
            Transform.SetParent(to);
        }
    }

    private static (Vector3, Quaternion, Vector3) PoseOf(Transform t) => (t.Position, t.Rotation, t.LocalScale);
}
