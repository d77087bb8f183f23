namespace Hollowgate.Engine;

/// <summary>
/// The components that receive one repeating hook, in the order they joined. One that leaves during a pass is not
/// called again; one that joins during a pass waits for the next.
/// </summary>
internal sealed class HookList(Hook hook)
{
    private Component?[] members = new Component?[256];
    private int count;
    private bool hasGaps;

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

        members[count++] = component;
        component.Slots[(int)hook] = count;
    }

    public void Remove(Component component)
    {
        ref int slot = ref component.Slots[(int)hook];
        if (slot != 0)
        {
            members[slot - 1] = null;
            slot = 0;
            hasGaps = true;
        }
    }

    public void Run()
    {
        if (hasGaps)
        {
            CloseGaps();
        }

        for (int i = 0, end = count; i < end; i++)
        {
            members[i]?.Call(hook);
        }
    }

    private void CloseGaps()
    {
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            if (members[i] is { } component)
            {
                members[kept++] = component;
                component.Slots[(int)hook] = kept;
            }
        }

        Array.Clear(members, kept, count - kept);
        count = kept;
        hasGaps = false;
    }
}
