namespace Hollowgate.Engine.Ui;

/// <summary>
/// Takes over the hits of the canvas on its object. A canvas needs none: add one to rewrite its hits. While it is
/// disabled, and once it is destroyed, the canvas takes no pointer input.
/// </summary>
[Requires(typeof(Canvas))]
public class GraphicRaycaster : Raycaster
{
    public override void Raycast(PointerEvent pointer, List<PointerHit> hits) => Cast(this, pointer, hits);

    /// <summary>Appends the graphics that a raycaster answers for; for null, those of canvases that have none.</summary>
    internal static void Cast(GraphicRaycaster? owner, PointerEvent pointer, List<PointerHit> hits)
    {
        using var graphics = Scratch<Graphic>.Take();
        UiHits.At(pointer.Position, graphics.Items);
        for (int i = 0; i < graphics.Items.Count; i++)
        {
            Graphic graphic = graphics.Items[i];
            Canvas canvas = graphic.Canvas!;
            if (canvas.GetComponent<GraphicRaycaster>() != owner)
            {
                continue;
            }

            var camera = canvas.EventCamera;
            Vector3 position = graphic.Transform.Position;
            hits.Add(new PointerHit
            {
                Object = graphic.SceneObject,
                Raycaster = owner,
                Camera = camera,
                Distance = camera is null ? 0 : Vector3.Dot(position - camera.Transform.Position, camera.Transform.Forward),
                Index = hits.Count,
                Depth = graphics.Items.Count - i,
                SortingLayer = canvas.SortingCanvas.SortingLayer,
                SortingOrder = canvas.SortingCanvas.SortingOrder,
                ScreenPosition = pointer.Position,
            });
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        GetComponent<Canvas>()?.ReceivesPointer = true;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        GetComponent<Canvas>()?.ReceivesPointer = false;
    }
}
