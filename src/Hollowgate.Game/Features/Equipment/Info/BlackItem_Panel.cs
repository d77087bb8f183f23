/*
 * Draws a shop offer from its config row and keeps whether it has been bought. OnCreate wires the
 * press, Init fills the cell and may run again for another offer, and Buy marks it bought. Init
 * and Buy both go through SetBuy, which keeps bBuy and the two parents in step.
 */
namespace Hollowgate.Game;

/// <summary>
/// The cell of one mystic-shop offer: the piece, its name in its quality's colour, the price that turns red when the
/// player cannot pay, and the bought stamp. A press goes to the owner; the cell decides nothing about buying.
/// </summary>
public sealed class BlackItem_Panel : Component
{
    /// <summary>The template of a mystic-shop offer.</summary>
    public const string TemplatePath = "UIPanel/GameEquip/equip_sell_item";

    public ButtonEvent? Button_Buy;
    public Transform? equipparent;
    public Transform? Image_Buy;
    public Golds_Panel? mGoldCtrl;
    public Text? Text_Name, Text_Sold;
    public SceneObject? buyparent, notbuyparent;
    public Action<BlackItem_Panel>? OnClickButton;

    public Cfg_Shop_MysticShop? mData;
    public int mIndex;
    public PropOneEquip? mItem;
    public Cfg_Equip? equipdata;
    public LocalSave.EquipOne mEquipOne = new();
    public bool bBuy;

    /// <summary>
    /// The handler reads bBuy and OnClickButton at the press, so the owner may set its callback
    /// after creation and Buy needs no rewiring.
    /// </summary>
    protected override void OnCreate() => Button_Buy?.onClick = () =>
    {
        if (bBuy)
            FixedTipsManager.Instance.Show(ETips.Tips_AlreadyBuy);
        else
            OnClickButton?.Invoke(this);
    };

    public void Init(int index, Cfg_Shop_MysticShop data)
    {
        // The piece's cell is made once and reused by later calls. Its own button is off, which
        // leaves presses to Button_Buy.
        if (mItem is null && equipparent is not null)
        {
            mItem = CreatorResourceUI.Instance.GetPropOneEquip(equipparent);
            mItem?.SetButtonEnable(false);
        }

        var drop = new Cfg_Drop_Mgr.DropData(PropType.eEquip, data.ProductId, data.ProductNum);
        mEquipOne.Clear();
        mEquipOne.EquipID = data.ProductId;
        mItem?.InitProp(drop);
        SetBuy(false);
        (mIndex, mData) = (index, data);
        equipdata = Cfg_Local_MgrManager.Instance.Equip_equip.GetBeanById(data.ProductId);
        // By now the index, the offer and the unbought state are set; without a row the price and
        // the texts are not written.
        if (equipdata is null)
        {
            Diagnostic.Error("BlackItemOneCtrl: Init Equip_equip:{0} is null", data.ID);
            return;
        }

        notbuyparent?.SetActive(true);
        if (mGoldCtrl is not null)
        {
            mGoldCtrl.UseTextRed();
            mGoldCtrl.SetCurrencyType(data.PriceType);
            mGoldCtrl.SetValue(data.Price);
        }

        Text_Sold?.Value = DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_BlackshopSold);
        Image_Buy?.LocalScale = Vector3.One;
        Text_Name?.Value = mEquipOne.NameOnlyString;
        Text_Name?.Color = mEquipOne.qualityColor;
    }

    public void SetCurrencyShow(bool value) => mGoldCtrl?.SceneObject.SetActive(value);

    public void UpdateCurrency() => mGoldCtrl?.SetValue(mData?.Price ?? 0);

    public void Buy() => SetBuy(true);

    private void SetBuy(bool buy)
    {
        bBuy = buy;
        buyparent?.SetActive(buy);
        notbuyparent?.SetActive(!buy);
        if (!buy || Image_Buy is null)
            return;

        // The stamp grows from nothing to full size in half a second, in unscaled time, so it
        // plays even when the game's time is stopped.
        Image_Buy.LocalScale = Vector3.Zero;
        Image_Buy.ScaleTo(Vector3.One, 0.5f).Eased(Ease.OutBack).Unscaled();
    }
}
