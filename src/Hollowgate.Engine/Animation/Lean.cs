namespace Hollowgate.Engine.Animation;

/// <summary>
/// Tips a model away from the battle camera, whichever way it faces, so that its face shows and not just the top of its head.
/// In a window the model is seen from the front and stands upright.
/// </summary>
public sealed class Lean : Component
{
    [Stored]
    public float Degrees { get; set; } = 17;

    protected override bool CanRenew => true;

    protected override void OnEnable() => OnAfterFrame();

    protected override void OnAfterFrame()
    {
        Quaternion facing = Transform.Parent?.Rotation ?? Quaternion.Identity;
        Transform.Rotation = SceneObject.Layer == Layers.Ui ? facing : Rotations.Euler(Degrees, 0, 0) * facing;
    }
}
