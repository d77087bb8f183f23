namespace Hollowgate.Game;

// What the actor's weapon remembers between shots.
public partial class EntityData
{
    /// <summary>The last bullet the actor fired, for the link between shots.</summary>
    public BulletBase? mLastBullet;
}
