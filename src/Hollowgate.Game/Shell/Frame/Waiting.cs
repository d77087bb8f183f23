using Hollowgate.Game.KfAction;
using Hollowgate.Game.KfFrame.Item;

namespace Hollowgate.Game.KfFrame;

/// <summary>
/// The waiting spinner, counted: each show request brings its own dispose after its time limit, and the spinner goes
/// when the count comes back to 0.
/// </summary>
public sealed class Waiting : PopLayout
{
    public const float MAX_WAIT = 20.0f;

    public const string s_assetBundle = "prefab/fx/ui/loading_p";
    public const string s_resName = "loading_p";

    private static Waiting? waiting;
    private static NdNode sNode = new();
    private static int showCount;
    private static float delayShowTime = 0.5f;

    static Waiting() => RunState.WhenReset(() =>
    {
        (waiting, sNode, showCount, delayShowTime, s_wait_asset) = (null, new NdNode(), 0, 0.5f, null);
    });

    /// <summary>Whatever flag is given, the spinner is a system dialog.</summary>
    public Waiting(string assetBundle, string resName, string id, bool mode, bool isSystemDialog)
        : base(assetBundle, resName, id, mode, isSystemDialog)
    {
    }

    public override bool IsSystemDialog { get => true; set { } }

    /// <summary>The spinner's template; without it, requests are only counted.</summary>
    public static LoadedAsset? s_wait_asset { get; set; }

    /// <summary>Loads the spinner's template and keeps it for the whole run, so that a wait can show it at once.</summary>
    public static void Preload()
    {
        if (s_wait_asset is not null)
            return;

        s_wait_asset = Services.GetAssetService()?.LoadAsset<SceneObject>(s_assetBundle, s_resName, null, cacheable: true);
        s_wait_asset?.Retain();
    }

    public static bool HasWaiting => showCount > 0;

    internal static int ShowCount => showCount;

    internal static Waiting? Current => waiting;

    public static void NotifyShow(float delayTime, float duration)
    {
        showCount++;
        delayShowTime = delayTime;
        Diagnostic.Log("Waiting :: NotifyShow, showCount= " + showCount);
        if (showCount >= 2)
        {
            DisposeAfter(duration);
            return;
        }

        if (s_wait_asset is null)
            return;

        var spinner = new Waiting(s_assetBundle, s_resName, "", true, true);
        waiting = spinner;
        spinner.AddNotifyLoadedCB(OnLoaded);
        spinner.isBlurBackGround = false;
        (spinner.isAlphaMask, spinner.AlphaMask) = (true, 0);
        spinner.show();
        DisposeAfter(duration);
    }

    public static void NotifyDispose()
    {
        if (showCount > 0)
            showCount--;
        Diagnostic.Log("Waiting :: NotifyDispose, showCount= " + showCount);
        if (showCount < 1)
            ForceDispose();
    }

    /// <summary>Ends the wait at once. The count goes back to 0 even when no spinner was ever shown.</summary>
    public static void ForceDispose()
    {
        // Without this a request that never got a spinner would keep HasWaiting true for ever.
        showCount = 0;
        sNode.StopAllActions();
        sNode.UnscheduleAllSelectors();
        if (waiting is not { } spinner)
            return;

        Diagnostic.Log("Waiting :: NotifyDispose, ForceDispose");
        waiting = null;
        spinner.dispose();
    }

    private static void DisposeAfter(float duration)
    {
        // A closure of its own for each request, so that the scheduler keeps them apart.
        int request = showCount;
        sNode.ScheduleOnce(_ => DisposeScheduled(request), duration);
    }

    private static void DisposeScheduled(int request) => NotifyDispose();

    private static void OnLoaded()
    {
        if (waiting?.prefab_GameObject is not { } content || !content.Exists())
            return;

        var sprite = content.GetComponent<SpriteRenderer>() ?? content.GetComponentInChildren<SpriteRenderer>(includeInactive: true);
        sNode.RunAction(new NdEaseCubicIn(new NdActionSpriteAlpha(delayShowTime, 0, 1, sprite)));
    }
}
