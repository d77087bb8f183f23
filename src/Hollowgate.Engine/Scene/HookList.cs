namespace Hollowgate.Engine;

/// <summary>
/// The components that receive one repeating hook, in the order they joined. One that leaves during a pass is not
/// called again; one that joins during a pass waits for the next.
/// </summary>
internal sealed class HookList(Hook hook)
{
    // In a box of its own, so that filling the list does not ask at each place whether the component fits the array.
    private Member[] members = new Member[256];
    private int count;

    // Places before this one hold no gap.
    private int firstGap = int.MaxValue;

    // Gaps are closed once they are a good share of the list: closing one moves, and so touches, every component behind
    // it, and in a busy room some leave every frame while thousands stay.
    private int gaps;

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

        members[count++].Component = component;
        component.Slots[(int)hook] = count;
    }

    public void Remove(Component component)
    {
        ref int slot = ref component.Slots[(int)hook];
        if (slot != 0)
        {
            members[slot - 1].Component = null;
            firstGap = Math.Min(firstGap, slot - 1);
            gaps++;
            slot = 0;
        }
    }

    public void Run()
    {
        if (gaps > 16 && gaps * 4 > count)
        {
            CloseGaps();
        }

        for (int i = 0, end = count; i < end; i++)
        {
            members[i].Component?.Call(hook);
        }
    }

    private void CloseGaps()
    {
        int kept = firstGap;
        for (int i = firstGap; i < count; i++)
        {
            if (members[i].Component is { } component)
            {
                members[kept++].Component = component;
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
    }
}
