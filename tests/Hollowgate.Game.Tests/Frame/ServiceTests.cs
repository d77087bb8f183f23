/*
 * Checks the services that run work for other code: main-thread actions, language notices,
 * prioritised tasks, worker threads, stages, the camera focus and the state machine. Tests that
 * need the game's own singletons run inside WholeGame.Play and carry the real-clock trait; the
 * others make the service themselves and drive it directly. Callbacks add to a list or a text as
 * they run, so the assertions cover the order of events as well as their number.
 */
namespace Hollowgate.Game.Tests;

public sealed class ServiceTests : GameTest
{
    private readonly List<string> calls = [];

    [Fact]
    [Trait("Clock", "Real")]
    public void A_failing_main_thread_action_does_not_cost_the_others_their_turn() => WholeGame.Play(game =>
    {
        var (system, ran) = (SystemManager.Instance, "");
        // Three actions are queued for one step: the first queues another, the second throws, the
        // third has to run all the same. The nested one must not join the running batch, so
        // "later" is missing after the first step.
        system.AddTaskInMainThread(() => system.AddTaskInMainThread(() => ran += "later"));
        system.AddTaskInMainThread(() => throw new InvalidOperationException("broken"));
        system.AddTaskInMainThread(() => ran += "next ");
        game.Host.Step();
        Assert.Equal("next ", ran);
        game.Host.Step(2);
        Assert.Equal("next later", ran);
        game.ExpectError("TaskInMainThread ERROR:");
    });

    [Fact]
    [Trait("Clock", "Real")]
    public void Windows_that_hear_of_a_new_language_read_names_in_it() => WholeGame.Play(_ =>
    {
        var heard = "";
        // The name is read inside the notice itself, so the tables have to be in the new language
        // before the notice goes out.
        Facade.Instance.RegisterCommand(NotifyStrings.PUB_LANGUAGE_UPDATE,
            new DelegateCommand(_ => heard = Cfg_Local_MgrManager.Instance.Item_item.GetBeanById(1)!.Name));
        GameLogic.Hold.Language.ChangeLanguage(LanguageManager.CN_s);
        Assert.Equal("金币", heard);
    });

    [Fact]
    public void Expensive_tasks_run_by_priority_and_at_least_one_in_a_late_frame()
    {
        var (queue, owner, now) = (new TaskQueue(), new SceneObject(), 1.0);
        // Time moves only when the test changes the local value, so the time a run has left does
        // not depend on the machine.
        Clock.RealTimeSource = () => now;
        foreach (var (name, priority) in ((string, int)[])[("c", 100), ("a", 0), ("d", 200), ("b", 0)])
            queue.PostTask(owner, name, () => calls.Add(name), priority);

        // A task without an owner is dropped: "orphan" appears in neither result.
        queue.PostTask(null, "orphan", () => calls.Add("orphan"), 100);
        // This run does one task, the least that a late frame allows. Once the clock has moved by
        // 5 ms the next run does the rest: lower numbers first, and equal ones, such as a and b,
        // in the order posted.
        queue.RunAfterFrame();
        Assert.Equal(["a"], calls);
        now += 0.005;
        queue.RunAfterFrame();
        Assert.Equal(["a", "b", "c", "d"], calls);
    }

    [Fact]
    public async Task A_worker_that_throws_is_logged_and_stops()
    {
        // The worker's own thread, told as it starts, is waited for to its end.
        var running = new TaskCompletionSource<Thread>(TaskCreationOptions.RunContinuationsAsynchronously);
        var worker = new ProxyThread(() =>
        {
            running.SetResult(Thread.CurrentThread);
            throw new InvalidOperationException("broken");
        });
        worker.start();
        // The asynchronous continuation keeps the rest of the test off the worker. Run inside
        // SetResult, it would join its own thread, and the exception after it would not be
        // reached.
        var thread = await running.Task.WaitAsync(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken);
        Assert.True(thread.Join(TimeSpan.FromSeconds(30)));
        Assert.False(worker.isActive);
        ExpectError("broken");
    }

    [Fact]
    [Trait("Clock", "Real")]
    public void A_stage_replaces_the_last_and_a_pushed_one_comes_back() => WholeGame.Play(game =>
    {
        var runner = (StageRunner)Services.getStageRunner()!;
        var entered = new List<BaseStage>();
        runner.StageEnterCallBack = stage => entered.Add((BaseStage)stage);
        SystemManager.showStage<BaseStage>("first");
        runner.PushStage();
        SystemManager.showStage<BaseStage>("second");
        game.RunUntil(() => entered.Count == 2);
        runner.PopStage();
        game.RunUntil(() => entered.Count == 3);
        // Popping makes a new stage from the remembered request and does not revive the old
        // object: the first entry is gone, while the third carries its name.
        Assert.Equal([false, false, true], entered.Select(stage => stage.Exists()));
        Assert.Equal("[Stage] first", entered[2].Name);
    });

    [Fact]
    [Trait("Clock", "Real")]
    public void A_class_that_is_no_stage_is_refused_and_leaves_the_runner_free_for_the_next() => WholeGame.Play(game =>
    {
        var runner = (StageRunner)Services.getStageRunner()!;
        var entered = new List<IStage>();
        runner.StageEnterCallBack = entered.Add;

        SystemManager.showStage(typeof(KfFrame.UIPanel), "wrong");
        game.ExpectError("UIPanel");
        // Would never be entered if the refused request still counted as a change in progress.
        SystemManager.showStage<BaseStage>("right");
        game.RunUntil(() => entered.Count == 1);

        Assert.Equal("[Stage] right", ((BaseStage)entered[0]).Name);
        Assert.Null(Scene.Find("/[Stage] wrong"));
    });

    [Fact]
    public void A_camera_focus_goes_to_its_target_and_back()
    {
        var cameras = AddService<TKCameraManager>();
        var rig = new SceneObject("Rig");
        new SceneObject("Camera", rig.Transform).AddComponent<Camera>();
        var target = new SceneObject().Transform;
        target.Position = new Vector3(3f, 0f, 0f);
        cameras.InitSceneCamera(rig);
        cameras.CamExitMovingEvt += () => calls.Add("exit");

        // The rig starts at the origin and is led to the target's place, one up and 5, the
        // distance given, back along z. It is there after 1 s; by 1.6 s it has returned by itself
        // and the exit event has been raised once.
        cameras.CameraFocusTarget(target, 5f);
        Host.Run(1f);
        AssertNear(new Vector3(3f, 1f, -5f), rig.Transform.Position);
        Host.Run(0.6f);
        AssertNear(Vector3.Zero, rig.Transform.Position);
        Assert.Equal(["exit"], calls);
        Assert.IsType<TKCameraController>(cameras.CameraController);
    }

    [Fact]
    public void A_state_machine_makes_only_the_last_posted_change()
    {
        var machine = new FiniteStateMachine();
        machine.RegisterState(new FiniteState());
        machine.StateChange += (_, change) => calls.Add(change.Action.ToString());
        // Replaced by the next post before any update, so this unregistered type causes no error.
        machine.PostStateChange(typeof(string));
        machine.PostStateChange(typeof(FiniteState));
        machine.Update();
        machine.PostStateChange(typeof(int));
        // The current state is ended before the new one is looked up. Int32 is not registered, so
        // the machine logs the error and is left without a state.
        machine.Update();
        ExpectError("Int32");
        Assert.Equal(["Begun", "Ending", "Ended"], calls);
        Assert.Null(machine.CurrentState);
    }
}
