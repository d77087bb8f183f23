namespace Hollowgate.Game;

// The bullet traits that skills and elements give an actor, read by its weapon when it fires.
public partial class EntityData
{
    /// <summary>Through-enemy references; above 0 the actor's bullets pass enemies.</summary>
    public int ThroughEnemy;

    /// <summary>Above 0 the actor's bullets split in two on a hit, each with this share of the attack.</summary>
    public int HitCreate2;
    public float mHitCreate2Percent;

    /// <summary>Above 0 the actor's bullets splash behind their first target.</summary>
    public int BulletSputter;

    public GameBattleElementEnum ArrowTrailType;
    public GameBattleElementEnum ArrowHeadType;

    /// <summary>Factor on the speed of the actor's bullets.</summary>
    public float BulletSpeed = 1f;

    /// <summary>The last bullet the actor fired, for the link between shots.</summary>
    public BulletBase? mLastBullet;

    private int bulletScaleCount;
    private int bulletLineCount;

    /// <summary>The actor's bullets start large and shrink as they leave it.</summary>
    public bool GetBulletScale() => bulletScaleCount > 0;

    /// <summary>Each of the actor's bullets is linked to the one before.</summary>
    public bool GetBulletLine() => bulletLineCount > 0;

    public void Modify_BulletScale(int count) => bulletScaleCount += count;

    public void Modify_BulletLineCount(int count) => bulletLineCount += count;
}
