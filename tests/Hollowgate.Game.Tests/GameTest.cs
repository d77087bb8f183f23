namespace Hollowgate.Game.Tests;

/// <summary>
/// For tests of single classes: an empty engine on a headless host with a temporary data folder, the long-lived managers'
/// root, the built tables, and no statics left from another test. To run the whole game, see <see cref="WholeGame"/>.
/// </summary>
public abstract class GameTest : EngineTest
{
    protected GameTest()
    {
        Host = new HeadlessHost();
        Forget();
        Add<HoldManager>();
    }

    protected HeadlessHost Host { get; }

    public override void Dispose()
    {
        try
        {
            // The destroy hooks still need the statics and the data folder.
            MainLoop.Quit();
            base.Dispose();
        }
        finally
        {
            Forget();
            Host.Dispose();
        }
    }

    /// <summary>A component on an object of its own.</summary>
    protected static T Add<T>() where T : Component => new SceneObject(typeof(T).Name).AddComponent<T>();

    /// <summary>The scene's interface root with the layers that tips open in, and its event system.</summary>
    protected static Canvas AddTipLayers()
    {
        var root = new SceneObject("UIRoot").AddComponent<Canvas>();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        foreach (var layer in new[] { "PanelTop", "PanelTips", "InGame/Tips" })
        {
            Transform parent = root.Transform;
            foreach (var name in layer.Split('/'))
            {
                if (parent.Find(name) is not { } found)
                {
                    var made = new SceneObject(name, parent);
                    made.AddComponent<UiRect>().SizeDelta = new Vector2(100, 100);
                    found = made.Transform;
                }

                parent = found;
            }
        }

        return root;
    }

    /// <summary>Adds a service and runs its initialisation, as start-up does.</summary>
    protected T AddService<T>() where T : ServiceBehaviour
    {
        var service = Add<T>();
        var start = EngineCoroutine.StartCoroutine(service, service.Initialize());
        Assert.True(Host.RunUntil(() => start.IsFinished, 5f));
        return service;
    }

    private static void Forget()
    {
        RunState.Reset();
        DataTableMgr.Reset();
    }
}
