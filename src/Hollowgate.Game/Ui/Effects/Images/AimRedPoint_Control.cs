namespace Hollowgate.Game;

/// <summary>Keeps a badge upright however its parents turn.</summary>
public class AimRedPoint_Control : Component
{
    public Transform? child;

    protected override void OnCreate() => child = Transform.Child("child");

    protected override void OnFrame() => Transform.Rotation = Quaternion.Identity;
}
