/*
 * Gives each repeat an id counting up from 1; a repeat arms itself when constructed, so dropping
 * it here must also unregister it.
 */
namespace Hollowgate.Game;

/// <summary>Keeps <see cref="TimeRepeat"/>s by id.</summary>
public static class TimeRegister
{
    private static readonly Dictionary<int, TimeRepeat> mList = [];
    private static int mIndex;

    public static int Register(string name, float updatetime, Action? callback, bool firstdo = false, float delaytime = 0f)
    {
        mList[++mIndex] = new TimeRepeat(name, updatetime, callback, firstdo, delaytime);
        return mIndex;
    }

    public static void UnRegister(int index)
    {
        // An unknown or already removed id does nothing.
        if (mList.Remove(index, out var repeat))
            repeat.UnRegister();
    }
}
