namespace Hollowgate.Game;

/// <summary>
/// The run's long-lived managers as the sound manager sees them: it enters itself there when it is made, and takes its
/// sound objects from their pool.
/// </summary>
public interface ISoundHome
{
    /// <summary>The sound manager that has entered, while the home exists.</summary>
    SoundManager? Current { get; }

    void Enter(SoundManager sound);

    /// <summary>An object of the template from the long-lived pool; null while the home does not exist.</summary>
    SceneObject? Pooled(string path);
}
