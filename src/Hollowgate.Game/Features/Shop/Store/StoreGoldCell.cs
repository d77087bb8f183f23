/*
 * Pools its item template on creation, then deals three items side by side at each initialisation
 * and again at each language change.
 */
namespace Hollowgate.Game;

/// <summary>The three gold packs of shop rows 101 to 103, side by side. Their buttons buy nothing.</summary>
public sealed class StoreGoldCell : StoreNormalBase
{
    public const string ItemPath = "UIPanel/ShopUI/ShopItemGoldOne";
    public const int Count = 3;

    public Transform? goldparent;

    private readonly StoreItems<StoreGoldItem> mItems = new(ItemPath);

    public IReadOnlyList<StoreGoldItem> Items => mItems.Shown;

    public override void OnLanguageChange() => OnInit();

    protected override void OnAwake() => mItems.MakePool(SceneObject, goldparent);

    protected override void OnInit() => mItems.Place(Count, StoreGoldItem.At, (item, index) =>
    {
        item.Init(index);
        // Set after Init, which works because the button hook that Init installs reads this field
        // only when clicked.
        item.OnClickButton = OnClickItem;
    });

    private static void OnClickItem(int index, StoreGoldItem item) { }
}
