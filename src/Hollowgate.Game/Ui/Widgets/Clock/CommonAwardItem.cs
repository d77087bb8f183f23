namespace Hollowgate.Game;

/// <summary>A plain award cell: the item's icon and name.</summary>
public sealed class CommonAwardItem : Component
{
    public Image? item_Image;
    public Text? itemName_Text;
    public Image? img_quality;
    public TItem? itemcfg;
    public TItemInfo? itemInfo;

    /// <summary>An id that the item table does not hold leaves the picture and the name as they were.</summary>
    public void InitAwardItemInfo(TItemInfo item)
    {
        InitUI();
        itemInfo = item;
        itemcfg = DataTableMgr.Instance.GetItemByID(item.iItemId);
        if (itemcfg == null)
            return;

        item_Image?.Sprite = ItemIcons.Of(itemcfg);
        itemName_Text?.Value = itemcfg.sName;
    }

    private void InitUI()
    {
        item_Image = CommonFindChild.FindRequiredChild(Transform, "item_Image")?.SceneObject.GetComponent<Image>();
        itemName_Text = CommonFindChild.FindRequiredChild(Transform, "itemName_Text")?.SceneObject.GetComponent<Text>();
        img_quality = CommonFindChild.FindRequiredChild(Transform, "img_quality")?.SceneObject.GetComponent<Image>();
    }
}
