/*
 * Makes its item pool once on creation and deals six items from it at each initialisation; a
 * language change only refreshes the items already shown.
 */
namespace Hollowgate.Game;

/// <summary>The six diamond packs of shop rows 201 to 206, in two rows of three. Their buttons buy nothing.</summary>
public sealed class StoreDiamondCell : StoreNormalBase
{
    public const string ItemPath = "UIPanel/ShopUI/ShopItemDiamondOne";
    public const int Count = 6;

    public Transform? diamondparent;
    public SceneObject? Text_NotReady;

    private readonly StoreItems<StoreDiamondItem> mItems = new(ItemPath);

    public IReadOnlyList<StoreDiamondItem> Items => mItems.Shown;

    public override void OnLanguageChange()
    {
        foreach (var item in mItems.Shown)
            item.OnLanguageChange();
    }

    protected override void OnAwake() => mItems.MakePool(SceneObject, diamondparent);

    protected override void OnInit()
    {
        Text_NotReady?.SetActive(false);
        // Integer division gives the row and the remainder the column: index 4 lands at x 0, y
        // -360, the middle of the second row.
        mItems.Place(Count, index => new Vector2(((index % 3) * 235) - 235, -(index / 3) * 360), (item, index) => item.Init(index));
    }
}
