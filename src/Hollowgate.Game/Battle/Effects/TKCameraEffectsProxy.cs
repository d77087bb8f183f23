/*
 * Two independent components: one starts a timed routine at each enable that copies its settings
 * into the main camera's CameraShake, the other makes a particle system emit from an entity's
 * mesh.
 */
namespace Hollowgate.Game;

/// <summary>On an effect template: shakes the main camera a while after the effect appears.</summary>
public sealed class TKCameraEffectsProxy : Component
{
    public bool bShake;
    public float shakeDelay;
    public float shakeTime;
    public float shakeAmount = 0.2f;
    public float decreaseFactor = 1f;
    public bool bPostEffects;
    public float postEffectDelay;
    public float postEffectLife;

    protected override void OnEnable()
    {
        if (Camera.Main != null)
            StartRoutine(ShakeLater());
    }

    private IEnumerator ShakeLater()
    {
        yield return Wait.Seconds(shakeDelay);
        // Looked up after the delay, as the camera found at enable may be gone by now.
        if (Camera.Main?.GetComponent<CameraShake>() is not { } shake)
            yield break;

        shake.Shake = shakeTime;
        shake.shakeAmount = shakeAmount;
        shake.decreaseFactor = decreaseFactor;
        yield return Wait.Seconds(shakeTime);
        // The factor goes to 1, not to the value it had before; shakeAmount stays as set.
        shake.decreaseFactor = 1f;
    }
}

/// <summary>A particle effect that streams off an actor's body.</summary>
public sealed class IntensityEffect_Control : Component
{
    public ParticleSystem? particle;
    private EmitterShape shape;
    private MeshRenderer? mesh;

    public void InitMesh(EntityBase entity)
    {
        if (particle == null)
            return;

        // Read before the assignment below replaces it; without a mesh the particles keep this
        // shape.
        shape = particle.Shape;
        mesh = entity.GetComponentInChildren<MeshRenderer>();
        if (mesh?.Mesh is { } body)
            (particle.Shape, particle.Mesh) = (EmitterShape.Mesh, body);
    }
}
