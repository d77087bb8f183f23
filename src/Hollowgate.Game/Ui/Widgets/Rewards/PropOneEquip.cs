/*
 * Draws the reward that the base class's Init methods store in data before they call OnInit.
 * OnInit sizes the count text, resets the shared parts and hands over to the method for that kind
 * of reward. A cell can be filled again with another kind, so each of these methods also switches
 * off or restores what another may have changed. OnAwake has to measure the icon before the first
 * reward is drawn.
 */
namespace Hollowgate.Game;

/// <summary>The reward cell that windows make: it draws its reward in the frame of its kind and quality.</summary>
public sealed class PropOneEquip : PropOneBase
{
    private const string PlainFrame = "BG001";
    private const int RebornCaption = 300032;
    private const int GoldQuality = 5;

    /// <summary>Currency icons are all drawn at this size, whatever the icon size of the template.</summary>
    private static readonly Vector2 CurrencyIconSize = new(100f, 100f);

    /// <summary>
    /// Nothing drawn here depends on this flag; it is kept for callers and stays true until
    /// SetAlreadyGet changes it.
    /// </summary>
    private bool bAlreadyGot = true;
    /// <summary>
    /// The template's icon size, measured once in OnAwake. Currencies overwrite the size on the
    /// rect, so items and equipment restore it from here.
    /// </summary>
    private Vector2 ImageSize;

    /// <summary>The last currency amount shown.</summary>
    public long gold { get; private set; }

    public bool AlreadyGot => bAlreadyGot;

    public void SetAlreadyGet(bool flag) => bAlreadyGot = flag;

    /// <summary>
    /// Without a background image the cell's own position is used.
    /// </summary>
    public Vector3 GetMiddlePosition() => Image_BG?.Transform.Position ?? Transform.Position;

    protected override void OnAwake() => ImageSize = (Image_Icon?.Transform as UiRect)?.SizeDelta ?? Vector2.Zero;

    protected override void OnInit()
    {
        if (data == null)
        {
            Diagnostic.Error("pop one eqp:");
            return;
        }

        // The count's letters grow with the cell: 30 in a cell 150 wide.
        int fontSize = (int)(((Transform as UiRect)?.Rect.Width ?? 0f) * 30f / 150f);
        // A cell 75 wide gets size 15 and a minimum of 7, since the integer halving drops the
        // fraction.
        if (Text_Value != null)
            (Text_Value.FontSize, Text_Value.MinFontSize, Text_Value.MaxFontSize) = (fontSize, fontSize / 2, fontSize);

        Text_Content?.Value = "";
        Image_Icon?.Enabled = true;
        Image_BG?.Enabled = true;
        // The payload's class and the declared type must agree. A pair that does not match draws
        // nothing beyond the resets above.
        switch (data.data)
        {
            case CurrencyData currency when data.type == PropType.eCurrency:
                ShowCurrency(currency);
                break;
            case ItemData item when data.type == PropType.eItem:
                ShowItem(item);
                break;
            case EquipData equip when data.type == PropType.eEquip:
                ShowEquip(equip);
                break;
        }
    }

    private void ShowCurrency(CurrencyData currency)
    {
        Image_Type?.SceneObject.SetActive(false);
        Image_QualityGold?.Enabled = false;
        gold = currency.count;
        Text_Value?.Value = Utils.FormatString("x{0}", currency.count);
        Image_BG?.Sprite = SpriteManager.GetEquip(PlainFrame);
        Image_Icon?.Enabled = false;
        Text_Content?.Value = "";
        // This currency shows a caption in place of an icon: the icon was switched off just above,
        // and the return keeps it off.
        if (currency.id == (int)WalletEnum.Reborn)
        {
            Text_Content?.Value = DataTableMgr.Instance.GetCommonTextById(RebornCaption);
            return;
        }

        if (Image_Icon == null)
            return;

        Image_Icon.Enabled = true;
        Image_Icon.Sprite = SpriteManager.GetUICommonCurrency((WalletEnum)currency.id);
        SetIconSize(CurrencyIconSize);
    }

    private void ShowItem(ItemData item)
    {
        Text_Value?.Value = Utils.FormatString("x{0}", item.count);
        Image_BG?.Sprite = SpriteManager.GetEquip(PlainFrame);
        // An unknown item still shows its count and the plain frame, but its icon sprite is
        // cleared so that no earlier reward's picture remains.
        var record = Cfg_Local_MgrManager.Instance.Item_item.GetBeanById(item.id);
        if (record == null)
            Diagnostic.Warn("[PropOneEquip] no item {0}", item.id);

        Image_Icon?.Enabled = true;
        Image_Icon?.Sprite = record == null ? null : SpriteManager.GetItemUI(record.Icon);
        SetIconSize(ImageSize);
        Image_Type?.SceneObject.SetActive(false);
        Image_QualityGold?.Enabled = false;
    }

    private void ShowEquip(EquipData equip)
    {
        // Unknown equipment ends here, before the frame, icon sprite and count are written, so
        // those keep their earlier contents.
        if (Cfg_Local_MgrManager.Instance.Equip_equip.GetBeanById(equip.id) is not { } record)
        {
            Diagnostic.Warn("[PropOneEquip] no equipment {0}", equip.id);
            return;
        }

        Text_Value?.Value = "";
        // Sprite names are built from the record's numbers: quality 3 gives "BG003" and "type3",
        // and position 2 gives "tagicon2". A new quality or position needs sprites named to match.
        Image_BG?.Sprite = SpriteManager.GetEquip("BG00" + record.Quality);
        Image_Icon?.Enabled = true;
        Image_Icon?.Sprite = SpriteManager.GetEquip(record.EquipIcon);
        SetIconSize(ImageSize);
        Image_Type?.SceneObject.SetActive(true);
        Image_Type?.Sprite = SpriteManager.GetEquip("type" + record.Quality);
        mTypeIcon?.Sprite = SpriteManager.GetEquip("tagicon" + record.Position);
        // Assigned for every quality, so a cell that showed quality 5 loses the mark when it next
        // shows quality 4.
        Image_QualityGold?.Enabled = record.Quality == GoldQuality;
    }

    private void SetIconSize(Vector2 size)
    {
        if (Image_Icon?.Transform is UiRect rect)
            rect.SizeDelta = size;
    }

    /// <summary>A reward and what it is.</summary>
    public sealed class Transfer(PropType type, object data)
    {
        /// <summary>
        /// OnInit matches this against the class of data, so the two have to be chosen together, as
        /// the base's Init methods do.
        /// </summary>
        public PropType type = type;
        public object data = data;
    }

    public sealed record CurrencyData(int id, long count);

    public sealed record ItemData(int id, int count);

    /// <summary>The count is not shown.</summary>
    public sealed record EquipData(int id, int count);
}
