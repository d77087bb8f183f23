/*
 * Checks which contact callbacks colliders raise as bodies meet, part, switch between trigger and
 * solid, or leave play. A test places colliders through the base class helpers, attaches a
 * Listener to the objects it watches, and then moves things and runs physics steps. The Listener
 * writes a word per callback into Events, so comparing that list checks both the order and the
 * number of callbacks. Listeners are attached before the first step, since a contact's beginning
 * is reported once.
 */
using Hollowgate.Engine.Physics;

namespace Hollowgate.Engine.Tests.Physics;

public sealed class ContactTests : PhysicsTest
{
    [Fact]
    public void A_collision_stays_steady_while_one_body_shoves_another_and_ends_when_they_part()
    {
        // Surfaces start 0.5 apart (1.5 between centres, less two radii of 0.5). At 3 units per
        // second and 60 steps per second the gap closes in about 10 steps, which leaves some 50
        // walking steps and 10 idle ones in contact, hence more than 50 stays.
        CapsuleCollider hero = Actor(0, 0), monster = Actor(-1.5f, 0, 300);
        Listener heard = Listen(hero);

        Walk(monster, 3, 0, 60);
        Step(10);
        Assert.Equal(["touch"], heard.Events);
        Assert.True(heard.Stays > 50);
        Assert.Same(monster, heard.Last.Collider);
        // The normal points from the other collider towards the listener's own, and the point lies
        // on the hero's surface, one radius to the left of its centre.
        AssertNear(Vector3.UnitX, heard.Last.Normal);
        AssertNear(hero.Transform.Position - (Vector3.UnitX / 2), heard.Last.Point, 0.01f);
        Walk(monster, -3, 0, 5);
        Assert.Equal(["touch", "part"], heard.Events);
    }

    /// <summary>
    /// The blade's near edge starts at 0.1, inside the hero's radius of 0.5. Moving its parent, not
    /// the blade itself, by 0.45 takes that edge to 0.55 and ends the overlap. The hero must not
    /// move, because a trigger overlap pushes nobody.
    /// </summary>
    [Theory]
    [InlineData(true), InlineData(false)]
    public void Both_sides_hear_of_a_trigger_that_is_enabled_on_top_of_a_body_or_carried_off_it(bool bothAreTriggers)
    {
        var hero = Actor(0, 0);
        hero.IsTrigger = bothAreTriggers;
        Transform ring = new SceneObject().Transform;
        var blade = Place<BoxCollider>(0.6f, 0, parent: ring);
        (blade.IsTrigger, blade.Enabled) = (true, false);
        Listener[] sides = [Listen(hero), Listen(blade)];
        Step();

        blade.Enabled = true;
        Step(5);
        ring.Position = new Vector3(0.45f, 0, 0);
        Step();
        Assert.All(sides, side => Assert.Equal(["enter", "exit"], side.Events));
        Assert.Equal(Vector3.Zero, hero.Transform.Position);
    }

    [Fact]
    public void A_child_collider_reports_to_its_own_object_and_to_its_body_but_never_touches_that_body()
    {
        var hero = Actor(0, 0);
        var magnet = Place<SphereCollider>(0, 0, "Magnet", hero.Transform);
        (magnet.IsTrigger, magnet.Radius) = (true, 3);
        // The box's near face is at 1.5, within the magnet's radius of 3 but out of reach of the
        // hero's own capsule. The hero's one "enter" therefore comes through its child, and a
        // contact between magnet and hero would add a second.
        Listener[] sides = [Listen(hero), Listen(magnet), Listen(Place<BoxCollider>(2, 0))];
        Step(2);
        Assert.All(sides, side => Assert.Equal(["enter"], side.Events));
    }

    [Fact]
    public void Switching_and_reusing_a_collider_ends_the_old_contact_before_the_new_one_begins()
    {
        CapsuleCollider hero = Actor(0, 0), monster = Actor(0.9f, 0);
        Listener heard = Listen(hero);
        Step();

        // A change of kind counts as a new contact: the next step gives "part" and then "enter".
        // Turning the object off and on between two steps gives "exit" and "enter" although no
        // step ran while it was off. Destroying it adds no event.
        monster.IsTrigger = true;
        monster.Transform.Position = Vector3.Zero;
        Step();
        monster.SceneObject.SetActive(false);
        monster.SceneObject.SetActive(true);
        Step();
        Scene.DestroyNow(monster.SceneObject);
        Step();
        Assert.Equal(["touch", "part", "enter", "exit", "enter"], heard.Events);
    }

    [Fact]
    public void A_listener_may_throw_or_take_colliders_out_of_play()
    {
        var pickup = Place<BoxCollider>(0, 0);
        pickup.IsTrigger = true;
        // The actors overlap the pickup from both sides but stand 1.2 apart, so they don't touch
        // each other. The first pair's callback disables the pickup, so the second actor must hear
        // nothing, while the first still gets its "exit" despite the exception.
        Listener first = Listen(Actor(-0.6f, 0)), second = Listen(Actor(0.6f, 0)), own = Listen(pickup);
        own.OnEnter = () =>
        {
            pickup.Enabled = false;
            throw new InvalidOperationException("broken listener");
        };

        Step(2);
        ExpectError("broken listener");
        Assert.Equal(["enter", "exit"], first.Events);
        Assert.Empty(second.Events);
    }

    [Fact]
    public void A_kinematic_child_feels_a_wall_without_stopping_its_carrier()
    {
        LayerMatrix.Set([("Feeler", "Wall")]);
        Wall(0, 2);
        var flier = Actor(0, 0);
        var feeler = Place<CapsuleCollider>(0, 0, "Feeler", flier.Transform);
        // Its own kinematic body keeps the feeler from acting as a part of the flier's body, so
        // the wall is reported but does not hold the flier back. The flier's own layer is in no
        // touching pair.
        feeler.SceneObject.AddComponent<RigidBody>().IsKinematic = true;
        Listener heard = Listen(feeler);

        Walk(flier, 0, 4, 60);
        Assert.Equal(["touch", "part"], heard.Events);
        AssertNear(new Vector3(0, 0, 4), flier.Transform.Position);
    }

    private static Listener Listen(Collider collider) => collider.SceneObject.AddComponent<Listener>();

    /// <summary>
    /// Stays are counted and not logged, so the expected event lists do not depend on how many
    /// steps a contact lasts.
    /// </summary>
    private sealed class Listener : Component, ITriggerListener, ICollisionListener
    {
        public List<string> Events { get; } = [];

        public int Stays { get; private set; }

        public Collision Last { get; private set; }

        public Action? OnEnter { get; set; }

        public void OnTriggerEnter(Collider other)
        {
            // Logged before the hook runs, so the entry survives a hook that throws.
            Events.Add("enter");
            OnEnter?.Invoke();
        }

        public void OnTriggerExit(Collider other) => Events.Add("exit");

        public void OnCollisionEnter(Collision collision) => Events.Add("touch");

        public void OnCollisionStay(Collision collision) => (Stays, Last) = (Stays + 1, collision);

        public void OnCollisionExit(Collision collision) => Events.Add("part");
    }
}
