namespace Hollowgate.Game;

// The bullet traits that skills and elements give an actor, read by its weapon when it fires.
public partial class EntityData
{
    /// <summary>The last bullet the actor fired, for the link between shots.</summary>
    public BulletBase? mLastBullet;
}
