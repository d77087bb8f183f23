/*
 * Moves an object towards a target by a share of the remaining distance each frame, that share
 * depending on the strength and the frame's length. Begin sets up or redirects the component, and
 * OnFrame steps it until the distance falls to a threshold. It then lands on the target, tells its
 * listeners and switches off.
 */
namespace Hollowgate.Game.NTween;

/// <summary>Draws its object to a position, slowing as it nears, and disables itself there.</summary>
public sealed class SpringPosition : Component
{
    public Vector3 target;
    public float strength = 10;
    public bool worldSpace;
    public bool ignoreTimeScale;
    public Action? onFinished;
    public SceneObject? eventReceiver;
    public string? callWhenFinished;

    /// <summary>
    /// A thousandth of the distance at the first step; 0 means not measured yet.
    /// </summary>
    private float mThreshold;

    /// <summary>The spring whose listeners are being told.</summary>
    public static SpringPosition? current { get; private set; }

    private Vector3 Place
    {
        get => worldSpace ? Transform.Position : Transform.LocalPosition;
        set => _ = worldSpace ? Transform.Position = value : Transform.LocalPosition = value;
    }

    public static SpringPosition Begin(SceneObject go, Vector3 pos, float strength)
    {
        var spring = go.GetOrAddComponent<SpringPosition>();
        (spring.target, spring.strength, spring.onFinished) = (pos, strength, null);
        // A spring still under way keeps the threshold it has; one at rest is measured afresh.
        spring.mThreshold = spring.Enabled ? spring.mThreshold : 0;
        spring.Enabled = true;
        return spring;
    }

    /// <summary>The share of the way covered: each millisecond takes a thousandth of the strength off what is left.</summary>
    public static float SpringLerp(float strength, float deltaTime) =>
        1 - MathF.Pow(1 - Maths.Clamp01(strength / 1000), Maths.RoundToInt(Maths.Clamp01(deltaTime) * 1000));

    /// <summary>
    /// At strength 10 over 16 ms the share is 1 - 0.99^16, about 0.15, so 0 to 100 moves to about
    /// 15.
    /// </summary>
    public static float SpringLerp(float from, float to, float strength, float deltaTime) =>
        Maths.Lerp(from, to, SpringLerp(strength, deltaTime));

    public static Vector2 SpringLerp(Vector2 from, Vector2 to, float strength, float deltaTime) =>
        Vector2.Lerp(from, to, SpringLerp(strength, deltaTime));

    public static Vector3 SpringLerp(Vector3 from, Vector3 to, float strength, float deltaTime) =>
        Vector3.Lerp(from, to, SpringLerp(strength, deltaTime));

    public static Quaternion SpringLerp(Quaternion from, Quaternion to, float strength, float deltaTime) =>
        Quaternion.Slerp(from, to, SpringLerp(strength, deltaTime));

    public void NotifyListeners()
    {
        current = this;
        onFinished?.Invoke();
        if (!string.IsNullOrEmpty(callWhenFinished))
        {
            eventReceiver.OrNull()?.Send(callWhenFinished, this);
        }

        current = null;
    }

    protected override void OnFrame()
    {
        // Starting on the target gives 0, which the test below accepts at once.
        mThreshold = mThreshold == 0 ? Vector3.Distance(Place, target) / 1000 : mThreshold;
        Place = SpringLerp(Place, target, strength, ignoreTimeScale ? RealTime.deltaTime : Clock.Delta);
        if (mThreshold >= Vector3.Distance(Place, target))
        {
            // Closes the last thousandth first, so the listeners see the object on its target.
            Place = target;
            NotifyListeners();
            Enabled = false;
        }
    }
}
