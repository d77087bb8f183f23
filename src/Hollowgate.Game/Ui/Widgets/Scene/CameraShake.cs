namespace Hollowgate.Game;

/// <summary>
/// Shakes a transform around its rest position on real time, so also in a pause, and puts it back exactly when done.
/// It is switched on while it shakes.
/// </summary>
public sealed class CameraShake : Component
{
    public Transform? camTransform;

    /// <summary>Seconds of shaking left.</summary>
    public float shake;

    /// <summary>The radius of the random offset.</summary>
    public float shakeAmount = 0.2f;

    /// <summary>How fast the shaking time runs down.</summary>
    public float decreaseFactor = 1f;

    private Vector3 originalPos;

    public float Shake
    {
        set
        {
            shake = value;
            Enabled = true;
        }
    }

    public void SetShake(ShakeAmplitude amplitude)
    {
        float? amount = amplitude switch
        {
            ShakeAmplitude.Slight => 0.1f,
            ShakeAmplitude.Middle => 0.2f,
            ShakeAmplitude.High => 0.3f,
            _ => null,
        };
        if (amount is not { } radius)
            return;

        shake = 0.1f;
        Enabled = true;
        decreaseFactor = 1f;
        shakeAmount = radius;
    }

    public void SetTarget(Transform? target)
    {
        camTransform = target;
        if (target != null)
            originalPos = target.LocalPosition;
    }

    protected override void OnCreate() => camTransform ??= Transform;

    protected override void OnEnable()
    {
        if (camTransform != null)
            originalPos = camTransform.LocalPosition;
    }

    protected override void OnDisable()
    {
        if (camTransform != null)
            camTransform.LocalPosition = originalPos;
    }

    protected override void OnFrame()
    {
        if (camTransform == null)
            return;

        if (shake > 0f)
        {
            camTransform.LocalPosition = originalPos + InsideUnitSphere() * shakeAmount;
            shake -= Clock.UnscaledDelta * decreaseFactor;
        }
        else
        {
            shake = 0f;
            camTransform.LocalPosition = originalPos;
            Enabled = false;
        }
    }

    // Not the battle's random source: a shake must not change what a battle draws. Seeded all the same, so that a seeded run
    // shows the same pictures.
    private static Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var point = new Vector3(Rng.Looks.Value, Rng.Looks.Value, Rng.Looks.Value) * 2f - Vector3.One;
            if (point.LengthSquared() <= 1f)
                return point;
        }
    }
}
