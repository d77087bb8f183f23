/*
 * Checks when routines and delayed calls run, what stops them, and that they don't keep a
 * destroyed component alive. Mark and MarkNow write the current frame into frames, so most tests
 * compare that list with frames counted by hand at 60 to the second.
 */
using System.Collections;
using System.Runtime.CompilerServices;

namespace Hollowgate.Engine.Tests;

public sealed class RoutineTests : EngineTest
{
    private readonly Runner runner;
    private readonly List<int> frames = [];

    public RoutineTests() => runner = new SceneObject().AddComponent<Runner>();

    [Fact]
    public void A_routine_starts_at_once_and_resumes_when_each_wait_is_over()
    {
        // Starts at 0; null resumes at 1, and 0.1 seconds are six frames, to 7. The end of the
        // frame and the nested routine's start also fall in 7. Its two nulls give 8 and 9, and the
        // outer one goes on in that same frame 9.
        runner.StartRoutine(Mark(null, Wait.Seconds(0.1f), Wait.EndOfFrame, Mark(null, null), Wait.Until(() => Clock.Frame == 20)));
        Step(30);
        Assert.Equal([0, 1, 7, 7, 7, 8, 9, 9, 20], frames);
    }

    [Fact]
    public void Game_time_waits_and_calls_stand_still_in_a_pause_while_unscaled_ones_go_on()
    {
        Clock.Scale = 0;
        Routine scaled = runner.StartRoutine(Mark(Wait.Seconds(0.05f)));
        Routine unscaled = runner.StartRoutine(Mark(Wait.UnscaledSeconds(0.05f)));
        runner.CallLater(() => frames.Add(-1), 0.05f);
        runner.CallLater(MarkNow, 0.1f, interval: 0.05f, unscaled: true);
        Step(10);
        // The repeating call ran at 6 and 9; cancelled by method name after frame 10, it misses
        // 12. The scaled call is a lambda and stays pending.
        runner.CancelCalls(nameof(MarkNow));
        Step(10);

        Assert.True(unscaled.IsDone && !scaled.IsDone && runner.HasPendingCall());
        Assert.Equal([0, 0, 3, 6, 9], frames);
    }

    [Theory]
    [InlineData("name", true), InlineData("deactivate", true), InlineData("destroy", true), InlineData("disable", false)]
    public void What_ends_a_routine(string how, bool ends)
    {
        runner.StartRoutine(Mark(Wait.Seconds(0)));
        switch (how)
        {
            case "name": runner.StopRoutine(nameof(Mark)); break;
            case "deactivate": runner.SceneObject.SetActive(false); break;
            case "destroy": Scene.DestroyNow(runner); break;
            default: runner.Enabled = false; break;
        }

        // Activating the object again must not revive a routine that was ended.
        runner.SceneObject.SetActive(true);
        Step(2);
        Assert.Equal(ends ? 1 : 2, frames.Count);
    }

    /// <summary>The routines of a component are kept beside it: once it is destroyed, nothing of them keeps it.</summary>
    [Fact]
    public void A_destroyed_component_is_not_kept_by_the_routines_it_ran()
    {
        WeakReference gone = RunAndDestroy();
        Step(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(gone.IsAlive);
    }

    /// <summary>
    /// Kept out of line so that no local of the caller's frame still holds the component when the
    /// collector runs. One routine has finished by the destruction and the other still waits, so
    /// both states are covered.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference RunAndDestroy()
    {
        Runner doomed = new SceneObject("doomed").AddComponent<Runner>();
        doomed.StartRoutine(Mark(Wait.Seconds(0)));
        doomed.StartRoutine(Mark(Wait.Seconds(5)));
        Step(2);
        Scene.DestroyNow(doomed.SceneObject);
        return new WeakReference(doomed);
    }

    private void MarkNow() => frames.Add(Clock.Frame);

    /// <summary>
    /// Marks before each wait and once at the end, so a routine with n waits that runs through
    /// leaves n + 1 entries.
    /// </summary>
    private IEnumerator Mark(params object?[] waits)
    {
        foreach (object? wait in waits)
        {
            MarkNow();
            yield return wait;
        }

        MarkNow();
    }

    private sealed class Runner : Component;
}
