using Hollowgate.Engine.Device;
using Hollowgate.Engine.Rendering;

namespace Hollowgate.Engine.Ui;

/// <summary>Walks a canvas's tree into a draw list, parents before children and siblings in order.</summary>
internal static class CanvasPainter
{
    private static readonly Rect Everywhere = new(-1e9f, -1e9f, 2e9f, 2e9f);

    public static void Paint(Canvas canvas, DrawList list)
    {
        Rect visible = canvas.Root.Mode == CanvasMode.World ? Everywhere : new Rect(Vector2.Zero, Screen.Size);
        Paint(canvas.Transform, list, CanvasGroup.AlphaAt(canvas.Transform.Parent), visible);
    }

    /// <summary>Whether a child belongs to the picture of the canvas above it.</summary>
    public static bool Includes(Transform child) =>
        child.SceneObject.ActiveSelf && child.GetComponent<Canvas>() is null or { Enabled: true, OverrideSorting: false };

    private static void Paint(Transform node, DrawList list, float alpha, Rect visible)
    {
        Graphic? graphic = null;
        Clipper? clipper = null;
        Renderer? renderer = null;
        foreach (Component component in node.SceneObject.Components)
        {
            switch (component)
            {
                case { IsLive: false }: break;
                case Graphic found: graphic ??= found; break;
                case Clipper found: clipper ??= found; break;
                case Renderer found: renderer ??= found; break;
                case CanvasGroup group: alpha = group.Alpha * (group.IgnoreParentGroups ? 1 : alpha); break;
            }
        }

        if (clipper is not Mask { ShowGraphic: false })
        {
            graphic?.Draw(list, alpha, visible);
        }

        // Models and particles cannot fade with a group, but they must not outlast it.
        if (renderer is not null && alpha > 0)
        {
            list.Draw(renderer);
        }

        if (clipper is null)
        {
            PaintChildren(node, list, alpha, visible);
            return;
        }

        visible = visible.Intersect(clipper.UiRect.WorldRect);
        if (visible is { Width: > 0, Height: > 0 })
        {
            bool shaped = clipper.Begin(list, graphic);
            PaintChildren(node, list, alpha, visible);
            Clipper.End(list, shaped);
        }
    }

    private static void PaintChildren(Transform node, DrawList list, float alpha, Rect visible)
    {
        // By index: building a mesh may add a child.
        for (int i = 0; i < node.ChildCount; i++)
        {
            if (Includes(node.GetChild(i)))
            {
                Paint(node.GetChild(i), list, alpha, visible);
            }
        }
    }
}
