/*
 * Tests the camera rig on a hand-built scene: a root with the rig, a child, the camera below it,
 * and a bare hero registered as the player in a running game. Most tests move the hero, step the
 * frames and compare the rig's resting place with its bounds. One calls Follow directly to check
 * the arithmetic of a single step, and the last follows the opening zoom.
 */
namespace Hollowgate.Game.Tests.Goods;

public sealed class CameraTests : GameTest
{
    private readonly CameraManager rig;
    private readonly EntityHero hero;

    public CameraTests()
    {
        Add<ReleaseManager>();
        var root = new SceneObject("CameraManager");
        var child = new SceneObject("Child", root.Transform);
        new SceneObject("Camera", child.Transform).AddComponent<Camera>();
        rig = root.AddComponent<CameraManager>();
        (rig.minx, rig.maxx, rig.miny, rig.maxy) = (-1f, 1f, -20f, 20f);
        hero = new SceneObject("hero").AddComponent<EntityHero>();
        hero.m_EntityData = new EntityData { m_Entity = hero, CurrentHP = 100, MaxHP = 100 };
        GameLogic.Release.Entity.SetSelf(hero);
        GameLogic.InGame = true;
        GameLogic.Release.Game.SetRunning();
        Step();
    }

    [Fact]
    public void The_rig_follows_the_hero_up_the_room_and_stays_within_its_side_bounds()
    {
        hero.SetPosition(new Vector3(3, 0, 12));
        Step(10);
        // Taken after ten steps to show that the rig glides: it must have left the start but not
        // yet reached the hero at 12.
        var midway = rig.Transform.Position;
        Step(60);

        Assert.InRange(midway.Z, 0.5f, 11.9f);
        // The hero stands at X 3, but maxx is 1, so the rig stops there sideways while it reaches
        // him along Z.
        Assert.Equal(new Vector3(1, 0, 12), rig.Transform.Position);

        // Outside the running state the rig must ignore the hero, so it keeps its old place after
        // he moves.
        GameLogic.Release.Game.SetRoomState(CreateRoomState.Wait);
        hero.SetPosition(new Vector3(0, 0, -5));
        Step(30);
        Assert.Equal(new Vector3(1, 0, 12), rig.Transform.Position);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)] // A room that the view holds whole: the rig stands still wherever the hero goes.
    [InlineData(-3.7f, 3.7f, 3.7f)] // A taller one: the rig follows him up to its far end and stops there.
    public void The_rig_keeps_between_the_room_s_near_and_far_bounds(float miny, float maxy, float farthest)
    {
        (rig.miny, rig.maxy) = (miny, maxy);
        foreach (var z in (ReadOnlySpan<float>)[-9f, 0f, 9f])
        {
            hero.SetPosition(new Vector3(0, 0, z));
            Step(90);
            // With bounds of ±3.7, hero positions -9, 0 and 9 give -3.7, 0 and 3.7.
            Assert.Equal(Math.Clamp(z, miny, maxy), rig.Transform.Position.Z);
        }

        Assert.Equal(farthest, rig.Transform.Position.Z);
        // The hero still stands at 9, so a reset must respect the far bound too.
        rig.ResetCameraPosition();
        Assert.Equal(farthest, rig.Transform.Position.Z);
    }

    [Theory]
    [InlineData(0.15f, 0f, 0.15f)] // Close enough: it jumps onto the hero.
    [InlineData(3f, 2f, 3f)]
    public void One_step_closes_the_gap_twice_by_the_speed_share(float heroZ, float heroX, float expectedZ)
    {
        rig.Transform.Position = Vector3.Zero;
        (rig.minx, rig.maxx, rig.miny, rig.maxy) = (-10f, 10f, -10f, 10f);

        rig.Follow(new Vector3(heroX, 0, heroZ), 1f / 60f);

        // For the far case f is 1/6: Z goes to 0.5, then to 0.5 + 2.5/6 ≈ 0.917, while X closes
        // its gap once, to 2/6 ≈ 0.333.
        var f = heroZ < 0.2f ? 1f : 0.5f / 3f;
        var first = f * heroZ;
        var z = heroZ < 0.2f ? expectedZ : first + (f * (heroZ - first));
        AssertNear(new Vector3(f * heroX, 0, z), rig.Transform.Position);
    }

    [Fact]
    public void The_opening_zoom_runs_for_0_35_seconds_and_calls_back_once()
    {
        var calls = 0;
        var r = CameraManager.AspectFactor;
        rig.PlayStartAnimate(() => calls++);

        Step(11);
        Assert.InRange(rig.BattleCamera!.Size, 8.5f * r, 9f * r);
        // Runs well past the end of the zoom, so a second callback would be counted.
        Step(30);

        Assert.Equal(11.5f * r, rig.BattleCamera.Size);
        Assert.Equal(1, calls);
    }
}
