/*
 * Checks the lines that warn of a shot, the casts that measure them and the beam that links two
 * bullets. RayCastManager gives the distance to a wall or an obstacle; single lines, bouncing
 * chains and fans take their lengths and starting points from such distances. Walls are placed
 * first, then the host steps once, then the cast or Init follows. Chains hand their segments back
 * to a pool while a weapon's fan destroys its lines, so the clean-up checks differ. Log messages
 * are gathered during each test, so that a message can be counted.
 */
namespace Hollowgate.Game.Tests.Weapons;

public sealed class WarningLineTests : BehaviourTest
{
    private const string LinePath = "Resource/CreateBullet/CreateBullet_1007_RedLine";

    /// <summary>
    /// The near face of a wall or block lies half a unit before its centre: a wall at 10.5 gives
    /// 10, a block at 5.5 gives 5.
    /// </summary>
    [Theory]
    [InlineData(null, null, 40f)] // nothing ahead: the most a line is
    [InlineData(45.5f, null, 40f)] // a wall beyond 40 does not count
    [InlineData(10.5f, null, 10f)]
    [InlineData(10.5f, 5.5f, 5f)] // an obstacle stops a ground line
    public void A_ground_ray_gives_the_distance_to_the_nearest_wall_and_never_more_than_40(float? wall, float? block, float distance)
    {
        if (wall is { } z)
            Wall(z);

        if (block is { } b)
            Block(new Vector3(0, 0.5f, b));

        Host.Step();
        RayCastManager.CastMinDistance(new Vector3(0, 0.5f, 0), 0f, false, out var found, false);
        Assert.Equal(distance, found, 0.01f);
    }

    [Fact]
    public void The_cast_to_the_wall_takes_the_outer_wall_first_and_an_obstacle_only_when_there_is_none()
    {
        var start = new Vector3(0, 0.5f, 0);
        var wall = Wall(10.5f);
        Block(new Vector3(0, 0.5f, 5.5f));
        Host.Step();

        // The obstacle is nearer, at 5, but this cast prefers the outer wall at 10; it is not a
        // search for the nearest thing.
        RayCastManager.CastMinDistanceToWall(start, Vector3.UnitZ, false, out var distance, out var point, out var hit);
        Assert.Equal(10f, distance, 0.01f);
        Assert.Same(wall, hit!.SceneObject);
        Assert.Equal(10f, point.Z, 0.01f);

        // With the outer wall gone the same cast falls back to the obstacle, known by its layer.
        Scene.DestroyNow(wall);
        Host.Step();
        RayCastManager.CastMinDistanceToWall(start, Vector3.UnitZ, false, out distance, out _, out hit);
        Assert.Equal(5f, distance, 0.01f);
        Assert.Equal(LayerManager.Bullet2Map, hit!.SceneObject.Layer);

        // A flying line passes over it.
        RayCastManager.CastMinDistance(start, Vector3.UnitZ, true, out distance, false);
        Assert.Equal(40f, distance);
    }

    [Fact]
    public void A_warning_line_without_its_sprites_draws_nothing_and_says_nothing()
    {
        // A bare component with no sprites below it, so both lines are null and each call has to
        // tolerate that.
        var line = new SceneObject("line").AddComponent<BulletRedLineCtrl>();

        line.SetLine(true, 5f);
        line.SetLine(false, 5f);
        line.PlayLineWidth();

        Assert.Null(line.line1);
        Assert.Null(line.line2);
    }

    [Fact]
    public void A_bouncing_chain_lays_one_segment_more_than_its_bounces_each_from_where_the_last_met_a_wall()
    {
        // The faces stand at 10 and -10. The first segment runs from 0 to 10, the second turns
        // round and runs 20 to -10, and the third starts there and runs 20 forward again.
        Wall(10.5f);
        Wall(-10.5f);
        var monster = Actor(Vector3.Zero);
        monster.m_HatredTarget = Actor(new Vector3(0, 0, 5), type: EntityType.Hero);
        var chain = new RedLine_Control();
        Host.Step();

        // The 2 is the number of bounces, which makes three segments.
        chain.Init(monster, false, 2, 0f, LinePath);

        Assert.Equal(3, chain.RedLineList.Count);
        Assert.Equal([0f, 10f, -10f], chain.RedLineList.Select(o => MathF.Round(o.Transform.Position.Z, 2)));
        Assert.Equal([0f, 180f, 0f], chain.RedLineList.Select(o => MathF.Round(o.Transform.EulerAngles.Y % 360)));
        // Each segment shows just one of its two sprites: line2 where the chain goes on, line1 on
        // the last.
        var looks = chain.lineCtrlList.Select(line => (line!.line1!.SceneObject.ActiveSelf, line.line2!.SceneObject.ActiveSelf));
        Assert.Equal([(false, true), (false, true), (true, false)], looks);
        Assert.Equal(10f, chain.lineCtrlList[0]!.line2!.Size.X, 0.01f);
        Assert.Equal(20f, chain.lineCtrlList[2]!.line1!.Size.X, 0.01f);

        // Without a target it keeps its place; then every segment goes back to the pool.
        monster.m_HatredTarget = null;
        chain.Update();
        Assert.Equal(0f, chain.RedLineList[0].Transform.EulerAngles.Y % 360);
        // Copied first, because DeInit empties the chain's own list.
        var objects = chain.RedLineList.ToList();
        chain.DeInit();
        Assert.Empty(chain.RedLineList);
        // Inactive but still existing, as pooled objects are.
        Assert.All(objects, o => Assert.False(o.ActiveSelf));
    }

    [Fact]
    public void A_fan_of_chains_is_centred_on_the_target_with_the_largest_positive_turn_first()
    {
        var monster = Actor(Vector3.Zero);
        monster.m_HatredTarget = Actor(new Vector3(0, 0, 5), type: EntityType.Hero);
        var fan = new RedLines_Control();

        // Three chains without bounces, 20 degrees apart: 20, 0 and -20 around the direction to
        // the target.
        fan.Init(monster, true, 0, 3, 20f, LinePath);

        Assert.Equal([20f, 0f, -20f], fan.list.Select(line => line.offsetangle));
        // Rounded before the remainder is taken, so that an angle just under 360 counts as 0; -20
        // reads as 340.
        Assert.Equal([20f, 0f, 340f], fan.list.Select(line => MathF.Round(line.RedLineList[0].Transform.EulerAngles.Y) % 360));
        fan.DeInit();
        Assert.Empty(fan.list);
    }

    [Fact]
    public void A_weapon_fan_grows_each_line_to_the_wall_ahead_of_the_shooter_and_then_holds()
    {
        Wall(10.5f);
        var hero = Actor(Vector3.Zero, type: EntityType.Hero);
        var fan = new BulletRedLineCtrls();
        Host.Step();

        // Half a unit across a line turned by 45 degrees reaches 0.5 × sin 45° = 0.35 towards the
        // wall, which leaves 9.65 of the 10.
        fan.Init(hero, 3, [-45f, 0f, 45f], LinePath);
        // All along the shooter's facing, from half a unit across each line's own angle: the slanted ones start nearer.
        Assert.Equal([9.65f, 10f, 9.65f], fan.mindiss.Select(d => MathF.Round(d, 2)));
        Assert.Equal(0f, fan.list[1].line1!.Size.X);

        // Half the length after 0.25 seconds; by 0.75 the growth is over and the length stays at
        // the measured distance.
        Host.Run(0.25f);
        Assert.Equal(5f, fan.list[1].line1!.Size.X, 0.2f);
        Host.Run(0.5f);
        Assert.Equal(fan.mindiss, fan.list.Select(line => line.line1!.Size.X));
        // Brings an angle into the range from -180 to 180: 315 + 180 = 495, the remainder is 135,
        // less 180 is -45.
        Assert.Equal([-45f, 0f, 45f], fan.list.Select(line => MathF.Round(((line.Transform.LocalEulerAngles.Y + 180) % 360) - 180)));

        var objects = fan.list.Select(line => line.SceneObject).ToList();
        fan.Deinit();
        // The destroyed lines are looked at only after a step; unlike a chain's segments they must
        // no longer exist.
        Host.Step();
        Assert.All(objects, o => Assert.False(o.Exists()));
    }

    [Fact]
    public void A_weapon_fan_from_a_template_without_its_line_is_named_and_leaves_no_copy_behind()
    {
        var hero = Actor(Vector3.Zero, type: EntityType.Hero);
        var fan = new BulletRedLineCtrls();

        // This template loads but carries no warning line, so Init has to log it, drop the copy
        // and leave an empty list that Deinit accepts.
        fan.Init(hero, 3, [-45f, 0f, 45f], LightningLine_Panel.Template);
        Host.Step();

        ExpectError("no warning line at Effect/Attributes/ThunderLine");
        Assert.Empty(fan.list);
        Assert.Empty(Scene.FindAll<LightningLine_Panel>(includeInactive: true));
        fan.Deinit();
    }

    [Fact]
    public void A_chain_or_a_weapon_line_from_a_template_without_its_line_is_named_and_leaves_no_copy_behind()
    {
        var monster = Actor(Vector3.Zero);
        monster.m_HatredTarget = Actor(new Vector3(0, 0, 5), type: EntityType.Hero);
        var chain = new RedLine_Control();
        Host.Step();

        chain.Init(monster, false, 2, 0f, LightningLine_Panel.Template);

        ExpectError("RedLine_Control Init: Effect/Attributes/ThunderLine has no BulletRedLineCtrl");
        Assert.Empty(chain.RedLineList);
        // The chain may keep its copy in the pool, so the copy need only be inactive here, whereas
        // the fan's must be gone altogether.
        Assert.All(Scene.FindAll<LightningLine_Panel>(includeInactive: true), o => Assert.False(o.SceneObject.ActiveSelf));

        // A weapon's own line from a bullet's template, which has no line on it.
        var line = new WarningLine("test", "CreateBullet_1001", 1f);
        line.Install(monster);
        Host.Step();

        ExpectError("[WarningLine] CreateBullet_1001 has no BulletRedLineCtrl");
        Assert.Empty(Scene.FindAll<BulletBase>(includeInactive: true));
        // Time passes and the line is uninstalled although nothing was made: both must do without
        // it.
        Host.Run(0.5f);
        line.UnInstall();
    }

    [Fact]
    public void The_link_beam_follows_two_bullets_and_releases_itself_once_one_of_them_ends()
    {
        var hero = Actor(Vector3.Zero, type: EntityType.Hero);
        var first = Fire(hero, new Vector3(0, 1, 0));
        var second = Fire(hero, new Vector3(2, 1, 0));
        var line = GameLogic.EffectGet("Effect/Attributes/BulletLine")!.GetComponent<BulletLineCtrl>()!;
        var released = 0;
        // The start follows the first argument and the end the second, so the order of the bullets
        // matters in the checks below.
        line.Init(second, first);
        line.mOverDistanceEvent = () => released++;

        Host.Run(0.1f);
        Assert.Equal(second.Transform.Position, line.mBulletLineStart!.Transform.Position);
        Assert.Equal(first.Transform.Position, line.mBulletLineEnd!.Transform.Position);
        Assert.Equal(2, line.mBulletLining!.Points.Count);

        first.DeInit();
        Host.Step();
        // The second step shows that the release is reported once and not again on the next frame.
        Host.Step();
        Assert.Equal((false, 1), (line.bStart, released));
        Assert.False(line.SceneObject.ActiveSelf);
        Assert.Single(Lines, text => text.Contains("CheckOverDistance"));
    }

    [Fact]
    public void A_link_beam_between_bullets_more_than_1000_apart_is_released_at_once()
    {
        var first = Fire(null, new Vector3(0, 1, 0));
        // One unit beyond the limit of 1000.
        var far = Fire(null, new Vector3(0, 1, 1001));
        var line = GameLogic.EffectGet("Effect/Attributes/BulletLine")!.GetComponent<BulletLineCtrl>()!;
        line.Init(first, far);

        Host.Step();
        Assert.False(line.bStart);
    }

    /// <summary>
    /// A thread-safe queue, so entries logged from another thread can be recorded as well.
    /// </summary>
    private readonly System.Collections.Concurrent.ConcurrentQueue<string> lines = new();

    public WarningLineTests() => Log.Received += Record;

    private IEnumerable<string> Lines => lines;

    /// <summary>
    /// The log event is static and xUnit makes a new instance for each test: without this, old
    /// instances would stay alive and go on recording.
    /// </summary>
    public override void Dispose()
    {
        Log.Received -= Record;
        base.Dispose();
    }

    private void Record(LogEntry entry) => lines.Enqueue(entry.Message);
}
