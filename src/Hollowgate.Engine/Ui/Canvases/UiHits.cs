/*
 * Finds what the pointer touches, across all canvases or in one. The first overload ranks the
 * canvases that their own cameras see and passes each to the second. There Collect walks the tree
 * in drawing order, and its candidates are read backwards through the group and filter checks.
 * Hits are appended, so clearing the list is up to the caller.
 */
using Hollowgate.Engine.Rendering;

namespace Hollowgate.Engine.Ui;

/// <summary>Finds the graphics under a screen point, in the reverse of the order in which they are drawn.</summary>
public static class UiHits
{
    /// <summary>Appends the hits of all canvases, topmost first.</summary>
    public static void At(Vector2 screenPoint, List<Graphic> hits)
    {
        using var canvases = Scratch<Canvas>.Take();
        for (int i = 0; i < Canvas.All.Count; i++)
        {
            Canvas canvas = Canvas.All[i];
            if (canvas.IsSeenBy(canvas.EventCamera))
            {
                int place = 0;
                // Keeps the highest rank first. A tie ends the loop, so of two equal canvases the
                // one later in Canvas.All goes in front.
                while (place < canvases.Items.Count && Rank(canvases.Items[place]).CompareTo(Rank(canvas)) > 0)
                {
                    place++;
                }

                canvases.Items.Insert(place, canvas);
            }
        }

        foreach (Canvas canvas in canvases.Items)
        {
            At(canvas, screenPoint, hits);
        }
    }

    /// <summary>Appends the hits among what one canvas draws, topmost first.</summary>
    public static void At(Canvas canvas, Vector2 screenPoint, List<Graphic> hits)
    {
        if (!canvas.Exists() || !canvas.IsLive)
        {
            return;
        }

        // Filters may close windows, so they are asked only when the walk is over.
        using var candidates = Scratch<Graphic>.Take();
        Camera? camera = canvas.EventCamera;
        // Outside World mode, world x and y are screen units, so the rectangle test needs no
        // camera; the filters still get it.
        Collect(canvas.Transform, screenPoint, canvas.Root.Mode == CanvasMode.World ? camera : null, candidates.Items);
        for (int i = candidates.Items.Count - 1; i >= 0; i--)
        {
            Graphic graphic = candidates.Items[i];
            // Liveness is asked again because a filter may have switched this graphic off since
            // the walk.
            if (graphic.IsLive && CanvasGroup.Combined(graphic.Transform).BlocksHits
                && FiltersAccept(graphic, canvas, screenPoint, camera))
            {
                hits.Add(graphic);
            }
        }
    }

    /// <summary>
    /// Compared field by field, greatest on top. Without a camera the depth is infinite, which puts
    /// overlays first. The distance along the view is negated so that nearer wins: -5 beats -9.
    /// </summary>
    private static (float Depth, int Layer, int Order, float Nearness) Rank(Canvas canvas) =>
        (canvas.EventCamera?.Depth ?? float.PositiveInfinity, (int)canvas.SortingLayer, canvas.SortingOrder,
            -Vector3.Dot(canvas.Transform.Position, canvas.EventCamera?.Transform.Forward ?? Vector3.UnitZ));

    private static void Collect(Transform node, Vector2 screenPoint, Camera? camera, List<Graphic> found)
    {
        if (node.GetComponent<Canvas>() is { ReceivesPointer: false })
        {
            return;
        }

        if (node.GetComponent<Graphic>() is { IsLive: true, HitTarget: true } graphic
            && graphic.UiRect.ContainsScreenPoint(screenPoint, camera))
        {
            found.Add(graphic);
        }

        // Children are tested even where the point misses their parent. Nested canvases that sort
        // themselves are left out, being ranked on their own.
        foreach (Transform child in node.Children)
        {
            if (CanvasPainter.Includes(child))
            {
                Collect(child, screenPoint, camera, found);
            }
        }
    }

    /// <summary>
    /// Climbs from the graphic to the canvas's object, both included; filters above that are not
    /// asked.
    /// </summary>
    private static bool FiltersAccept(Graphic graphic, Canvas canvas, Vector2 screenPoint, Camera? camera)
    {
        for (Transform? node = graphic.Transform; node is not null; node = node == canvas.Transform ? null : node.Parent)
        {
            for (int i = 0; i < node.SceneObject.Components.Length; i++)
            {
                if (node.SceneObject.Components[i] is IHitFilter filter and Component { IsLive: true }
                    && !filter.AcceptsHit(screenPoint, camera))
                {
                    return false;
                }
            }
        }

        return true;
    }
}
