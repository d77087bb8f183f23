namespace Hollowgate.Game;

/// <summary>The bomb of the bomb challenge: it marks its cell on the room's bomb grid while it lies there.</summary>
public class BulletBomberman : BulletBombBase
{
    // Cells that a blast reaches, read by the bomb mode's map of danger.
    private const int BlastLength = 5;

    protected override void OnInit()
    {
        base.OnInit();
        GameLogic.Release.MapCreatorCtrl.Bomberman_Use(mTransform.Position, BlastLength);
    }

    protected override void OnOverDistance()
    {
        GameLogic.Release.MapCreatorCtrl.Bomberman_Cache(mTransform.Position);
        base.OnOverDistance();
    }
}
