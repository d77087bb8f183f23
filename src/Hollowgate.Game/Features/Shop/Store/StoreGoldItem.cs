using System.Globalization;

namespace Hollowgate.Game;

/// <summary>One gold pack of the store: its picture, its gold and its price. Its button needs the connection.</summary>
public sealed class StoreGoldItem : Component
{
    public const int FirstRow = 101;

    // The count that the store shows on every gold pack.
    private const int ShownGold = 999;

    public Image? Image_Icon;
    public Text? Text_Count;
    public Golds_Panel? mGoldCtrl;
    public ButtonEvent? Button_Get;

    public int mIndex;
    public Cfg_Shop_Shop? shopdata;
    public Action<int, StoreGoldItem>? OnClickButton;

    /// <summary>The place of the index-th of three side by side.</summary>
    public static Vector2 At(int index) => new((index * 235) - 235, 0);

    public void Init(int index)
    {
        StoreButtons.Hook(Button_Get, () => OnClickButton?.Invoke(mIndex, this));
        mIndex = index;
        shopdata = Cfg_Local_MgrManager.Instance.Shop_Shop.GetBeanById(FirstRow + index);
        Image_Icon?.Sprite = SpriteManager.GetMain("ic_coin_" + (index + 1).ToString(CultureInfo.InvariantCulture));
        Diagnostic.Warn("GetLanguageByTIDx");
        Text_Count?.Value = ShownGold.ToString(CultureInfo.InvariantCulture);
        mGoldCtrl?.SetValue(shopdata?.Price ?? 0f);
    }

    public int GetDiamond() => (int)(shopdata?.Price ?? 0f);

    public int GetGold() => ShownGold;

    public void OnLanguageChange() => Init(mIndex);
}
