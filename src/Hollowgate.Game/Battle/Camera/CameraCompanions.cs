namespace Hollowgate.Game;

/// <summary>A ring that spreads over the floor for two seconds, then goes.</summary>
public sealed class VibrationScreen : Component
{
    private Transform? child;
    private float speed = 5f;
    private float wavetime = 2f;
    private float currenttime;

    protected override void OnFirstFrame() => child = Transform.Child("Plane");

    protected override void OnFrame()
    {
        currenttime += Updater.delta;
        child?.LocalScale = new Vector3(currenttime * speed, 1f, currenttime * speed);
        if (currenttime >= wavetime)
            Scene.Destroy(SceneObject);
    }
}

/// <summary>Sets a camera up once for pixel-exact drawing of the logical screen, then takes itself off.</summary>
public sealed class GameCamera_Control : Component
{
    public Camera? mCamera;

    protected override void OnFirstFrame()
    {
        mCamera?.Size = GameLogic.Height / 2;
        Transform.LocalPosition = new Vector3(GameLogic.Width / 2, GameLogic.Height / 2, -100f);
        Scene.Destroy(this);
    }
}
