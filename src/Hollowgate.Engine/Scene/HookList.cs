namespace Hollowgate.Engine;

/// <summary>
/// The components that receive one repeating hook, in the order they joined. One that leaves during a pass is not
/// called again; one that joins during a pass waits for the next.
/// </summary>
internal sealed class HookList(Hook hook)
{
    // In a box of its own, so that filling the list does not ask at each place whether the component fits the array; the
    // box also holds the countdown of a component that waits, so that waiting costs no visit to the component.
    private Member[] members = new Member[256];
    private int count;

    // How far ahead of its call a component is brought into the cache: a call takes about as long as a miss, and many
    // calls, such as those of particle systems with a few sparks, take less.
    private const int Ahead = 12;

    // How far ahead of its call a component that looks ahead (Component.OnFrameAhead) asks for what its call reads: by
    // then the component's own first lines, asked for at Ahead, are in the cache.
    private const int Near = 5;

    // Places before this one hold no gap.
    private int firstGap = int.MaxValue;

    // Gaps are closed once they are a good share of the list: closing one moves, and so touches, every component behind
    // it, and in a busy room some leave every frame while thousands stay.
    private int gaps;

    // The end of the pass under way: places before it are not given to a component that joins meanwhile, which waits
    // for the next pass.
    private int passEnd;

    public void Add(Component component)
    {
        if (!component.Has(hook))
        {
            return;
        }

        if (count == members.Length)
        {
            Array.Resize(ref members, count * 2);
        }

        ref Member member = ref members[count++];
        member.Component = component;
        member.LooksAhead = hook != Hook.PhysicsStep && component.LooksAhead(hook);
        if (hook == Hook.Frame)
        {
            (member.Waiting, member.Wait) = (component.WaitsToJoin, component.WaitToJoin);
            component.WaitsToJoin = false;
        }

        component.Slots[(int)hook] = count;
    }

    /// <summary>Leaves out the component's calls until so many seconds of game time have passed; see <see cref="Component"/>.</summary>
    public void Wait(Component component, float seconds)
    {
        int slot = component.Slots[(int)hook];
        if (slot == 0)
        {
            (component.WaitsToJoin, component.WaitToJoin) = (true, seconds);
        }
        else
        {
            (members[slot - 1].Waiting, members[slot - 1].Wait) = (true, seconds);
        }
    }

    public void Remove(Component component)
    {
        ref int slot = ref component.Slots[(int)hook];
        if (slot == 0)
        {
            return;
        }

        members[slot - 1] = default;
        firstGap = Math.Min(firstGap, slot - 1);
        gaps++;
        slot = 0;

        // The end of the list shrinks past the gaps there, such as that of an effect made and destroyed in a frame,
        // which would otherwise stay until the gaps are closed.
        while (count > passEnd && members[count - 1].Component is null)
        {
            count--;
            gaps--;
        }

        if (gaps == 0)
        {
            firstGap = int.MaxValue;
        }
    }

    public void Run()
    {
        if (gaps > 16 && gaps * 4 > count)
        {
            CloseGaps();
        }

        int end = count;
        passEnd = end;
        for (int i = 0; i < end; i++)
        {
            // A component is asked into the cache some calls ahead of its own.
            if (i + Ahead < end && !members[i + Ahead].Waiting)
            {
                CacheHint.Prefetch(members[i + Ahead].Component, members[i + Ahead].LooksAhead ? 3 : 2);
            }

            if (i + Near < end && members[i + Near] is { LooksAhead: true, Waiting: false, Component: { } soon })
            {
                soon.CallAhead(hook);
            }

            // A waiting component is counted down here, in its place, without being touched.
            ref Member member = ref members[i];
            if (member.Waiting)
            {
                member.Wait -= Clock.Delta;
                if (member.Wait > 0f)
                {
                    continue;
                }

                member.Waiting = false;
            }

            member.Component?.Call(hook);
        }

        passEnd = 0;
    }

    private void CloseGaps()
    {
        int kept = firstGap;
        for (int i = firstGap; i < count; i++)
        {
            if (members[i].Component is { } component)
            {
                members[kept++] = members[i];
                component.Slots[(int)hook] = kept;
            }
        }

        Array.Clear(members, kept, count - kept);
        count = kept;
        firstGap = int.MaxValue;
        gaps = 0;
    }

    private struct Member
    {
        public Component? Component;

        /// <summary>Game seconds left before the component is called again, while <see cref="Waiting"/>.</summary>
        public float Wait;
        public bool Waiting;

        /// <summary>The component asks for what its call reads a few places ahead of it.</summary>
        public bool LooksAhead;
    }
}
