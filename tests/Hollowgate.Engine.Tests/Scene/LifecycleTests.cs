/*
 * Checks when components hear of creation, enabling, frames, moves and destruction, and what a
 * copied or renewed object shares with its source. Nested component kinds write entries such as
 * a.frame to the static Calls list from their hooks. A test builds objects, runs frames with Step,
 * and compares the entries, often through AssertCalls, which also empties the list so that the
 * next comparison starts afresh. Object names are part of the expected text, and so is the order
 * of entries, so renaming an object or adding a log line to a hook changes what the tests must
 * expect.
 */
using Hollowgate.Engine.Tweening;

namespace Hollowgate.Engine.Tests;

public sealed class LifecycleTests : EngineTest
{
    /// <summary>
    /// Static, so that the nested components can write to it without a reference to the test. xUnit
    /// runs the tests of one class one after another, so their entries do not mix.
    /// </summary>
    private static readonly List<string> Calls = [];

    /// <summary>
    /// xUnit builds a new instance for every test, so no entries are carried over from the test
    /// before.
    /// </summary>
    public LifecycleTests() => Calls.Clear();

    /// <summary>
    /// The step before Instantiate logs nothing, since components on a template get no hooks.
    /// Instantiate then runs create and enable for the parent and after it for the child, before it
    /// returns. Within the frame a phase goes through both nodes before the next phase begins.
    /// </summary>
    [Fact]
    public void A_tree_is_created_inside_instantiate_and_whole_before_any_first_frame()
    {
        SceneObject template = Template.NewRoot("a");
        template.AddComponent<Probe>();
        new SceneObject("b", template.Transform).AddComponent<Probe>();
        Step();
        AssertCalls("");

        Scene.Instantiate(template);
        AssertCalls("a.create a.enable b.create b.enable");
        Step();
        AssertCalls("a.first b.first a.physics b.physics a.frame b.frame a.after b.after");
    }

    [Fact]
    public void An_inactive_clone_waits_for_activation_and_each_reuse_enables_it_again()
    {
        var pool = new SceneObject("pool");
        pool.SetActive(false);
        // Cloned under an inactive parent, the component is not even created yet; its create hook
        // waits until the object first becomes active.
        Probe clone = Scene.Instantiate(Template.NewRoot("a").AddComponent<Probe>(), pool.Transform);
        AssertCalls("");

        // Leaving the pool gives create and enable, going back gives disable, and leaving again
        // gives enable without a second create. Turning the component off gives the last disable,
        // so the step that follows adds neither a first frame nor any other call.
        clone.Transform.SetParent(null);
        clone.Transform.SetParent(pool.Transform);
        clone.Transform.SetParent(null);
        clone.Enabled = false;
        Step();
        AssertCalls("a.create a.enable a.disable a.enable a.disable");
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_leaves_the_position_readable()
    {
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(1, 2, 3);
        Probe probe = new SceneObject("a", parent.Transform).AddComponent<Probe>();
        Step();
        Calls.Clear();

        // The second request changes nothing: one disable and one destroy are logged. Until the
        // end of the step the object still exists and takes part in physics, frame and
        // after-frame.
        Scene.Destroy(probe.SceneObject);
        Scene.Destroy(probe.SceneObject);
        Assert.True(probe.Exists());
        Step();

        AssertCalls("a.physics a.frame a.after a.disable a.destroy");
        Assert.False(probe.Exists() || probe.SceneObject.Exists());
        Assert.Equal(0, parent.Transform.ChildCount);
        // The child sat at its parent's origin, so its world position was (1, 2, 3). It must still
        // read so after the object has been destroyed and taken off its parent.
        Assert.Equal(new Vector3(1, 2, 3), probe.Transform.Position);
    }

    [Fact]
    public void A_destruction_taken_back_before_it_comes_leaves_the_object_whole_and_one_that_came_stays()
    {
        Probe kept = new SceneObject("a").AddComponent<Probe>();
        Probe later = new SceneObject("b").AddComponent<Probe>();
        Probe gone = new SceneObject("c").AddComponent<Probe>();
        Step();
        Calls.Clear();

        Scene.Destroy(kept.SceneObject);
        Scene.Destroy(kept.SceneObject);
        Scene.Destroy(later.SceneObject, delay: 0.5f);
        Scene.Destroy(gone.SceneObject);
        // One Spare takes back both requests made for kept, so a second one finds nothing pending
        // and returns false. For later, the delayed request is withdrawn one frame after it was
        // made.
        Assert.True(Scene.Spare(kept.SceneObject));
        Assert.False(Scene.Spare(kept.SceneObject));
        Step();
        Assert.True(Scene.Spare(later.SceneObject));
        Step(60);

        Assert.True(kept.Exists() && later.Exists() && kept.SceneObject.ActiveInHierarchy);
        // Once the destruction has happened Spare returns false and does not bring the object
        // back.
        Assert.False(gone.Exists() || Scene.Spare(gone.SceneObject));
        Assert.Equal(["c.disable", "c.destroy"], Calls.Where(call =>
            call.EndsWith("disable", StringComparison.Ordinal) || call.EndsWith("destroy", StringComparison.Ordinal)));
        // One step and then sixty more: the spared object missed no frame.
        Assert.Equal(61, Calls.Count(call => call == "a.frame"));
    }

    [Fact]
    public void A_failing_hook_is_logged_and_the_frame_goes_on_without_whom_it_destroyed()
    {
        Probe[] probes = [.. "abc".Select(name => new SceneObject($"{name}").AddComponent<Probe>())];
        // The first hook destroys the second object while the frame pass is running, and then
        // throws. The pass must skip b, which is already gone, and still reach c.
        probes[0].InFrame = () =>
        {
            Scene.DestroyNow(probes[1].SceneObject);
            throw new InvalidOperationException("boom");
        };
        Step();

        // The exception does not come out of Step; it arrives as a logged error, which the test
        // has to declare as expected.
        ExpectError("boom");
        Assert.Equal(["a.frame", "c.frame"], Calls.Where(call => call.EndsWith("frame", StringComparison.Ordinal)));
    }

    [Fact]
    public void At_time_scale_zero_frames_go_on_without_physics_steps()
    {
        new SceneObject("a").AddComponent<Probe>();
        Clock.Scale = 0;
        Step();
        // Compared with a frame at normal scale only the physics entry is missing. The frame
        // counter still goes up by one, while time and delta stay at 0.
        AssertCalls("a.create a.enable a.first a.frame a.after");
        Assert.Equal((0f, 0f, 1), (Clock.Time, Clock.Delta, Clock.Frame));
    }

    [Fact]
    public void A_clone_refers_to_its_own_nodes_and_shares_nothing_it_can_change()
    {
        var outsider = new SceneObject("outsider");
        Wired original = new SceneObject("a").AddComponent<Wired>();
        // One slot points inside the copied tree and the other outside it, since the two kinds of
        // reference are treated differently by the copy.
        original.slots.Add(new Slot { node = new SceneObject("child", original.Transform) });
        original.slots.Add(new Slot { node = outsider });
        original.scratch = 7;
        original.fall.Wrap = CurveWrap.PingPong;

        Wired clone = Scene.Instantiate(original);
        // Done on the clone alone: if the two shared one curve, the original would show three keys
        // as well.
        clone.fall.AddKey(new CurveKey(2, 5));

        // A reference to a node of the tree is redirected to the matching node of the clone; one
        // to an object outside is kept as it is. The Slot objects that hold them are new in both
        // cases.
        Assert.Same(clone.Transform.Find("child")!.SceneObject, clone.slots[0].node);
        Assert.Same(outsider, clone.slots[1].node);
        Assert.NotSame(original.slots[1], clone.slots[1]);
        // Both slots were there when OnCreate ran, so stored members are filled in before that
        // hook. The member marked NotStored keeps its initial 0 instead of the 7.
        Assert.Equal((2, 0), (clone.SlotsAtCreation, clone.scratch));
        Assert.NotSame(original.fall, clone.fall);
        Assert.Equal((2, 3, CurveWrap.PingPong), (original.fall.Count, clone.fall.Count, clone.fall.Wrap));
        // The key added at 2 comes last, so the first two must still equal the original's.
        Assert.Equal(original.fall.Keys, clone.fall.Keys[..2]);
    }

    /// <summary>
    /// A copy made over a destroyed one of the same original takes its lists and arrays, and keeps nothing of what the
    /// destroyed one had in them: not its changed values, nor its components and children, nor an array of another size.
    /// </summary>
    [Fact]
    public void A_copy_made_over_a_spent_one_is_what_a_new_copy_is()
    {
        SceneObject template = Template.NewRoot("spark");
        template.AddComponent<Sheet>().levels = [1f, 2f, 3f];
        var ring = new SceneObject("ring", template.Transform);
        ring.AddComponent<Sheet>().points = [Vector3.One, Vector3.UnitY];
        ring.AddComponent<Probe>();

        SceneObject spent = Scene.Instantiate(template);
        (Sheet top, Sheet below) = (spent.GetComponent<Sheet>()!, spent.Transform.GetChild(0).GetComponent<Sheet>()!);
        (top.levels[1], below.points) = (-5f, [Vector3.Zero]);
        new SceneObject("stray", spent.Transform).AddComponent<Probe>();
        spent.AddComponent<Probe>();
        // An object that has not been destroyed yet cannot be used as the spent one, and is
        // refused with an exception.
        Assert.Throws<ArgumentException>(() => Scene.Instantiate(template, null, spent));
        Scene.DestroyNow(spent);
        Calls.Clear();

        SceneObject copy = Scene.Instantiate(template, null, spent);

        // The two entries come from the Probe on ring. The Probe added to the old root and the
        // stray child would have logged more had they been carried over.
        AssertCalls("ring.create ring.enable");
        Assert.Equal(["Transform Sheet", "ring: Transform Sheet Probe"], Describe(copy));
        (Sheet copyTop, Sheet copyBelow) = (copy.GetComponent<Sheet>()!, copy.Transform.GetChild(0).GetComponent<Sheet>()!);
        Assert.Equal([1f, 2f, 3f], copyTop.levels);
        Assert.Equal([Vector3.One, Vector3.UnitY], copyBelow.points);
        // The old array has the right length of 3, so it is reused and its values written again,
        // the -5 among them. Below, points had been replaced by an array of one element where two
        // are needed, so it gets an array of its own, which must not be the template's.
        Assert.Same(top.levels, copyTop.levels);
        Assert.NotSame(ring.GetComponent<Sheet>()!.points, copyBelow.points);
        // The spent object has been emptied: its components and children no longer show there, and
        // the child's Parent leads to the new transform.
        Assert.Equal((0, 0), (spent.Components.Length, spent.Transform.ChildCount));
        Assert.Same(copy.Transform, copy.Transform.GetChild(0).Parent);

        // What is added to a spent object afterwards stays its own.
        Scene.DestroyNow(copy);
        SceneObject next = Scene.Instantiate(template, null, copy);
        spent.AddComponent<Probe>();
        // The Probe added to spent shows there and neither in copy, now emptied in its turn, nor
        // in next.
        Assert.Equal((2, 0), (spent.Components.Length, copy.Components.Length));
        Assert.Equal(["Transform Sheet", "ring: Transform Sheet Probe"], Describe(next));

        // Gives the component types of the root, and then, for every direct child, its name and
        // component types. Transform counts as a component, so it heads each list.
        static string[] Describe(SceneObject o) =>
        [
            string.Join(' ', o.Components.ToArray().Select(component => component.GetType().Name)),
            .. o.Transform.Children.ToArray().Select(child =>
                $"{child.Name}: {string.Join(' ', child.SceneObject.Components.ToArray().Select(component => component.GetType().Name))}"),
        ];
    }

    /// <summary>
    /// A live copy renewed from its template is what a new copy is, on its own objects and storage: every node's values and
    /// every stored member written again, its components' lives begun again, what it built at run time let go, what was
    /// added to it since gone but for a kind kept as added, and nothing of its last life (a tween, a delayed call) going on.
    /// A copy that is live, lacks a part, or holds a kind that cannot be renewed is refused and left as it was.
    /// </summary>
    [Fact]
    public void A_copy_renewed_from_its_template_is_what_a_new_copy_is_on_its_own_objects()
    {
        SceneObject template = Template.NewRoot("crate");
        var lid = new SceneObject("lid", template.Transform) { Layer = 5, Tag = "Lid" };
        lid.Transform.LocalPosition = new Vector3(1, 2, 3);
        var top = template.AddComponent<Renewed>();
        (top.levels, top.marks, top.lid) = ([1f, 2f, 3f], [lid], lid);
        lid.AddComponent<Renewed>();

        var pool = new SceneObject("pool");
        SceneObject copy = Scene.Instantiate(template, pool.Transform);
        Step();
        // These references are kept so that the test can tell later whether the renewed copy still
        // uses the same array and list.
        var (levels, marks) = (copy.GetComponent<Renewed>()!.levels, copy.GetComponent<Renewed>()!.marks);
        Transform copyLid = copy.Transform.GetChild(0);
        (levels[1], copy.Tag) = (-5f, "Used");
        marks.Add(copy);
        (copyLid.LocalPosition, copyLid.LocalRotation, copyLid.LocalScale) = (Vector3.Zero, Quaternion.CreateFromYawPitchRoll(1, 0, 0), Vector3.One * 2);
        (copyLid.SceneObject.Layer, copyLid.SceneObject.Tag) = (0, "Untagged");
        copyLid.SceneObject.SetActive(false);
        // This tween and the delayed call below are still running when the copy is renewed. Either
        // would show in the last checks if it went on: the first as a changed position, the second
        // as a late entry.
        copyLid.MoveLocalYTo(9f, 10f);
        var kept = copyLid.SceneObject.AddComponent<AddedLater>();
        (kept.hits, kept.Enabled) = (3, false);
        new SceneObject("stray", copy.Transform).AddComponent<Probe>();
        copy.AddComponent<Probe>().CallLater(() => Calls.Add("late"), 0.5f);
        Step();
        Calls.Clear();

        // Refused because the copy is still active.
        Assert.False(Scene.Renew(template, copy, null));
        copy.SetActive(false);
        // wider has a second child, hinge, which the copy lacks. stranger carries a Probe, a kind
        // that does not override CanRenew. Either template must be turned down.
        SceneObject wider = Template.NewRoot("crate"), stranger = Template.NewRoot("crate");
        wider.AddComponent<Renewed>();
        new SceneObject("lid", wider.Transform).AddComponent<Renewed>();
        _ = new SceneObject("hinge", wider.Transform);
        stranger.AddComponent<Probe>();
        Assert.False(Scene.Renew(wider, copy, null) || Scene.Renew(stranger, copy, null));
        // The refusals came before anything was written: the changed value is still there, and the
        // two disable entries come from the SetActive call above.
        Assert.Equal(-5f, levels[1]);
        AssertCalls("crate.disable stray.disable");

        var parent = new SceneObject("parent");
        Assert.True(Scene.Renew(template, copy, parent.Transform));

        // The added Probe and the stray child are destroyed first. They were disabled along with
        // the copy, so no further disable is logged. Then the template's components begin again,
        // parent before child.
        AssertCalls("crate.destroy stray.destroy crate.create crate.enable lid.create lid.enable");
        Assert.Equal(["crate: Transform Renewed", "lid: Transform Renewed AddedLater"], Describe(copy));
        Assert.Same(parent.Transform, copy.Transform.Parent);
        var renewed = copy.GetComponent<Renewed>()!;
        Assert.Equal([1f, 2f, 3f], renewed.levels);
        // OnRenew put the count back to 0 and OnCreate raised it to 1. Without the reset it would
        // be 2, because a member marked NotStored is not written again from the template.
        Assert.Equal((1, 1), (renewed.built, copyLid.GetComponent<Renewed>()!.built));
        Assert.Same(levels, renewed.levels);
        Assert.Same(marks, renewed.marks);
        // The template's list holds its own lid; here that has become the copy's lid, and the
        // entry added during the last life is gone.
        Assert.Equal([copyLid.SceneObject], marks);
        Assert.Same(copyLid.SceneObject, renewed.lid);
        Assert.Equal(("Untagged", 5, "Lid", true), (copy.Tag, copyLid.SceneObject.Layer, copyLid.SceneObject.Tag, copyLid.SceneObject.ActiveSelf));
        // The template has no such component, so there is nothing to copy from: hits goes back
        // through the component's own OnRenew, and the component is enabled again.
        Assert.Equal((0, true), (kept.hits, kept.Enabled));
        Step();
        // Renewed does not log its frames, so the first-frame hooks are the whole output, and they
        // run again although the copy had its first frame long ago.
        AssertCalls("crate.first lid.first");
        Step(60);
        Assert.Equal((new Vector3(1, 2, 3), Quaternion.Identity, Vector3.One), (copyLid.LocalPosition, copyLid.LocalRotation, copyLid.LocalScale));
        AssertCalls("");

        static string[] Describe(SceneObject o) =>
        [
            .. new[] { o.Transform }.Concat(o.Transform.Children.ToArray()).Select(node =>
                $"{node.Name}: {string.Join(' ', node.SceneObject.Components.ToArray().Select(component => component.GetType().Name))}"),
        ];
    }

    /// <summary>A class cloned often copies its members through code of their own: the clones stay what the first was.</summary>
    [Fact]
    public void Clone_after_clone_copies_every_plain_value_and_keeps_the_order_of_the_members()
    {
        Valued original = new SceneObject("a").AddComponent<Valued>();
        (original.speed, original.count, original.on, original.side, original.at) = (2.5f, -7, true, Side.Right, new(1f, 2f, 3f));
        (original.maybe, original.scratch, original.Step, original.later) = (4, 9, 3, 11);
        (original.marks, original.Names, original.node) = ([5, 6], ["x", "y"], new SceneObject("child", original.Transform));
        original.SetKept(13);

        List<Valued> clones = [.. Enumerable.Range(0, 1100).Select(_ => Scene.Instantiate(original))];

        // scratch is NotStored and stays 0, while the private kept is marked Stored and comes
        // across as 13. The last -7 shows that count had been copied before the Step setter ran;
        // set in the other order it would read 0.
        Assert.All(clones, clone => Assert.Equal(
            (2.5f, -7, true, Side.Right, new Vector3(1f, 2f, 3f), (int?)4, 0, 3, 11, 13, -7),
            (clone.speed, clone.count, clone.on, clone.side, clone.at, clone.maybe, clone.scratch, clone.Step, clone.later,
                clone.Kept, clone.CountWhenStepWasSet)));
        Assert.All(clones, clone => Assert.Equal(("5 6", "x y", clone.Transform.Find("child")!.SceneObject),
            (string.Join(" ", clone.marks), string.Join(" ", clone.Names), clone.node)));
        // Lists and arrays compare by reference here, so 1100 clones and the original give 1101
        // distinct ones only if no two share storage.
        Assert.Equal(1101, clones.Select(clone => clone.marks).Append(original.marks).Distinct().Count());
        Assert.Equal(1101, clones.Select(clone => clone.Names).Append(original.Names).Distinct().Count());
    }

    [Fact]
    public void A_move_is_heard_before_and_after_by_the_whole_active_subtree()
    {
        // An entry ends with the name of the component's own parent at that moment. For moved it
        // changes from from to to, while below still has moved as its parent. All the before hooks
        // run ahead of the change and all the after hooks behind it; the inactive child is not
        // told. Setting the same parent again is not a move and logs nothing.
        var (from, to) = (new SceneObject("from"), new SceneObject("to"));
        var moved = new SceneObject("moved", from.Transform);
        moved.AddComponent<Mover>();
        new SceneObject("below", moved.Transform).AddComponent<Mover>();
        new SceneObject("off", moved.Transform).AddComponent<Mover>().SceneObject.SetActive(false);

        moved.Transform.SetParent(to.Transform);
        AssertCalls("moved.before from below.before moved moved.after to below.after moved");
        moved.Transform.SetParent(to.Transform);
        AssertCalls("");
    }

    /// <summary>Hundreds leave and come back, in and between frames: the rest are heard in the order they joined.</summary>
    [Fact]
    public void Frame_hooks_keep_the_order_of_joining_through_any_churn()
    {
        // The fixed seed gives the same sequence of switches in every run.
        var random = new Random(5);
        var probes = Enumerable.Range(0, 300).Select(i => new SceneObject($"p{i}").AddComponent<Probe>()).ToArray();
        // The test's own model of the order: Switch removes and appends here exactly when it turns
        // a component off or on in the engine.
        var live = probes.ToList();
        Step();
        for (var frame = 0; frame < 80; frame++)
        {
            // One of them turns one off and one on from inside its hook: one that has not been heard yet is not heard this
            // frame, nor is one that comes, even into the place at the end that the last to join has just left.
            var caller = live[random.Next(live.Count)];
            // Every third frame the last to join leaves and comes back at once. In the other
            // frames either pick may already be in the wanted state, in which case Switch does
            // nothing.
            var (leaving, coming) = frame % 3 == 0
                ? (live[^1], live[^1])
                : (probes[random.Next(probes.Length)], probes[random.Next(probes.Length)]);
            // The component that leaves is still heard if it stands before the caller or is the
            // caller, since its hook has then been reached already. With the caller at place 5, a
            // leaver at place 3 is expected and one at place 8 is not. The list is made before the
            // step because Switch changes live during it.
            var expected = live.Where(probe => probe != leaving || live.IndexOf(leaving) <= live.IndexOf(caller))
                .Select(probe => $"{probe.Name}.frame").ToList();
            caller.InFrame = () =>
            {
                // Cleared first, so the hook does its switching in this one frame and not in later
                // ones.
                caller.InFrame = null;
                Switch(leaving, false);
                Switch(coming, true);
            };
            Calls.Clear();
            Step();
            Assert.Equal(expected, Calls.Where(call => call.EndsWith(".frame", StringComparison.Ordinal)));

            // Up to 59 switches between frames, so that joining and leaving is tried outside a
            // running pass as well.
            for (var i = random.Next(60); i > 0; i--)
            {
                var probe = probes[random.Next(probes.Length)];
                Switch(probe, !probe.Enabled);
            }
        }

        void Switch(Probe probe, bool on)
        {
            if (probe.Enabled == on)
                return;

            probe.Enabled = on;
            if (on)
                live.Add(probe);
            else
                live.Remove(probe);
        }
    }

    /// <summary>
    /// A waiting component is left out, in its place, for as many frames as a countdown kept in its hook would take, from
    /// the frame it joins in when it waits before; the time scale holds the count, and being disabled drops it.
    /// </summary>
    [Fact]
    public void A_waiting_frame_hook_is_called_in_its_place_in_the_frame_its_countdown_runs_out()
    {
        const float wait = 0.1f;
        var (a, c) = (new SceneObject("a").AddComponent<Probe>(), new SceneObject("c").AddComponent<Probe>());
        var b = new SceneObject("b").AddComponent<Probe>();
        // Asked for before the component has had any frame, so the first step already counts
        // towards the wait.
        b.Wait(wait);
        var d = new SceneObject("d").AddComponent<Probe>();
        Step();
        var frames = new List<string>();
        void Run(int count)
        {
            for (var i = 0; i < count; i++)
            {
                Calls.Clear();
                Step();
                frames.Add(string.Join(' ', Calls.Where(call => call.EndsWith(".frame", StringComparison.Ordinal))));
            }
        }

        // The countdown as the hook would keep it, from the frame in which it joined, the first one.
        var due = 0;
        // Counted by repeated subtraction and not by a division, so that float rounding falls as
        // it would in a hook that keeps its own countdown.
        for (var left = wait; left > 0f; due++)
            left -= Clock.Delta;
        Run(due);
        // due includes the frame already stepped, so frame number due is at index due - 2. Were
        // due 6, frames[0] to frames[3] would lack b and the last two would have it, in its old
        // place between c and d.
        Assert.All(frames[..(due - 2)], frame => Assert.Equal("a.frame c.frame d.frame", frame));
        Assert.All(frames[(due - 2)..], frame => Assert.Equal("a.frame c.frame b.frame d.frame", frame));

        frames.Clear();
        b.Wait(wait);
        // With the scale at 0 the count stands still, so b stays out for all twenty frames, far
        // longer than its wait.
        Clock.Scale = 0;
        Run(20);
        Clock.Scale = 1;
        // Turning it off and on drops what is left of the wait, so b is heard in the very next
        // frame. It has joined anew, though, and now comes after d.
        b.Enabled = false;
        b.Enabled = true;
        Run(1);
        Assert.All(frames[..20], frame => Assert.Equal("a.frame c.frame d.frame", frame));
        Assert.Equal("a.frame c.frame d.frame b.frame", frames[20]);
    }

    /// <summary>
    /// A component that looks ahead of its frame or after-frame hook hears of it a few calls before, once, in the same pass,
    /// and not while it waits; the hooks themselves keep the order of joining, and a component that does not look ahead of
    /// a hook is not asked.
    /// </summary>
    [Fact]
    public void A_look_ahead_comes_a_few_calls_before_its_hook_and_leaves_the_order_as_it_was()
    {
        var ahead = Enumerable.Range(0, 30).Select(i => new SceneObject($"l{i}").AddComponent<LooksAhead>()).ToArray();
        var plain = Enumerable.Range(0, 10).Select(i => new SceneObject($"p{i}").AddComponent<Probe>()).ToArray();
        var waiting = ahead[20];
        Step();
        // Set after the first step, so the component has joined like the others and keeps its
        // place in the order while it waits.
        waiting.Wait(1f);
        Calls.Clear();
        Step();

        var joined = ahead.Select(one => one.Name).Concat(plain.Select(one => one.Name)).ToList();
        Assert.Equal(joined.Where(name => name != waiting.Name).Select(name => $"{name}.frame"),
            Calls.Where(call => call.EndsWith(".frame", StringComparison.Ordinal)));
        // The wait holds back the frame hook alone: the after-frame hook of the waiting component
        // is still called, in its place.
        Assert.Equal(joined.Select(name => $"{name}.after"), Calls.Where(call => call.EndsWith(".after", StringComparison.Ordinal)));
        foreach (var (hook, look) in new[] { ("frame", "frame ahead"), ("after", "after ahead") })
        {
            var looked = Calls.Where(call => call.EndsWith($".{look}", StringComparison.Ordinal)).ToList();
            // No component is told twice in one pass.
            Assert.Equal(looked.Distinct(), looked);
            Assert.DoesNotContain($"{waiting.Name}.frame ahead", looked);
            Assert.All(plain, one => Assert.DoesNotContain($"{one.Name}.{look}", looked));

            // All but the first few are asked, each before its own call and after the call of the one a few places ahead.
            Assert.True(looked.Count >= ahead.Length - 10, $"{looked.Count} looked ahead of {hook}");
            foreach (var call in looked)
            {
                var name = call[..call.IndexOf('.', StringComparison.Ordinal)];
                var at = Calls.IndexOf(call);
                Assert.True(at < Calls.IndexOf($"{name}.{hook}"), $"{call} after its {hook}");
                var place = joined.IndexOf(name);
                // The one twelve places earlier must already have had its hook, which keeps a
                // notice fewer than twelve places ahead. For example, l15 may not be told before
                // l3 has run. The first twelve have no such neighbour and are checked only against
                // their own hook.
                var earlier = place >= 12 ? joined[place - 12] : null;
                Assert.True(earlier is null || earlier == waiting.Name || Calls.IndexOf($"{earlier}.{hook}") < at,
                    $"{call} long before its {hook}");
            }
        }
    }

    /// <summary>
    /// Compares everything logged since the last check, as one text parted by spaces, and then
    /// empties the list. An empty text means that nothing was logged.
    /// </summary>
    private static void AssertCalls(string expected)
    {
        Assert.Equal(expected, string.Join(' ', Calls));
        Calls.Clear();
    }

    /// <summary>
    /// Marked Stored so that a clone gets Slot objects of its own, with the references inside them
    /// redirected.
    /// </summary>
    [Stored]
    private sealed class Slot
    {
        public SceneObject? node;
    }

    private sealed class Wired : Component
    {
        public List<Slot> slots = [];
        public Curve fall = Curve.Linear(0, 1, 1, 0);

        [NotStored]
        public int scratch;

        public int SlotsAtCreation { get; private set; }

        /// <summary>
        /// Notes how many slots are present when the hook runs, which later shows whether the
        /// members were copied before it.
        /// </summary>
        protected override void OnCreate() => SlotsAtCreation = slots.Count;
    }

    // A kind that can be renewed, which counts its creations since its last renew and says when its hooks run.
    private sealed class Renewed : Component
    {
        public float[] levels = [];
        public List<SceneObject> marks = [];
        public SceneObject? lid;

        /// <summary>
        /// Left out of the copying, so OnRenew has to reset it by hand.
        /// </summary>
        [NotStored]
        public int built;

        protected override bool CanRenew => true;

        protected override void OnRenew() => built = 0;

        protected override void OnCreate()
        {
            built++;
            Calls.Add($"{Name}.create");
        }

        protected override void OnEnable() => Calls.Add($"{Name}.enable");

        protected override void OnFirstFrame() => Calls.Add($"{Name}.first");
    }

    // A kind added to a copy after it is made, which stays through a renew as just added.
    private sealed class AddedLater : Component
    {
        [NotStored]
        public int hits;

        /// <summary>
        /// Both overrides matter: the first allows the renewal, the second keeps a component which
        /// the template does not have.
        /// </summary>
        protected override bool CanRenew => true;

        protected override bool RenewsAsAdded => true;

        protected override void OnRenew() => hits = 0;
    }

    private sealed class Sheet : Component
    {
        public float[] levels = [];
        public Vector3[] points = [];
    }

    /// <summary>
    /// Holds count in a base class, so that the test can show base members being copied ahead of
    /// the derived ones.
    /// </summary>
    private class Counted : Component
    {
        public int count;
    }

    private enum Side
    {
        Left,
        Right,
    }

    // Fields are copied before properties, the base class's first: the step reads the count copied before it.
    private sealed class Valued : Counted
    {
        public float speed;
        public bool on;
        public Side side;
        public Vector3 at;
        public int? maybe;
        public int later;
        public List<int> marks = [];
        public SceneObject? node;

        [NotStored]
        public int scratch;

        /// <summary>
        /// Private, to show that the attribute is enough for a field to be copied.
        /// </summary>
        [Stored]
        private int kept;

        /// <summary>
        /// Not marked itself; a clone gets its value through the Step property, so the setter runs
        /// during the copy.
        /// </summary>
        private int step;

        [Stored]
        public int Step
        {
            get => step;
            set
            {
                step = value;
                // Records what count was at the moment of the call, which gives away the order in
                // which the members were copied.
                CountWhenStepWasSet = count;
            }
        }

        [Stored]
        public string[] Names { get; set; } = [];

        public int Kept => kept;

        public int CountWhenStepWasSet { get; private set; }

        public void SetKept(int value) => kept = value;
    }

    /// <summary>
    /// Reads the parent inside the hook, so an entry shows whether the move had already taken place
    /// when it was called.
    /// </summary>
    private sealed class Mover : Component
    {
        protected override void OnBeforeParentChanged() => Calls.Add($"{Name}.before {Transform.Parent?.Name}");

        protected override void OnParentChanged() => Calls.Add($"{Name}.after {Transform.Parent?.Name}");
    }

    /// <summary>
    /// Logs both hooks and both notices, so that their positions in Calls can be compared.
    /// WaitBeforeFrame is protected, hence the public Wait, as in Probe.
    /// </summary>
    private sealed class LooksAhead : Component
    {
        public void Wait(float seconds) => WaitBeforeFrame(seconds);

        protected override void OnFrameAhead() => Calls.Add($"{Name}.frame ahead");

        protected override void OnFrame() => Calls.Add($"{Name}.frame");

        protected override void OnAfterFrameAhead() => Calls.Add($"{Name}.after ahead");

        protected override void OnAfterFrame() => Calls.Add($"{Name}.after");
    }

    private sealed class Probe : Component
    {
        /// <summary>
        /// Lets a test run code of its own in the middle of a frame pass; null means that the hook
        /// just logs.
        /// </summary>
        public Action? InFrame { get; set; }

        public void Wait(float seconds) => WaitBeforeFrame(seconds);

        protected override void OnCreate() => Calls.Add($"{Name}.create");

        protected override void OnEnable() => Calls.Add($"{Name}.enable");

        protected override void OnFirstFrame() => Calls.Add($"{Name}.first");

        protected override void OnPhysicsStep() => Calls.Add($"{Name}.physics");

        /// <summary>
        /// The entry is written before InFrame runs, so the call is on record even when InFrame
        /// throws.
        /// </summary>
        protected override void OnFrame()
        {
            Calls.Add($"{Name}.frame");
            InFrame?.Invoke();
        }

        protected override void OnAfterFrame() => Calls.Add($"{Name}.after");

        protected override void OnDisable() => Calls.Add($"{Name}.disable");

        protected override void OnDestroy() => Calls.Add($"{Name}.destroy");
    }
}
