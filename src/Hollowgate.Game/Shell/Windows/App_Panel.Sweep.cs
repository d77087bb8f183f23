namespace Hollowgate.Game;

public static partial class App_Panel
{
    /// <summary>How long a closed window's view is kept after its last opening, in seconds of real time.</summary>
    public const float WindowCheckTime = 180f;

    private const float SweepInterval = 34.5f;

    private static bool Update_bInit;

    /// <summary>Starts the sweep of the view cache, and gives the frame's own pop-ups, the spinner among them, the network layer.</summary>
    public static void Init()
    {
        if (Update_bInit)
            return;

        Update_bInit = true;
        Tweens.After(SweepInterval, Sweep).Endless().Unscaled();
        if (SystemManager.Instance.OrNull() is { } system && system.PopManager.PopRoot is null)
            system.PopManager.Initialize(CommonGameObj.m_FrontNet);
    }

    // One view at a time, so that a sweep never costs a frame.
    private static void Sweep()
    {
        foreach (var cached in Vqe_Control.mCacheUIPanel.Values)
        {
            if (Clock.RealTime - cached.lasttime > WindowCheckTime && !Facade.Instance.HasMediator(cached.name))
            {
                Vqe_Control.RemoveCache(cached.name);
                return;
            }
        }
    }
}
