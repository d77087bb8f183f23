namespace Hollowgate.Game.KfFrame;

public static class UIRectUtils
{
    // Shared, so that the helpers allocate nothing; they must not be re-entered.
    private static readonly Vector3[] worldCornersCache = new Vector3[4];

    /// <summary>The element's rectangle in the viewport of the canvas that draws it (the one above it by default).</summary>
    public static Rect RectTransformToViewportSpace(UiRect uiElement, Canvas? canvas = null)
    {
        uiElement.GetWorldCorners(worldCornersCache);
        canvas ??= Canvas.Above(uiElement);
        var camera = canvas is { Mode: not CanvasMode.Overlay } ? canvas.Camera : null;
        for (int i = 0; i < worldCornersCache.Length; i++)
        {
            var corner = worldCornersCache[i];
            worldCornersCache[i] = camera is not null
                ? camera.WorldToViewport(corner)
                : new Vector3(corner.X / Screen.Width, corner.Y / Screen.Height, corner.Z);
        }

        var (lowerLeft, upperRight) = (worldCornersCache[0], worldCornersCache[2]);
        return new Rect(lowerLeft.X, lowerLeft.Y, upperRight.X - lowerLeft.X, upperRight.Y - lowerLeft.Y);
    }

    /// <summary>The target fills its parent.</summary>
    public static void FillRectTransform(UiRect target) => target.FillParent();
}
