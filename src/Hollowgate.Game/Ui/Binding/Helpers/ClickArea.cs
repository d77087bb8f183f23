namespace Hollowgate.Game.FramePlugins;

/// <summary>An invisible hit area behind its element, larger by <see cref="EdgeWith"/> and <see cref="EdgeHeight"/>.</summary>
public class ClickArea : Component
{
    private static readonly Type[] typeArr = [typeof(UiRect), typeof(NonDrawingGraphic)];

    /// <summary>Extra width on the left and on the right.</summary>
    public int EdgeWith = 20;

    /// <summary>Extra height at the bottom and at the top.</summary>
    public int EdgeHeight = 10;

    // Built later, when a frame has time to spare; not at all if this is gone by then, or outside the game.
    protected override void OnFirstFrame() => SystemManager.Instance?.PostExpensiveTask(
        this, "ClickArea.CreateNonDrawingGraphic", CreateNonDrawingGraphic, 100);

    private void CreateNonDrawingGraphic()
    {
        var area = new SceneObject("ClickArea", Transform);
        foreach (Type type in typeArr)
            _ = area.GetComponent(type) ?? area.AddComponent(type);

        area.Transform.MoveToFirstSibling();
        var rect = (UiRect)area.Transform;
        rect.AnchorToCorners();
        rect.OffsetMin = new Vector2(-EdgeWith, -EdgeHeight);
        rect.OffsetMax = new Vector2(EdgeWith, EdgeHeight);
    }
}
