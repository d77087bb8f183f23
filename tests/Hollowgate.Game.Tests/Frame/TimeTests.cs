/*
 * Checks what drives the game's time: frame updates, timers, countdowns, coroutines, the time
 * scale and the wording of times. The tests advance the host through Step and Host.Run, then
 * compare what was recorded with the exact order or value expected. Callbacks write into the
 * shared list of calls, which starts empty because xUnit makes a new instance for each test.
 */
namespace Hollowgate.Game.Tests;

public sealed class TimeTests : GameTest
{
    private readonly List<string> calls = [];

    [Fact]
    public void A_pause_stops_every_list_but_one_and_the_teardown_drops_them_all()
    {
        // Registration runs in the reverse of the expected order, so the sequence must come from
        // the lists themselves. The first step gives always, game and ui; the paused one adds just
        // the second always.
        Updater.AddUpdateUI(_ => calls.Add("ui"));
        Updater.AddUpdate("", _ => calls.Add("game"));
        Updater.AddUpdate("", _ => calls.Add("always"), IgnoreTimeScale: true);
        Step();
        GameLogic.SetPause(true);
        Step();
        Updater.UpdaterDeinit();
        Step();
        Assert.Equal(["always", "game", "ui", "always"], calls.Take(4));

        calls.Clear();
        Step();
        // Removing a callback after the teardown must not bring the updater back, so bCreate has
        // to stay false.
        Updater.RemoveUpdate("", _ => { });
        Assert.False(Updater.bCreate || calls.Count > 0);
    }

    [Fact]
    public void A_battle_timer_waits_for_a_battle_and_then_catches_up()
    {
        var lateness = new List<float>();
        // With times at 0 the timer repeats. It falls due at 1, 2 and 3 seconds, so a battle that
        // begins at 3.4 gets three calls in one step, late by 2.4, 1.4 and 0.4. Rounding hides the
        // length of that extra step.
        Kf.Util.Timer.Register(1f, late => lateness.Add(MathF.Round(late, 1)), times: 0);
        Host.Run(3.4f);
        Assert.Empty(lateness);
        GameLogic.InGame = true;
        Step();
        Assert.Equal([2.4f, 1.4f, 0.4f], lateness);
    }

    [Fact]
    public void A_key_replaces_its_timer_and_a_failing_callback_costs_only_itself()
    {
        TimerUI.Register("k", 0.1f, () => calls.Add("old"), () => calls.Add("cancelled"));
        TimerUI.Register("k", 0.2f, () => calls.Add("new"), times: 2);
        // Due just before the "new" timer's first call at 0.2, so an exception that escaped would
        // endanger that call.
        TimerUI.Register(0.19f, () => throw new InvalidOperationException("broken"));
        Assert.True(TimerUI.Unregister(TimerUI.Register(0.1f, () => calls.Add("removed"))));
        Host.Run(1f);
        ExpectError("broken");
        Assert.Equal(["cancelled", "new", "new"], calls);
        // With no timer left the component has switched itself off.
        Assert.False(TimerUI.GetInstance()!.Enabled);
    }

    [Fact]
    public void Once_the_game_is_quitting_the_timers_make_no_new_component()
    {
        Kf.Util.Timer.Register(1f, () => calls.Add("battle"));
        Kf.Util.Timer.Unregister();
        Step();
        App.Quit();

        // An id of 0 means that no timer was made. Unregistering answers false instead of creating
        // a component to ask, while a null key still throws.
        Assert.Equal((0ul, false, false), (Kf.Util.Timer.Register(1f, () => calls.Add("late")), Kf.Util.Timer.Unregister(1ul),
            TimerUI.Unregister("k")));
        Assert.Throws<ArgumentNullException>(() => TimerUI.Unregister(null!));
        Assert.Empty(Scene.FindAll<Kf.Util.Timer>(includeInactive: true));
        Assert.Empty(Scene.FindAll<TimerUI>(includeInactive: true));
    }

    [Fact]
    public void The_heap_stays_sorted_through_removals()
    {
        var queue = new KeyedPriorityQueue<int, int, int>();
        // 200 keys share about 50 priorities, so ties are certain. Each value equals its priority,
        // which lets the dequeued values be compared with the sorted priorities.
        var priorities = Enumerable.Range(0, 200).ToDictionary(key => key, _ => Rng.Range(0, 50));
        foreach (var (key, priority) in priorities)
            queue.Enqueue(key, priority, priority);

        // Taking out each third key, 67 in all, hits places throughout the heap, and the
        // dictionary is kept in step as the model of what remains.
        for (var key = 0; key < 200; key += 3)
            Assert.True(queue.RemoveFromQueue(key) && priorities.Remove(key));

        Assert.Equal(priorities.Values.Order(), priorities.Select(_ => queue.Dequeue()));
        // Peek throws on an empty queue, which also proves that nothing was left over.
        Assert.Throws<InvalidOperationException>(() => queue.Peek());
    }

    [Fact]
    public void A_countdown_ignores_the_pause_that_stops_clocks_and_repeats()
    {
        var countdown = KfFrame.Timer.StartTimer(new SceneObject(), (_, _) => calls.Add("countdown"), 1f);
        TimeClock.Register("", 1f, () => calls.Add("clock"));
        TimeRegister.Register("", 1f, () => calls.Add("repeat"), firstdo: true, delaytime: 0.5f);
        GameLogic.SetPause(true);
        // Three paused seconds let the countdown finish and nothing else. In the 1.6 seconds after
        // the pause, the repeat comes at 0.5, the clock at 1 and the repeat again at 1.5.
        Host.Run(3f);
        GameLogic.SetPause(false);
        Host.Run(1.6f);
        Assert.Equal(["countdown", "repeat", "clock", "repeat"], calls);
        Assert.False(countdown.Exists());
    }

    /// <summary>
    /// Targets of 5 and -1 end at the bounds 3 and 0. The row that starts at 0 would hang if the
    /// fade ran on scaled time, and the last has no distance to cover but must still end.
    /// </summary>
    [Theory]
    [InlineData(1f, 5f, 1f, 3f), InlineData(1f, -1f, 1f, 0f), InlineData(0f, 0.1f, 3f, 0.1f), InlineData(1f, 1f, 1f, 1f)]
    public void Every_fade_of_the_time_scale_ends(float from, float to, float seconds, float end)
    {
        var time = AddService<CustomTimeManager>();
        Step(2);
        time.Scale = from;
        time.FadeTo(to, seconds);
        Host.Run(seconds + 0.1f);
        Assert.Equal((end, false), (Clock.Scale, time.IsFading));
        time.FadeTo(2f, 1f);
        time.StopStepper();
        Assert.False(time.IsFading);
    }

    /// <summary>
    /// NaN comes out as 3. It needs care of its own, because comparisons with NaN are false and a
    /// plain clamp lets it through.
    /// </summary>
    [Theory]
    [InlineData(5f, 3f, 3f), InlineData(-1f, 0f, 0f), InlineData(0.5f, 0.5f, 0.5f), InlineData(float.NaN, 3f, 3f)]
    public void A_set_scale_is_kept_within_0_and_3_and_a_NaN_never_reaches_the_clock(float asked, float service, float clock)
    {
        var time = AddService<CustomTimeManager>();
        Step(2);
        time.Scale = asked;
        Assert.Equal((service, clock), (time.Scale, Clock.Scale));
    }

    /// <summary>
    /// From 1 to 5 in one second is 4 per second: 2.6 after 0.4 seconds, and the bound 3 at 0.5.
    /// Clamping the target first would give 1.8 at 0.4, well outside the tolerance.
    /// </summary>
    [Theory]
    [InlineData(1f, 5f, 0.4f, 2.6f, 3f), InlineData(2f, -2f, 0.4f, 0.4f, 0f)]
    public void A_fade_past_the_bounds_keeps_its_asked_rate_and_stops_at_the_bound(float from, float to, float after, float midway, float end)
    {
        var time = AddService<CustomTimeManager>();
        Step(2);
        time.Scale = from;
        time.FadeTo(to, 1f);
        Host.Run(after);
        Assert.InRange(Clock.Scale, midway - 0.1f, midway + 0.1f);
        Host.Run(0.2f);
        Assert.Equal((end, false), (Clock.Scale, time.IsFading));
    }

    [Fact]
    public void A_runner_resumes_the_outer_routine_in_the_step_in_which_the_inner_ends()
    {
        var runner = Coroutine.StartCoroutine(Outer());
        var runs = 0;
        for (; !runner.IsFinished; runs++)
            runner.Run();

        Assert.Equal(4, runs);

        static IEnumerator Outer()
        {
            yield return Coroutine.WaitForNumberOfFrames(2);
            // The loop calls Run by hand without advancing the host, so this wait costs the runner
            // a step at most and not 100 seconds.
            yield return Wait.Seconds(100f);
            yield return new Coroutine(Coroutine.WaitForNumberOfFrames(1));
        }
    }

    [Fact]
    public void The_time_stamp_follows_the_clock()
    {
        var start = Utils.GetTimeStamp();
        Host.Time.Advance(TimeSpan.FromMinutes(90));
        // 90 minutes are 5400 seconds, and the wording drops the half hour.
        Assert.Equal((5400L, "1 h ago"), (Utils.GetTimeStamp() - start, Utils.GetTimeGo(start)));
    }

    [Theory]
    [InlineData("EN", "1d 2h 4s", "2 Jan 1970 02:00"), InlineData("CN_s", "1天2小时4秒", "1970年1月2日 02:00")]
    public void Times_are_worded_in_the_players_language_and_the_servers_zone(string language, string duration, string date)
    {
        using var other = new HeadlessHost(language: language == "EN" ? SystemLanguage.English : SystemLanguage.Chinese);
        // 93,604 seconds are 86,400 + 7,200 + 4. The worded form leaves out the zero minutes,
        // while the clock form counts hours past a day: 26.
        Assert.Equal((duration, "26:00:04"), (TimeUtil.ConvertSecsToTimeString(93_604), TimeUtil.ConvertSecsToTime(93_604)));
        // 18:00 UTC on 1 January is 02:00 on the next day in the servers' zone, eight hours ahead.
        Assert.Equal(date, TimeUtil.GetDateString(TimeUtil.GetDataTimeByTimestamp(18 * 3600), true, true));
    }
}
