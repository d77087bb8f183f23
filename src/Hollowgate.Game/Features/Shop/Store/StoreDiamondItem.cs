using System.Globalization;

namespace Hollowgate.Game;

/// <summary>One diamond pack of the store: its picture and diamonds. Its button needs the connection and buys nothing.</summary>
public sealed class StoreDiamondItem : Component
{
    public const int FirstRow = 201;

    // The purchase products, in the order of the packs' rows.
    private static readonly string[] ProductIds = Enumerable.Range(1, 6).Select(i => "com.tusqa.velnoza_d" + i).ToArray();

    public Image? Image_Icon;
    public Text? Text_Count;
    public ButtonEvent? Button_Get;

    public int mIndex;
    public Cfg_Shop_Shop? shopdata;

    /// <summary>After a second of real time, flies the diamonds of the pack that a product id names from a place.</summary>
    public static void PurchaseFly(string id, Transform? t)
    {
        var index = Array.IndexOf(ProductIds, id);
        if (index < 0)
            return;

        Tweens.After(1f, () =>
        {
            if (Cfg_Local_MgrManager.Instance.Shop_Shop.GetBeanById(FirstRow + index) is { } row && Diamonds(row) is > 0 and var diamonds
                && t.Exists())
                WalletEff_Panel.PlayGet(WalletEnum.Diamond, diamonds, t!.Position, null, null, true);
        }).Unscaled();
    }

    /// <summary>The diamonds that a row sells: its count of its product, each a package of diamonds.</summary>
    public static int Diamonds(Cfg_Shop_Shop row) =>
        row.ProductNum * (Cfg_Local_MgrManager.Instance.Pkt_item.GetBeanById(row.ProductId)?.ItemNum ?? 0);

    public void Init(int index)
    {
        StoreButtons.Hook(Button_Get, static () => { });
        mIndex = index;
        shopdata = Cfg_Local_MgrManager.Instance.Shop_Shop.GetBeanById(FirstRow + index);
        Image_Icon?.Sprite = SpriteManager.GetMain("ic_gem_" + (index + 1).ToString(CultureInfo.InvariantCulture));
        Text_Count?.Value = GetDiamond().ToString(CultureInfo.InvariantCulture);
    }

    public int GetDiamond() => shopdata is null ? 0 : Diamonds(shopdata);

    public void OnLanguageChange() => Init(mIndex);
}
