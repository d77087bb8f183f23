/*
 * Fills a reward cell from the item or equipment table, chosen by the reward's type, and keeps the
 * name and description for a later tap. Init must run first, since it also hands over the pop-up
 * that ShowDescription uses; without one a tap does nothing.
 */
namespace Hollowgate.Game;

/// <summary>One reward cell: icon and count. A tap shows the reward's name and description in a pop-up above it.</summary>
public sealed class AwardOne_Panel : Component
{
    private const int ItemKind = 1, BagItemKind = 2, EquipKind = 3;

    public Image? Image_Icon;
    public Text? Text_Count;
    public Text? Text_Content;
    public ButtonEvent? Button_Desc;
    public int id;
    public string mDescData_Title = "";
    public string mDescData_Text = "";

    private DescriptionPop_Panel? mDescPopup;

    public void Init(int type, int id, int count, DescriptionPop_Panel? popup)
    {
        mDescPopup = popup;
        this.id = id;
        // A type other than these three leaves the icon, count and texts as they were.
        switch (type)
        {
            case ItemKind or BagItemKind:
                var item = Cfg_Local_MgrManager.Instance.Item_item.GetBeanById(id);
                (mDescData_Title, mDescData_Text) = (item?.Name ?? "", item?.Dec ?? "");
                // The row says which atlas holds its icon: the currencies are drawn with the common controls.
                ShowIcon(item is null ? null : SpriteManager.GetSprite((ItemAtlasType)item.AtlasType, item.Icon), count);
                break;
            case EquipKind:
                var equip = Cfg_Local_MgrManager.Instance.Equip_equip.GetBeanById(id);
                (mDescData_Title, mDescData_Text) = (equip?.Name ?? "", equip?.Desc ?? "");
                // A missing row asks for icon 0, and the count is still shown.
                ShowIcon(SpriteManager.GetEquip(equip?.EquipIcon ?? 0), count);
                break;
        }
    }

    protected override void OnCreate() => Button_Desc?.onClick = ShowDescription;

    private void ShowIcon(Sprite? icon, int count)
    {
        Text_Content?.Value = "";
        Text_Count?.Value = Kf.Util.Utils.FormatString("x{0}", count);
        if (Image_Icon is null)
            return;

        Image_Icon.Sprite = icon;
        Image_Icon.SceneObject.SetActive(true);
    }

    private void ShowDescription()
    {
        if (mDescPopup is null || Transform is not UiRect cell)
            return;

        var at = cell.Position;
        // Half the height is added to reach the upper edge: a cell at Y 300 and 80 high opens the
        // pop-up at 340.
        mDescPopup.Show(mDescData_Title, mDescData_Text, at.X, at.Y + (cell.Rect.Height / 2), false);
    }
}
