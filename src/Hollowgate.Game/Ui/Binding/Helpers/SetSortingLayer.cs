namespace Hollowgate.Game.FramePlugins;

/// <summary>Puts every renderer below its object, and maybe every canvas, on one sorting layer and order.</summary>
public class SetSortingLayer : Component
{
    public string sortingLayerName = "Default";

    public int orderInLayer;

    public bool setCanvas;

    /// <summary>Adds <see cref="orderInLayer"/> to each order instead of replacing it, once more at each call.</summary>
    public bool addOrderTo;

    public void ResetOrder(int newOrder)
    {
        orderInLayer = newOrder;
        SetOrder();
    }

    protected override void OnFirstFrame() => SetOrder();

    private void SetOrder()
    {
        // An unknown name is the default layer.
        SortingLayer layer = Enum.TryParse(sortingLayerName, out SortingLayer named) ? named : SortingLayer.Default;
        foreach (Renderer renderer in GetComponentsInChildren<Renderer>(includeInactive: true))
            Apply(renderer, layer);

        if (setCanvas)
        {
            foreach (Canvas canvas in GetComponentsInChildren<Canvas>(includeInactive: true))
                Apply(canvas, layer);
        }
    }

    private void Apply(Drawable drawable, SortingLayer layer)
    {
        drawable.SortingLayer = layer;
        drawable.SortingOrder = addOrderTo ? drawable.SortingOrder + orderInLayer : orderInLayer;
    }
}
