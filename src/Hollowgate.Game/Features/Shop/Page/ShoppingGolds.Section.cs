/*
 * Creates the gold section's view and its cells in the constructor and afterwards changes only its
 * parent and its texts. The cells sit in a plain list with no pool, in the order of the sale list,
 * and OnLanguageChange passes through that list after the section's own title. A later sale list
 * does not reach the cells through this code.
 */
namespace Hollowgate.Game;

/// <summary>The gold packs as a section of the shop: built once, from the gold shelf of that moment.</summary>
public sealed partial class ShoppingGolds
{
    public const string ViewPath = "uipanel/Shopping/ShoppingGolds";
    public const int Shelf = (int)EN_SALE_TYPE.EN_SALE_TYPE_GOLD;

    private readonly SceneObject? _go;
    private readonly Text? _txtTitle;
    private readonly List<ShoppingGold> _goldsList = [];

    public ShoppingGolds()
    {
        var template = ResourceManager.Load<SceneObject>(CellPath);
        if (ResourceManager.Load<SceneObject>(ViewPath) is { } view)
        {
            _go = Scene.Instantiate(view);
            _txtTitle = ShopViews.TextAt(_go.Transform, "Title/Text");
        }

        var golds = _go?.Transform.Child("golds");
        // A missing proxy, transfer or shelf counts as an empty list, so the section then has its
        // title and no cells.
        foreach (var pack in ShoppingProxy.GetProxy()?.GetTransfer()?.AllSaleItemList.GetValueOrDefault(Shelf) ?? [])
        {
            var cell = new ShoppingGold(template);
            cell.SetParent(golds);
            cell.InitializeUI(pack);
            cell.GetGo()?.Transform.LocalScale = Vector3.One;
            _goldsList.Add(cell);
        }
    }

    public SceneObject? go => _go;

    public IReadOnlyList<ShoppingGold> Golds => _goldsList;

    public void SetParent(Transform? parent) => _go?.Transform.SetParent(parent, keepWorld: false);

    public void OnLanguageChange()
    {
        _txtTitle?.Value = ShopViews.CommonText(400007);
        foreach (var cell in _goldsList)
            cell.OnLanguageChange();
    }
}
