namespace Hollowgate.Game.KfFrame.Extensions.GameDebug;

/// <summary>The scene profiler's panel: the tree of the scene's objects, a reset button and the panel's own row provider.</summary>
public sealed class ProfilerScenePanel : KfBehaviour
{
    public ProfilerSceneTree tree = null!;

    public Button btn_reset = null!;

    public BuiltinItems builtinItems = null!;

    /// <summary>Set in the template; nothing reads it.</summary>
    public List<Shader> renShaders = [];

    static ProfilerScenePanel() => RunState.WhenReset(() => inited = false);

    /// <summary>The provider of the first panel has been registered.</summary>
    public static bool inited { get; private set; }

    public void doClose() => SceneObject.SetActive(false);

    protected override void OnFirstFrame()
    {
        if (inited)
            return;

        // Its templates must outlive the panel's object, as the provider is kept for the run.
        builtinItems.SceneObject.Persistent = true;
        ProfilerSceneTree.addNodeItemProvider(builtinItems);
        inited = true;
    }
}
