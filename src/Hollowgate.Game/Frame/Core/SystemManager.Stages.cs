/*
 * Switches stages through the stage runner service. The generic overload logs the request and
 * passes its type to the other, which calls the runner and then notifies the SystemManager, if
 * there is one.
 */
using System.Diagnostics;

namespace Hollowgate.Game;

public partial class SystemManager
{
    private const int CallersLogged = 4;

    public static IStage? GetStage() => Services.getStageRunner()?.CurrentStage;

    public static void showStage<T>(string sceneName, bool needLoadScene = false, Action<IStage>? addStageCallBack = null)
        where T : BaseStage
    {
        Diagnostic.Log("showStage<{0}>({1}, {2})", typeof(T).Name, sceneName, needLoadScene);
        if (VersionInfo.BuildMode != "release")
        {
            // BuildMode is empty until "version.ini" is parsed, so callers are logged then too.
            // The trace starts at this method, which uses up one of the four entries.
            foreach (var (index, frame) in new StackTrace().GetFrames().Take(CallersLogged).Index())
                Diagnostic.Log("[CALL STACK][{0}]: {1}.{2}", index, frame.GetMethod()?.DeclaringType, frame.GetMethod()?.Name);
        }

        showStage(typeof(T), sceneName, needLoadScene, addStageCallBack);
    }

    public static void showStage(
        Type stageType, string sceneName, bool needLoadScene = false, Action<IStage>? addStageCallBack = null)
    {
        // The runner must be registered by now; Initialize adds it during start-up.
        Services.getStageRunner()!.ShowStage(stageType, sceneName, needLoadScene, addStageCallBack);
        Instance.OrNull()?.StageShownNotify(stageType);
    }

    public virtual void StageShownNotify(Type stageType)
    {
    }
}
