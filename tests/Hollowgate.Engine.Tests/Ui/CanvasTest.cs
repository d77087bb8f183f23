/*
 * Sets up a canvas named Root before each test and gives derived tests ways to add sized
 * components, draw a frame and compare rectangles.
 */
using Hollowgate.Engine.Rendering;
using Hollowgate.Engine.Ui;

namespace Hollowgate.Engine.Tests;

/// <summary>Gives each test a canvas that covers the screen.</summary>
public abstract class CanvasTest : EngineTest
{
    private readonly DrawList list = new();

    protected CanvasTest() => Root = new SceneObject("UIRoot").AddComponent<Canvas>();

    protected Canvas Root { get; }

    protected static void AssertNear(Rect expected, Rect actual)
    {
        AssertNear(expected.Min.WithZ(0), actual.Min.WithZ(0), 0.01f);
        AssertNear(expected.Size.WithZ(0), actual.Size.WithZ(0), 0.01f);
    }

    /// <summary>Makes a rectangle in the middle of its parent.</summary>
    protected T Add<T>(Component? parent = null, float width = 100, float height = 100) where T : Component
    {
        // The rectangle goes on before T, so its size is already set when T is added.
        var made = new SceneObject(typeof(T).Name, (parent ?? Root).Transform);
        made.AddComponent<UiRect>().SizeDelta = new Vector2(width, height);
        return made.AddComponent<T>();
    }

    protected DrawList Draw(Camera? camera = null)
    {
        // The step lets the engine take in changes before collecting. The same list is returned
        // each time, so read it before drawing again.
        Step();
        list.Collect(camera);
        return list;
    }
}
