using Hollowgate.Engine.Device;
using Hollowgate.Engine.Ui;

namespace Hollowgate.Engine.Tests;

/// <summary>Gives each test a canvas, an event system and a scripted player.</summary>
public abstract class PointerTest : CanvasTest
{
    protected static readonly Vector2 Middle = new(360, 640);

    protected PointerTest()
    {
        Player = new HeadlessHost();
        Events = new SceneObject("EventSystem").AddComponent<EventSystem>();
    }

    protected HeadlessHost Player { get; }

    protected EventSystem Events { get; }

    protected List<string> Heard { get; } = [];

    public override void Dispose()
    {
        Player.Dispose();
        base.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Makes a rectangle that takes the pointer, placed from the middle of its parent.</summary>
    protected Image Box(string name, Component? parent = null, float width = 100, float height = 100, float x = 0, float y = 0)
    {
        Image box = Add<Image>(parent, width, height);
        box.Name = name;
        box.UiRect.AnchoredPosition = new Vector2(x, y);
        return box;
    }

    protected T Box<T>(string name, Component? parent = null, float width = 100, float height = 100, float x = 0, float y = 0)
        where T : Component => Box(name, parent, width, height, x, y).SceneObject.AddComponent<T>();

    protected Button Button(string name, Component? parent = null, float y = 0)
    {
        Button button = Box<Button>(name, parent, y: y);
        button.Clicked += () => Heard.Add(name);
        return button;
    }

    /// <summary>Checks what was heard since the last check.</summary>
    protected void AssertHeard(string expected)
    {
        Assert.Equal(expected, string.Join(", ", Heard));
        Heard.Clear();
    }
}
