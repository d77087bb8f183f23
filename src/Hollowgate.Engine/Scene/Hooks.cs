/*
 * Routes components into the three lists of repeating hooks. A component that goes live for the
 * first time waits in a queue; draining it runs the first-frame hook, just after the component has
 * joined the lists. Later enables join directly.
 */
namespace Hollowgate.Engine;

/// <summary>Who is due which hook. A component gets no repeating hook before its first-frame hook.</summary>
internal static class Hooks
{
    public static readonly HookList PhysicsStep = new(Hook.PhysicsStep);
    public static readonly HookList Frame = new(Hook.Frame);
    public static readonly HookList AfterFrame = new(Hook.AfterFrame);

    private static readonly Queue<Component> Newcomers = new();

    public static void AwaitFirstFrame(Component component) => Newcomers.Enqueue(component);

    public static void RunFirstFrames()
    {
        // Newcomers queued by a first-frame hook are served in this same loop. One disabled
        // meanwhile, or queued twice, is skipped by the component's own check.
        while (Newcomers.TryDequeue(out Component? component))
        {
            component.RunFirstFrame();
        }
    }

    public static void Join(Component component)
    {
        PhysicsStep.Add(component);
        Frame.Add(component);
        AfterFrame.Add(component);
    }

    public static void Leave(Component component)
    {
        PhysicsStep.Remove(component);
        Frame.Remove(component);
        AfterFrame.Remove(component);
    }

    public static HookList Of(Hook hook) => hook switch
    {
        Hook.PhysicsStep => PhysicsStep,
        Hook.Frame => Frame,
        Hook.AfterFrame => AfterFrame,
        _ => throw new ArgumentOutOfRangeException(nameof(hook), hook, "not a repeating hook"),
    };

    public static void Reset() => Newcomers.Clear();
}
