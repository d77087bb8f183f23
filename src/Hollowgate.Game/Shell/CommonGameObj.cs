namespace Hollowgate.Game;

/// <summary>The scene's well-known objects. Each is found or made again once it has been destroyed.</summary>
public static partial class CommonGameObj
{
    public static Camera m_Camera => field = field.OrNull() ?? Find<Camera>("CameraManager/Child/Camera");

    public static SoundSource BackgroundMusic => field = field.OrNull() ?? Find<SoundSource>("CameraManager/backgroundmusic");

    public static SceneObject m_Battle => field = field.OrNull() ?? new SceneObject("BattleRoot");

    public static Transform SoundNode => field = field.OrNull() ?? new SceneObject("SoundNode").Transform;

    private static T Find<T>(string path) where T : Component =>
        Scene.Find(path)?.GetComponent<T>() ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name} at {path}.");
}
