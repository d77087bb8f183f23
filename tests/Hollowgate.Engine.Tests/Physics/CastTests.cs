/*
 * Checks what casts of rays, spheres, capsules and boxes hit, at what distance, in what order and
 * through which filters. Make builds a cast from the origin and Target puts a collider on the Z
 * axis, both by name, so that theory data can pair them; Wall, Place and Actor are inherited
 * helpers. Three tests with fixed seeds compare two ways to one answer: Sweeps.Cast with
 * Sweeps.CastExactly, and the two orders of ColliderIndex.Search. Casts run straight after changes
 * to colliders, with no frame stepped between.
 */
using Hollowgate.Engine.Physics;

namespace Hollowgate.Engine.Tests.Physics;

public sealed class CastTests : PhysicsTest
{
    /// <summary>
    /// The target's centre is at 5 and its near surface at 4.5. A ray or point travels that far,
    /// while the other shapes reach 0.3 ahead of their centre and stop at 4.2.
    /// </summary>
    public static TheoryData<string, string, float> Approaches => new()
    {
        { "ray", "box", 4.5f }, { "ray", "sphere", 4.5f }, { "ray", "capsule", 4.5f },
        { "sphere", "box", 4.2f }, { "sphere", "sphere", 4.2f }, { "sphere", "capsule", 4.2f },
        { "capsule", "box", 4.2f }, { "capsule", "sphere", 4.2f }, { "capsule", "capsule", 4.2f },
        { "box", "box", 4.2f }, { "box", "sphere", 4.2f }, { "box", "capsule", 4.2f },
        { "point", "box", 4.5f }, { "point", "sphere", 4.5f }, { "point", "capsule", 4.5f },
    };

    [Theory, MemberData(nameof(Approaches))]
    public void Every_shape_meets_every_collider_at_its_surface_and_not_before(string shape, string kind, float distance)
    {
        Collider target = Target(kind, 5);
        // The direction is deliberately not of unit length: distances must come out in world units
        // and not in multiples of it.
        var stretched = new Vector3(0, 0, 1.23f);

        // A cast that ends 0.01 short of the surface misses, and so does one that leads away. An
        // unlimited one must still give a finite distance.
        Assert.False(Make(shape, stretched, distance - 0.01f).Any());
        Assert.False(Make(shape, -stretched, 100).Any());
        CastHit hit = Assert.Single(Make(shape, stretched, float.PositiveInfinity).All());
        Assert.Same(target, hit.Collider);
        Assert.Equal(distance, hit.Distance, 2e-3f);
        Assert.Equal(4.5f, hit.Point.Z, 2e-3f);
        AssertNear(-Vector3.UnitZ, hit.Normal, 0.03f);
    }

    [Theory, MemberData(nameof(Approaches))]
    public void A_shape_hits_what_it_starts_in_but_a_ray_does_not(string shape, string kind, float distance)
    {
        // Brings the target 0.05 into the shape. For a distance of 4.2 its centre is at 0.75 and
        // its surface at 0.25, inside the reach of 0.3; for a ray the origin itself lies inside.
        Collider target = Target(kind, 5 - distance - 0.05f);
        // No length, no direction and an ordinary sweep must agree: a shape that starts inside has
        // one hit at 0, and a ray has none.
        foreach ((Vector3 direction, float length) in new[] { (Vector3.UnitY, 0), (Vector3.Zero, 1), (Vector3.UnitZ, 3f) })
        {
            Assert.Equal(shape == "ray" ? [] : [0f], Make(shape, direction, length).All().Select(hit => hit.Distance));
        }

        // Moving 0.1 away turns the overlap of 0.05 into a gap of 0.05, so nothing is touched any
        // more.
        target.Transform.Position += new Vector3(0, 0, 0.1f);
        Assert.False(Make(shape, Vector3.UnitY, 0).Any());
    }

    [Fact]
    public void A_ray_along_the_floor_meets_a_standing_box_and_rebounds_off_it_freely()
    {
        BoxCollider wall = Wall(0, 5, 20);
        wall.Center = Vector3.UnitY;

        Assert.True(Cast.Ray(Vector3.Zero, new Vector3(1, 0, 1), 100, LayerMask.All).Nearest(out CastHit hit));
        // On the diagonal X grows with Z, so the near face at 4.5 is met with X at 4.5 too.
        AssertNear(new Vector3(4.5f, 0, 4.5f), hit.Point);
        // The second ray starts exactly on the surface and leads away from it. Counting the face
        // it stands on would trap anything that rebounds.
        Assert.False(Cast.Ray(hit.Point, new Vector3(1, 0, -1), 100, LayerMask.All).Any());
    }

    [Fact]
    public void Colliders_take_the_scale_and_turn_of_their_parents()
    {
        Transform room = new SceneObject().Transform;
        room.LocalScale = new Vector3(1, 1, 1.23f);
        BoxCollider wall = Wall(0, 4, 3, 1, room);
        wall.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var log = Place<CapsuleCollider>(5, 0, parent: room);
        (log.Direction, log.Height) = (CapsuleAxis.X, 4);

        // Turned by 90 degrees, the wall's width of 3 lies along Z, so its face is at 4 - 1.5 =
        // 2.5 before the room stretches it by 1.23.
        Assert.Equal(2.5f * 1.23f, DistanceAlong(Vector3.UnitZ), 1e-3f);
        // The log is centred at 5 and reaches half its height of 4 towards the origin, to 3. The
        // room does not stretch X.
        Assert.Equal(3, DistanceAlong(Vector3.UnitX), 1e-3f);
        room.LocalEulerAngles = new Vector3(0, 90, 0);
        // With the room turned, its stretched Z axis points along world X, and the wall is now met
        // there.
        Assert.Equal(2.5f * 1.23f, DistanceAlong(Vector3.UnitX), 1e-3f);
    }

    [Fact]
    public void Every_change_counts_for_the_very_next_cast()
    {
        // The rows build on each other, and -1 means no hit. A size of 4 at Z 9 puts the face at
        // 7; the move to 6 made while disabled shows once the wall is enabled, at 4. A NaN
        // position must hide the wall without spoiling the move that follows.
        BoxCollider wall = Wall(0, 5);
        (Action Change, float Distance)[] changes =
        [
            (() => wall.Transform.Position = new Vector3(0, 0, 9), 8.5f),
            (() => wall.Size = new Vector3(4), 7),
            (() => wall.Center = new Vector3(0, 0, 10_000), -1),
            (() => wall.Center = Vector3.Zero, 7),
            (() => wall.Enabled = false, -1),
            (() => wall.Transform.Position = new Vector3(0, 0, 6), -1),
            (() => wall.Enabled = true, 4),
            (() => wall.SceneObject.Layer = Layers.Default, -1),
            (() => wall.SceneObject.Layer = Layers.IndexOf("Wall"), 4),
            (() => wall.Transform.Position = new Vector3(float.NaN), -1),
            (() => wall.Transform.Position = new Vector3(0, 0, 7), 5),
            (() => Scene.DestroyNow(wall.SceneObject), -1),
        ];
        foreach ((Action change, float distance) in changes)
        {
            // The cast follows the change directly, so an update left for the next frame would
            // give the old distance.
            change();
            Assert.Equal(distance, DistanceAlong(Vector3.UnitZ, LayerMask.Of("Wall")), 1e-3f);
        }
    }

    [Fact]
    public void Hits_come_nearest_first_and_ties_in_the_order_of_enabling()
    {
        // The two walls at Z 4 are equally far, so the order in which they were placed decides.
        // The trigger at 2 shows that triggers are hit as well.
        Collider far = Wall(0, 8), first = Wall(0.3f, 4), second = Wall(-0.3f, 4), near = Place<SphereCollider>(0, 2);
        near.IsTrigger = true;

        Assert.Equal([near, first, second, far], Make("ray", Vector3.UnitZ, 20).All().Select(hit => hit.Collider));
    }

    [Fact]
    public void A_cast_can_pass_over_the_colliders_of_one_object_and_its_children()
    {
        Collider own = Wall(0, 0), child = Wall(0, 3, parent: own.Transform), other = Wall(0.2f, 4), far = Wall(0, 6);

        // Passing own.Transform leaves out that object's collider and its child's. With null the
        // cast also reports the wall it starts in.
        Assert.Equal([other, far], Make("sphere", Vector3.UnitZ, 20).All([], own.Transform).Select(hit => hit.Collider));
        Assert.Equal([own, child, other, far], Make("sphere", Vector3.UnitZ, 20).All([], null).Select(hit => hit.Collider));
    }

    [Theory]
    [InlineData("ray")]
    [InlineData("sphere")]
    [InlineData("box")]
    public void A_cast_asked_what_matters_hits_everything_if_anything_it_may_meet_matters_and_else_nothing(string shape)
    {
        // The wall at X 3 stands beside the path, and own is where the cast begins. Neither may
        // sway the answer while own is passed over.
        Collider own = Wall(0, 0), near = Wall(0, 3), wide = Wall(3, 4), far = Wall(0, 6);
        Cast cast = Make(shape, Vector3.UnitZ, 20);

        // A collider that the cast passes by, or that is its own, makes no difference: only those it may meet are asked.
        Assert.Equal(cast.All([], own.Transform), cast.All([], own.Transform, collider => collider == far));
        // The condition decides about the whole cast and does not filter it: far alone satisfies
        // it, yet near is returned too.
        Assert.Equal([near, far], cast.All([], own.Transform, collider => collider == far).Select(hit => hit.Collider));
        // The two colliders that satisfy the condition are one off the path and one passed over,
        // so nothing is returned.
        Assert.Empty(cast.All([], own.Transform, collider => collider == wide || collider == own));
        Assert.Empty(cast.All([], own.Transform, static _ => false));
        // A null condition asks nothing and leaves the hits as they are.
        Assert.Equal(cast.All([], null), cast.All([], null, null));
    }

    /// <summary>The quick test of the boxes around two shapes turns away no pair that the exact tests would let meet.</summary>
    [Fact]
    public void Turned_shapes_of_every_kind_meet_as_the_exact_tests_alone_say()
    {
        var random = new Random(7);
        Collider[] targets =
        [
            Place<BoxCollider>(0, 0), Place<SphereCollider>(0, 0), Place<CapsuleCollider>(0, 0),
        ];
        var met = 0;
        for (var round = 0; round < 3000; round++)
        {
            var target = targets[round % targets.Length];
            target.Transform.Position = Anywhere(2);
            target.Transform.Rotation = Rotations.Euler(Anywhere(180));
            target.Transform.LocalScale = new Vector3(Between(0.3f, 3));
            // Dividing by the number of targets changes the moving kind once per three rounds, so
            // nine rounds pair each kind with each target.
            Shape moving = (round / targets.Length % 3) switch
            {
                0 => Shape.Box(Anywhere(4), new Vector3(Between(0, 1), Between(0, 1), Between(0, 1)), Rotations.Euler(Anywhere(180))),
                1 => Shape.Sphere(Anywhere(4), Between(0, 1)),
                _ => Shape.Capsule(Anywhere(4), Anywhere(4), Between(0, 1)),
            };
            var direction = Anywhere(1).Normalized();
            // About one cast in four has no length and tests bare overlap.
            var length = random.Next(4) == 0 ? 0 : Between(0, 8);

            var exact = Sweeps.CastExactly(moving, direction, length, target, out CastHit expected);
            // Cast also gets the moving shape's bounds, from which its quick test works;
            // CastExactly goes without.
            Assert.Equal(exact, Sweeps.Cast(moving, moving.GetBounds(), direction, length, target, out CastHit actual));
            // The hits are compared after a miss as well, so both ways must leave the same value
            // in the out parameter.
            Assert.Equal(expected, actual);
            met += exact ? 1 : 0;
        }

        // Enough of both outcomes for the comparison to mean something.
        Assert.InRange(met, 300, 2700);

        float Between(float low, float high) => float.Lerp(low, high, random.NextSingle());

        Vector3 Anywhere(float reach) => new(Between(-reach, reach), Between(-reach, reach), Between(-reach, reach));
    }

    /// <summary>
    /// Balls that graze spheres and capsules, passing within a few hundredths of touching them or of missing them, from
    /// every side: the quick test of round shapes turns away only what the exact tests turn away too.
    /// </summary>
    [Fact]
    public void Balls_grazing_round_shapes_meet_them_as_the_exact_tests_alone_say()
    {
        var random = new Random(11);
        Collider[] targets = [Place<SphereCollider>(0, 0), Place<CapsuleCollider>(0, 0)];
        var (met, missed) = (0, 0);
        for (var round = 0; round < 4000; round++)
        {
            var target = targets[round % targets.Length];
            target.Transform.Position = Anywhere(2);
            target.Transform.Rotation = Rotations.Euler(Anywhere(180));
            target.Transform.LocalScale = new Vector3(Between(0.3f, 3));
            // Read after position, rotation and scale are set, because the shape has to reflect
            // them.
            ref readonly Shape shape = ref target.Shape;

            // A line that passes a point of the target's core, a little nearer or farther than the two radii.
            var radius = Between(0, 1);
            var direction = Anywhere(1).Normalized();
            // Picks a point on the target's inner line, up to HalfSize.Y from its centre along its
            // turned Y axis.
            var core = shape.Center + shape.Rotation.Rotate(new Vector3(0, Between(-1, 1) * shape.HalfSize.Y, 0));
            // The cross product is at right angles to the direction, so the offset below is the
            // true distance between the path and the core point.
            var aside = Vector3.Cross(direction, Anywhere(1)).Normalized();
            // At the sum of both radii the surfaces just touch. The last term shifts the path by
            // up to 0.05 to either side of that.
            var passing = core + (aside * (radius + shape.Radius + Between(-0.05f, 0.05f)));
            var length = Between(0, 3);
            // The ball starts up to 4 before the passing point but travels 3 at most, so some
            // sweeps also end before they get there.
            var moving = Shape.Sphere(passing - (direction * Between(0, 4)), radius);

            var exact = Sweeps.CastExactly(moving, direction, length, target, out CastHit expected);
            Assert.Equal(exact, Sweeps.Cast(moving, moving.GetBounds(), direction, length, target, out CastHit actual));
            Assert.Equal(expected, actual);
            (met, missed) = exact ? (met + 1, missed) : (met, missed + 1);
        }

        Assert.InRange(met, 400, 3600);
        Assert.InRange(missed, 400, 3600);

        float Between(float low, float high) => float.Lerp(low, high, random.NextSingle());

        Vector3 Anywhere(float reach) => new(Between(-reach, reach), Between(-reach, reach), Between(-reach, reach));
    }

    /// <summary>
    /// A crowd whose members move a little or far, leave and come back, some to no place at all: a search in any order
    /// finds exactly what the tree finds, for boxes anywhere, touching the members' boxes, or inside out.
    /// </summary>
    [Theory]
    [InlineData(1, 40), InlineData(2, 9), InlineData(3, 130)]
    public void A_search_in_any_order_finds_what_the_tree_finds(int seed, int members)
    {
        var random = new Random(seed);
        // One member in three is a sphere and the others come from Actor, so the index holds mixed
        // colliders on one layer.
        Collider[] crowd = [.. Enumerable.Range(0, members).Select(i => i % 3 == 0
            ? (Collider)Place<SphereCollider>(Between(-20, 20), Between(-20, 20), "Actor")
            : Actor(Between(-20, 20), Between(-20, 20)))];
        var actors = LayerMask.Of("Actor");
        for (int round = 0; round < 400; round++)
        {
            foreach (Collider member in crowd)
            {
                switch (random.Next(20))
                {
                    case 0:
                        member.Enabled = !member.Enabled;
                        break;
                    case 1:
                        member.Transform.Position = new Vector3(Between(-20, 20), 0, Between(-20, 20));
                        break;
                    // Apart from each fiftieth round, a 2 falls through to the small move. A small
                    // move leaves NaN as it is, so a member without a place stays so until case 1
                    // gives it a new one.
                    case 2 when round % 50 == 0:
                        member.Transform.Position = new Vector3(float.NaN, 0, 0);
                        break;
                    default:
                        member.Transform.Position += new Vector3(Between(-0.2f, 0.2f), 0, Between(-0.2f, 0.2f));
                        break;
                }
            }

            for (int ask = 0; ask < 20; ask++)
            {
                Vector3 min = new(Between(-22, 22), Between(-2, 2), Between(-22, 22));
                // Case 0 puts the maximum below the minimum, an inside-out box. Case 1 ends the
                // box just short of a member's lower corner, but a disabled member falls to the
                // ordinary box.
                Vector3 max = (ask % 5) switch
                {
                    0 => min - new Vector3(Between(0, 1), 0, Between(0, 1)),
                    1 when crowd[ask % members].Enabled => crowd[ask % members].Bounds.Min - new Vector3(0.25f + 1e-3f),
                    _ => min + new Vector3(Between(0, 6), Between(0, 3), Between(0, 6)),
                };
                if (ask % 5 == 1)
                {
                    // The minimum drawn above has nothing to do with the corner just chosen, so it
                    // is replaced to give a box of size one.
                    min = max - Vector3.One;
                }

                Collider[] byTree = [.. ColliderIndex.Search(min, max, actors)];
                // A search in any order promises the same colliders but no sequence, so both
                // results are sorted by serial before they are compared.
                Assert.Equal(byTree.OrderBy(c => c.Proxy.Serial), ColliderIndex.Search(min, max, actors, inAnyOrder: true)
                    .OrderBy(c => c.Proxy.Serial));
            }
        }

        float Between(float low, float high) => float.Lerp(low, high, random.NextSingle());
    }

    [Fact]
    public void Pooled_colliders_are_found_after_any_amount_of_unwatched_reuse()
    {
        BoxCollider[] pool = [.. Enumerable.Range(0, 8).Select(i => Wall(0, 2 + (2 * i)))];
        for (int round = 0; round < 3; round++)
        {
            for (int i = 0; i < 100; i++)
            {
                // Each of the first five walls goes off and on 20 times per round with no cast
                // between, so the index must cope with a pile of changes that nobody has asked
                // about.
                pool[i % 5].Enabled = false;
                pool[i % 5].Enabled = true;
            }

            // The walls stand at 2, 4 and so on up to 16, so the order of the pool is the order of
            // distance, whatever the order of enabling has become.
            Assert.Equal(pool, Make("ray", Vector3.UnitZ, 50).All().Select(hit => hit.Collider));
        }
    }

    /// <summary>
    /// Gives -1 when nothing is met within 100, a value that no hit can have.
    /// </summary>
    private static float DistanceAlong(Vector3 direction, LayerMask? layers = null) =>
        Cast.Ray(Vector3.Zero, direction, 100, layers ?? LayerMask.All).Nearest(out CastHit hit) ? hit.Distance : -1;

    /// <summary>
    /// A name other than "box" and "sphere" gives a capsule.
    /// </summary>
    private static Collider Target(string kind, float z) => kind switch
    {
        "box" => Place<BoxCollider>(0, z),
        "sphere" => Place<SphereCollider>(0, z),
        _ => Place<CapsuleCollider>(0, z),
    };

    /// <summary>
    /// The box is turned by 90 degrees so that its half size of 0.3 faces along Z, like the radius
    /// of the sphere and capsule. Names without a case of their own, such as "point", give a box of
    /// no size.
    /// </summary>
    private static Cast Make(string shape, Vector3 direction, float length) => shape switch
    {
        "ray" => Cast.Ray(default, direction, length, LayerMask.All),
        "sphere" => Cast.Sphere(default, 0.3f, direction, length, LayerMask.All),
        "capsule" => Cast.Capsule(Vector3.UnitY, -Vector3.UnitY, 0.3f, direction, length, LayerMask.All),
        "box" => Cast.Box(default, new Vector3(0.3f, 1, 2), Rotations.Euler(0, 90, 0), direction, length, LayerMask.All),
        _ => Cast.Box(default, Vector3.Zero, Quaternion.Identity, direction, length, LayerMask.All),
    };
}
