/*
 * Checks the transform tree: poses across a change of parent, composed matrices, Euler angles,
 * lookup by path, child order and notices of moves. Small tests compare with values worked out by
 * hand. Two seeded tests play random operations on real transforms and on a plain model side by
 * side, so each engine call and its model update must change together, or later comparisons go
 * wrong. The last test counts allocated bytes and depends on a warm-up run before the measured
 * one.
 */
namespace Hollowgate.Engine.Tests;

public sealed class TransformTests : EngineTest
{
    [Fact]
    public void Reparenting_under_a_scaled_and_turned_parent_keeps_the_world_pose_unless_told_not_to()
    {
        Transform room = new SceneObject().Transform;
        room.LocalScale = new Vector3(1, 1, 1.23f);
        room.EulerAngles = new Vector3(0, 90, 0);
        Transform kept = new SceneObject().Transform;
        Transform carried = new SceneObject().Transform;
        // Neither has a parent yet, so this world position is also the local one that carried
        // takes along under room.
        kept.Position = carried.Position = new Vector3(0, 0, 2);

        kept.SetParent(room);
        carried.SetParent(room, keepWorld: false);

        AssertNear(new Vector3(0, 0, 2), kept.Position);
        AssertNear(Vector3.UnitZ, kept.Forward);
        AssertNear(Vector3.One, kept.WorldScale);
        // The local (0, 0, 2) is stretched by 1.23 to (0, 0, 2.46), and the quarter turn about Y
        // then takes Z to X.
        AssertNear(new Vector3(2.46f, 0, 0), carried.Position);

        // The position of carried was read just above, so this also shows that a world position
        // read once is renewed when an ancestor moves.
        room.Position += Vector3.UnitY;
        AssertNear(new Vector3(2.46f, 1, 0), carried.Position);
    }

    /// <summary>
    /// Seeded fights depend on every digit of where things are: the local matrix is the product of the scale and the turn
    /// to the last bit, zeros and their signs included, for square turns, mirrored and flattened scales and odd turns.
    /// </summary>
    [Fact]
    public void A_local_matrix_is_the_product_of_its_scale_and_turn_to_the_last_bit()
    {
        var random = new Random(3);
        Vector3[] scales = [Vector3.One, Vector3.Zero, new(-0f, 1, -0f), new(-1, 2, 0.5f), new(1, 1, 1.23f), new(3e-39f, -1e20f, 7)];
        for (var round = 0; round < 4000; round++)
        {
            // The turn goes by round % 4 and the scale by round % 3, so each kind of turn meets
            // both listed and random scales. The turns are whole quarter turns from -360 to 360
            // degrees, normalized ones, unnormalized ones, and a negated identity with signed
            // zeros.
            var rotation = (round % 4) switch
            {
                0 => Rotations.Euler(90 * random.Next(-4, 5), 90 * random.Next(-4, 5), 90 * random.Next(-4, 5)),
                1 => Quaternion.Normalize(new Quaternion(Any(), Any(), Any(), Any())),
                2 => new Quaternion(Any() * 3, Any(), -0f, Any()),
                _ => new Quaternion(-0f, 0f, -0f, -1f),
            };
            var scale = round % 3 == 0 ? scales[random.Next(scales.Length)] : new Vector3(Any(), Any(), Any()) * 4;

            var expected = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation);
            var actual = Transform.Compose(scale, rotation);
            for (var i = 0; i < 4; i++)
            {
                // Bits are compared because 0f equals -0f as floats, which would hide a lost sign.
                for (var j = 0; j < 4; j++)
                    Assert.Equal(BitConverter.SingleToInt32Bits(expected[i, j]), BitConverter.SingleToInt32Bits(actual[i, j]));
            }
        }

        float Any() => (random.NextSingle() * 2) - 1;
    }

    /// <summary>
    /// Angles come back wrapped into one turn, so -35 reads as 325 and -10 as 350. With X at 90 the
    /// turns about Y and Z share an axis and cannot be told apart; the case expects Y to get the
    /// whole 40 and Z to read 0.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 0, 90, 0), InlineData(-35, -10, 20, 325, 350, 20), InlineData(90, 40, 0, 90, 40, 0)]
    public void Euler_angles_survive_the_quaternion(float x, float y, float z, float backX, float backY, float backZ) =>
        AssertNear(new Vector3(backX, backY, backZ), Rotations.Euler(x, y, z).ToEuler(), 0.05f);

    /// <summary>Angles that were set read back as set, wrapped, until the turn is set otherwise; a clone reads its turn's.</summary>
    [Fact]
    public void Euler_angles_read_back_as_set_until_the_turn_is_set_otherwise()
    {
        Transform arm = new SceneObject("arm").Transform;
        Assert.Equal(Vector3.Zero, arm.LocalEulerAngles);

        arm.LocalEulerAngles = new Vector3(180, -30, 0);
        Vector3 ofTurn = arm.LocalRotation.ToEuler();
        // The quaternion alone yields another triple for this turn, so the next check can pass
        // only if the set angles are remembered beside it.
        Assert.NotEqual(new Vector3(180, 330, 0), ofTurn);
        Assert.Equal(new Vector3(180, 330, 0), arm.LocalEulerAngles);
        Assert.Equal(ofTurn, Scene.Instantiate(arm.SceneObject).Transform.LocalEulerAngles);

        // Setting even the same turn drops the remembered angles, and reading falls back to those
        // of the quaternion.
        arm.LocalRotation = arm.LocalRotation;
        Assert.Equal(ofTurn, arm.LocalEulerAngles);
    }

    /// <summary>
    /// The scene matches a path whose first part lies below a root, here InGame under UIRoot, while
    /// a leading slash ties the path to the roots and so finds nothing. A transform's own search
    /// starts at its children and does not ask whether they are active.
    /// </summary>
    [Fact]
    public void A_path_finds_inactive_children_but_the_scene_finds_only_active_objects()
    {
        var root = new SceneObject("UIRoot");
        var joy = new SceneObject("Joy", new SceneObject("InGame", root.Transform).Transform);
        Assert.Same(joy, Scene.Find("InGame/Joy"));
        Assert.Null(Scene.Find("/InGame/Joy"));

        joy.SetActive(false);
        Assert.Null(Scene.Find("Joy"));
        Assert.Same(joy.Transform, root.Transform.Find("InGame/Joy"));
    }

    [Fact]
    public void A_needed_child_that_the_content_lacks_is_logged_with_its_path_and_template_but_an_optional_one_is_not()
    {
        var window = new SceneObject("ExploredUI");
        var popup = new SceneObject("popup", window.Transform);
        var old = new SceneObject("ExploredOld", popup.Transform);

        Assert.Same(old.Transform, window.Transform.Child("popup/ExploredOld"));
        Assert.Null(window.Transform.OptionalChild("popup/ExploredNew"));

        // Both missing lookups return null; only this one logs, naming the full path of the
        // transform that was asked. ExpectError then accounts for that message.
        Assert.Null(popup.Transform.Child("ExploredNew/Desc"));
        ExpectError("no \"ExploredNew/Desc\" under ExploredUI/popup");
    }

    /// <summary>
    /// A pool's parent hands out and takes back children in any order: after random moves between two parents, moves to
    /// a sibling place and destroyed children, each parent's children stand in the order a plain list would give them.
    /// </summary>
    [Theory]
    [InlineData(1), InlineData(2)]
    public void Children_keep_their_order_through_many_comings_and_goings(int seed)
    {
        var random = new Random(seed);
        Transform[] parents = [new SceneObject("pool").Transform, new SceneObject("room").Transform];
        // The plain lists stand for the two parents by index, and every branch below changes list
        // and tree alike.
        var oracle = new[] { new List<Transform>(), new List<Transform>() };
        var all = new List<Transform>();
        for (var i = 0; i < 120; i++)
        {
            var child = new SceneObject($"child {i}", parents[i % 2]).Transform;
            all.Add(child);
            oracle[i % 2].Add(child);
        }

        for (var round = 0; round < 2000; round++)
        {
            var child = all[random.Next(all.Count)];
            // Each child left in all is under one of the two parents, so the index is 0 or 1 and 1
            // - from is the other one.
            var from = Array.IndexOf(parents, child.Parent);
            switch (random.Next(10))
            {
                case < 7:
                    var to = 1 - from;
                    oracle[from].Remove(child);
                    oracle[to].Add(child);
                    child.SetParent(parents[to]);
                    break;
                case < 9:
                    // The count still includes the child, so place runs from 0 to Count - 1, which
                    // after the removal is also the full range that Insert accepts.
                    var place = random.Next(oracle[from].Count);
                    oracle[from].Remove(child);
                    oracle[from].Insert(place, child);
                    child.SiblingIndex = place;
                    Assert.Equal(place, child.SiblingIndex);
                    break;
                // Children are destroyed only while more than 60 are left, so the moves never run
                // out of them. Taking the child out of all keeps a destroyed one from being drawn
                // again.
                case 9 when all.Count > 60:
                    oracle[from].Remove(child);
                    all.Remove(child);
                    Scene.Destroy(child.SceneObject);
                    MainLoop.Step();
                    break;
                default:
                    break;
            }

            // The children are compared only now and then, so that many moves pile up between two
            // reads of the order.
            if (round % 41 == 0)
            {
                for (var p = 0; p < 2; p++)
                {
                    Assert.Equal(oracle[p], parents[p].Children.ToArray());
                    Assert.Equal(oracle[p].Count, parents[p].ChildCount);
                }
            }
        }
    }

    /// <summary>
    /// Random moves, reads and changes of parent in a small tree: every read finds the pose its ancestors make, and each
    /// transform hears of a move once for every time its pose was read before it.
    /// </summary>
    [Theory]
    [InlineData(1), InlineData(2), InlineData(3)]
    public void A_move_reaches_every_descendant_that_was_read_since_it_last_heard(int seed)
    {
        const int Count = 8;
        var random = new Random(seed);
        var all = new Transform[Count];
        var parentOf = new int[Count];
        var local = new Vector3[Count];
        var read = new bool[Count];
        var heard = new int[Count];
        var expected = new int[Count];
        for (var i = 0; i < Count; i++)
        {
            // The handler needs its own copy, since a for loop shares one i among all the closures
            // made in it.
            var at = i;
            // The parent is drawn from the parts already made, so the tree starts without cycles
            // and with part 0 as its root.
            parentOf[i] = i == 0 ? -1 : random.Next(i);
            all[i] = new SceneObject($"part {i}", i == 0 ? null : all[parentOf[i]]).Transform;
            all[i].Moved += () => heard[at]++;
        }

        bool Within(int i, int ancestor) => i == ancestor || (parentOf[i] >= 0 && Within(parentOf[i], ancestor));
        // Adding up local positions is enough because no part is ever turned or scaled.
        Vector3 World(int i) => local[i] + (parentOf[i] < 0 ? Vector3.Zero : World(parentOf[i]));
        // Models the notice: a moved part and its descendants each hear once if read since they
        // last heard, and the mark is then cleared. With 2 under 1 under 0, reading 2 marks all
        // three; moving 1 notifies 1 and 2, and moving it again notifies nobody until another
        // read.
        void Moved(int moved)
        {
            for (var i = 0; i < Count; i++)
            {
                if (read[i] && Within(i, moved))
                {
                    (read[i], expected[i]) = (false, expected[i] + 1);
                }
            }
        }

        for (var round = 0; round < 3000; round++)
        {
            var one = random.Next(Count);
            switch (random.Next(5))
            {
                case < 2:
                    // Whole numbers keep the sums exact, so the positions can be compared without
                    // a tolerance.
                    local[one] = new Vector3(random.Next(-9, 10), random.Next(-9, 10), random.Next(-9, 10));
                    all[one].LocalPosition = local[one];
                    Moved(one);
                    break;
                case < 4:
                    Assert.Equal(World(one), all[one].Position);
                    // Reading a part works out the poses of its ancestors as well, so they count
                    // as read too.
                    for (var i = one; i >= 0; i = parentOf[i])
                    {
                        read[i] = true;
                    }

                    break;
                default:
                    var to = random.Next(-1, Count);
                    // A part cannot go under itself or its own descendant, and World and Within
                    // would never end on such a cycle.
                    if (to >= 0 && Within(to, one))
                    {
                        break;
                    }

                    all[one].SetParent(to < 0 ? null : all[to], keepWorld: false);
                    // Setting the parent it already has is no move and must notify nobody. The
                    // local position stays as it is either way, because keepWorld is false.
                    if (to != parentOf[one])
                    {
                        Moved(one);
                        parentOf[one] = to;
                    }

                    break;
            }

            Assert.Equal(expected, heard);
        }
    }

    [Fact]
    public void A_parent_whose_children_come_and_go_without_being_read_does_not_grow()
    {
        Transform[] parents = [new SceneObject("pool").Transform, new SceneObject("room").Transform];
        var children = Enumerable.Range(0, 64).Select(i => new SceneObject($"child {i}", parents[0]).Transform).ToList();
        // Moves all children to the other parent in each round, the first time to parents[1], so
        // an even number of rounds brings them back to parents[0].
        long Allocated(int rounds)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var round = 0; round < rounds; round++)
            {
                foreach (var child in children)
                    child.SetParent(parents[(round + 1) % 2]);
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The warm-up lets both parents reach the room they need; after it, 64,000 moves must
        // allocate nothing.
        Allocated(10);
        Assert.Equal(0, Allocated(1000));
        Assert.Equal(children, parents[0].Children.ToArray());
    }
}
