/*
 * Checks that engine events reach a script proxy through ScriptBehaviourBinder and the notifiers
 * tied to it, and that destroy listeners run and can be taken back. The constructor installs a
 * static proxyCreator whose Script adds one word per event to the shared heard list. A test sets
 * up a scene, calls Take to drop the start-up words where they are unwanted, acts, and compares
 * the next Take with the expected words in order. Dispose clears the static creator again.
 */
using Hollowgate.Engine.Tests;
using Hollowgate.Game.FramePlugins.ScriptBinding;

namespace Hollowgate.Game.Tests;

public sealed class ScriptBindingTests : PointerTest
{
    private readonly List<string> heard = [];

    public ScriptBindingTests() => ScriptBehaviourBinder.proxyCreator = _ => new Script(heard);

    public override void Dispose()
    {
        // The creator is static and would outlive the test, so binders made by later tests would
        // write into this test's list.
        ScriptBehaviourBinder.proxyCreator = null;
        base.Dispose();
    }

    [Fact]
    public void The_binder_forwards_its_life_and_its_pool_and_the_notifiers_a_real_click_and_drag()
    {
        var box = Box("Box", width: 200, height: 200);
        var binder = box.SceneObject.AddComponent<ScriptBehaviourBinder>();
        // A notifier forwards to the binder it is given, so the link is set by hand even though
        // both sit on one object.
        box.SceneObject.AddComponent<PointerEventNotifier>().binder = binder;
        box.SceneObject.AddComponent<DragEventNotifier>().binder = binder;
        // Creation and enabling are heard when the binder is added; the started event needs a
        // frame.
        Step();
        binder.OnPooledGet();
        Assert.Equal("created enabled started get", Take());

        Player.Click(Middle);
        Assert.Equal("enter down potential up click", Take());
        // The pointer already rests on the box, so no second enter comes. The number of drag words
        // depends on the frames, so only the beginning is compared.
        Player.Drag(Middle, Middle + new Vector2(0, 80), frames: 4);
        Assert.StartsWith("down potential begin drag", Take());

        box.Enabled = false;
        // The binder is disabled before its object is destroyed, and the last two words must keep
        // that order.
        binder.Enabled = false;
        Scene.DestroyNow(box.SceneObject);
        Assert.EndsWith("disabled destroyed", Take());
    }

    [Fact]
    public void A_collider_hears_the_pointer_over_it_and_its_own_click_and_the_object_its_frames_and_family()
    {
        // Adding a PhysicsRaycaster brings a Camera along, which is why the lookup can be taken as
        // non-null.
        Camera camera = new SceneObject("Camera").AddComponent<PhysicsRaycaster>().GetComponent<Camera>()!;
        // The chest stays at the origin, so the ray through the middle of the screen meets its
        // collider from ten units away.
        camera.Transform.Position = new Vector3(0, 0, -10);
        var chest = new SceneObject("Chest");
        chest.AddComponent<BoxCollider>();
        var binder = chest.AddComponent<ScriptBehaviourBinder>();
        foreach (var kind in new[] { typeof(MouseNotifiler), typeof(TransformChangedNotifier), typeof(AfterFrameNotifier) })
            ((EventNotifier)chest.AddComponent(kind)).binder = binder;
        Step();
        Take();

        Player.Click(Middle);
        string clicked = Take();
        // The words "after" and "hover-stay" come once per frame and their number depends on how
        // many frames the click takes, so they are filtered out here. The next check covers their
        // order within a frame.
        Assert.Equal("hover-in press up press-click", Without(clicked, "after", "hover-stay"));
        Assert.Contains("hover-stay after", clicked);
        Player.MoveTo(Middle + new Vector2(300, 0));
        Player.Step(2);
        Assert.Equal("hover-out", Without(Take(), "after", "hover-stay"));

        // Moving the chest gives a word before and a word after the change, while a child joining
        // it gives just one.
        chest.Transform.SetParent(new SceneObject("Shelf").Transform);
        new SceneObject("Lid").Transform.SetParent(chest.Transform);
        Assert.Equal("before-parent parent children", Take());
    }

    [Fact]
    public void A_state_reaches_the_script_only_through_an_animator_notifier()
    {
        var hero = new SceneObject("Hero");
        var player = hero.AddComponent<StateMachinePlayer>();
        var dispatcher = new AnimatorEventDispatcher { action = "swing" };
        var state = new StateInfo("Attack", 1, 0, 1.5f);

        // The player has no notifier yet, so the dispatcher forwards nothing and does not even
        // store the state.
        dispatcher.OnStateEnter(player, state);
        Assert.Equal((default, ""), (dispatcher.currentStateInfo, Take()));

        hero.AddComponent<AnimatorEventNotifiler>().binder = hero.AddComponent<ScriptBehaviourBinder>();
        // Drops the words of the binder just added, so that only the two state events are
        // compared.
        Take();
        dispatcher.OnStateEnter(player, state);
        dispatcher.OnStateExit(player, state);
        Assert.Equal(state, dispatcher.currentStateInfo);
        // For this state the short name hash sent on enter and the full path hash sent on exit are
        // both the hash of "Attack". The 1.5 is the speed given to StateInfo.
        Assert.Equal($"enter {StateInfo.Hash("Attack")} 1.5 exit {StateInfo.Hash("Attack")}", Take());
        Assert.Equal(StateInfo.Hash("swing"), dispatcher.GetActionHash());
    }

    [Fact]
    public void The_interface_notifier_hears_the_groups_above_it_and_its_animation_while_it_is_on()
    {
        var panel = Box("Panel", width: 400, height: 400);
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        // Stands next to the box and not above it, unlike the group on Panel; the box also carries
        // a group of its own.
        var beside = Box("Beside").SceneObject.AddComponent<CanvasGroup>();
        var box = Box("Box", panel);
        var own = box.SceneObject.AddComponent<CanvasGroup>();
        var notifier = box.SceneObject.AddComponent<UIBehaviourNotifier>();
        notifier.binder = box.SceneObject.AddComponent<ScriptBehaviourBinder>();
        Step();
        Take();

        // A change that changes nothing and a group beside it are not heard.
        group.Alpha = 0.5f;
        group.Alpha = 0.5f;
        group.Interactable = false;
        beside.Alpha = 0;
        own.BlocksHits = false;
        group.Enabled = false;
        // The four are the first alpha change, Interactable, the box's own BlocksHits and the
        // switching off of the panel's group.
        Assert.Equal("group group group group", Take());

        var player = box.SceneObject.AddComponent<ClipPlayer>();
        // The empty path aims the track at the box itself, and looping keeps it playing, so each
        // of the three steps applies it once.
        player.Clips = new ClipSet(new Clip("Sway", 1, ClipWrap.Loop, new ClipTrack("", "position", 0, Curve.Linear(0, 0, 1, 10))));
        player.Play("Sway");
        Player.Step(3);
        Assert.Equal("animated animated animated", Take());

        // A disabled notifier passes on neither the group change nor the animation that is still
        // running.
        notifier.Enabled = false;
        group.Enabled = true;
        Player.Step(3);
        Assert.Equal("", Take());
    }

    [Fact]
    public void The_visible_notifier_hears_its_renderer_come_into_the_pictures_and_leave_them()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        var lamp = new SceneObject("Lamp");
        var renderer = lamp.AddComponent<SpriteRenderer>();
        lamp.AddComponent<VisibleNotifier>().binder = lamp.AddComponent<ScriptBehaviourBinder>();
        Step();
        Take();
        var shown = 0.0;
        // Stands for one picture on screen: the draw list is collected for the camera, then the
        // picture is reported with a time a sixtieth of a second later than the last. Visibility
        // is told from these reports, so a change is heard only after another Picture.
        void Picture()
        {
            new DrawList().Collect(camera);
            Pictures.Report(shown += 1 / 60.0);
        }

        Picture();
        Picture();
        // Two pictures give one word, because a renderer that stays in view is not announced
        // again.
        Assert.Equal("visible", Take());
        renderer.Enabled = false;
        Picture();
        Picture();
        renderer.Enabled = true;
        Picture();
        lamp.Layer = 5;
        // The mask 1 has only the bit of layer 0 set, so the lamp on layer 5 drops out of the
        // picture although its renderer is enabled.
        camera.CullingMask = 1;
        Picture();
        Assert.Equal("invisible visible invisible", Take());
    }

    [Fact]
    public void A_destroy_listener_runs_what_is_left_once_in_order()
    {
        var target = new SceneObject("Target");
        var mine = new Owner(heard);
        ListenerObj first = DestroyListener.ListenerDestroy(target, () => heard.Add("first"));
        var listener = target.GetComponent<DestroyListener>()!;
        listener.AddDestroyListener(mine.Say);
        listener.AddDestroyListener(() => heard.Add("last"));
        // Registers the same method a second time and takes it back at once; the earlier
        // registration of mine.Say must survive, which leaves three.
        DestroyListener.ListenerDestroy(target, mine.Say).Dispose();

        // No registered delegate has a string as its target, so nothing is removed.
        listener.ClearDelegateByTargetType(typeof(string));
        Assert.Equal(3, listener.onDestroy.Count);
        first.Dispose();
        first.Dispose();
        // Matches by the class of the delegate's target, so mine.Say goes, and the lambda that
        // adds "last" stays.
        listener.ClearDelegateByTargetType(typeof(Owner));
        Assert.Single(listener.onDestroy);

        Scene.DestroyNow(target);
        Assert.Equal("last", Take());
    }

    [Fact]
    public void A_handle_disposed_twice_takes_back_only_its_own_registration()
    {
        var target = new SceneObject("Target");
        var mine = new Owner(heard);
        ListenerObj first = DestroyListener.ListenerDestroy(target, mine.Say);
        DestroyListener.ListenerDestroy(target, mine.Say);

        first.Dispose();
        // Both registrations are equal delegates, so a second removal by value would take the
        // other one too. One "owner" must remain.
        first.Dispose();
        Scene.DestroyNow(target);
        Assert.Equal("owner", Take());
    }

    /// <summary>The events heard, less those that come every frame.</summary>
    private static string Without(string heard, params string[] everyFrame) =>
        string.Join(' ', heard.Split(' ').Where(word => !everyFrame.Contains(word)));

    /// <summary>
    /// Empties the list as it reads it, so each result covers what was heard since the previous
    /// call, and silence gives an empty text.
    /// </summary>
    private string Take()
    {
        string all = string.Join(' ', heard);
        heard.Clear();
        return all;
    }

    private sealed class Owner(List<string> heard)
    {
        public void Say() => heard.Add("owner");
    }

    /// <summary>
    /// Implements part of the interface; events without a method here fall to the interface's own
    /// default bodies and leave no word.
    /// </summary>
    private sealed class Script(List<string> heard) : IScriptBehaviourProxy
    {
        public void OnCreated() => heard.Add("created");

        public void OnEnabled() => heard.Add("enabled");

        public void OnStarted() => heard.Add("started");

        public void OnDisabled() => heard.Add("disabled");

        public void OnDestroyed() => heard.Add("destroyed");

        public void OnPooledGet() => heard.Add("get");

        public void OnPointerEnter(PointerEvent pointer) => heard.Add("enter");

        public void OnPointerDown(PointerEvent pointer) => heard.Add("down");

        public void OnPointerUp(PointerEvent pointer) => heard.Add("up");

        public void OnPointerClick(PointerEvent pointer) => heard.Add("click");

        public void OnInitializePotentialDrag(PointerEvent pointer) => heard.Add("potential");

        public void OnBeginDrag(PointerEvent pointer) => heard.Add("begin");

        public void OnDrag(PointerEvent pointer) => heard.Add("drag");

        public void OnHoverEnter() => heard.Add("hover-in");

        public void OnHoverExit() => heard.Add("hover-out");

        public void OnHoverStay() => heard.Add("hover-stay");

        public void OnPressDown() => heard.Add("press");

        /// <summary>
        /// Records the same word as OnPointerUp, so the word alone does not tell the two apart.
        /// </summary>
        public void OnPressUp() => heard.Add("up");

        public void OnPressClick() => heard.Add("press-click");

        public void OnAfterFrame() => heard.Add("after");

        public void OnBeforeParentChanged() => heard.Add("before-parent");

        public void OnParentChanged() => heard.Add("parent");

        public void OnChildrenChanged() => heard.Add("children");

        /// <summary>
        /// Invariant formatting keeps the decimal point in 1.5 whatever the culture of the machine.
        /// </summary>
        public void OnAnimatorStateEnter(AnimatorEventDispatcher dispatcher, int shortNameHash, float speed) =>
            heard.Add(FormattableString.Invariant($"enter {shortNameHash} {speed}"));

        public void OnAnimatorStateExit(AnimatorEventDispatcher dispatcher, int fullPathHash) => heard.Add($"exit {fullPathHash}");

        public void OnUiGroupChanged() => heard.Add("group");

        public void OnAnimatedPropertiesApplied() => heard.Add("animated");

        public void OnBecameShown() => heard.Add("visible");

        public void OnBecameHidden() => heard.Add("invisible");
    }
}
