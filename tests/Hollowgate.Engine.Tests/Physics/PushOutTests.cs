/*
 * Checks where bodies end up once physics has resolved their overlaps with walls and with each
 * other. Tests place shapes, move a body by writing its position, run steps and compare the
 * resting place with one worked out from sizes and masses. A step lasts 1/60 of a second, so
 * walking 60 steps covers the given speed in units unless something is in the way.
 */
using Hollowgate.Engine.Physics;

namespace Hollowgate.Engine.Tests.Physics;

public sealed class PushOutTests : PhysicsTest
{
    [Fact]
    public void A_body_slides_along_a_row_of_blocks_without_catching_on_the_seams()
    {
        for (int x = -1; x < 8; x++)
        {
            Wall(x, 1);
        }

        // The blocks' front faces are at z = 0.5, so the hero touches them from the start and is
        // pressed into them by 5/60 a step. Catching on a seam would cost it some of the 5 units
        // along x.
        var hero = Actor(0, 0);
        Walk(hero, 5, 5, 60);
        AssertNear(new Vector3(5, 0, 0), hero.Transform.Position);
    }

    /// <summary>
    /// At speed 15 a step covers 0.25, more than the small body's width and the wall together (0.2
    /// + 0.02), so testing end positions alone would miss the wall. The final move of over 2 units
    /// must instead count as a placement and not be stopped.
    /// </summary>
    [Theory]
    [InlineData(15, 0.5f), InlineData(15, 0.1f), InlineData(50, 0.3f)]
    public void A_fast_body_does_not_cross_a_thin_wall_but_can_be_placed_beyond_it(float speed, float radius)
    {
        Wall(0, 2, 10, 0.02f);
        var hero = Actor(0, 0, radius: radius);
        Step();

        Walk(hero, 0, speed, 30);
        AssertNear(new Vector3(0, 0, 1.99f - radius), hero.Transform.Position);
        hero.Transform.Position = new Vector3(0, 0, 4);
        Step();
        AssertNear(new Vector3(0, 0, 4), hero.Transform.Position);
    }

    /// <summary>
    /// The overlap is 0.2, and the other body's share of it is the hero's mass over the sum: 100 /
    /// (100 + 300) = 0.25 moves it by 0.05 to 0.85 and the hero to -0.15. A frozen or kinematic
    /// body yields nothing, however light.
    /// </summary>
    [Theory]
    [InlineData(100, BodyConstraints.None, false, 0.5f), InlineData(300, BodyConstraints.None, false, 0.25f)]
    [InlineData(1e9f, BodyConstraints.None, false, 0), InlineData(1, BodyConstraints.FreezeAll, false, 0)]
    [InlineData(1, BodyConstraints.None, true, 0)]
    public void Overlapping_bodies_give_way_by_mass(float mass, BodyConstraints constraints, bool kinematic, float share)
    {
        CapsuleCollider hero = Actor(0, 0), other = Actor(0.8f, 0, mass);
        (other.Body!.Constraints, other.Body.IsKinematic) = (constraints, kinematic);
        Step();

        AssertNear(new Vector3(0.8f + (0.2f * share), 0, 0), other.Transform.Position);
        AssertNear(other.Transform.Position - Vector3.UnitX, hero.Transform.Position);
    }

    [Fact]
    public void A_boss_cannot_squeeze_the_hero_through_a_wall()
    {
        Wall(0, 0.55f, 20, 0.1f);
        // By mass alone the hero would take the whole push, and it already touches the wall's face
        // at z = 0.5. The wall has to win over the boss.
        CapsuleCollider hero = Actor(0, 0), boss = Actor(0, -3, 1e9f, 1.5f);
        Walk(boss, 0, 16, 30);
        Assert.True(hero.Transform.Position.Z < 1e-3f);
    }

    [Fact]
    public void Bodies_on_the_same_spot_come_apart_on_the_ground()
    {
        // Equal centres give no direction to separate in, so one has to be chosen, and it must be
        // horizontal to keep the height at zero.
        CapsuleCollider one = Actor(0, 0), other = Actor(0, 0);
        Step(3);
        Assert.Equal(1, Vector3.Distance(one.Transform.Position, other.Transform.Position), 2e-3f);
        Assert.Equal(0, one.Transform.Position.Y);
    }

    [Fact]
    public void A_box_body_rests_against_a_turned_wall()
    {
        Wall(0, 3, 30, 1).Transform.EulerAngles = new Vector3(0, 45, 0);
        var crate = Place<BoxCollider>(0, 0);
        crate.SceneObject.AddComponent<RigidBody>();
        Walk(crate, 3, 3, 60);
        // Along the diagonal the wall's face is 3 * sqrt(0.5) - 0.5 from the origin, and the crate
        // leads with a corner sqrt(0.5) from its centre. Turning that distance back into x and z
        // gives about 0.646.
        float along = (3 - 1 - MathF.Sqrt(0.5f)) / 2;
        AssertNear(new Vector3(along, 0, along), crate.Transform.Position);
    }

    [Fact]
    public void A_child_collider_stops_its_body_only_at_the_layers_it_touches_and_while_enabled()
    {
        LayerMatrix.Set([("Wall", "Feet")]);
        Wall(0, 2);
        // The wall's face is at 1.5. The actor's own radius would stop it at 0.6, so resting at 1
        // shows that the feet alone, with radius 0.5, are holding it.
        var actor = Actor(0, 0, radius: 0.9f);
        var feet = Place<SphereCollider>(0, 0, "Feet", actor.Transform);

        Walk(actor, 0, 4, 60);
        AssertNear(new Vector3(0, 0, 1), actor.Transform.Position);
        feet.Enabled = false;
        Walk(actor, 0, 4, 60);
        AssertNear(new Vector3(0, 0, 5), actor.Transform.Position);
    }

    [Fact]
    public void A_body_below_the_floor_passes_under_the_others()
    {
        CapsuleCollider hero = Actor(0, 0), mole = Actor(-2, 0);
        mole.Transform.Position -= new Vector3(0, 5, 0);
        Walk(mole, 4, 0, 60);
        Assert.Equal(Vector3.Zero, hero.Transform.Position);
    }
}
