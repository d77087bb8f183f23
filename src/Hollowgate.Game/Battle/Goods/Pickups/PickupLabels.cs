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
    public static void FitBackground(Image? background, Text text)
    {
        if (background?.UiRect is { } rect)
            rect.SizeDelta = new Vector2(text.PreferredWidth + 20f, rect.SizeDelta.Y);
    }
}
