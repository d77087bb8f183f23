namespace Hollowgate.Game.Tests;

/// <summary>The layers that tips and badges go to, under a canvas with an event system, and the battle's managers.</summary>
public abstract class WidgetTest : GameTest
{
    protected static readonly Vector2 Middle = new(360, 640);

    protected WidgetTest()
    {
        Root = AddTipLayers();

        Add<ReleaseManager>();
    }

    protected Canvas Root { get; }

    /// <summary>A rectangle under the parent, or under the canvas.</summary>
    protected SceneObject Ui(string name, Transform? parent = null, float width = 100, float height = 100)
    {
        var made = new SceneObject(name, parent ?? Root.Transform);
        made.AddComponent<UiRect>().SizeDelta = new Vector2(width, height);
        return made;
    }

    protected static string Common(int id) => DataTableMgr.Instance.GetCommonTextById(id);
}
