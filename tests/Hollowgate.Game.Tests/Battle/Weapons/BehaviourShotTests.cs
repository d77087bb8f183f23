/*
 * Fires one monster weapon per case from the origin at a hero 6 or 11 units ahead, with a wall at
 * 12. The bullet must be of the expected class, and for eight seconds each frame is searched for
 * the children it may split into. By then no bullet may still be live.
 */
namespace Hollowgate.Game.Tests.Weapons;

/// <summary>The monster shots that carry a shared behaviour, fired by their weapons at the hero on the shipped tables.</summary>
public sealed class BehaviourShotTests : BulletTest
{
    /// <summary>
    /// No rows are made here, so the weapon ids below are those of the shipped tables.
    /// </summary>
    protected override TAllGameCfg Rows() => null!;

    /// <summary>
    /// A child of 0 means that the shot must not split. A false in the last column only leaves the
    /// hits unchecked; it does not demand a miss.
    /// </summary>
    [Theory]
    [InlineData(19900101, nameof(BulletWaitBase), 0, true)]
    [InlineData(19900201, nameof(BulletUpWaitBase), 0, false)]
    [InlineData(19900301, nameof(BulletFlySwordBase), 0, true)]
    [InlineData(19900401, nameof(BulletWaitOverBase), 0, false)]
    [InlineData(19900501, nameof(BulletWaitMove4), 0, false)]
    [InlineData(19900601, nameof(BulletFireLineBase), 0, true)]
    [InlineData(19900701, nameof(BulletFastSlowBase), 0, true)]
    [InlineData(19900801, nameof(BulletFlyOffsetBase), 0, false)]
    [InlineData(19900901, nameof(BulletParabolaBase), 0, false)]
    [InlineData(19901001, nameof(BulletSlopeCurveBase), 0, false)]
    [InlineData(19901101, nameof(BulletDivideBase), 19901102, false)]
    [InlineData(19901201, nameof(BulletDivideRangeBase), 19901202, false)]
    [InlineData(19901301, nameof(BulletFlyDivideBase), 19901302, false)]
    [InlineData(19901401, nameof(BulletBombBase), 0, false)]
    public void Each_shot_is_fired_by_its_weapon_as_its_behaviour_leaves_its_children_and_ends(int id, string type, int child, bool hits)
    {
        // The splitting shots end short of a hero farther away, so that they split.
        var hero = Actor(new Vector3(0, 0, child != 0 ? 11 : 6), type: EntityType.Hero);
        var hurt = Hurt.On(hero);
        Wall(12);
        var shooter = Actor(Vector3.Zero);
        shooter.InitWeapon(id);
        shooter.m_Weapon!.SetTarget(hero);
        shooter.m_Weapon.Attack([]);

        // Looked up before any step, so the shot must be live as soon as Attack returns, and
        // alone.
        var shot = Assert.Single(Scene.FindAll<BulletBase>(), bullet => bullet.bInit);
        Assert.Equal(type, shot.GetType().Name);
        var children = new HashSet<BulletBase>();
        for (var t = 0f; t < 8f; t += 1f / 60f)
        {
            // Gathered every frame, because a child may end before the eight seconds are over; the
            // set counts one seen in many frames once.
            children.UnionWith(Scene.FindAll<BulletBase>().Where(bullet => bullet.bInit && bullet.BulletID == child));
            Host.Step();
        }

        Assert.Equal(child != 0, children.Count > 0);
        if (hits)
            Assert.NotEmpty(hurt.Hits);

        Assert.DoesNotContain(Scene.FindAll<BulletBase>(), bullet => bullet.bInit);
    }
}
