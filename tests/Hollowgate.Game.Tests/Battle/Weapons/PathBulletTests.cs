/*
 * Exercises the bullet base classes directly, each made with Make and configured by the test
 * instead of through a shipped shot. The setup callback or later calls set offsets, end points and
 * split counts, then Host.Run flies the bullet and its position or its children are checked.
 * Children finds the bullets a splitter leaves behind, by the id they share, so those tests split
 * into Shot.
 */
namespace Hollowgate.Game.Tests.Weapons;

public sealed class PathBulletTests : BehaviourTest
{
    private const int Lob = 2;

    protected override TAllGameCfg Rows() => new()
    {
        reptWeapon_weapon = [Row(Shot), Row(Lob, ballistic: 2)],
        reptCurve_curve =
        [
            new() { iID = 100002, sValues = "0;0;4;4|0.5;1;0;0|1;0;-4;-4" },
            new() { iID = 100006, sValues = "0;0;0;0|1;0;0;0" },
        ],
    };

    /// <summary>The live shots of kind 1001 that something else started, with their yaws.</summary>
    private static List<BulletBase> Children(BulletBase parent) =>
        [.. Scene.FindAll<BulletBase>().Where(b => b != parent && b.bInit && b.BulletID == Shot).OrderBy(b => b.bulletAngle)];

    [Theory]
    [InlineData(0f, 90f, 2f, 0f)] // the curve adds nothing: the normal speed
    [InlineData(1f, 90f, 10f, 0f)] // the full bonus: five times as fast
    [InlineData(0f, 0f, 0f, 2.46f)] // along z the step is 1.23 times as long
    public void The_fast_start_bullet_adds_its_curve_bonus_to_its_speed(float bonus, float yaw, float x, float z)
    {
        var bullet = Make<BulletFastSlowBase>(null, new Vector3(0, 1, 0), yaw);
        // A flat curve gives the same bonus at all times, so the distance is easy to work out: 2
        // units in 0.2 seconds without it, five times that, 10, with it.
        bullet.curve = Curve.Linear(0, bonus, 1, bonus);

        Host.Run(0.2f);
        Assert.Equal(x, bullet.Transform.Position.X, 0.2f);
        Assert.Equal(z, bullet.Transform.Position.Z, 0.2f);
    }

    [Theory]
    [InlineData(2f, 4f, 0.25f, -1f)] // half of the drift, to the left of a bullet flying +z
    [InlineData(2f, 4f, 1f, -2f)] // the whole drift and no more: the last step is the remainder
    [InlineData(-2f, 4f, 1f, 2f)] // a negative drift goes right
    [InlineData(2f, 0f, 1f, 0f)] // no speed, no drift
    public void The_drifting_bullet_moves_sideways_until_its_drift_is_done(float offset, float speed, float seconds, float x)
    {
        var bullet = Make<BulletFlyOffsetBase>(null, new Vector3(0, 1, 0), setup: b => b.SetOffset(offset, speed));

        Host.Run(seconds);
        Assert.Equal(x, bullet.Transform.Position.X, 0.1f);
        // offsetposx keeps the whole drift asked for. After 0.25 seconds at speed 4 the bullet has
        // moved 1 of its 2 units, yet the field still reads 2.
        Assert.Equal(offset, bullet.offsetposx);
    }

    [Theory]
    [InlineData(3f, 1f, 8f)] // a maximum below the minimum makes the change the fixed minimum
    [InlineData(-9f, -9f, 0.01f)] // a throw shortened past its start still lands, just beyond it
    public void The_random_throw_changes_the_length_of_the_lob(float min, float max, float length)
    {
        var target = Actor(new Vector3(0, 0, 5));
        // The target is 5 away. A minimum of 3 with a maximum of 1 adds exactly 3, giving 8; -9
        // would give -4, which is held at 0.01.
        var bullet = Make<BulletParabolaBase>(null, Vector3.Zero, id: Lob, setup: b => (b.PosOffsetMin, b.PosOffsetMax) = (min, max));

        bullet.SetTarget(target, 1);
        Assert.Equal(length, bullet.PosFromStart2Target, 0.001f);
    }

    [Fact]
    public void A_meteor_falls_straight_to_its_end_point_and_ends_there()
    {
        var bullet = Make<BulletSlopeBase>(null, new Vector3(0, 8, 0));
        bullet.SetEndPos(0, 0, 0);

        Host.Run(0.5f);
        // From 8 to 3 in half a second is 10 units a second, so the ground is reached at 0.8
        // seconds and the check at 0.9 finds it ended.
        Assert.Equal(3f, bullet.Transform.Position.Y, 0.2f);
        Assert.Equal(Vector3.Zero, bullet.Transform.Position with { Y = 0 });
        Host.Run(0.4f);
        Assert.False(bullet.bInit);
    }

    [Fact]
    public void A_breaking_meteor_leaves_a_ring_of_bullets_around_its_end_point()
    {
        var bullet = Make<BulletSlopeCreateBase>(null, new Vector3(2, 3, 2),
            setup: b => (b.DivideID, b.DivideCount, b.AngelOffset, b.ForwardLength) = (Shot, 4, 45, 1f));
        bullet.SetEndPos(2, 0, 2);

        Host.Run(0.4f);
        var children = Children(bullet);
        // Four children stand 90 degrees apart, starting from the offset of 45.
        Assert.Equal([45f, 135f, 225f, 315f], children.Select(c => MathF.Round(c.bulletAngle)));
        foreach (var child in children)
        {
            var away = child.Transform.Position - new Vector3(2, 0, 2);
            Assert.Equal(0.3f, child.Transform.Position.Y, 0.3f);
            // At these diagonal headings neither axis is zero, so matching signs on X and Z mean
            // that the child lies on the side it flies towards.
            Assert.True(away.X * child.moveDirection.X > 0 && away.Z * child.moveDirection.Z > 0, "Each flies outward.");
        }
    }

    [Fact]
    public void A_summoning_arc_rises_to_its_height_on_the_way_and_a_path_of_no_length_ends_at_once()
    {
        var arc = Make<BulletCallBase>(null, Vector3.Zero);
        arc.SetEndPos(0, 0, 4);
        Host.Run(0.2f);
        Assert.Equal(2f, arc.Transform.Position.Y, 0.1f);
        Host.Run(0.25f);
        Assert.False(arc.bInit);

        var still = Make<BulletCallBase>(null, new Vector3(1, 0, 1));
        still.SetEndPos(1, 0, 1);
        // A path from a point to itself has no length to divide by or cover; two steps are allowed
        // for it to end.
        Host.Step();
        Host.Step();
        Assert.False(still.bInit);
    }

    [Fact]
    public void A_splitting_bullet_that_stops_at_a_wall_splits_there_into_an_even_ring()
    {
        Wall(3);
        var bullet = Make<BulletDivideBase>(null, new Vector3(0, 1, 0), setup: b => (b.DivideID, b.DivideCount) = (Shot, 4));

        Host.Run(0.3f);
        var children = Children(bullet);
        // The one that flies back into the wall has already ended on it.
        Assert.Equal([90f, 180f, 270f], children.Select(c => MathF.Round(c.bulletAngle)));
        Assert.Equal(2, GameLogic.Release.Bullet.mBulletList[Shot].Count); // it and the splitter, back in the pool
        // Children are sorted by yaw, so the first flies at 90 degrees, along x. Its Z therefore
        // still shows where the split happened, short of the wall at 3.
        Assert.InRange(children[0].Transform.Position.Z, 1.5f, 3f);
    }

    [Theory]
    [InlineData(-30, 30, 3, new[] { 0f, 30f, 330f })]
    [InlineData(20, 40, 1, new[] { 30f })] // a fan of one flies its middle
    public void A_fan_splits_between_its_two_world_angles(int min, int max, int count, float[] yaws)
    {
        var bullet = Make<BulletDivideRangeBase>(null, new Vector3(0, 1, 0), yaw: 90,
            setup: b => (b.DivideID, b.DivideCount, b.angle_min, b.angle_max) = (Shot, count, min, max));
        // A range of 1 makes the bullet run out, and so split, well within the 0.2 seconds.
        bullet.Distance = 1;

        Host.Run(0.2f);
        // From -30 to 30 with three shots the step is 30, whatever the parent's yaw of 90.
        // Children sorts by the unwrapped bulletAngle, so 330 coming last relies on -30 being held
        // as 330.
        Assert.Equal(yaws, Children(bullet).Select(c => MathF.Round((c.bulletAngle + 360) % 360)));
    }

    [Theory]
    [InlineData(false, new[] { 0f, 90f, 180f, 270f })] // fixed to the world's axes whatever the heading
    [InlineData(true, new[] { 45f, 135f, 225f, 315f })]
    public void A_flying_splitter_sheds_a_ring_each_period(bool depend, float[] yaws)
    {
        var bullet = Make<BulletFlyDivideBase>(null, new Vector3(0, 1, 0), yaw: 45,
            setup: b => (b.DivideID, b.DivideCount, b.DivideTime, b.DependBulletAngle) = (Shot, 4, 0.5f, depend));

        // With a period of 0.5 there is nothing at 0.4 seconds, one ring of four at 0.6 and a
        // second at 1.1. The final count of eight needs the first ring to be still flying.
        Host.Run(0.4f);
        Assert.Empty(Children(bullet));
        Host.Run(0.2f);
        Assert.Equal(yaws, Children(bullet).Select(c => MathF.Round((c.bulletAngle + 360) % 360)));
        Host.Run(0.5f);
        Assert.Equal(8, Children(bullet).Count);
    }

    [Theory]
    [InlineData(0, 4, "[BulletDivideBase] BulletDivideBase OnOverDistance DivideID == 0")]
    [InlineData(Shot, 0, "[BulletDivideBase] BulletDivideBase OnOverDistance DivideCount == 0")]
    [InlineData(Shot, -1, null)]
    public void A_split_without_an_id_or_a_count_makes_nothing_and_the_bullet_still_ends(int id, int count, string? error)
    {
        var bullet = Make<BulletDivideBase>(null, new Vector3(0, 1, 0), setup: b => (b.DivideID, b.DivideCount) = (id, count));
        bullet.Distance = 1;

        Host.Run(0.2f);
        // A count of -1 makes nothing and has no message to expect, unlike a zero id or count,
        // which are logged.
        if (error != null)
            ExpectError(error);

        Assert.Empty(Children(bullet));
        Assert.False(bullet.bInit);
    }
}
