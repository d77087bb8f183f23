/*
 * Fills one prize slot from an AdItemData and keeps that data, so that a later tap finds the same
 * prize and a language change can run Init on it again. The turntable proxy turns the row's id
 * into an item or equipment id, and the type decides which table that id is looked up in. Init has
 * to come first, since a tap does nothing while mData is null.
 */
namespace Hollowgate.Game;

/// <summary>One prize slot of the advert turntable: the prize's icon, its name and count, and its tip on a tap.</summary>
public sealed class MainUIAdTurnTableOneCtrl : Component
{
    public const int CurrencyKind = 1;
    public const int ItemKind = 2;
    public const int EquipKind = 3;
    private const int DiamondItem = 2;
    private const float TipOffset = 10f;

    public Transform? child;
    public Image? Image_Icon;
    public Text? Text_Value;
    public SceneObject? mSelectImg;
    public ButtonEvent? mBtn;

    public AdItemData? mData { get; private set; }

    private static bool HasModule => Facade.Instance.HasProxy(MainUIAdTurnTableProxy.NAME);

    protected override void OnCreate() => mBtn?.onClick = OnClick;

    public void Init(AdItemData data)
    {
        // Without the proxy no id can be resolved, so the slot keeps whatever it showed before.
        if (!HasModule)
            return;

        // Stored before the table lookups: when the row is missing, the slot still holds the new
        // data, with its text emptied and its earlier icon left in place.
        mData = data;
        child?.LocalScale = Vector3.One;
        Text_Value?.Value = "";
        int id = MainUIAdTurnTableProxy.GetAwardItemIdById(data.id);
        switch (data.type)
        {
            case CurrencyKind or ItemKind:
                if (Cfg_Local_MgrManager.Instance.Item_item.GetBeanById(id) is not { } item)
                    return;

                Image_Icon?.Sprite = ItemIcon(item);
                // The colour tag wraps name and count together; equipment gets its text without a
                // tag.
                var format = item.Id == DiamondItem ? "<color=#5cb8ff>{0}</color>" : "<color=#ffffff>{0}</color>";
                Text_Value?.Value = Kf.Util.Utils.FormatString(format, Count(item.Name, data.num));
                break;
            case EquipKind:
                if (Cfg_Local_MgrManager.Instance.Equip_equip.GetBeanById(id) is not { } equip)
                    return;

                Image_Icon?.Sprite = SpriteManager.GetEquip(equip.EquipIcon);
                Text_Value?.Value = Count(equip.Name, data.num);
                break;
            default:
                Diagnostic.Log("MainUIAdTurnTableOneCtrl Init() Error data.type:" + data.type);
                break;
        }
    }

    public void SetSelect(bool select) => mSelectImg?.SetActive(select);

    // "金币x200" reads as one word in Chinese; an English name needs the space before its count.
    public static string Count(string name, int num) => Wording.Pick($"{name}x{num}", $"{name} x{num}");

    public static Sprite? ItemIcon(Cfg_Item item) => SpriteManager.GetSprite((ItemAtlasType)item.AtlasType, item.Icon);

    private void OnClick()
    {
        if (mData is not { } data || !HasModule)
            return;

        int id = MainUIAdTurnTableProxy.GetAwardItemIdById(data.id);
        // A type outside the three kinds opens no tip, and unlike Init it isn't logged here.
        switch (data.type)
        {
            case CurrencyKind or ItemKind:
                ItemTips_Module.ShowItemTip(id, Transform, TipOffset);
                break;
            case EquipKind:
                ItemTips_Module.ShowEquipTip(id, Transform, TipOffset);
                break;
        }
    }

    /// <summary>What one slot shows.</summary>
    public sealed class AdItemData
    {
        /// <summary>1 a currency, 2 an item, 3 equipment.</summary>
        public int type;

        /// <summary>The advertising row.</summary>
        public int id;

        public int num;
    }
}
