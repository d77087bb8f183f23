using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// One offer of the shop before a battle: a potion for this battle, its price, and once bought a mark in place of the
/// button. Buying gives the potion, or draws one by weight, to the hero.
/// </summary>
public sealed class TheFirstOne_Panel : Component
{
    private const int DrawEffect = 2, ItemEffect = 1;

    public GoldBtn_Control? Button_Buy;
    public SceneObject? alreadybuy;
    public Image? Image_Icon;
    public Text? Text_Content;
    public Text? Text_Value;

    /// <summary>A click on an offer not bought yet.</summary>
    public event Action<TheFirstOne_Panel>? OnClickButton;

    private Cfg_Shop_ReadyShop? mData;
    private bool bBuy;

    public int mIndex { get; private set; }

    public Cfg_Shop_ReadyShop? Data => mData;

    public bool Bought => bBuy;

    protected override void OnCreate()
    {
        Button_Buy?.onClick = OnClick;
        Text_Value?.SceneObject.SetActive(false);
    }

    public void Init(int index, Cfg_Shop_ReadyShop data, bool buy)
    {
        (bBuy, mIndex, mData) = (buy, index, data);
        SetBuy(buy);
        Text_Value?.Value = data.ProductId.ToString(CultureInfo.InvariantCulture);
        Text_Content?.Value = DataTableMgr.Instance.GetCommonTextById(FixedTipsManager.PotionTextBase + data.ProductId);
        Image_Icon?.Sprite = SpriteManager.GetBattle(Kf.Util.Utils.FormatString("ShopStart_{0}", data.ProductId));
    }

    public void SetBuy(bool buy)
    {
        alreadybuy?.SetActive(buy);
        Button_Buy?.SceneObject.SetActive(!buy);
        if (buy || Button_Buy == null || mData == null)
            return;

        Button_Buy.SetCurrency(mData.PriceType);
        Button_Buy.SetGold(mData.Price);
    }

    /// <summary>Marks the offer bought and gives what it holds; a draw of no weight gives nothing and throws.</summary>
    public void Buy()
    {
        bBuy = true;
        SetBuy(true);
        GameLogic.Hold.BattleData.SetFirstShopBuy(mIndex);
        if (mData == null || Cfg_Local_MgrManager.Instance.Shop_item.GetBeanById(mData.ProductId) is not { } item)
            return;

        switch (item.EffectType)
        {
            case DrawEffect:
                var draw = new WeightRandom();
                foreach (var entry in item.EffectArgs)
                {
                    var parts = entry.Split(';');
                    draw.Add(ParseInt(parts.Length > 1 ? parts[1] : ""), ParseInt(parts[0]));
                }

                var drawn = draw.GetRandom();
                if (drawn >= 1 && Cfg_Local_MgrManager.Instance.Shop_item.GetBeanById(drawn) is { } prize)
                    GetOneItem(prize);
                break;
            case ItemEffect:
                GetOneItem(item);
                break;
        }
    }

    public static void GetOneItem(Cfg_Shop_Item item)
    {
        GetOnePotion(item);
        FixedTipsManager.Instance.ShowPotion(item.ItemID, item.Quality);
    }

    public static void GetOnePotion(Cfg_Shop_Item item)
    {
        if (GameLogic.Self?.m_EntityData is not { } hero)
            return;

        foreach (var attribute in item.EffectArgs)
            hero.ExcuteAttributes(attribute);
    }

    private void OnClick()
    {
        if (bBuy)
            FixedTipsManager.Instance.Show(ETips.Tips_AlreadyBuy, Color.White);
        else
            OnClickButton?.Invoke(this);
    }

    private static int ParseInt(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
