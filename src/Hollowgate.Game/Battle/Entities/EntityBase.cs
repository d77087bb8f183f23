namespace Hollowgate.Game;

/// <summary>A battle actor.</summary>
public partial class EntityBase : Component
{
    /// <summary>The actor's own clock in seconds, which stands still while it is stunned or the battle is paused.</summary>
    // TODO: EntityBase: advance this every frame.
    public float AliveTime { get; protected set; }
}
