namespace Hollowgate.Game;

/// <summary>The name of a piece of equipment over the HUD, in the colour of its quality.</summary>
public sealed class EquipNameCtrl : Component
{
    public Transform? child;
    public Image? Image_BG;
    public Text? Text_Name;
    private FoodEquipBase? equipitem;

    public void Init(FoodEquipBase item)
    {
        equipitem = item;
        if (Text_Name == null || item.equip?.Bean is not { } row)
            return;

        Text_Name.Value = row.Name;
        Text_Name.Color = LocalSave.QualityColors.GetValueOrDefault(row.Quality, LocalSave.QualityColors[0]);
        PickupLabel.FitBackground(Image_BG, Text_Name);
    }
}

/// <summary>The name and count of a bag item over the HUD.</summary>
public sealed class FoodItemName : Component
{
    public Transform? child;
    public Image? Image_BG;
    public Text? Text_Name;
    private FoodItemBase? data;

    public void Init(FoodItemBase item)
    {
        data = item;
        if (Text_Name == null || item.Data is not { Bean: { } row } bag)
            return;

        var count = bag.data.iItemCount;
        Text_Name.Value = Wording.Pick($"{row.Name}x{count}", $"{row.Name} x{count}");
        PickupLabel.FitBackground(Image_BG, Text_Name);
    }
}

internal static class PickupLabel
{
    /// <summary>How far a label keeps from the screen's side.</summary>
    private const float SideMargin = 8f;

    /// <summary>The room a label keeps from the names placed before it in the same frame.</summary>
    private const float Gap = 4f;

    /// <summary>
    /// The rows that a name tries in turn, in its own heights from its place over the pickup: there first, then a row
    /// lower, under a health bar that it would touch, then higher.
    /// </summary>
    private static readonly int[] Rows = [0, -1, 1, 2, 3];

    /// <summary>The names placed in this frame, as drawn.</summary>
    private static readonly List<Rect> Placed = [];

    /// <summary>The health bars of this frame, each as the box round what it draws, with its number.</summary>
    private static readonly List<Rect> Bars = [];

    private static readonly List<Graphic> BarGraphics = [];
    private static int placedFrame = -1;

    /// <summary>
    /// Centres the label over a point of the logical screen, moved in from a side as far as it takes to show it whole:
    /// a pickup by the wall would push half of its name off the screen. Pickups a cell or two apart have names wider
    /// than the cells between them, and a name under a creature or the hero would touch its health bar: a name that
    /// would lie on one placed before it in this frame, or on a bar, draws its background a row lower or higher, over
    /// the same pickup, as it takes.
    /// </summary>
    public static void Place(SceneObject label, Image? background, float x, float y)
    {
        if (placedFrame != Clock.Frame)
        {
            placedFrame = Clock.Frame;
            Placed.Clear();
            GatherBars(label.Transform.Parent);
        }

        if (background?.UiRect is not { } rect)
        {
            label.Transform.Position = new Vector3(x, y, 0f);
            return;
        }

        var half = rect.WorldRect.Width / 2f + SideMargin;
        x = Math.Clamp(x, half, Math.Max(half, GameScreen.Width - half));
        label.Transform.Position = new Vector3(x, y, 0f);

        var size = rect.WorldRect.Size;
        var kept = new Rect(new Vector2(x, y) - (size / 2f) - new Vector2(Gap), size + new Vector2(2f * Gap));
        float raise = 0f;
        foreach (var row in Rows)
        {
            raise = row * (size.Y + Gap);
            var drawn = new Rect(new Vector2(x, y + raise) - (size / 2f), size);
            var clear = kept with { Y = kept.Y + raise };
            if (!Placed.Exists(other => other.Overlaps(drawn)) && !Bars.Exists(bar => bar.Overlaps(clear)))
                break;
        }

        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, raise);
        Placed.Add(new Rect(new Vector2(x, y + raise) - (size / 2f), size));
    }

    private static void GatherBars(Transform? layer)
    {
        Bars.Clear();
        if (layer is null)
            return;

        foreach (var child in layer.Children)
        {
            if (!child.SceneObject.ActiveSelf || child.SceneObject.GetComponent<BloodSlipUI>() is null)
                continue;

            if (BloodSlipUI.DrawnBox(child.SceneObject, BarGraphics) is { } whole)
                Bars.Add(whole);
        }
    }

    public static void FitBackground(Image? background, Text text)
    {
        if (background?.UiRect is { } rect)
            rect.SizeDelta = new Vector2(text.PreferredWidth + 20f, rect.SizeDelta.Y);
    }
}
