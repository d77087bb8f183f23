/*
 * Checks ClipPlayer by playing one-second clips on a small scene: an owner that carries the player
 * and a ClipProbe, and a child named Arm. Tracks find their object by path and their member by
 * name, and events reach the probe's Note method by name, so renaming any of these breaks the
 * tests. Step, from the base class, runs frames, and the expected numbers count sixty of them to a
 * second.
 */
using Hollowgate.Engine.Animation;

namespace Hollowgate.Engine.Tests.Animation;

public sealed class ClipPlayerTests : EngineTest
{
    private readonly SceneObject owner;
    private readonly Transform arm;
    private readonly ClipProbe probe;
    private readonly ClipPlayer player;

    public ClipPlayerTests()
    {
        owner = new SceneObject("Owner");
        arm = new SceneObject("Arm", owner.Transform).Transform;
        probe = owner.AddComponent<ClipProbe>();
        player = owner.AddComponent<ClipPlayer>();
    }

    [Theory]
    [InlineData(ClipWrap.Once, 1, 10, false, 1)]
    [InlineData(ClipWrap.Once, -1, 0, false, 1)]
    [InlineData(ClipWrap.Hold, 1, 10, true, 1)]
    [InlineData(ClipWrap.Loop, 1, 2.5f, true, 2)]
    [InlineData(ClipWrap.Loop, -1, 7.5f, true, 1)]
    [InlineData(ClipWrap.Loop, 101, 2.5f, true, 127)]
    [InlineData(ClipWrap.PingPong, 1, 7.5f, true, 1)]
    public void Past_its_end_a_clip_follows_its_wrap_mode(ClipWrap wrap, float speed, float x, bool playing, int events)
    {
        Clip clip = Slide("Slide", 0, 10, wrap);
        clip.AddEvent(new ClipEvent(0.1f, "Note"));
        player.Clips = new ClipSet(clip);
        player["Slide"]!.Speed = speed;
        player.Play("Slide");

        // 75 steps are 1.25 clip lengths at speed 1. A loop then stands at 0.25, so x is 2.5, and
        // has passed the event at 0.1 twice. Ping-pong is on its way back at 0.75, so x is 7.5
        // with one event. At speed 101 the clip runs 126.25 lengths, more than one in each frame,
        // and still has to fire all 127 events. A negative speed starts from the clip's end.
        Step(75);

        AssertNear(new Vector3(x, 0, 0), arm.LocalPosition, 0.02f);
        Assert.Equal((playing, events), (player.IsPlaying, probe.Heard.Count));
    }

    [Fact]
    public void Events_at_both_ends_fire_once_a_play_and_may_start_the_clip_again()
    {
        Clip clip = Slide("Tip", 0, 1);
        player.Clips = new ClipSet(clip);
        clip.AddEvent(new ClipEvent(0, "Note") { Text = "start" });
        clip.AddEvent(new ClipEvent(1, "Note") { Text = "end" });
        // An event equal to an earlier one is heard once: nothing restarts the second play, and it
        // still gives a single "end".
        clip.AddEvent(new ClipEvent(1, "Note") { Text = "end" });
        // Play is called only from inside the second note, the first "end". At the fourth note the
        // count no longer matches, so the clip is not restarted for ever.
        probe.Then = () => _ = probe.Heard.Count == 2 && player.Play("Tip");
        player.Play("Tip");

        Step(60);
        Assert.Equal(["start", "end"], probe.Heard);
        Step(200);
        Assert.Equal(["start", "end", "start", "end"], probe.Heard);
    }

    [Fact]
    public void A_cross_fade_blends_and_what_the_new_clip_does_not_move_goes_back_to_rest()
    {
        // Set before anything plays, this is the rest position that x must return to once no clip
        // moves it.
        arm.LocalPosition = new Vector3(2, 0, 0);
        player.Clips = new ClipSet(Slide("Out", 10, 10, ClipWrap.Loop), Hold("Up", "Arm", "position", 1, 4));
        player.Play("Out");
        Step();

        player.CrossFade("Up", 0.2f);
        Step(6);
        // Six steps are half of the 0.2 second fade. x is halfway from 10 to its rest at 2, y
        // halfway from 0 to 4.
        AssertNear(new Vector3(6, 2, 0), arm.LocalPosition);
        Step(8);
        AssertNear(new Vector3(2, 4, 0), arm.LocalPosition);
        Assert.False(player["Out"]!.IsPlaying);

        arm.LocalPosition = new Vector3(7, 0, 7);
        Step();
        // The clip still playing moves only y, so x and z keep what was set from outside.
        AssertNear(new Vector3(7, 4, 7), arm.LocalPosition);
    }

    [Fact]
    public void Fading_out_of_a_spin_takes_the_short_way()
    {
        player.Clips = new ClipSet(Hold("Spun", "Arm", "angles", 1, 340), Hold("Still", "Arm", "angles", 1, 0));
        player.Play("Spun");
        player.CrossFade("Still", 0.2f);
        Step(6);
        // Halfway from 340 to 0 over the full turn is 350; plain averaging of the numbers would
        // give 170.
        Assert.Equal(350, arm.LocalEulerAngles.Y, 0.1f);
    }

    [Fact]
    public void Stored_members_and_the_active_flag_move_without_allocating()
    {
        // An empty path means the player's own object. The last track names an object that is not
        // in the scene, and the others must play in spite of it.
        player.Clips = new ClipSet(new Clip(
            "Fade",
            1,
            ClipWrap.Loop,
            new ClipTrack("", "ClipProbe.Tint", 3, Curve.Linear(0, 1, 1, 0)),
            new ClipTrack("", "ClipProbe.Amount", 0, Curve.Linear(0, 0, 1, 8)),
            new ClipTrack("Arm", "active", 0, new Curve(new CurveKey(0, 0))),
            new ClipTrack("Absent", "scale", 0, Curve.Linear(0, 0, 1, 1))));
        player.Play("Fade");
        // These steps come before the measurement, so that what is allocated once at the start is
        // not counted. Together with the next ten they make 0.25 seconds: Amount is 8 * 0.25 = 2
        // and the tint's alpha 0.75.
        Step(5);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Step(10);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(2, probe.Amount, 0.01f);
        Assert.Equal((1, 0.75f), (probe.Tint.R, MathF.Round(probe.Tint.A, 2)));
        Assert.False(arm.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Of_two_clips_of_one_name_the_last_plays_and_new_clips_forget_the_old_ones_states()
    {
        player.Clips = new ClipSet(Slide("Slide", 0, 10), Slide("Slide", 0, -10));
        Assert.Equal((false, null), (player.Has("Jump"), player["Jump"]));
        player.Play("Slide");
        Step(30);
        // Half a second into the second clip, which runs to -10; the first would give 5.
        Assert.Equal(-5, arm.LocalPosition.X, 0.2f);

        ClipState old = player["Slide"]!;
        player.Clips = new ClipSet(Slide("Slide", 0, 10));
        Assert.NotSame(old, player["Slide"]);
        Assert.Equal((0f, false, true), (player["Slide"]!.Time, player.IsPlaying, player.Has("Slide")));
    }

    [Fact]
    public void Pausing_holds_a_clip_but_a_pooled_object_starts_afresh()
    {
        // The clip moves one unit a step, so x counts the steps that were really played.
        player.Clips = new ClipSet(Slide("Slide", 0, 60));
        player.Autoplay = "Slide";
        player.Play("Slide");
        Step(10);

        player.Enabled = false;
        Step(5);
        player.Enabled = true;
        Clock.Scale = 0;
        Step(5);
        Assert.Equal(10, arm.LocalPosition.X, 0.01f);

        player.Unscaled = true;
        Step(5);
        Assert.Equal(15, arm.LocalPosition.X, 0.01f);

        // Switching the object off and on plays the Autoplay clip from its start, whereas
        // disabling only the player kept its place.
        owner.SetActive(false);
        owner.SetActive(true);
        Assert.Equal((0, true), (arm.LocalPosition.X, player.IsPlaying));
    }

    [Fact]
    public void A_model_leans_away_from_the_camera_whichever_way_it_faces()
    {
        arm.SceneObject.AddComponent<Lean>();
        foreach (float yaw in new[] { 0, 90, 200 })
        {
            owner.Transform.EulerAngles = new Vector3(0, yaw, 0);
            Step();
            // The expected up vector is tipped about 17 degrees from the vertical towards z, the
            // same for each yaw. Such a tilt turns about the world's x axis, so the forward vector
            // keeps its x.
            AssertNear(new Vector3(0, 0.956f, 0.292f), arm.Up);
            Assert.Equal(owner.Transform.Forward.X, arm.Forward.X, 0.001f);
        }
    }

    /// <summary>
    /// Moves Arm's x in a straight line over one second. StateMachineTests builds its clips with it
    /// too.
    /// </summary>
    internal static Clip Slide(string name, float from, float to, ClipWrap wrap = ClipWrap.Once) =>
        new(name, 1, wrap, new ClipTrack("Arm", "position", 0, Curve.Linear(0, from, 1, to)));

    /// <summary>
    /// A single key gives the same value at any time.
    /// </summary>
    private static Clip Hold(string name, string path, string member, int channel, float value) =>
        new(name, 1, ClipWrap.Hold, new ClipTrack(path, member, channel, new Curve(new CurveKey(0, value))));

    private sealed class ClipProbe : Component
    {
        public Color Tint = Color.White;
        /// <summary>
        /// Starts outside the 0 to 8 of the curve that drives it, so a track that failed to reach
        /// it would show.
        /// </summary>
        public float Amount = -1;

        public List<string> Heard { get; } = [];

        public Action? Then { get; set; }

        public void Note(ClipEvent clipEvent)
        {
            // Recorded before Then runs, so a callback that counts the notes includes the present
            // one.
            Heard.Add(clipEvent.Text);
            Then?.Invoke();
        }
    }
}
