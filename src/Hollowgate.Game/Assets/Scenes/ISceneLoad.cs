namespace Hollowgate.Game;

/// <summary>Loads a scene kept in a bundle of its own.</summary>
public interface ISceneLoad : IService
{
    /// <summary>Told, with no arguments, when a scene has been put in place.</summary>
    event EventHandler? SceneLoadEndHandler;

    void LoadScene(string scene);

    /// <summary>True while the asset service has anything to do, not only while the scene loads.</summary>
    bool Loading { get; }
}
