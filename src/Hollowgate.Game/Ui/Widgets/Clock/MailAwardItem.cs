using System.Globalization;

namespace Hollowgate.Game;

/// <summary>One award of a mail: an item or a piece of equipment with its count, and a frame while it is selected.</summary>
public sealed class MailAwardItem : Component
{
    public SceneObject? award_select_bg;

    private Image? icon;
    private Text? countText;
    private ButtonEvent? button;
    private Action<MailAwardItem>? onSelect;
    private bool prepared;

    /// <summary>The item of an item award.</summary>
    public TItem? mItem { get; private set; }

    /// <summary>The equipment of an award that is not an item.</summary>
    public TEquip? mEquip { get; private set; }

    public TItemInfo? Award { get; private set; }

    /// <summary>Shows the award; a tap on the cell calls <paramref name="select"/> with it.</summary>
    public void InitMailItemInfo(TItemInfo itemInfo, Action<MailAwardItem>? select)
    {
        Prepare();
        Award = itemInfo;
        mItem = DataTableMgr.Instance.GetItemByID(itemInfo.iItemId);
        mEquip = mItem == null ? DataTableMgr.Instance.GetEquipByID(itemInfo.iItemId) : null;
        icon?.Sprite = mItem != null ? ItemIcons.Of(mItem) : mEquip != null ? SpriteManager.GetEquip(mEquip.iEquipIcon) : null;
        countText?.Value = itemInfo.iItemCount.ToString(CultureInfo.InvariantCulture);
        onSelect = select;
    }

    /// <summary>Shows an attachment of a mail; a tap on the cell calls <paramref name="select"/> with it.</summary>
    public void InitMailAccessory(TAccessoryData accessory, Action<MailAwardItem>? select)
    {
        Diagnostic.Log("MailAwardItem.accessoryData.iItemNum---" + accessory.iItemNum);
        InitMailItemInfo(new TItemInfo { iItemId = accessory.iItemID, iItemCount = accessory.iItemNum }, select);
    }

    private void Prepare()
    {
        if (prepared)
            return;

        prepared = true;
        icon = CommonFindChild.FindChild(Transform, "mail_dow_award_image")?.SceneObject.GetComponent<Image>();
        countText = CommonFindChild.FindChild(Transform, "mail_award_count")?.SceneObject.GetComponent<Text>();
        award_select_bg = CommonFindChild.FindChild(Transform, "award_select_bg")?.SceneObject;
        award_select_bg?.SetActive(false);
        button = GetComponent<ButtonEvent>();
        button?.onClick = () => onSelect?.Invoke(this);
    }
}
