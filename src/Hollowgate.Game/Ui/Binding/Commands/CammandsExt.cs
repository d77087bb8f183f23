namespace Hollowgate.Game.FramePlugins;

public static class CammandsExt
{
    /// <summary>
    /// The provider's first command method of that name, as a new callback; none when it has no such command. Two
    /// callbacks of one provider and method are equal, so either removes the other from a combination.
    /// </summary>
    public static Cammand? GetCammand(this ICammandProvider cmdProvider, string? cmd)
    {
        ReflectionCache cache = ReflectionCache.Get(cmdProvider.GetType());
        int found = Array.IndexOf(cache.CmdNames, cmd);
        return found < 0 ? null : (Cammand)Delegate.CreateDelegate(typeof(Cammand), cmdProvider, cache.CmdMembers[found]);
    }
}
